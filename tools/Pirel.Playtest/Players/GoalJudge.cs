/*
 * Scores a possible move as a sum of rough points: pieces crushed, blocks hit, bombs earned, and
 * cargo brought nearer an exit. Worth is the entry; it asks Wants which goals are still open and
 * passes each cell to the method for its kind. The ways that cargo must fall are worked out once,
 * on first use, so a judge fits one state of the board. GreedyPlayer therefore makes a new one for
 * each move and takes the highest score, with a random fraction below 1 to break ties.
 */
using static Pirel.Game.CollectBlockType;

namespace Pirel.Playtest;

/// <summary>Weighs a move by what it does for the open goals, as a sensible player would at a glance.</summary>
internal sealed class GoalJudge(GameMain game, BoardManager board)
{
    private const float AnyPiece = 1;
    private const float WantedGem = 5;
    private const float AnyObstacle = 5;
    private const float Progress = 10;
    /// <summary>
    /// Added to a way that ends without an exit, so that a short dead end does not look better than
    /// a longer way out.
    /// </summary>
    private const int DeadEndSteps = 6;

    /// <summary>
    /// Null outside moss trail levels, where WorthOfTile then falls back to its plain rule.
    /// </summary>
    private readonly TrailSurvey? trail = MapData.main.target == GoalTarget.MossTrail ? new(board) : null;

    /// <summary>The cells that crowns, rafts and wanted pearls have yet to fall through.</summary>
    private HashSet<Slot> CargoWays => field ??= [.. board.Slots.Where(HoldsCargo).SelectMany(WayFrom)];

    public float Worth(Prospect move)
    {
        // Blocks next to a matched cell that such a match can crush. One block may border several
        // matched cells and appear here repeatedly; the Union below counts it once, also when the
        // move hits it directly.
        var beside =
            from cell in move.Matched
            where cell.block is null
            from side in Utils.straightSides
            where cell[side]?.block?.CanBeCrushedByNearSlot() == true
            select cell[side]!;
        // Gold spreads from a hit cell that already has it, so a single one makes the move's other
        // paintable cells worth more.
        bool spreadsGold = Wants(Jelly) && move.Hits.Any(cell => cell.IsPaintedJelly);
        return move.Hits.Sum(cell => cell.block is null ? WorthOfCrush(cell, move.PieceIn(cell), spreadsGold) : 0)
            + move.Hits.Union(beside).Sum(cell => cell.block is { } block ? WorthOfHit(block, move) : 0)
            + move.Rewards.Sum(WorthOf)
            + WorthOfCarrying(move.From, move.To) + WorthOfCarrying(move.To, move.From);
    }

    private bool Wants(CollectBlockType goal) => game.Goals.PendingOf(goal) > 0;

    private float WorthOfCrush(Slot cell, Chip? piece, bool spreadsGold)
    {
        // A wanted candy scores -20 because crushing it would lose it; it has to reach a pocket
        // instead.
        float worth = piece switch
        {
            null => 0,
            NumberChocolateChip => 3 * Progress,
            CandyChip when Wants(PocketCandy) => -2 * Progress,
            _ => AnyPiece,
        };
        // Adding the id to NormalRed relies on the colour goals following each other in the enum
        // in the order of the piece ids. A wanted gem comes to 1 + 5 = 6.
        if (piece is { HasColour: true } && Wants(NormalRed + piece.id))
            worth += WantedGem;
        if (spreadsGold && cell.CanBePainted)
            worth += Progress;
        if (cell.IsExistRockCandy())
            worth += WorthOfTile(cell);
        // Clearing a piece below cargo lets the cargo drop.
        if (piece is { destroyable: true } && CargoWays.Contains(cell))
            worth += Progress;

        return worth;
    }

    private float WorthOfTile(Slot cell)
    {
        // The longer the detour through this cell, the less its tile is worth: 15 for none, 7.5
        // for one, 5 for two, and never below 1.
        if (trail?.DetourVia(cell) is { } detour)
            return Math.Max(1.5f * Progress / (1 + detour), AnyPiece);

        return Wants(CollectBlockType.RockCandy) || LiesOverGrail(cell) ? Progress : AnyPiece;
    }

    private float WorthOfHit(BlockInterface block, Prospect move)
    {
        var cell = block.slot;
        float ifWanted = AnyObstacle + Progress;
        // What a hit is worth whether or not the block itself is a goal. An obstacle in the
        // cargo's way gives 5 + 10 = 15; one over a tile worth 10 gives 5 + 5 = 10.
        float inPassing = AnyObstacle + (CargoWays.Contains(cell) ? Progress : 0)
            + (cell.IsExistRockCandy() ? WorthOfTile(cell) / 2 : 0) + (Wants(Jelly) && cell.CanBePainted ? Progress / 2 : 0);
        // Zero marks a hit that brings nothing, such as a flask of another colour. A candy
        // delivered to a pocket gives 80, enough to outweigh most side effects of a move.
        return block switch
        {
            SpriteDrink flask => Breaks(move, flask) ? 2 * ifWanted : 0,
            Pocket => Wants(PocketCandy) && move.From.GetChip() is CandyChip && move.Hits.Contains(cell) ? 8 * Progress : 0,
            MilkCarton => ifWanted,
            CandyFactory forge => Wants(NormalRed + forge.SpewCandyID) ? AnyObstacle : AnyPiece,
            Yarn yarn => yarn.clothButtonLevel > 0 ? ifWanted : 0,
            Dig earth => inPassing + (HoldsFind(earth) ? Progress : 0) + (HoldsUpTheScroll(cell) ? Progress : 0),
            DigBlank or Game.RescueFriend or NumberChocolateBlock => 0,
            Pest => AnyPiece,
            _ => inPassing + (GoalOf(block) is { } goal && Wants(goal) ? Progress : 0),
        };
    }

    /// <summary>
    /// The flask needs a piece of its own id crushed on a cell that shares a side with it.
    /// </summary>
    private static bool Breaks(Prospect move, SpriteDrink flask) =>
        move.Hits.Any(hit => move.PieceIn(hit)?.id == flask.DrinkID && IsBeside(hit, flask.slot));

    private static CollectBlockType? GoalOf(BlockInterface block) => block switch
    {
        Game.ChocolateJail => CollectBlockType.ChocolateJail,
        Game.Crunky => CollectBlockType.Crunky,
        Game.MagicalCrow => CollectBlockType.MagicalCrow,
        Game.Crow => CollectBlockType.Crow,
        _ => null,
    };

    /// <summary>
    /// A bomb has value even when no goal asks for it, and more when one does: a rainbow bomb gives
    /// 30 or 60.
    /// </summary>
    private float WorthOf(Powerup reward) => reward switch
    {
        Powerup.RainbowBomb => Wants(MakeRainbowChip) ? 60 : 30,
        Powerup.SimpleBomb => Wants(MakeSimpleBomb) ? 40 : 14,
        Powerup.ColorHBomb => Wants(MakeHBomb) ? 40 : 10,
        Powerup.ColorVBomb => Wants(MakeVBomb) ? 40 : 10,
        _ => 0,
    };

    /// <summary>What a swap gains or loses by moving a crown or a raft nearer to an exit or further from one.</summary>
    private static float WorthOfCarrying(Slot from, Slot to) =>
        from.GetChip() is ExitBoundChip ? Progress * (StepsToExit(from) - StepsToExit(to)) : 0;

    /// <summary>
    /// Counts the cell itself, so an exit is 1 step away. A way of three cells ending at an exit
    /// gives 3, and one of two cells ending nowhere gives 2 + 6 = 8; a crown swapped from the
    /// second to the first earns 10 * (8 - 3) = 50.
    /// </summary>
    private static int StepsToExit(Slot cell)
    {
        List<Slot> way = [cell, .. WayFrom(cell)];
        return way.Count + (way[^1].bringDownEndSlot ? 0 : DeadEndSteps);
    }

    private bool HoldsCargo(Slot cell) => cell.GetChip() is ExitBoundChip || (cell.GetChip() is CandyChip && Wants(PocketCandy));

    /// <summary>The cells down the fall, as far as an exit.</summary>
    private static IEnumerable<Slot> WayFrom(Slot cell)
    {
        // Ends the walk when the fall leads back to a cell already passed, which would otherwise
        // loop forever.
        HashSet<Slot> passed = [];
        while (!cell.bringDownEndSlot && cell.GetNearSlotDropDown() is { } next && passed.Add(next))
            yield return cell = next;
    }

    private static bool LiesOverGrail(Slot cell) => cell.BoardData.rescueGinerManSize[cell.x, cell.y] != RescueGingerManSize.Null;

    /// <summary>
    /// Compares by position in the enum, and the second range has no upper end, so a value added
    /// after the treasures would count as a find too.
    /// </summary>
    private static bool HoldsFind(Dig earth) => earth.blockType
        is (>= IBlockType.Digging_HP1_Collect and <= IBlockType.Digging_HP3_Collect) or >= IBlockType.Digging_HP1_Treasure_G1;

    /// <summary>
    /// True for blocks at the level of the highest one left.
    /// </summary>
    private bool HoldsUpTheScroll(Slot cell) => MapData.main.target == GoalTarget.Digging
        && MapData.main.DistanceFromDigEdge(cell.x, cell.y) == board.SearchHighestDigBlock();

    /// <summary>
    /// A sum of exactly 1 leaves out diagonals, which give 2, and the cell itself, which gives 0.
    /// </summary>
    private static bool IsBeside(Slot a, Slot b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;
}
