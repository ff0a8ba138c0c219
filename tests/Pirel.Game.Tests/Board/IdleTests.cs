using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class IdleTests
{
    /// <summary>Every special piece and obstacle at once, with the goals that make their figures stir.</summary>
    private static readonly Sketch Crowd = new(SpareMove.Above("""
        rH gV bB W L N0R D
        O4 . O5 . r:O1 . O6:O6.1.1 . O9
        O2.3 . O10 . O8.H3
        """))
    { Goals = "O1:1,O4:1,O5:1" };

    public static TheoryData<string> Boards => ["crowd", .. Shots.Boards.Keys];

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_resting_board_allocates_nothing_even_while_it_is_drawn(string board)
    {
        const float UntilHinted = 6, EveryFigureStirred = 45;
        using var table = new Table(Shots.Boards.GetValueOrDefault(board, Crowd));
        var list = new DrawList();
        Idle(UntilHinted);

        // A picture is read once in the life of a process, when it is first shown.
        foreach (string name in ArtLibrary.BuiltIn.Names)
            Sprite.Named(name);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Idle(EveryFigureStirred);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Idle(float seconds)
        {
            for (double end = Time.Now + seconds; Time.Now < end;)
            {
                table.Step();
                table.Draw(list);
            }
        }
    }
}
