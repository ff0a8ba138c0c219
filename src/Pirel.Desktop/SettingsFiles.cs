using Microsoft.Extensions.Configuration;
using Pirel.Game;

namespace Pirel.Desktop;

/// <summary>The optional "settings.json" beside the program, and over it the one in the data folder.</summary>
public static class SettingsFiles
{
    public const string FileName = "settings.json";

    /// <summary>A file that cannot be read is reported and passed over, and so is a setting that is null.</summary>
    public static GameSettings Read(string dataFolder, Action<LogEntry> log)
    {
        var settings = new GameSettings();
        string[] paths = [Path.Combine(AppContext.BaseDirectory, FileName), Path.Combine(dataFolder, FileName)];
        foreach (string path in paths.Where(Path.Exists))
        {
            try
            {
                // Opened first, so that a folder in its place is refused as a file that cannot be read, not taken as missing.
                File.OpenRead(path).Dispose();
                var file = new ConfigurationBuilder().AddJsonFile(path).Build();
                WithoutNulls(file, path, log).Bind(settings);
            }
            catch (Exception error) when (IsUnreadable(error))
            {
                log(new(LogLevel.Error, $"The settings in {path} are passed over: {error.Message}"));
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
                log(new(LogLevel.Warning, $"The setting {key} in {path} has no value and is passed over."));
        }

        return new ConfigurationBuilder().AddInMemoryCollection(values).Build();
    }

    private static bool IsUnreadable(Exception error) =>
        error is InvalidDataException or InvalidOperationException || SafeFile.IsDiskError(error);
}
