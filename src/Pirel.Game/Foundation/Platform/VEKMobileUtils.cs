namespace Pirel.Game;

/// <summary>What the services ask of the platform: its name, its network, its browser.</summary>
public static partial class VEKMobileUtils
{
    /// <summary>The folder of a platform's content bundles; null for a platform that has none.</summary>
    public static string? GetPlatformForAssetBundles(DevicePlatform platform) => platform switch
    {
        DevicePlatform.Android => "Android",
        DevicePlatform.IPhone => "iOS",
        DevicePlatform.WebGL => "WebGL",
        DevicePlatform.Windows => "Windows",
        DevicePlatform.MacOS => "OSX",
        _ => null,
    };

    public static bool IsInternetAvailable() => Device.Current.IsNetworkReachable;

    /// <summary>Opens an http, https or mail link, and ignores anything else.</summary>
    public static void OpenURL(string? url) => App.OpenLink(url);

    /// <summary>
    /// Calls back once with the text at the address, or with the built-in text when the address is empty, the request fails
    /// or the reply is empty.
    /// </summary>
    public static IEnumerator<Wait> AsyncGetDataFromUrl(string? url, string? builtInText, Action<string>? callback)
    {
        string text = "";
        if (!string.IsNullOrEmpty(url))
        {
            var request = WebRequest.Get(url);
            while (!request.IsDone)
                yield return Wait.Frame;

            yield return Wait.Frame;
            text = request.Text;
        }

        callback?.Invoke(text.Length > 0 ? text : builtInText ?? "");
        yield return Wait.Frame;
    }
}
