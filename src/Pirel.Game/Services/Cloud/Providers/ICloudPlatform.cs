namespace Pirel.Game;

/// <summary>The cloud backend as a whole. It and its services answer in a later frame, on the main thread.</summary>
public interface ICloudPlatform
{
    /// <summary>Answers whether the backend can work on this machine.</summary>
    void CheckDependencies(Action<bool> available);
}
