using Pirel.Offline;

namespace Pirel.Playtest;

/// <summary>
/// What the lobby holds of a level file at its limit, the largest level that the editor saves laid over level 1, beyond what
/// it holds without one: the level's records, which the game plays from, and no whole text.
/// </summary>
internal static class LevelFileBench
{
    private const double Megabyte = 1 << 20;

    public static void Measure(Figures figures)
    {
        long without = Held(laid: false);
        figures["levelFileHeldMb"] = (Held(laid: true) - without) / Megabyte;
    }

    /// <summary>The managed memory that the lobby holds once it is up.</summary>
    private static long Held(bool laid)
    {
        var folder = Directory.CreateTempSubdirectory("pirel-");
        try
        {
            using var game = new HeadlessGame(new()
            {
                DataFolder = folder.FullName,
                BeforeStart = _ =>
                {
                    if (laid)
                        Lay(folder.FullName);
                },
            });
            game.AwaitLobby();
            game.Run(1);
            return GC.GetTotalMemory(forceFullCollection: true);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Lay(string data)
    {
        string levels = Directory.CreateDirectory(Path.Combine(data, LevelServer.EditsFolderName)).FullName;
        File.WriteAllText(Path.Combine(levels, LevelFile.NameOf(1)), LevelFile.Of(LargestLevel.Make(gid: 1)).ToJson());
    }
}
