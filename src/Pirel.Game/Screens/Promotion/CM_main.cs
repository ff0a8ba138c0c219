using System.Text.Json;

namespace Pirel.Game;

/// <summary>
/// The cross-promotion: what is known of the one other game that this one advertises. No service stands behind it, so it starts
/// out and stays empty.
/// </summary>
public sealed class CM_main : ManualSingleton<CM_main>
{
    public bool isCrossPromotionSuceess { get; set; }
    public Sprite? CM_LageBanner { get; set; }
    public Sprite? CM_SmallIcon { get; set; }
    public string TargetProjectCode { get; private set; } = "";
    public string TargetAppUrl { get; private set; } = "";
    public string TargetSmallIconUrl { get; private set; } = "";
    public string TargetLargeBannerUrl { get; private set; } = "";

    /// <summary>The parameters that the promotion service was last to be asked with.</summary>
    public Dictionary<string, string> Request { get; private set; } = [];

    public Sprite? ReadyBanner => isCrossPromotionSuceess ? CM_LageBanner : null;
    public Sprite? ReadyIcon => isCrossPromotionSuceess ? CM_SmallIcon : null;

    public void callAppInfo(string projectNameCode, string displayForm, string platform) =>
        Request = new() { ["from"] = projectNameCode, ["display"] = displayForm, ["platform"] = platform, ["data"] = "json" };

    /// <summary>Takes the first offer of a reply. A reply that is not a list of offers changes nothing.</summary>
    public void jsonParsingForCrossPromotion(string resultData)
    {
        if (!DataJson.TryRead<Dictionary<string, JsonElement>?[]>(resultData, "The promotion reply", out var offers))
            return;

        if (offers is [])
            isCrossPromotionSuceess = false;
        if (offers is not [{ } offer, ..])
            return;

        TargetProjectCode = offer.GetValueOrDefault("destination_app").ToString();
        TargetAppUrl = offer.GetValueOrDefault("store_url").ToString();
        TargetSmallIconUrl = offer.GetValueOrDefault("icon_url").ToString();
        TargetLargeBannerUrl = offer.GetValueOrDefault("image_url").ToString();
    }
}
