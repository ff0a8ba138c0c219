namespace Pirel.Playtest;

public enum Outcome
{
    Won,
    Lost,

    /// <summary>A minute of game time passed with neither input accepted nor progress.</summary>
    Stalled,
    Error,
}
