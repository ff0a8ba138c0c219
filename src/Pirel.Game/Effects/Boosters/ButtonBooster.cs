namespace Pirel.Game;

/// <summary>A button of the booster row: the parts that its <see cref="Booster"/> shows itself with.</summary>
public sealed class ButtonBooster : Component
{
    public required Button Button { get; init; }
    public required Image Icon { get; init; }

    /// <summary>Shown while the booster is chosen.</summary>
    public required Node SelectEffect { get; init; }

    /// <summary>Holds the three badges, of which one shows at a time.</summary>
    public required Node Badges { get; init; }
    public required Node CountBadge { get; init; }
    public required Node BuyBadge { get; init; }
    public required Node PriceBadge { get; init; }
    public required Label CountText { get; init; }

    public Booster booster { get; private set; } = null!;

    /// <summary>Gives the button its booster; anything that is no booster gets the hammer.</summary>
    public void ForceStart(BoosterType type) => booster = Node.Add<Booster>(type switch
    {
        BoosterType.CandyPack => new BoosterCandyPack(),
        BoosterType.Shuffle => new BoosterShuffle(),
        BoosterType.HBomb => new BoosterHBomb(),
        BoosterType.VBomb => new BoosterVBomb(),
        _ => new BoosterMagicHammer(),
    });

    public void UseBoosterInterface() => booster.UseBooster();
}
