/*
 * Registers the builders for the yarn cell, its thread, its buttons by level and the effects of
 * cracking, bursting and removal. Levels count from 1 while ButtonColours counts from 0, hence the
 * level - 1 wherever a colour is looked up.
 */
using static Pirel.Game.ObstacleFx;
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>Threads and the buttons that hold them.</summary>
internal static class YarnTemplates
{
    private static readonly Color Wool = Color.Hex(0x2fd6c8);

    /// <summary>By level, from 1.</summary>
    private static readonly Color[] ButtonColours = [Color.Hex(0xffe9b0), Color.Hex(0xf08a3c), Color.Hex(0x6a5cf0)];

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add("Yarn", Cell);
        catalogue.Add(Yarn.ThreadTemplate, () => Still("obstacles/yarn"));
        // The number of colours sets the number of levels, so another colour also needs its own
        // button picture.
        foreach (int level in Enumerable.Range(1, ButtonColours.Length))
            catalogue.Add($"ribbon_0{level}_before", () => Still(Button(level)));

        catalogue.Add(RemoveClothButtonHP2, () => Cracking(from: 2));
        catalogue.Add(RemoveClothButtonHP3, () => Cracking(from: 3));
        catalogue.Add(RemoveClothButtonHP1, () => Bursting(level: 1));
        catalogue.Add(RemoveClothButtonHP2Finish, () => Bursting(level: 2));
        catalogue.Add(RemoveClothButtonHP3Finish, () => Bursting(level: 3));
        catalogue.Add(RemoveYarn, () => Fx.Effect()
            .Glow(Wool, size: 60, seconds: 0.2f).Debris("fx/thread", Wool, count: 4, speed: 160));
    }

    private static string Button(int level) => $"obstacles/button-{level}";

    private static Node Cell()
    {
        var root = Figure(nameof(Yarn));
        root.Add(new Yarn { blockType = IBlockType.Yarn, Look = root.Child("Button") });
        return root;
    }

    /// <summary>
    /// Shows the button that remains, under shards of the one that broke: from 3 gives button 2
    /// with the third colour. From must be at least 2, as there is no button 0.
    /// </summary>
    private static Node Cracking(int from) => Fx.Effect()
        .Acting(Button(from - 1), Yarn.CrackSeconds / 2, (button, t) =>
            button.Pose(size: 1 + 0.3f * Easing.Spring(t, 2), x: 4 * Easing.Spring(t, 4), flash: 0.8f * Puppet.Flash(t)))
        .Shards(ButtonColours[from - 1]);

    /// <summary>
    /// The button swells and shakes harder as t grows, bright at both ends of the tremble. Its
    /// alpha drops to 0 at t 1, just when the delayed ring and shards take over.
    /// </summary>
    private static Node Bursting(int level) => Fx.Effect()
        .Acting(Button(level), Yarn.TrembleSeconds, (button, t) =>
            button.Pose(size: 1 + 0.2f * t * t,
                x: 3.5f * t * Easing.Wave(t, 8), flash: 0.7f * Math.Max(t, Puppet.Flash(t, 0.3f)), alpha: t < 1 ? 1 : 0))
        .Ring(ButtonColours[level - 1], delay: Yarn.TrembleSeconds)
        .Shards(ButtonColours[level - 1], count: 12, speed: 300, delay: Yarn.TrembleSeconds);
}
