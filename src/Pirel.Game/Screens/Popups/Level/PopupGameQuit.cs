namespace Pirel.Game;

/// <summary>Asks whether to leave the level, which confirming does, and offers to start it again.</summary>
public sealed class PopupGameQuit : SlidingPopup
{
    public void OnPressButtonRetry()
    {
        BoardManager.main.RemoveTutorialOutlineEffect();
        SoundSFX.Play(SFXIndex.ButtonClick);
        GameMain.main.OnEventGameRetry();
    }
}
