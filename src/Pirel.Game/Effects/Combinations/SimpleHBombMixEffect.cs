namespace Pirel.Game;

/// <summary>A horizontal line bomb with an area bomb: three rows.</summary>
public sealed class SimpleHBombMixEffect() : BandMixEffect(SweepAxis.Row, SpawnStringEffectType.HBombBombMixCrush);
