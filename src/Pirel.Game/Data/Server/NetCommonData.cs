namespace Pirel.Game;

/// <summary>The code by which servers know the store that this build is published in.</summary>
public static class NetCommonData
{
    public static string GetStoreMarket() => GetStoreMarket(GlobalSetting.storeMarket);

    public static string GetStoreMarket(StoreMarket market) => market switch
    {
        StoreMarket.AppStore => "ios",
        StoreMarket.AmazonStore => "amazon",
        StoreMarket.OneStore => "onestore",
        _ => "android",
    };
}
