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
    /// <exception cref="System.Text.Json.JsonException">The text is not a saved game.</exception>
    public virtual void LoadData(string? contentData)
    {
    }
}
