/*
 * Answers questions of direction and size for the board. A side is split into its horizontal and
 * vertical parts, and the X and Y offsets are read from those parts, so diagonals need no cases of
 * their own there. Rescue sizes go through one footprint table, read forwards for width and height
 * and searched backwards for the size. Nothing here changes state.
 */
using System.Collections.Immutable;

namespace Pirel.Game;

/// <summary>Small helpers that the whole game shares, a file to each concern.</summary>
public static partial class Utils
{
    // Neighbours are tried in the order of these lists, so the order is part of the rules.
    public static readonly ImmutableArray<Side> straightSides = [Side.Top, Side.Bottom, Side.Right, Side.Left];
    public static readonly ImmutableArray<Side> slantedSides = [Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the two lists it copies.
    /// Straight sides come first.
    /// </summary>
    public static readonly ImmutableArray<Side> allSides = [.. straightSides, .. slantedSides];

    /// <summary>
    /// TopLeft has the horizontal part Left, so it gives -1; Top has none and gives 0.
    /// </summary>
    public static int SideOffsetX(Side side) => SideHorizontal(side) switch { Side.Right => 1, Side.Left => -1, _ => 0 };

    /// <summary>
    /// Y grows towards the top: TopLeft gives 1, which with its X makes (-1, 1).
    /// </summary>
    public static int SideOffsetY(Side side) => SideVertical(side) switch { Side.Top => 1, Side.Bottom => -1, _ => 0 };

    /// <summary>
    /// Compares enum values, so the diagonals must stay consecutive in Side, with TopRight first
    /// and BottomLeft last.
    /// </summary>
    public static bool IsDiagonalSide(Side side) => side is >= Side.TopRight and <= Side.BottomLeft;

    public static Side SideHorizontal(Side side) => side switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => Side.Right,
        Side.Left or Side.TopLeft or Side.BottomLeft => Side.Left,
        _ => Side.Null,
    };

    public static Side SideVertical(Side side) => side switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => Side.Top,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => Side.Bottom,
        _ => Side.Null,
    };

    /// <summary>
    /// Diagonals flip on both axes, so both offsets change sign.
    /// </summary>
    public static Side MirrorSide(Side side) => side switch
    {
        Side.Top => Side.Bottom,
        Side.Bottom => Side.Top,
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        Side.TopRight => Side.BottomLeft,
        Side.TopLeft => Side.BottomRight,
        Side.BottomRight => Side.TopLeft,
        Side.BottomLeft => Side.TopRight,
        _ => Side.Null,
    };

    /// <summary>The footprint of that size, or <see cref="RescueGingerManSize.Null"/> when no grail has it.</summary>
    public static RescueGingerManSize GetRescueGingerManSize(int width, int height) =>
        Array.Find(Enum.GetValues<RescueGingerManSize>(), size => Footprint(size) == (width, height));

    public static int GetRescueGingerManSizeWidth(RescueGingerManSize size) => Footprint(size).Width;

    public static int GetRescueGingerManSizeHeight(RescueGingerManSize size) => Footprint(size).Height;

    /// <summary>
    /// A size without a line here measures 0 by 0 and cannot be found by its real dimensions.
    /// </summary>
    private static (int Width, int Height) Footprint(RescueGingerManSize size) => size switch
    {
        RescueGingerManSize.Size1x2 => (1, 2),
        RescueGingerManSize.Size2x1 => (2, 1),
        RescueGingerManSize.Size2x4 => (2, 4),
        RescueGingerManSize.Size4x2 => (4, 2),
        RescueGingerManSize.Size3x6 => (3, 6),
        RescueGingerManSize.Size6x3 => (6, 3),
        RescueGingerManSize.Size4x8 => (4, 8),
        RescueGingerManSize.Size8x4 => (8, 4),
        _ => (0, 0),
    };
}
