using System.Diagnostics;
using Pirel.Game;
using Pirel.Testing;
using FileDamage = Pirel.Testing.Damage;

namespace Pirel.Desktop.Tests;

/// <summary>
/// Each kind of file of the install in turn a pipe with no writer, a link to an endless device, a link to nothing, or one byte
/// longer than the limit of its reader, beside a copy of the program that starts through the launcher. Either it is refused
/// in one line that names the file and says what stands there, or, where the game can do without the file, it plays and its
/// log says so. The copy's memory is capped, so that a read that counts nothing ends at once rather than take the machine's.
/// </summary>
public sealed partial class DamagedInstallTests
{
    private const string HeapLimit = "0x20000000";

    /// <summary>A file of each kind that the install holds, and the limit of the reader that reads it.</summary>
    private static readonly (string File, long MostBytes)[] Kinds =
    [
        (Palette, ArtLibrary.MostPaletteBytes),
        ($"art/{Panel}.svg", ArtLibrary.MostArtBytes),
        (PicturePack.FileName, PicturePack.MostBytes),
        ("fonts/OpenSans-SemiBold.ttf", SkiaTypeface.MostFontBytes),
        ($"{Sounds}/{Board}", SoundBank.MostRecipeBytes),
        ("table/Option.txt", LocalDataManager.MostBuiltInBytes),
        ("services/ads.json", ServiceTemplates.MostConfigBytes),
    ];

    /// <summary>What stands in place of the file, and what the line about it must say.</summary>
    private static readonly (FileDamage Damage, string Said)[] SpecialFiles =
    [
        (FileDamage.Pipe, "it is a pipe, not a file"),
        (FileDamage.LinkToZero, "it is a device, not a file"),
        (FileDamage.LinkToNothing, "it is a link that leads to no file"),
        (FileDamage.OneByteOver, "it is too long: more than"),
    ];

    [Fact]
    public async Task A_special_or_too_long_file_of_the_install_is_refused_or_passed_over_with_its_name_and_what_it_is()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The damages are Linux's: a pipe, and links to its devices.");
        using var gate = new SemaphoreSlim(AtOnce);
        var rows = Kinds.SelectMany(kind => SpecialFiles.Select(special => (kind, special)));

        string?[] faults = await Task.WhenAll(rows.Select(async row =>
        {
            await gate.WaitAsync(TestContext.Current.CancellationToken);
            try
            {
                return await SpecialFault(row.kind.File, row.kind.MostBytes, row.special.Damage, row.special.Said);
            }
            finally
            {
                gate.Release();
            }
        }));

        string[] wrong = [.. faults.OfType<string>()];
        Assert.True(wrong.Length == 0, string.Join("\n", wrong));
    }

    /// <returns>What is wrong with the way the game met the damage; null when it met it as it should.</returns>
    private static async Task<string?> SpecialFault(string target, long mostBytes, FileDamage damage, string said)
    {
        var install = Directory.CreateTempSubdirectory("pirel-install-");
        try
        {
            string content = Lay(install.FullName);
            Damages.Lay(Path.Combine(content, target), damage, mostBytes);

            string data = Path.Combine(install.FullName, "data");
            var start = new ProcessStartInfo(Path.Combine(install.FullName, Program), [FirstScene, data]);
            start.Environment["DOTNET_GCHeapHardLimit"] = HeapLimit;
            var (exitCode, terminal) = await ChildProcess.Run(start);
            string logPath = Path.Combine(data, LogFile.Name);
            string log = File.Exists(logPath) ? await File.ReadAllTextAsync(logPath) : "";
            string line = terminal.Trim(), named = Path.Combine(ContentFolder, target), row = $"{target} {damage}";
            TestContext.Current.TestOutputHelper?.WriteLine($"{row}: {(exitCode == 0 ? "plays" : line)}");

            if ($"{terminal}\n{log}".Contains("Exception", StringComparison.Ordinal) || StackLine().IsMatch($"{terminal}\n{log}"))
                return $"{row} ends in an exception: {line}{log}";
            if (exitCode != 0)
            {
                return exitCode == 1 && !line.Contains('\n') && line.Contains(named, StringComparison.Ordinal)
                    && line.Contains(said, StringComparison.Ordinal) && log.Contains(line, StringComparison.Ordinal)
                    ? null
                    : $"{row} is refused with {exitCode} and \"{line}\", not in one line that names {named}, says \"{said}\" and the log keeps: {log}";
            }

            return log.Contains(Launcher.ReadyMessage, StringComparison.Ordinal) && log.Split('\n').Any(entry =>
                entry.Contains(named, StringComparison.Ordinal) && entry.Contains(said, StringComparison.Ordinal))
                ? null
                : $"{row} plays, but its log has no line that names {named} and says \"{said}\": {log}";
        }
        finally
        {
            install.Delete(recursive: true);
        }
    }
}
