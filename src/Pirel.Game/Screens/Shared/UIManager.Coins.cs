namespace Pirel.Game;

public sealed partial class UIManager
{
    private const int CoinsPerFlyingCoin = 10;
    private const int MostFlyingCoins = 10;
    private const float BurstTime = 0.817f;
    private const float CoinInterval = 0.2f;
    private const float FlightTime = 1;
    private const float ArrivalTime = 0.5f;

    private static readonly HostLocal<bool> hold = new();

    private CoinBar coinBar = null!;
    private Button? ButtonAddCoin;
    private int showers;

    /// <summary>Keeps the coin bar at the old balance until a flying coin lands.</summary>
    public static bool holdOnUpdateCoin
    {
        get => hold.Value;
        set => hold.Value = value;
    }

    /// <summary>Whether coins are flying, during which nothing takes input.</summary>
    public bool isWaitingToUpdateForEffect => showers > 0;

    /// <summary>Shows the coin bar, over the pop-ups or under them. The editor's test play has none.</summary>
    public void SetCoinCurrencyMenuLayer(bool isPopupOverLayer)
    {
        if (SceneControlManager.Instance.CameFromEditor)
            return;

        coinBar.Canvas.IsActive = true;
        coinBar.Canvas.Layer = isPopupOverLayer ? SortingLayer.Popup : SortingLayer.Panel;
    }

    public void HideCoinCurrentMenuLayer() => coinBar.Canvas.IsActive = false;

    public void ShowDoubleShopCoinAlarm(bool show) => coinBar.DoubleMarker.IsActive = show;

    /// <summary>
    /// Opens the coin shop, and keeps the button that asked for it switched off for as long as that shop lives.
    /// </summary>
    public void OnPopupShopCoin(Button addButton)
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        var popups = PopupManager.Instance;
        if (NetStatusManager.Instance.CurrentNetStatus != NetStatus.Verified)
        {
            popups.Open(PopupType.PopupConnectionLost);
        }
        else if (popups.CurrentPopup is not PopupShopCoin)
        {
            PopupShopCoin.NoteVisit(AppEventManager.CoinCategory.Null, AppEventManager.AdAccessedBy.Coin_Store_Popup);
            popups.Open<PopupShopCoin>(PopupShopCoin.Kind).Removed += OffPopupShopCoin;
            (ButtonAddCoin, addButton.Interactable) = (addButton, false);
        }
    }

    public void OffPopupShopCoin() => ButtonAddCoin?.Interactable = true;

    /// <summary>Flies coins from a point of the parent into the coin bar.</summary>
    public void ShowGetCoinEffect(Node parentTransform, Vector2 offset, Action? callBack, int getCoin)
    {
        int flying = Math.Clamp(getCoin / CoinsPerFlyingCoin, 1, MostFlyingCoins);
        if (getCoin == 0)
            callBack?.Invoke();
        else
            StartRoutine(ShowerCoins(parentTransform, offset.WithZ(), flying, callBack));
    }

    private IEnumerator<Wait> ShowerCoins(Node source, Vector3 offset, int count, Action? done)
    {
        showers++;
        DisableEventSystem();
        SetCoinCurrencyMenuLayer(isPopupOverLayer: true);
        var burst = Scene.Load(() => CoinBarTemplate.Burst(source, offset));
        yield return Wait.Seconds(BurstTime);

        for (int i = 0; i < count; i++)
        {
            FlyCoin(source.ToWorld(offset));
            yield return Wait.Seconds(CoinInterval);
        }

        burst.Destroy();
        yield return Wait.Seconds(FlightTime);

        if (--showers == 0)
        {
            EnableEventSystem();
            SetCoinCurrencyMenuLayer(isPopupOverLayer: false);
        }

        done?.Invoke();
    }

    private void FlyCoin(Vector3 start)
    {
        SoundSFX.Play(SFXIndex.GetCoinStart);
        var coin = Scene.Load(() => CoinBarTemplate.FlyingCoin(coinBar, start));
        Tween.Value(coin, 0, 1, FlightTime, t => coin.Position = coinBar.OnTheWay(start, t)).Ease(Ease.Linear).OnComplete(() =>
        {
            coin.Destroy();
            SoundSFX.Play(SFXIndex.GetCoinEnd);
            Scene.Load(() => CoinBarTemplate.Arrival(coinBar)).Destroy(ArrivalTime);
            holdOnUpdateCoin = false;
        });
    }
}
