namespace Pirel.Playtest;

/// <summary>Fills the disk in the middle of a career. The game must play on, and lose nothing that it had saved.</summary>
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
        Career.Live(folder, done, Career.Length);
        File.Delete(ballast);

        var (found, saved) = (SavedState.FoundIn(folder), milestones[done]);
        bool isLevelWhole = milestones[done..].Any(later => (later.Moves, later.Boards) == (found.Moves, found.Boards));
        if (!found.KeepsProgressOf(saved) || !isLevelWhole)
            throw new OrdealException($"Something saved was lost:\n{saved}\n{found}");

        note(found == saved ? "disks took no further save" : "disks took some further saves");
    }
}
