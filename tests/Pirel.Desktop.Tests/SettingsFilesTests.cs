/*
 * Checks that faulty settings do not stop the reader, which passes over what it cannot use and
 * reports it through a callback. A test case writes its file into a temporary folder of its own,
 * reads that folder with a list as the log, and then checks the settings or the entries.
 */
using Pirel.Game;

namespace Pirel.Desktop.Tests;

public sealed class SettingsFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pirel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The arguments after the JSON are the names the log must give. For a null section one entry
    /// is expected, not one for each key in it.
    /// </summary>
    [Theory]
    [InlineData("""{"Keys":{"PreferenceEncryption":null}}""", "Keys:PreferenceEncryption")]
    [InlineData("""{"Keys":{"TableM3":null,"PreferenceSigning":null}}""", "Keys:TableM3", "Keys:PreferenceSigning")]
    [InlineData("""{"Application":{"Version":null,"ProductName":"Glint"}}""", "Application:Version")]
    [InlineData("""{"Keys":null}""", "Keys")]
    public void A_null_setting_keeps_its_default_and_the_log_names_it(string json, params string[] passedOver)
    {
        File.WriteAllText(Path.Combine(folder, SettingsFiles.FileName), json);
        List<LogEntry> logged = [];

        var settings = SettingsFiles.Read(folder, logged.Add);

        GameSettings defaults = new();
        Assert.Equal(
            (defaults.Keys.PreferenceEncryption, defaults.Keys.PreferenceSigning, defaults.Keys.TableM3, defaults.Application.Version),
            (settings.Keys.PreferenceEncryption, settings.Keys.PreferenceSigning, settings.Keys.TableM3, settings.Application.Version));
        // A null beside it must not cost the product name its given value.
        Assert.Equal(json.Contains("Glint") ? "Glint" : defaults.Application.ProductName, settings.Application.ProductName);
        // The third word of a message is the setting's name. Both sides are sorted, so the order
        // of entries is free.
        Assert.Equal(
            passedOver.Order(), logged.Select(entry => entry.Message.Split(' ')[2]).Order());
    }

    /// <summary>A folder in the place of the file, and text that is not JSON, cut short or with a word where a value belongs.</summary>
    [Theory]
    [InlineData(null), InlineData("""{"Addresses": {"LevelServer": "https://lev"""), InlineData("""{"Keys": {"TableM3": V}}""")]
    public void A_file_that_cannot_be_read_is_logged_and_passed_over(string? text)
    {
        // A directory of that name makes opening the file fail, before any parsing.
        if (text is null)
            Directory.CreateDirectory(Path.Combine(folder, SettingsFiles.FileName));
        else
            File.WriteAllText(Path.Combine(folder, SettingsFiles.FileName), text);
        List<LogEntry> logged = [];

        SettingsFiles.Read(folder, logged.Add);

        var entry = Assert.Single(logged);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith($"The settings in {Path.Combine(folder, SettingsFiles.FileName)} are passed over", entry.Message);
    }
}
