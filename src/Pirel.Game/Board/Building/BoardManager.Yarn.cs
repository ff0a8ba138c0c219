namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>
    /// Runs a thread from every button to the next one in each direction, so each thread is laid from both its ends.
    /// </summary>
    private void SetYarnBlocks()
    {
        foreach (var button in Slots.Where(slot => CanHoldYarn(slot) && HasButton(slot)))
        {
            foreach (var side in Utils.straightSides)
                LinkYarns(FindYarnPath(button, side).ConvertAll(CreateYarnAndClothButton), side);
        }
    }

    private static void LinkYarns(List<Yarn> thread, Side side)
    {
        foreach (var (yarn, next) in thread.Zip(thread.Skip(1)))
        {
            yarn.CreateYarn(side);
            yarn.SetSideYarn(side, next);
        }
    }

    /// <summary>
    /// The cells from this button to the next, both included; none when the yarn breaks off before it reaches one.
    /// </summary>
    private List<Slot> FindYarnPath(Slot button, Side side)
    {
        List<Slot> path = [button];
        while (GetSlot(path[^1].Coordinates.Step(side)) is { } next && CanHoldYarn(next))
        {
            path.Add(next);
            if (HasButton(next))
                return path;
        }

        return [];
    }

    private bool CanHoldYarn(Slot slot) => boardData.yarn[slot.x, slot.y] && slot.block is null or Yarn;

    private bool HasButton(Slot slot) => boardData.clothButton[slot.x, slot.y] > 0;

    /// <summary>A cell that several threads run through has one obstacle for all of them.</summary>
    private Yarn CreateYarnAndClothButton(Slot slot)
    {
        if (slot.block is Yarn existing)
            return existing;

        var yarn = slot.NewBlock<Yarn>("Yarn");
        yarn.Initialize();
        yarn.CreateClothButton(boardData.clothButton[slot.x, slot.y]);
        slot.SetBlock(yarn);
        return yarn;
    }
}
