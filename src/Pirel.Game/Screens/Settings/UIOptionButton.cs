/*
 * Drops a chosen booster if a level exists and CanIWait agrees, then opens the settings for the
 * given place.
 */
namespace Pirel.Game;

/// <summary>The button that opens the settings.</summary>
public sealed class UIOptionButton(OptionMenuType optionMenuType) : Component
{
    public void OnPressMainButton()
    {
        if (GameMain.main?.CanIWait() == true)
            UIManager.Instance.CancelBooster();

        PopupManager.Instance.Open<PopupSetting>(PopupType.PopupSetting).SetPopup(optionMenuType);
    }
}
