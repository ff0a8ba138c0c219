namespace Pirel.Game;

/// <summary>One entry of the idle cycle, shared by every object that it plays.</summary>
public sealed class AnimationProperty
{
    public const int EveryObject = -1;

    /// <summary>Triggers scheduled so far in this play of the entry; each next one waits a little longer.</summary>
    public int aniCount { get; set; }

    /// <summary>The animation goes on after the entry's time.</summary>
    public bool isLoop { get; init; }

    public int numOfAni { get; init; } = 1;
    public int numOfAniObj { get; init; } = EveryObject;

    /// <summary>How long the cycle waits after starting the entry.</summary>
    public float time { get; init; }
}
