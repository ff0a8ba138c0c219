namespace Pirel.Game;

/// <summary>An effect that stands in for a <see cref="Pest"/>. A loop has no length.</summary>
public readonly record struct PestAct(SpawnStringEffectType Effect, float Seconds = 0, SFXIndex? Sound = null);
