/*
 * Puts a new piece into its cell whenever a frame finds the cell empty, unobstructed and unpaused
 * while the game lets pieces fall. A due crown or raft goes first, then a cascade piece once that
 * bound is reached, then the weighted table or else the fixed list for these coordinates. Each
 * piece starts on the side against the fall, and the late update ties its opacity to its distance
 * from the cell.
 */
namespace Pirel.Game;

/// <summary>
/// Refills its cell from the drop table at the cell's position, and releases the level's crowns and rafts.
/// </summary>
public sealed class SlotGenerator(Slot slot) : Component
{
    private const float UnseenBeyond = 0.8f * BoardManager.slotoffset, SeenWithin = 0.4f * BoardManager.slotoffset;

    private int generatorDropIndex;
    private Chip? entering;

    private static BoardManager Board => BoardManager.main;

    private Vector3 SpawnPosition => Position + BoardManager.Toward(slot.GetSideSlotHead());

    protected override void Update()
    {
        var game = GameMain.main;
        game.isJustGenerateChip = false;
        if (slot.GetChip() is not null || !slot.IsFree || slot.isPausingGravity || !game.CanIGravity())
            return;

        // The last piece may have moved on earlier in this frame while still faint, and its
        // reference is about to be overwritten.
        ShowEnteringInFull();
        entering = ReleaseItem(game);
        if (entering is not null)
            return;

        if (game.Cascade.IsReached)
            entering = CascadeBound.MakePiece(slot, SpawnPosition);
        else
            entering = Board.dicGeneratorSpecialDrop.TryGetValue(slot.Coordinates, out var table) ? Draw(table) : NextOfList();
        Board.SetChipPositionNextDownChip(slot.x, slot.y);
        game.isJustGenerateChip = true;
    }

    /// <summary>A new piece starts outside the frame, so it comes into sight as it comes in.</summary>
    protected override void LateUpdate()
    {
        if (entering is null)
            return;

        // Only a piece still travelling into this cell is faded; one that has stopped or been
        // passed on is shown in full and let go.
        if (entering == slot.GetChip() && entering.move)
            entering.Node.Alpha = Easing.Phase(Vector3.Distance(entering.Position, Position), UnseenBeyond, SeenWithin);
        else
            ShowEnteringInFull();
    }

    protected override void OnDisable() => ShowEnteringInFull();

    private void ShowEnteringInFull()
    {
        entering?.Node.Alpha = 1;
        entering = null;
    }

    private Chip? ReleaseItem(GameMain game)
    {
        int delivered = game.targetBringDownCount - game.targetBringDownRemainCount;
        // Created minus delivered is the number still out. With a target of 5, 3 remaining and 4
        // created, 2 are out, so another is due only if the level keeps at least 3 in play.
        bool isDue = game.createdBringDownCount < game.targetBringDownCount
            && game.createdBringDownCount - delivered < MapData.main.keepShowBringDownObjectCount;
        if (!isDue || !Board.bringDownGenerator[slot.x, slot.y])
            return null;

        return MapData.main.target switch
        {
            GoalTarget.BringDown => Board.GetBringDownChip(slot.x, slot.y, SpawnPosition),
            GoalTarget.CollectCracker when game.canMakeOreoCracker => Board.GetOreoCrackerChip(slot.x, slot.y, SpawnPosition),
            _ => null,
        };
    }

    private Chip? Draw(MapDataGeneratorSpecialDrop table)
    {
        if (table.totalProb <= 0 || GameMain.main.isGameResult)
            return MakeRandom();

        var drawn = table.dropBlocks[Utils.DrawByWeight(table.dropBlocks, entry => entry.prob)];
        // Stored colours count from 1, so 3 becomes 2; here 0 and 1 both give 0.
        return drawn.chipType == ChipType.ChamelonChip ? MakeRandom() : Make(drawn, Math.Max(drawn.chipColor - 1, 0));
    }

    private Chip? NextOfList()
    {
        if (generatorDropIndex >= MapData.MaxDropList)
            return MakeRandom();
        if (!Board.dicGeneratorDrop.TryGetValue(slot.Coordinates, out var list))
            return null;

        // The index moves on with each piece taken, and here a stored colour of 0 means a random
        // one.
        var entry = list.dropBlocks[generatorDropIndex++];
        return Make(entry, entry.chipColor == 0 ? Board.boardData.GetRandomChip() : entry.chipColor - 1);
    }

    private Chip? MakeRandom() => Board.GetNewSimpleChip(slot.x, slot.y, SpawnPosition);

    private Chip? Make(MapDataDropBlock entry, int colour)
    {
        var power = MapData.ChipTypeToPowerup(entry.chipType);
        if (power == Powerup.None)
            return Board.GetNewSimpleChip(slot.x, slot.y, SpawnPosition, colour);

        var chip = Board.AddPowerup(slot.x, slot.y, power, colour);
        // AddPowerup is given no position, so the piece is moved to the entry point afterwards.
        chip?.Position = SpawnPosition;
        return chip;
    }
}
