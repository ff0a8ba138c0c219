using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// What each number of the shop and option tables may be. A table that holds one out of its range, or a word where a number
/// belongs, is refused whole as a damaged one is, whether it ships with the game, is stored or has just arrived: a price
/// below 0 would pay the player for buying, and an offer of no boosters would sell nothing.
/// </summary>
public static class TableRanges
{
    /// <summary>Coins: seven hundred times the dearest offer that ships.</summary>
    public const int MostPrice = 100_000;

    /// <summary>Boosters or moves in one offer: a hundred times the largest that ships.</summary>
    public const int MostInOffer = 1000;

    /// <summary>Coins in one pack of the coin shop: seven hundred times the largest that ships.</summary>
    public const int MostCoinsInPack = 1_000_000;

    /// <summary>Money that a pack of coins costs: fifty times the dearest that ships.</summary>
    public const float MostMoney = 1000;

    /// <summary>Minutes: a pause longer than a day ends a session in any case.</summary>
    public const int LongestSession = 24 * 60;

    /// <summary>Games won between two advertisements.</summary>
    public const int MostGamesBetweenAds = 1000;

    /// <summary>Coins or boosters that the daily bonus may give: seventy times the most that ships.</summary>
    public const int MostDailyPrize = 1000;

    /// <summary>The weight by which a daily prize is drawn, of which the shipped ones add up to 100.</summary>
    public const int MostWeight = 10_000;

    private const int MostPercent = 100;
    private const int TutorialCount = 8;

    /// <summary>The options that the game reads as numbers, each with its range.</summary>
    private static readonly Dictionary<string, (int Least, int Most)> Options = new Dictionary<string, (int, int)>
    {
        // A higher last level is cut to the last that can be listed.
        ["MAX_LEVEL"] = (1, int.MaxValue),
        ["SESSION_TIME_MINUTE"] = (1, LongestSession),
        ["CP_ENABLE"] = (0, 1),
        ["Interstitial_GameClear_Count"] = (1, MostGamesBetweenAds),
    }
        .Concat(Enumerable.Range(1, TutorialCount)
            .Select(tutorial => KeyValuePair.Create($"TUTORIAL_LV_{tutorial}", (0, MapData.LastListedGid))))
        .Concat(new[] { "Coin", "Hammer", "CandyPack" }.SelectMany(prize => new[]
        {
            KeyValuePair.Create($"DailyBonus{prize}Min", (0, MostDailyPrize)),
            KeyValuePair.Create($"DailyBonus{prize}Max", (0, MostDailyPrize)),
            KeyValuePair.Create($"DailyBonusPriority{prize}", (0, MostWeight)),
        }))
        .ToDictionary();

    /// <summary>The table, or null, with a line that says what is wrong, when one of its numbers is out of range.</summary>
    public static T? Checked<T>(T? table, string fileName, Func<T, string?> problemOf) where T : class
    {
        if (table is null || problemOf(table) is not { } problem)
            return table;

        Log.Warning($"{fileName} is damaged ({problem}) and is passed over.");
        return null;
    }

    public static string? ProblemOf(PacketDataSpecCoin[] rows) => First(rows, row =>
    [
        ("coin", row.coin, 1, MostCoinsInPack),
        ("price", row.price, 0, MostMoney),
        ("rate", row.rate, 0, MostPercent),
        ("secret_sale_add", row.secret_sale_add, 0, MostCoinsInPack),
        ("coin_shop_add", row.coin_shop_add, 0, MostCoinsInPack),
    ]);

    public static string? ProblemOf(PacketDataSpecItem table) => First(table.shop_ingame ?? [], row =>
    [
        ("normal_cnt", row.normal_cnt, 1, MostInOffer),
        ("normal_price", row.normal_price, 0, MostPrice),
        ("sale_cnt", row.sale_cnt, row.onsale == 1 ? 1 : 0, MostInOffer),
        ("sale_price", row.sale_price, 0, MostPrice),
        ("sale_rate", row.sale_rate, 0, MostPercent),
    ]);

    /// <summary>An option that the game reads as a number must be a whole one in its range; the others are texts.</summary>
    public static string? ProblemOf(PacketDataOption[] rows)
    {
        foreach (var (index, row) in rows.Index())
        {
            if (row.option_id is not { } key || !Options.TryGetValue(key, out var range))
                continue;

            bool isNumber = int.TryParse(row.option_value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value);
            if (!isNumber || value < range.Least || value > range.Most)
            {
                return Invariant(
                    $"row {index + 1}: {key} is \"{Log.Quote(row.option_value ?? "")}\", not a whole number from {range.Least} to {range.Most}");
            }
        }

        return null;
    }

    private static string? First<T>(
        IEnumerable<T> rows, Func<T, (string Field, double Value, double Least, double Most)[]> fieldsOf)
    {
        foreach (var (index, row) in rows.Index())
        {
            foreach (var (field, value, least, most) in fieldsOf(row))
            {
                if (!(value >= least && value <= most))
                    return Invariant($"row {index + 1}: {field} is {value}, not from {least} to {most}");
            }
        }

        return null;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
