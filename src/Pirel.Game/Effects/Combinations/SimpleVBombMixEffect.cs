namespace Pirel.Game;

/// <summary>A vertical line bomb with an area bomb: three columns.</summary>
public sealed class SimpleVBombMixEffect() : BandMixEffect(SweepAxis.Column, SpawnStringEffectType.VBombBombMixCrush);
