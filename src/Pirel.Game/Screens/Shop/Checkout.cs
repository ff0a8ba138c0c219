namespace Pirel.Game;

/// <summary>The test that comes before every purchase with coins.</summary>
internal static class Checkout
{
    /// <summary>Whether the player has the coins. If not, the coin shop opens.</summary>
    public static bool CanAfford(int price, AppEventManager.CoinCategory neededFor)
    {
        if (PlayerDataManager.Instance.Coin >= price)
            return true;

        PopupShopCoin.NoteVisit(neededFor, AppEventManager.AdAccessedBy.Coin_Store_Automatic_Popup);
        PopupManager.Instance.OpenPopupShopCoin();
        return false;
    }

    /// <summary>Reports coins as spent; call it before they are taken.</summary>
    public static void Report(int price, AppEventManager.CoinCategory spentOn, string description, int iid)
    {
        int balance = PlayerDataManager.Instance.Coin;
        AppEventManager.Instance.SendAppEventCoinConsumed(
            price, MapData.main.gid, balance, balance - price, spentOn, description, iid);
    }
}
