namespace Pirel.Game;

/// <summary>What the promotion server is told about the device that asks for its list.</summary>
public sealed class WebViewRequestData
{
    public bool useRequestData { get; init; } = true;
    public WebViewConfigData webViewConfigData { get; set; } = new();

    public string devicename { get; set; } = "";
    public int width { get; set; } = 375;
    public int height { get; set; } = 667;
    public string timezone { get; set; } = "-8";
    public string cname { get; init; } = "";
    public string ccountry { get; init; } = "US";
    public string ccountrycode { get; init; } = "310";
    public string cnetworkcode { get; init; } = "300";
    public string language { get; set; } = "en-US";
    public string region { get; set; } = "en-US";

    public void DescribeThisDevice()
    {
        devicename = Device.Model;
        (width, height) = ((int)Screen.Width, (int)Screen.Height);
        timezone = Clock.Zone.StandardName;
        language = region = Device.Language;
    }

    /// <summary>The address of the list, with these details as its query; empty while the configuration names none.</summary>
    public string CreateRequestLink()
    {
        string link = webViewConfigData.linkRequestAndroid;
        if (useRequestData && link.Length > 0)
            link = $"{(link.EndsWith('/') ? link[..^1] : link)}?{Query()}";

        Log.Debug($"linkRequest: {link}");
        return link;
    }

    private string Query()
    {
        var config = webViewConfigData;
        (string Key, object Value)[] query =
        [
            ("random", config.random), ("username", config.username), ("idfa", config.idfa), ("devicename", devicename),
            ("width", width), ("height", height), ("timezone", timezone), ("cname", cname), ("ccountry", ccountry),
            ("ccountrycode", ccountrycode), ("cnetworkcode", cnetworkcode), ("language", language), ("region", region),
        ];
        return string.Join('&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString($"{pair.Value}")}"));
    }
}
