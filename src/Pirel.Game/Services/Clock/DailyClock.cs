using System.Globalization;

namespace Pirel.Game;

/// <summary>A date and time read from the world-clock service, which the player cannot wind forward.</summary>
public sealed class DailyClock
{
    public string worldClockUrl { get; init; } =
        WebAddress.Join(GameSettings.Current.Addresses.WorldClockHost, "/api/json/est/now");
    public string worldClockFMT { get; init; } = "yyyy-MM-dd'T'HH:mmzzz";

    /// <summary>When false, the machine's own time is taken.</summary>
    public bool useWorldClockApi { get; init; } = true;

    public int maxRetries { get; init; } = 3;

    /// <summary>The retries used so far. They are not given back by a later reading.</summary>
    public int connectrionRetries { get; set; }

    public DateTime now { get; set; }
    public bool isInitialized { get; private set; }

    /// <summary>Why the last reading failed; null after one that succeeded.</summary>
    public string? errorMessage { get; private set; }

    public bool isErrorConnect => errorMessage is not null;

    public IEnumerator<Wait> Read()
    {
        if (!useWorldClockApi)
        {
            Set(Clock.Now);
            yield break;
        }

        for (; ; connectrionRetries++)
        {
            var request = WebRequest.Get(worldClockUrl);
            while (!request.IsDone)
                yield return Wait.Frame;

            if (Parse(request.Text) is { } time)
            {
                // The service counts only minutes.
                Set(time.AddSeconds(Clock.Now.Second));
                yield break;
            }

            string error = request.Error ?? "The reply holds no time.";
            Log.Warning($"World Clock, try {connectrionRetries + 1}: {error}");
            if (connectrionRetries >= maxRetries)
            {
                errorMessage = error;
                yield break;
            }
        }
    }

    private DateTime? Parse(string reply) => DateTimeOffset.TryParseExact(
        ServiceJson.Read<WorldClock>(reply)?.currentDateTime, worldClockFMT, CultureInfo.InvariantCulture, default, out var time)
        ? TimeZoneInfo.ConvertTime(time, Clock.Zone).DateTime
        : null;

    private void Set(DateTime time)
    {
        (now, isInitialized, errorMessage) = (time, true, null);
        Log.Debug($"World Clock Time: {now:yyyy/MM/dd HH:mm:ss}");
    }
}
