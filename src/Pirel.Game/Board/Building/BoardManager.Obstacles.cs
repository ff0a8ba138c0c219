/*
 * Turns the level's IBlockType values into obstacles on cells and keeps the lists by which they
 * are tracked. GenerateBlocks passes each cell's value to CompatibleCreateBlock, which finds a
 * template with TemplateOf, creates the block, registers it through Enlist, initialises it and
 * hands it to the slot. Colour, level and grade are computed as offsets from the first value of a
 * range, so the numeric order of the enum matters. ForgetObstacles removes entries from the lists
 * again.
 */
using static Pirel.Game.IBlockType;

namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>
    /// How many consecutive type values share one colour or grade, one for each level.
    /// </summary>
    private const int LayersPerFamily = 3;

    /// <summary>Builds an obstacle in the cell. The kinds that levels cannot place by themselves make nothing.</summary>
    public void CompatibleCreateBlock(int x, int y, IBlockType type)
    {
        // A missing cell also ends the call here, before anything has been created or registered.
        if (GetSlot(x, y) is not { } slot || TemplateOf(type) is not { } template)
            return;

        var block = slot.NewBlock<BlockInterface>(template);
        block.Node.Name = $"{NameOf(block)}{x}x{y}";
        // Comes before Initialize, so a PastryBag already has its turn and chocolate counts when
        // it initialises.
        Enlist(block, x, y);
        switch (block)
        {
            case SpriteDrink drink:
                // Both results count from 0: an offset of 7 gives colour 2 and level 1.
                var (colour, level) = Math.DivRem(type - SpriteDrink_1_HP1, LayersPerFamily);
                drink.Initialize(colour, level);
                break;
            case NumberChocolateBlock number:
                // The plain kind draws a random colour from the board's weighted list; a numbered
                // kind takes its offset, so NumberChocolate_1 gives 0.
                number.Initialize(
                    type == NumberChocolate ? boardData.GetRandomChip() : type - NumberChocolate_1, boardData.inOrder[x, y]);
                break;
            default:
                block.Initialize();
                break;
        }

        slot.SetBlock(block);
    }

    /// <summary>
    /// Returns null for a type without a template, which makes CompatibleCreateBlock do nothing.
    /// Names written with IBlockType in front are enum members that share their name with a block
    /// class.
    /// </summary>
    private static string? TemplateOf(IBlockType type) => type switch
    {
        IBlockType.ChocolateJail => Game.ChocolateJail.Template,
        >= CandyFactory_1 and <= CandyFactory_6 => $"Eff_jam_{ColourEndings.Initials[type - CandyFactory_1]}",
        >= Crunky_HP1 and <= Crunky_HP3 => $"Obstacle_Crunky_lv{type - Crunky_HP1 + 1}",
        IBlockType.RescueFriend => "Obstacle_gingerman_idle",
        IBlockType.Crow => "Eff_Crow_idle",
        IBlockType.MagicalCrow => "Eff_MC_idle",
        IBlockType.PastryBag => "Obstacle_pastrybag_idle",
        >= Digging_HP1 and <= Digging_HP3 => $"Obstacle_D_normal_lv{type - Digging_HP1 + 1}",
        >= Digging_HP1_Collect and <= Digging_HP3_Collect => $"Obstacle_D_normal_Candy_lv{type - Digging_HP1_Collect + 1}",
        >= Digging_HP1_Bomb1 and <= Digging_HP3_Bomb3 => Graded("Obstacle_D_Question_b", type - Digging_HP1_Bomb1),
        >= Digging_HP1_Treasure_G1 and <= Digging_HP3_Treasure_G3 =>
            Graded("Obstacle_D_normal_Treasure_G", type - Digging_HP1_Treasure_G1),
        DiggingBlank => "Obstacle_D_Blank",
        GreenSlime => "Obstacle_Slime_body_idle",
        IBlockType.MilkCarton => "Obstacle_MilkCarton",
        IBlockType.Pocket => "Obstacle_Pocket",
        >= SpriteDrink_1_HP1 and <= SpriteDrink_6_HP3 =>
            $"Obstacle_Sprite_Drink_{ColourEndings.Initials[(type - SpriteDrink_1_HP1) / LayersPerFamily]}",
        >= NumberChocolate and <= NumberChocolate_6 => "Obstacle_Number_Chocolate",
        _ => null,
    };

    /// <summary>What an obstacle's name begins with, before its cell.</summary>
    private static string NameOf(BlockInterface block) => block switch
    {
        Game.ChocolateJail => "ChocolateJail_",
        CandyFactory => "JamBottle_",
        Game.RescueFriend => "RescueFriend",
        Game.PastryBag => "PastryBag_",
        GreenSlimeParent => "Slime_",
        DigBlank => "DigBlank_",
        Game.MilkCarton => "MilkCorton_",
        Game.Pocket => "Pocket_",
        SpriteDrink => "SpriteDrink_",
        NumberChocolateBlock => "NumberChocolate_",
        _ => "Block_",
    };

    /// <summary>
    /// Splits an offset into grade and level, both counted from 1: offset 5 gives 5 / 3 + 1 = 2 and
    /// 5 % 3 + 1 = 3, so the name ends in "2_lv3".
    /// </summary>
    private static string Graded(string stem, int offset) =>
        $"{stem}{offset / LayersPerFamily + 1}_lv{offset % LayersPerFamily + 1}";

    private void GenerateBlocks()
    {
        foreach (var slot in Slots)
        {
            CompatibleCreateBlock(slot.x, slot.y, boardData.blocks[slot.x, slot.y]);
            // Also reaches the cells without an obstacle, for which CompatibleCreateBlock returned
            // before its own SetBlock.
            slot.SetBlock(slot.block);
        }
    }

    /// <summary>
    /// Kinds without a case here are not tracked. A list added here also needs a line in
    /// ForgetObstacles, or RemoveBoard would leave the old board's blocks in it.
    /// </summary>
    private void Enlist(BlockInterface block, int x, int y)
    {
        switch (block)
        {
            case Crow crow:
                listCrowBlock.Add(crow);
                break;
            case CandyFactory factory:
                listCandyFactory.Add(factory);
                break;
            case PastryBag bag:
                (bag.makeTurnCount, bag.makeChocolateCount) = (boardData.param1[x, y], boardData.param2[x, y]);
                listPastryBag.Add(bag);
                break;
            case GreenSlimeParent slime:
                listSlime.Add(slime);
                break;
            case MilkCarton carton:
                listMilkCarton.Add(carton);
                break;
            case NumberChocolateBlock number:
                listNumberChocolate.Add(number);
                break;
            case RescueFriend:
                // Only a count is kept, which ForgetObstacles does not touch; RemoveBoard sets it
                // back to 0.
                remainRescueFriendInBoard++;
                break;
            case DigBlank:
                // The restriction is put on the cell itself, not on the block.
                block.slot.canBeCrush = block.slot.canBeControl = false;
                break;
        }
    }

    /// <summary>
    /// One predicate on the base type serves every list here. RemoveBoard passes one that accepts
    /// everything, which empties them.
    /// </summary>
    private void ForgetObstacles(Predicate<BlockInterface> isGone)
    {
        listCrowBlock.RemoveAll(isGone);
        listCandyFactory.RemoveAll(isGone);
        listPastryBag.RemoveAll(isGone);
        listSlime.RemoveAll(isGone);
        listMilkCarton.RemoveAll(isGone);
        listNumberChocolate.RemoveAll(isGone);
    }
}
