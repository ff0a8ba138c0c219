using static Pirel.Game.CollectBlockType;

namespace Pirel.Playtest;

/// <summary>Weighs a move by what it does for the open goals, as a sensible player would at a glance.</summary>
internal sealed class GoalJudge(GameMain game, BoardManager board)
{
    private const float AnyPiece = 1;
    private const float WantedGem = 5;
    private const float AnyObstacle = 5;
    private const float Progress = 10;

    public float Worth(Prospect move)
    {
        var beside = move.Matched.SelectMany(cell => Utils.straightSides.Select(side => cell[side]))
            .Where(cell => cell?.block?.CanBeCrushedByNearSlot() == true).OfType<Slot>();
        bool spreadsGold = Wants(Jelly) && move.Hits.Any(cell => cell.IsPaintedJelly);
        return move.Hits.Sum(cell => cell.block is null ? WorthOfCrush(cell, move.PieceIn(cell), spreadsGold) : 0)
            + move.Hits.Union(beside).Sum(cell => cell.block is { } block ? WorthOfHit(block, move) : 0)
            + move.Rewards.Sum(WorthOf);
    }

    private bool Wants(CollectBlockType goal) => game.Goals.PendingOf(goal) > 0;

    private float WorthOfCrush(Slot cell, Chip? piece, bool spreadsGold)
    {
        float worth = piece is null ? 0 : AnyPiece;
        if (piece is { HasColour: true } && Wants(NormalRed + piece.id))
            worth += WantedGem;
        if (piece is NumberChocolateChip)
            worth += 2 * Progress;
        if (spreadsGold && cell.CanBePainted)
            worth += Progress;
        if (cell.IsExistRockCandy())
            worth += WorthOfTile(cell);
        if (piece is { destroyable: true } && IsInTheWayOfCargo(cell))
            worth += Progress;

        return worth;
    }

    private float WorthOfTile(Slot cell) => MapData.main.target switch
    {
        GoalTarget.RescueGingerMan => cell.BoardData.rescueGinerManSize[cell.x, cell.y] != RescueGingerManSize.Null ? Progress : AnyPiece,
        GoalTarget.MossTrail => Utils.allSides.Any(side => cell[side]?.isFillSweet == true) ? Progress : Progress / 2,
        _ => Wants(CollectBlockType.RockCandy) ? Progress : AnyPiece,
    };

    private float WorthOfHit(BlockInterface block, Prospect move)
    {
        if (block.blockType is >= IBlockType.SpriteDrink_1_HP1 and <= IBlockType.SpriteDrink_6_HP3)
        {
            int colour = (block.blockType - IBlockType.SpriteDrink_1_HP1) / 3;
            return move.Hits.Any(cell => move.PieceIn(cell)?.id == colour && IsBeside(cell, block.slot)) ? AnyObstacle + Progress : 0;
        }

        bool helps = block.blockType switch
        {
            IBlockType.ChocolateJail => Wants(CollectBlockType.ChocolateJail),
            >= IBlockType.Crunky_HP1 and <= IBlockType.Crunky_HP3 => Wants(CollectBlockType.Crunky),
            IBlockType.Crow => Wants(CollectBlockType.Crow),
            IBlockType.MagicalCrow => Wants(CollectBlockType.MagicalCrow),
            >= IBlockType.Digging_HP1_Collect and <= IBlockType.Digging_HP3_Collect => Wants(DiggingCandy),
            >= IBlockType.Digging_HP1_Treasure_G1 and <= IBlockType.Digging_HP3_Treasure_G3 => true,
            IBlockType.MilkCarton => game.curOreoMilkHeight < game.targetOreoMilkHeight,
            IBlockType.Pocket => Wants(PocketCandy) && move.From.GetChip() is CandyChip,
            _ => false,
        };
        bool isUnmoved = block.blockType is IBlockType.DiggingBlank or IBlockType.Pocket or IBlockType.RescueFriend or IBlockType.MilkCarton;
        return helps ? AnyObstacle + Progress : isUnmoved ? 0 : AnyObstacle + (IsInTheWayOfCargo(block.slot) ? Progress : 0);
    }

    private float WorthOf(Powerup reward) => reward switch
    {
        Powerup.RainbowBomb => Wants(MakeRainbowChip) ? 60 : 30,
        Powerup.SimpleBomb => Wants(MakeSimpleBomb) ? 40 : 14,
        Powerup.ColorHBomb => Wants(MakeHBomb) ? 40 : 10,
        Powerup.ColorVBomb => Wants(MakeVBomb) ? 40 : 10,
        _ => 0,
    };

    /// <summary>Whether the cell lies under a crown, or between a raft and the way it has to go.</summary>
    private bool IsInTheWayOfCargo(Slot cell) => board.Slots.Any(other => other.x == cell.x && other.GetChip() switch
    {
        BringDownChip => other.y > cell.y,
        Game.OreoCracker => other.y != cell.y && Math.Sign(cell.y - other.y) == Math.Sign(game.targetOreoMilkHeight - other.y),
        _ => false,
    });

    private static bool IsBeside(Slot a, Slot b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;
}
