namespace Pirel.Game;

/// <summary>Keeps a text at the player's coin balance.</summary>
public sealed class UpdateCoin(Label text) : Component
{
    private int? shown;

    protected override void LateUpdate()
    {
        int balance = PlayerDataManager.Instance.Coin;
        if (balance != shown && !UIManager.holdOnUpdateCoin)
            (shown, text.Text) = (balance, Utils.GetCurrencyNumberString(balance));
    }
}
