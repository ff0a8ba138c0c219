/*
 * Turns a hit that TakeHit accepts into an opening: the bars vanish, the goal is counted at once,
 * and Uncover follows half a second later.
 */
namespace Pirel.Game;

/// <summary>Bars that hold a piece in its cell. One crush of that cell breaks them and spares the piece.</summary>
public sealed class ChocolateJail : BlockInterface
{
    public const string Template = "ChocolateJail";

    private const float DebrisSeconds = 1.35f, OpeningSeconds = 0.5f;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void Initialize()
    {
        base.Initialize();
        aniType = IdleAnimationType.ChocolateJail;
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => Stir(prop);

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHit())
            return;

        // Set before the delayed Uncover, so the jail already counts as going during the 0.5
        // seconds in which it is hidden but not yet uncovered.
        destroying = true;
        IsVisible = false;
        SoundSFX.PlayCap(SFXIndex.ChocolateJailRemove);
        ShowCrushEffect(DebrisSeconds);
        Game.DecreaseCollect(CollectBlockType.ChocolateJail, countPrevValue: true);
        After(OpeningSeconds, Uncover);
    }
}
