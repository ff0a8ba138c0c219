namespace Pirel.Game;

/// <summary>
/// Numbers the board's generators of one kind from 1: column by column on opening, then in the order of painting.
/// </summary>
public abstract class MapToolGeneratorList
{
    private readonly List<BoardPosition> listGeneratorSlot = [];

    /// <summary>The generators' cells in the order of their numbers.</summary>
    protected IReadOnlyList<BoardPosition> Cells => listGeneratorSlot;

    /// <summary>The cells that have such a generator at present.</summary>
    protected abstract ICollection<BoardPosition> Placed { get; }

    /// <summary>0 for a cell without one.</summary>
    public int NumberOf(BoardPosition cell) => listGeneratorSlot.IndexOf(cell) + 1;

    public virtual void Reset() => listGeneratorSlot.Clear();

    /// <summary>Follows the board: later generators close the gap of a removed one, and new ones come last.</summary>
    public virtual void RefreshGenerator()
    {
        listGeneratorSlot.RemoveAll(cell => !Placed.Contains(cell));
        listGeneratorSlot.AddRange([.. Placed.Except(listGeneratorSlot).OrderBy(cell => (cell.x, cell.y))]);
    }
}
