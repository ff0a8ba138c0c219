using Microsoft.Extensions.Configuration;
using Pirel.Game;

namespace Pirel.Desktop;

/// <summary>The optional "settings.json" beside the program, and over it the one in the data folder.</summary>
public static class SettingsFiles
{
    public const string FileName = "settings.json";

    /// <summary>A file that cannot be read is reported and passed over.</summary>
    public static GameSettings Read(string dataFolder, Action<LogEntry> log)
    {
        var settings = new GameSettings();
        string[] paths = [Path.Combine(AppContext.BaseDirectory, FileName), Path.Combine(dataFolder, FileName)];
        foreach (string path in paths.Where(File.Exists))
        {
            try
            {
                new ConfigurationBuilder().AddJsonFile(path).Build().Bind(settings);
            }
            catch (Exception error) when (IsUnreadable(error))
            {
                log(new(LogLevel.Error, $"The settings in {path} are passed over: {error.Message}"));
            }
        }

        return settings;
    }

    private static bool IsUnreadable(Exception error) =>
        error is InvalidDataException or InvalidOperationException || SafeFile.IsDiskError(error);
}
