using System.Collections.Immutable;

namespace Pirel.Game;

/// <summary>A piece of a ribbon's drawing, as the board and the editor both know it.</summary>
/// <param name="Joins">The sides on which it goes on. A corner's first is at the bottom of its unturned picture.</param>
/// <param name="Rotation">How far its picture is turned.</param>
public sealed record RibbonShape(string Name, ImmutableArray<Side> Joins, float Rotation)
{
    /// <summary>In the order of their numbers in a level's text, from 1. An end is named for the side of its tip.</summary>
    public static IReadOnlyList<RibbonShape> All { get; } =
    [
        new("H", [Side.Left, Side.Right], 0),
        new("V", [Side.Top, Side.Bottom], 270),
        new("BL", [Side.Bottom, Side.Left], 0),
        new("TL", [Side.Left, Side.Top], 270),
        new("TR", [Side.Top, Side.Right], 180),
        new("BR", [Side.Right, Side.Bottom], 90),
        new("ST", [Side.Bottom], 0),
        new("SR", [Side.Left], 270),
        new("SB", [Side.Top], 180),
        new("SL", [Side.Right], 90),
    ];

    public bool IsEnd => Joins.Length == 1;

    public bool IsStraight => !IsEnd && Joins[0] == Utils.MirrorSide(Joins[1]);

    public string Sprite => IsEnd ? "obstacles/ribbon-end" : IsStraight ? "obstacles/ribbon-straight" : "obstacles/ribbon-corner";

    public static RibbonShape? OfNumber(int number) => All.ElementAtOrDefault(number - 1);

    public static RibbonShape Named(string name) => All.First(shape => shape.Name == name);

    /// <summary>The side by which a roll that came in at one side goes out.</summary>
    public Side ExitFrom(Side entry) => IsEnd ? Utils.MirrorSide(entry) : Joins[Joins[0] == entry ? 1 : 0];
}
