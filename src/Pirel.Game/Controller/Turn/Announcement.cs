/*
 * Plays one announcement as a routine: sounds, a pooled banner and, for the treasure party, the
 * fountain effect as well. It does nothing once the board's cells are gone. The count in
 * game.animate is raised before the banner appears and lowered at the very end, so the routine has
 * to run to completion.
 */
namespace Pirel.Game;

/// <summary>A few words that sweep across the screen while the board waits.</summary>
internal static class Announcement
{
    public const float Seconds = 0.9f;
    public const float FinaleEffectSeconds = 2.2f;

    private const float FinaleWaitSeconds = 1.2f;
    private const int RowsBelowCentre = 4;

    public static IEnumerator<Wait> Show(GameMain game, SpawnStringEffectType text)
    {
        if (BoardManager.main.slotGroup.OrNull() is not { } cells)
            yield break;

        bool isFinale = text == SpawnStringEffectType.TextEffectSweetParty;
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: Seconds);
        if (isFinale)
            SoundSFX.Play(SFXIndex.SweetFestivalStart);
        else if (text == SpawnStringEffectType.TextEffectShuffle)
            SoundSFX.Play(SFXIndex.Shuffle);

        game.animate++;
        var banner = SpawnStringEffect.SpawnAt(text, Camera.Main!.Position.XY.WithZ());
        yield return Wait.Frame;

        if (isFinale)
        {
            // Nine rows centred on the group reach 4 cells below its centre.
            var bottomRow = cells.Position - Vector3.UnitY * (RowsBelowCentre * BoardManager.slotoffset);
            game.ShowEffect(ControllerTemplates.Finale, bottomRow, FinaleEffectSeconds);
        }

        GamePools.PoolGameEffect.Despawn(banner, Seconds);
        // The finale holds the turn for only 1.2 of its 2.2 seconds, so the fountains play on
        // after this routine has ended.
        yield return Wait.Seconds(isFinale ? FinaleWaitSeconds : Seconds);
        game.animate--;
    }
}
