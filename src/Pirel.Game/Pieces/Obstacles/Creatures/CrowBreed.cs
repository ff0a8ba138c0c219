namespace Pirel.Game;

/// <summary>What tells the two kinds of crow apart as they hop, are hit and fly off.</summary>
/// <param name="TakeOffSeconds">How long it crouches before a hop gets under way.</param>
public sealed record CrowBreed(
    CollectBlockType Goal,
    IdleAnimationType Idle,
    SpawnStringGamePlayingType Hop,
    SpawnStringGamePlayingType Hit,
    SpawnStringGamePlayingType Flight,
    float TakeOffSeconds = 0,
    SFXIndex? Squawk = null);
