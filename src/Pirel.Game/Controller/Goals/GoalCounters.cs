namespace Pirel.Game;

/// <summary>
/// What a level still asks for, by <see cref="CollectBlockType"/>. A piece is counted twice, as it leaves the board and as it
/// reaches the panel, so the difference between the two counts is the number in flight.
/// </summary>
public sealed class GoalCounters
{
    private int total;

    /// <summary>The pieces that have yet to reach the panel. They decide the win.</summary>
    public int[] Remaining { get; } = new int[(int)CollectBlockType.Max];

    /// <summary>The pieces that have yet to leave the board; never more than remain.</summary>
    public int[] Pending { get; } = new int[(int)CollectBlockType.Max];

    /// <summary>A level without goals cannot be won. One whose goals were lowered to nothing has them all met.</summary>
    public bool HasAny { get; private set; }

    public int Collected => total - Remaining.Sum();

    public int RemainingOf(CollectBlockType kind) => Remaining[(int)kind];

    public int PendingOf(CollectBlockType kind) => Pending[(int)kind];

    /// <summary>A kind listed twice keeps its later count.</summary>
    public void Set(IEnumerable<MapDataCollectBlock> goals)
    {
        Array.Clear(Remaining);
        foreach (var goal in goals)
        {
            var kind = goal.GetCollectBlockType();
            if (goal.count > 0 && kind != CollectBlockType.Null)
                Remaining[(int)kind] = goal.count;
        }

        Remaining.CopyTo(Pending, 0);
        total = Remaining.Sum();
        HasAny = total > 0;
    }

    /// <summary>Asks for no more of a kind than the level can give.</summary>
    /// <returns>Whether that lowered the goal.</returns>
    public bool Cap(CollectBlockType kind, int most)
    {
        int over = RemainingOf(kind) - Math.Max(0, most);
        if (over <= 0)
            return false;

        Remaining[(int)kind] -= over;
        Pending[(int)kind] = Math.Min(PendingOf(kind), RemainingOf(kind));
        total -= over;
        return true;
    }

    public void Depart(CollectBlockType kind) => Pending[(int)kind] = Math.Max(0, PendingOf(kind) - 1);

    /// <returns>Whether the piece was still wanted.</returns>
    public bool Arrive(CollectBlockType kind)
    {
        if (RemainingOf(kind) == 0)
            return false;

        Remaining[(int)kind]--;
        Pending[(int)kind] = Math.Min(PendingOf(kind), RemainingOf(kind));
        return true;
    }
}
