namespace Pirel.Game;

/// <summary>
/// Dresses a cell: its floor or its stretch of track, and the tunnel and entry mark of the position it stands at.
/// </summary>
public sealed class CellLook(SpriteRenderer floor) : Component
{
    /// <summary>By tunnel shape, counted from 1.</summary>
    public static readonly IReadOnlyList<(string Sprite, float Angle)> Tunnels =
    [
        ("board/tunnel-straight", 0), ("board/tunnel-straight", 90),
        ("board/tunnel-corner", 0), ("board/tunnel-corner", 90), ("board/tunnel-corner", 180), ("board/tunnel-corner", 270),
    ];

    private SpriteRenderer? tunnel;
    private Node? entry;

    public RailPiece? Rail { get; private set; }

    /// <summary>The angle that turns a picture's top toward a side.</summary>
    public static float TurnTopToward(Side side) =>
        side switch { Side.Left => 90, Side.Bottom => 180, Side.Right => -90, _ => 0 };

    /// <summary>Lays an upright bar along one edge of the cell whose centre is given.</summary>
    public static void LayAlongEdge(Node bar, Node parent, Vector3 centre, Side side)
    {
        bar.SetParent(parent, keepWorldPosition: false);
        bar.LocalPosition = centre + BoardManager.Toward(side) / 2;
        bar.LocalRotation = TurnTopToward(side) - 90;
    }

    public static (string Sprite, float Angle) RailPicture(RailPiece rail)
    {
        float heading = TurnTopToward(Utils.MirrorSide(rail.Entry));
        float turn = (TurnTopToward(rail.Exit) - heading + 360) % 360;
        string shape = turn switch { 90 => "turn-left", 270 => "turn-right", _ => "straight" };
        return ($"board/rail-{shape}", heading);
    }

    public void SetSlotBackground(bool isLight) => floor.Sprite = Sprite.Named(isLight ? "board/cell-light" : "board/cell-dark");

    public void ShowRail(RailPiece rail)
    {
        Rail = rail;
        var (sprite, angle) = RailPicture(rail);
        (floor.Sprite, floor.Node.LocalRotation) = (Sprite.Named(sprite), angle);
    }

    public void ShowTunnel(int shape)
    {
        var (sprite, angle) = Tunnels.ElementAtOrDefault(shape - 1);
        if (sprite is not null)
        {
            tunnel ??= Node.Picture(sprite);
            (tunnel.Sprite, tunnel.Node.LocalRotation, tunnel.Node.Order) = (Sprite.Named(sprite), angle, DrawOrder.Tunnel);
        }

        tunnel?.Enabled = sprite is not null;
    }

    /// <summary>The mark where the items of a bring-down or cracker level come in.</summary>
    public void ShowEntry(bool isShown, DropDirection fall)
    {
        if (isShown)
        {
            bool isCrowns = MapData.main.target == GoalTarget.BringDown;
            entry ??= Node.Require<Slot>().Attach(isCrowns ? MarkTemplates.BringDownEntry : MarkTemplates.CrackerEntry);
            entry.LocalRotation = FallSides.Of(fall).Angle;
        }

        entry?.IsActive = isShown;
    }
}
