namespace Pirel.Engine;

/// <summary>Work outside the scene that needs a tick each frame, before the updates. See <see cref="App.AddSystem"/>.</summary>
public interface IFrameSystem
{
    void Tick();
}
