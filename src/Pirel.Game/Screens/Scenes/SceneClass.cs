namespace Pirel.Game;

/// <summary>The controller at the root of a scene. Waking makes it the current scene.</summary>
public class SceneClass : Component
{
    /// <summary>Whether leaving the scene only hides it, so that it comes back as it was.</summary>
    public bool DontDestroyAtSceneChange { get; init; }

    /// <summary>Runs behind the curtain. Input stays off until it ends, so it must not wait for the player.</summary>
    public virtual IEnumerator<Wait> OnSceneShow()
    {
        yield return Wait.Frame;
    }

    /// <summary>The scene is about to be left; its free routines still run.</summary>
    public virtual void OnSceneHideStart()
    {
    }

    /// <summary>The scene is about to be hidden or destroyed.</summary>
    public virtual void OnSceneHideEnd()
    {
    }

    protected override void Wake() => SceneControlManager.Instance.CurrentScene = this;
}
