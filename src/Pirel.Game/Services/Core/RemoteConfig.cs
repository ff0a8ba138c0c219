namespace Pirel.Game;

/// <summary>
/// Obtains a service's configuration. Whatever cannot be had, or cannot be read, gives way to the built-in text.
/// </summary>
internal static class RemoteConfig
{
    /// <summary>
    /// Answers with the record and the text it was read from; with null if not even the built-in text gives one.
    /// </summary>
    public static IEnumerator<Wait> Fetch<T>(string url, string? builtInText, Action<T?, string> done) where T : class =>
        VEKMobileUtils.AsyncGetDataFromUrl(url, builtInText, text =>
        {
            if (ServiceJson.Read<T>(text) is { } record)
                done(record, text);
            else
                done(ServiceJson.Read<T>(builtInText), builtInText ?? "");
        });

    /// <summary>As <see cref="Fetch"/>, but the text is kept, and is fetched again only when the version changes.</summary>
    public static IEnumerator<Wait> FetchCached<T>(
        string url, string? builtInText, int version, (string Text, string Version) cacheKeys, Action<T?> done) where T : class
    {
        var store = Prefs.Encrypted;
        var cached = ServiceJson.Read<T>(store.GetString(cacheKeys.Text));
        if (cached is not null && store.GetInt(cacheKeys.Version) == version)
        {
            done(cached);
            yield break;
        }

        var fetch = Fetch<T>(url, builtInText, (record, text) =>
        {
            if (record is not null)
            {
                store.SetInt(cacheKeys.Version, version);
                store.SetString(cacheKeys.Text, text);
            }

            done(record ?? cached);
        });
        while (fetch.MoveNext())
            yield return fetch.Current;
    }
}
