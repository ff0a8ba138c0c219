namespace Pirel.Playtest;

/// <summary>
/// Fills the disk in the middle of a career. The game must play on, lose nothing that it had saved, tell the player whenever
/// progress is not being saved, and ask before it ends so.
/// </summary>
public sealed class FullDiskOrdeal : IOrdeal
{
    private const long LargestDisk = 64 << 20;
    private const int BlockSize = 4096;
    private const int MostSpareBlocks = 4;

    private readonly SavedState[] milestones = Career.Milestones();
    private readonly Lock disk = new();

    public void Run(int seed, string folder, Action<string> note)
    {
        if (new DriveInfo(folder).TotalSize > LargestDisk)
            throw new OrdealException("Name a folder on a small disk of its own with --in, such as a tmpfs of 16 MB.");

        var dice = new Random(seed);
        int done = dice.Next(Career.Length);
        using var turn = disk.EnterScope();
        Career.Live(folder, 0, done);

        string ballast = Path.Combine(folder, "ballast");
        File.WriteAllBytes(ballast, new byte[new DriveInfo(folder).AvailableFreeSpace - BlockSize * dice.Next(MostSpareBlocks)]);
        var (told, asked) = LiveOnAFullDisk(folder, done);
        File.Delete(ballast);

        var (found, saved) = (SavedState.FoundIn(folder), milestones[done]);
        bool isLevelWhole = milestones[done..].Any(later => (later.Moves, later.Boards) == (found.Moves, found.Boards));
        if (!found.KeepsProgressOf(saved) || !isLevelWhole)
            throw new OrdealException($"Something saved was lost:\n{saved}\n{found}");

        note($"disks took {(found == saved ? "no" : "some")} further save; the notice stood after {told} of {Career.Length - done} deeds; the end {(asked ? "asked" : "went unasked")}");
    }

    /// <summary>Does the rest of the career, and quits through the player's question if progress is still unsaved.</summary>
    /// <returns>After how many deeds the notice was on the screen, and whether the end was asked about.</returns>
    private static (int Told, bool Asked) LiveOnAFullDisk(string folder, int from)
    {
        using var game = Career.Resume(folder);
        int told = 0;
        for (int deed = from; deed < Career.Length; deed++)
        {
            Career.Do(game, deed);
            bool isTold = game.TextsShown().Contains(SavingNotice.NotSaved);
            if (isTold != Prefs.IsFailing)
                throw new OrdealException($"After deed {deed}, saves {(Prefs.IsFailing ? "fail unseen" : "land under the notice")}.");
            told += isTold ? 1 : 0;
        }

        game.RequestQuit("the window was closed");
        game.Step(2);
        bool asked = game.Popups.CurrentPopupType == PopupType.PopupProgressNotSaved;
        if (asked != Prefs.IsFailing)
            throw new OrdealException($"The end {(asked ? "asks although progress is saved" : "drops unsaved progress unasked")}.");
        if (asked)
        {
            game.AwaitPopup<PopupCommonYesNo>();
            game.Click(SavingNotice.QuitAnyway);
        }

        if (!game.TryRunUntil(() => game.IsQuitting, seconds: 2))
            throw new OrdealException("The game did not end when asked.");
        game.Quit();
        return (told, asked);
    }
}
