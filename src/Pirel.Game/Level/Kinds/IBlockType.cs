namespace Pirel.Game;

/// <summary>
/// The kind of an obstacle. The members of a family are consecutive, so a layer or a colour is an offset. Despite its "I" it is
/// no interface: it is named after <see cref="BlockInterface"/>.
/// </summary>
public enum IBlockType
{
    None,
    ChocolateJail,
    FruitsBox,
    CandyFactory_1, CandyFactory_2, CandyFactory_3, CandyFactory_4, CandyFactory_5, CandyFactory_6,
    Crunky_HP1, Crunky_HP2, Crunky_HP3,
    Mouse,
    MouseBlockEnd,
    Weed,
    RescueFriend,
    Crow,
    MagicalCrow,
    PastryBag,
    Ribbon,
    DiggingBlock,
    Digging_HP1, Digging_HP2, Digging_HP3,
    Digging_HP1_Collect, Digging_HP2_Collect, Digging_HP3_Collect,
    Digging_HP1_Bomb1, Digging_HP2_Bomb1, Digging_HP3_Bomb1,
    Digging_HP1_Bomb2, Digging_HP2_Bomb2, Digging_HP3_Bomb2,
    Digging_HP1_Bomb3, Digging_HP2_Bomb3, Digging_HP3_Bomb3,
    GreenSlime,
    GreenSlimeChild,
    DiggingBlank,
    MilkCarton,
    Pocket,
    Yarn,
    Digging_HP1_Treasure_G1, Digging_HP2_Treasure_G1, Digging_HP3_Treasure_G1,
    Digging_HP1_Treasure_G2, Digging_HP2_Treasure_G2, Digging_HP3_Treasure_G2,
    Digging_HP1_Treasure_G3, Digging_HP2_Treasure_G3, Digging_HP3_Treasure_G3,
    SpriteDrink_1_HP1, SpriteDrink_1_HP2, SpriteDrink_1_HP3,
    SpriteDrink_2_HP1, SpriteDrink_2_HP2, SpriteDrink_2_HP3,
    SpriteDrink_3_HP1, SpriteDrink_3_HP2, SpriteDrink_3_HP3,
    SpriteDrink_4_HP1, SpriteDrink_4_HP2, SpriteDrink_4_HP3,
    SpriteDrink_5_HP1, SpriteDrink_5_HP2, SpriteDrink_5_HP3,
    SpriteDrink_6_HP1, SpriteDrink_6_HP2, SpriteDrink_6_HP3,
    NumberChocolate,
    NumberChocolate_1, NumberChocolate_2, NumberChocolate_3, NumberChocolate_4, NumberChocolate_5, NumberChocolate_6,
}
