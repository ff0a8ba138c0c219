/*
 * Fills a template catalogue with builders for the panel's short effects, each keyed by an effect
 * type. Register hands over functions rather than finished nodes, so an effect is built when its
 * function is called. Arrival serves two types alike, the Prize entries differ by sprite alone,
 * and BoosterTemplates is then given the same catalogue.
 */
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

public static partial class PanelTemplates
{
    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add(BringDownUIEffectDecrease, () => Fx.Effect().Ring(Palette.Gold, 64).Sparks(Palette.Gold, 5, 150));
        catalogue.Add(CollectBonusReward, Arrival);
        catalogue.Add(UIEffectAddMove, Arrival);
        catalogue.Add(TextEffectAddStuffs, AddedCount);
        catalogue.Add(SuccessBuyMove, () => Prize("icons/extra-moves"));
        catalogue.Add(SuccessBuyMagicHammer, () => Prize("boosters/hammer"));
        catalogue.Add(SuccessBuyCandyPack, () => Prize("boosters/gem-bomb"));
        catalogue.Add(SuccessBuyBoosterHBomb, () => Prize("boosters/rocket-h"));
        catalogue.Add(SuccessBuyBoosterVBomb, () => Prize("boosters/rocket-v"));
        BoosterTemplates.Register(catalogue);
    }

    private static Node Arrival() =>
        Fx.Effect().Glow(Palette.Gold, 220, 0.5f).Ring(Palette.Cream, 190, 0.5f).Sparks(Palette.Gold, 14, 420);

    /// <summary>
    /// The text starts empty for the caller to fill. It stays opaque for three quarters of the 1.2
    /// seconds, that is 0.9, and fades out over the last 0.3.
    /// </summary>
    private static Node AddedCount()
    {
        var effect = Fx.Effect();
        var text = effect.Text("", TextStyles.Outlined(46, Tone.Gold.Outline, Palette.Gold), 0, 24, 160).Node;
        text.Add(new Animator().State("Fade", 1.2f, t => text.Alpha = 1 - Easing.Phase(t, 0.75f, 1)));
        return effect;
    }

    private static Node Prize(string sprite)
    {
        var prize = new Node("Prize") { Layer = SortingLayer.Effect };
        prize.Halo(520).Rays(0, 0, 380);
        prize.Halo(300).Picture(sprite, scale: 1.2f);
        return prize.Twinkle(Palette.Cream, new(190), 10);
    }
}
