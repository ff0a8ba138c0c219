using Microsoft.Extensions.Configuration;
using Pirel.Game;

namespace Pirel.Desktop;

/// <summary>The optional "settings.json" beside the program, and over it the one in the data folder.</summary>
public static class SettingsFiles
{
    public const string FileName = "settings.json";

    /// <summary>Far beyond a few addresses and keys; a longer file is damaged.</summary>
    internal const long MostBytes = 1 << 20;

    /// <summary>A file that cannot be read is reported and passed over, and so is a setting that is null.</summary>
    public static GameSettings Read(string dataFolder, Action<LogEntry> log)
    {
        var settings = new GameSettings();
        string[] paths = [Path.Combine(AppContext.BaseDirectory, FileName), Path.Combine(dataFolder, FileName)];
        foreach (string path in paths.Where(Path.Exists))
        {
            try
            {
                // Read here rather than by the library's own open, which would wait on a pipe and read a device for ever.
                using var bytes = new MemoryStream(PlainFile.ReadAll(path, MostBytes));
                var file = new ConfigurationBuilder().AddJsonStream(bytes).Build();
                WithoutNulls(file, path, log).Bind(settings);
            }
            catch (Exception error) when (IsUnreadable(error))
            {
                log(new(LogLevel.Error, $"The settings in {path} are passed over: {Log.Quote(error.Message)}"));
            }
        }

        return settings;
    }

    /// <summary>A null would replace a default with nothing; it counts as a missing value.</summary>
    private static IConfiguration WithoutNulls(IConfiguration file, string path, Action<LogEntry> log)
    {
        List<KeyValuePair<string, string?>> values = [];
        foreach (var (key, value) in file.AsEnumerable())
        {
            if (value is not null)
                values.Add(new(key, value));
            else if (!file.GetSection(key).GetChildren().Any())
                log(new(LogLevel.Warning, $"The setting {Log.Quote(key)} in {path} has no value and is passed over."));
        }

        return new ConfigurationBuilder().AddInMemoryCollection(values).Build();
    }

    private static bool IsUnreadable(Exception error) =>
        error is InvalidDataException or InvalidOperationException or FormatException or System.Text.Json.JsonException
        || SafeFile.IsDiskError(error);
}
