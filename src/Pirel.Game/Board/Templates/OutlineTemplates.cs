using static Pirel.Game.BoardOutlineType;

namespace Pirel.Game;

/// <summary>The gold frame, one piece for each point of the lattice that it runs through.</summary>
internal static class OutlineTemplates
{
    // How far a piece's pivot lies from its lattice point, on each axis.
    private const float Inner = 19, Outer = 14;

    private static readonly Dictionary<BoardOutlineType, (string Sprite, float X, float Y)> Pieces = new()
    {
        [HT] = ("top", 0, 0),
        [HB] = ("bottom", 0, 0),
        [VL] = ("left", 0, 0),
        [VR] = ("right", 0, 0),
        [LT] = ("inner-top-left", Inner, -Inner),
        [RT] = ("inner-top-right", -Inner, -Inner),
        [LB] = ("inner-bottom-left", Inner, Inner),
        [RB] = ("inner-bottom-right", -Inner, Inner),
        [LT_RB] = ("cross-rising", -Inner, Inner),
        [RT_LB] = ("cross-falling", Inner, Inner),
        [RoundLT] = ("outer-top-left", Outer, -Outer),
        [RoundRT] = ("outer-top-right", -Outer, -Outer),
        [RoundLB] = ("outer-bottom-left", Outer, Outer),
        [RoundRB] = ("outer-bottom-right", -Outer, Outer),
        [LT_Edge] = ("square-top-left", Outer, -Outer),
        [RT_Edge] = ("square-top-right", -Outer, -Outer),
        [LB_Edge] = ("square-bottom-left", Outer, Outer),
        [RB_Edge] = ("square-bottom-right", -Outer, Outer),
    };

    /// <param name="isOverMask">The frame stays whole while the board's own layer is cut off at its edge.</param>
    public static Node Group(Node board, bool isOverMask) =>
        new("outline", board) { Order = DrawOrder.Outline, Layer = isOverMask ? SortingLayer.Panel : null };

    public static void AddPiece(Node group, BoardOutlineType type, Vector3 point)
    {
        var (sprite, x, y) = Pieces[type];
        group.Picture($"board/outline-{sprite}", point.X + x, point.Y + y);
        if (type is RoundLT or RoundRT or RoundLB or RoundRB)
            group.Child("Glint", point.X, point.Y).Twinkle(Palette.Cream, new(6), perSecond: 1).Add<AnimationBoardLine>();
    }
}
