namespace Pirel.Game;

/// <summary>Turns the game's progress into the text of the cloud save, and back. The game overrides it.</summary>
public class BaseDataController : Component
{
    /// <summary>The tally of rewarded ads. Its lasting copy is in the cloud.</summary>
    public VEKCheatComponent CheatComponent { get; set; } = new();

    public virtual void Init()
    {
    }

    public virtual string GetData() => "";

    /// <summary>Compares the cloud's text with the progress on this machine, and keeps whichever is ahead.</summary>
    /// <returns>False when the text is not a saved game, so that nothing could be compared.</returns>
    public virtual bool LoadData(string? contentData) => false;
}
