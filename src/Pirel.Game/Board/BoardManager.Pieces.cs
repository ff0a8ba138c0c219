namespace Pirel.Game;

// Each maker takes a piece from the pool, sets it down at a point of the world and gives it to the cell at (x, y).
// Those that take a colour make nothing for a number that is no colour.
public sealed partial class BoardManager
{
    /// <summary>How long a special piece that a match has just made is safe from the blasts around it.</summary>
    public const float defaultMutekiTime = 0.4f;

    public Chip? GetNewSimpleChip(int x, int y, Vector3 position) => GetNewSimpleChip(x, y, position, boardData.GetRandomChip());

    public Chip? GetNewSimpleChip(int x, int y, Vector3 position, int id) =>
        Chip.IsColour(id) ? MakeChip(SpawnStringBlockType.SimpleBlockRed + id, x, y, position, Named("Chip_", id)) : null;

    public Chip? GetNewPlusMoveChip(int x, int y, Vector3 position, int id) =>
        Chip.IsColour(id)
            ? MakeSpecial(SpawnStringBlockType.PlusMoveChipRed + id, x, y, position, isCombination: false, Named("PMChip_", id))
            : null;

    public Chip? GetNewBomb(int x, int y, Vector3 position, int id, bool isCombination = false) =>
        Chip.IsColour(id)
            ? MakeSpecial(SpawnStringBlockType.BombRed + id, x, y, position, isCombination, Named("Bomb_", id))
            : null;

    public Chip? GetNewColorHBomb(int x, int y, Vector3 position, int id, bool isCombination = false) =>
        Chip.IsColour(id)
            ? MakeSpecial(SpawnStringBlockType.HBombRed + id, x, y, position, isCombination, Named("ColorHBomb", id))
            : null;

    public Chip? GetNewColorVBomb(int x, int y, Vector3 position, int id, bool isCombination = false) =>
        Chip.IsColour(id)
            ? MakeSpecial(SpawnStringBlockType.VBombRed + id, x, y, position, isCombination, Named("ColorVBomb", id))
            : null;

    public Chip GetNewRainbowBomb(int x, int y, Vector3 position, bool isCombination = false) =>
        MakeSpecial(SpawnStringBlockType.RainbowBomb, x, y, position, isCombination, "RainbowBomb");

    public Chip GetNewCandyChip(int x, int y, Vector3 position, bool isCombination = false) =>
        MakeSpecial(SpawnStringBlockType.SmallCandy, x, y, position, isCombination);

    public Chip GetBringDownChip(int x, int y, Vector3 position)
    {
        int kind = boardData.GetRandomBringDown();
        var item = (BringDownChip)MakeChip(SpawnStringBlockType.BringDownObjectHat + kind, x, y, position, "BringDownObject");
        item.spriteType = (BringDownChip.BringDownSpriteType)kind;
        GameMain.main.createdBringDownCount++;
        return item;
    }

    public Chip GetOreoCrackerChip(int x, int y, Vector3 position)
    {
        GameMain.main.createdBringDownCount++;
        return MakeChip(SpawnStringBlockType.OreoCracker, x, y, position, "Oreo");
    }

    /// <summary>Replaces the cell's piece by a special one, of the given colour or else of the old piece's.</summary>
    /// <returns>The piece now in the cell: the old one when that kind or colour cannot be made.</returns>
    public Chip? AddPowerup(int x, int y, Powerup p, int setChipId = Chip.NoColour)
    {
        if (GetSlot(x, y) is not { } slot)
            return null;

        var old = slot.GetChip();
        int colour = setChipId != Chip.NoColour ? setChipId : old?.id ?? boardData.GetRandomChip();
        if (p == Powerup.ColorRandomLineBomb)
            p = Rand.Pick([Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.None]);

        var made = MakePowerup(slot, p, colour);
        if (made is not null)
            GamePools.PoolGameBlocks.Despawn(old?.Node);
        return made ?? old;
    }

    /// <summary>
    /// Makes a special piece in a cell, without clearing it first. Null when that kind or colour cannot be made.
    /// </summary>
    public Chip? MakePowerup(Slot slot, Powerup kind, int colour, bool isCombination = false)
    {
        var (x, y, position) = (slot.x, slot.y, slot.Position);
        return kind switch
        {
            Powerup.SimpleBomb => GetNewBomb(x, y, position, colour, isCombination),
            Powerup.ColorHBomb => GetNewColorHBomb(x, y, position, colour, isCombination),
            Powerup.ColorVBomb => GetNewColorVBomb(x, y, position, colour, isCombination),
            Powerup.RainbowBomb => GetNewRainbowBomb(x, y, position, isCombination),
            Powerup.CandyChip => GetNewCandyChip(x, y, position, isCombination),
            Powerup.Plus5Move => GetNewPlusMoveChip(x, y, position, colour),
            Powerup.Chameleon => GetNewChameleon(x, y, position, colour),
            Powerup.BringDownObject => GetBringDownChip(x, y, position),
            Powerup.OreoCracker => GetOreoCrackerChip(x, y, position),
            _ => null,
        };
    }

    /// <summary>Turns a plain piece, picked at random, into a special one. The last is picked only if it is alone.</summary>
    public void AddPowerup(Powerup p)
    {
        var plain = Slots.Where(slot => slot.HoldsPlainPiece).ToList();
        if (plain.Count == 0)
            return;

        var slot = plain[Rand.Range(0, Math.Max(plain.Count - 1, 1))];
        AddPowerup(slot.x, slot.y, p);
    }

    /// <summary>The line that links two neighbouring cells while the player drags a chain. The caller destroys it.</summary>
    public Node GetNewFruitBoxDragLine(Vector3 from, Vector3 to)
    {
        var heading = Vector3.Normalize(to - from);
        return ContentAssistant.main.GetItem(MarkTemplates.DragLine, from + heading * (slotoffset / 2), heading.XY.Angle - 90);
    }

    private Chip? GetNewChameleon(int x, int y, Vector3 position, int id)
    {
        var chip = GetNewSimpleChip(x, y, position, id) as SimpleChip;
        chip?.SetPowerupChameleon();
        return chip;
    }

    /// <summary>A coloured piece's name: its kind's, then its colour's.</summary>
    private static string Named(string kind, int id) => kind + ColourEndings.Colours[id];

    private Chip MakeSpecial(SpawnStringBlockType kind, int x, int y, Vector3 position, bool isCombination, string? name = null)
    {
        var chip = MakeChip(kind, x, y, position, name);
        chip.ShowCreateEffect();
        if (isCombination)
            chip.SetMutekiTime(defaultMutekiTime);
        return chip;
    }

    /// <param name="name">What the piece is called while it is out; a pearl keeps its item's name.</param>
    private Chip MakeChip(SpawnStringBlockType kind, int x, int y, Vector3 position, string? name = null)
    {
        var chip = SpawnStringBlock.SpawnAt(kind, position).Require<Chip>();
        if (name is not null)
            chip.Node.Name = name;
        GetSlot(x, y)?.SetChip(chip);
        return chip;
    }
}
