/*
 * Cuts knots and, once Board reports that the ribbon can go, removes it cell by cell. Strand
 * lowers the fastening and calls Loosen, which either plays a cut or runs Part; Part and RollUp
 * then start RollUp on the linked neighbours before their own cell leaves. The links prevRibbon
 * and nextRibbon carry the roll along, and IsComingUndone keeps it from turning back. Initialize
 * has to precede CreateKnot, which turns the knot by the Shape set there.
 */
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>
/// One cell of a ribbon. When the last knot of the whole ribbon is cut, it rolls up from there toward both ends.
/// </summary>
public sealed class Ribbon : Strand
{
    public const float CutSeconds = 0.75f, LastCutSeconds = 1, PartingSeconds = 1.167f;
    public const float RollSeconds = 0.233f, RollEndSeconds = 0.5f;

    /// <summary>Its neighbours along the ribbon.</summary>
    public Ribbon? prevRibbon, nextRibbon;

    /// <summary>
    /// Kept in a field so that OnDisable can stop the loop if the cell is disabled in the middle of
    /// a roll.
    /// </summary>
    private AudioSource? loopSound;

    public required SpriteRenderer Band { get; init; }

    public RibbonShape Shape { get; private set; } = RibbonShape.All[0];

    public int knotLevel => Fastening;

    public void Initialize(string ribbonName)
    {
        Initialize();
        prevRibbon = nextRibbon = null;
        Shape = RibbonShape.Named(ribbonName);
        Band.Sprite = Sprite.Named(Shape.Sprite);
        Band.Node.LocalRotation = Shape.Rotation;
    }

    public void CreateKnot(int level)
    {
        Fasten(level);
        // Look is turned, not the picture, so pictures that Fasten later puts under it are turned
        // too.
        RotateKnot(Look);
    }

    /// <summary>The next cell of a walk along the ribbon that came from that one.</summary>
    public Ribbon? GetOtherRibbon(Ribbon? startRibbon) =>
        prevRibbon != startRibbon ? prevRibbon : nextRibbon != startRibbon ? nextRibbon : null;

    protected override string TemplateOf(int fastening) => $"Obstacle_Knot_{fastening}";

    protected override void Loosen()
    {
        SoundSFX.PlayCap(SFXIndex.RibbonCut);
        // The level is already lowered here: going from 2 to 1 plays RemoveKnotHP1 + 1, and a
        // cell's last knot, cut while the ribbon has to stay, plays RemoveKnotHP1 for
        // LastCutSeconds.
        if (knotLevel == 0 && Board.CheckCanRemoveRibbonBlock(this))
            Perform(Part());
        else
            Act(RemoveKnotHP1 + knotLevel, knotLevel > 0 ? CutSeconds : LastCutSeconds, Shape.Rotation);
    }

    protected override void OnDisable() => loopSound?.Stop();

    private IEnumerator<Wait> Part()
    {
        Board.ReplaceRibbonLink(this);
        LiftBand();
        RotateKnot(ShowOnCell(RemoveRibbonStart, PartingSeconds));
        yield return Wait.Seconds(PartingSeconds);
        RemoveNextRibbon();
        RemoveCurrentRibbon();
    }

    private void RotateKnot(Node? knot) => knot?.LocalRotation = Shape.Rotation;

    private void LiftBand()
    {
        IsComingUndone = true;
        Band.Enabled = false;
        Vanish();
    }

    private void RemoveNextRibbon()
    {
        foreach (var neighbour in (ReadOnlySpan<Ribbon?>)[prevRibbon, nextRibbon])
        {
            // Skips the cell that the roll came from, which is marked or gone, and lets a cell
            // reached from two sides roll up once. From (4, 2) to a neighbour at (3, 2), the roll
            // enters by that cell's right side.
            if (neighbour.IsAlive() && !neighbour.IsComingUndone)
                neighbour.Perform(neighbour.RollUp(GetDirectionStartEffect(neighbour.slot)));
        }
    }

    private void RemoveCurrentRibbon() => DestroyBlock();

    /// <summary>The side of that cell which faces this one.</summary>
    private Side GetDirectionStartEffect(Slot target) => (slot.x - target.x, slot.y - target.y) switch
    {
        ( > 0, _) => Side.Right,
        ( < 0, _) => Side.Left,
        (_, > 0) => Side.Top,
        _ => Side.Bottom,
    };

    private IEnumerator<Wait> RollUp(Side startDir)
    {
        LiftBand();

        // The cell of a ring in which the two rolls meet has lost both its links.
        bool rollsMeet = prevRibbon is null && nextRibbon is null;
        float seconds = rollsMeet && Shape.IsStraight ? RollEndSeconds : RollSeconds;
        ShowBandGoing(startDir, rollsMeet, seconds);
        if (!rollsMeet)
            RollAcross(startDir);

        loopSound = SoundSFX.Play(SFXIndex.RibbonRoll, loop: true);
        yield return Wait.Seconds(seconds);
        loopSound?.Stop();

        var exit = Shape.ExitFrom(startDir);
        // An end has no further neighbour to pass the roll to, so it comes to rest at the edge
        // opposite its entry.
        if (Shape.IsEnd)
            ShowOnCell(RemoveRibbonRollingEnd, RollEndSeconds, AngleOf(exit)).LocalPosition = EdgeOf(exit);
        RemoveNextRibbon();
        RemoveCurrentRibbon();
    }

    private void ShowBandGoing(Side startDir, bool rollsMeet, float seconds)
    {
        if (Shape.IsStraight)
            ShowOnCell(rollsMeet ? RemoveRibbonEnd : RemoveRibbonHV, seconds, AngleOf(Shape.ExitFrom(startDir)));
        else if (Shape.IsEnd)
            ShowOnCell(RemoveRibbonEdge, seconds, Shape.Rotation);
        else
            ShowOnCell(startDir == Shape.Joins[0] ? RemoveRibbonCornerReverse : RemoveRibbonCorner, seconds, Shape.Rotation);
    }

    /// <summary>
    /// Moves the roll from the middle of one edge to that of the other: straight across, or round the corner between them.
    /// </summary>
    private void RollAcross(Side startDir)
    {
        var (from, to) = (EdgeOf(startDir), EdgeOf(Shape.ExitFrom(startDir)));
        float heading = AngleOf(Utils.MirrorSide(startDir));
        // Zero for a straight cell, whose edges are opposite. With up as positive y, entering at
        // the bottom and leaving at the left gives +90, so the heading goes from 90 to 180.
        float turn = 90 * Math.Sign(Vector3.Cross(to, from).Z);
        var roll = ShowOnCell(RemoveRibbonRolling, RollSeconds, heading);
        roll.LocalPosition = from;
        Tween.Value(roll, 0, 1, RollSeconds, t =>
        {
            var (sin, cos) = float.SinCosPi(t / 2);
            // A turn follows a quarter circle about the cell's corner: t = 0 gives from, t = 1
            // gives to, and t = 0.5 gives about 0.293 * (from + to).
            roll.LocalPosition = turn == 0 ? Vector3.Lerp(from, to, t) : from * (1 - sin) + to * (1 - cos);
            roll.LocalRotation = heading + turn * t;
        }).Ease(Ease.Linear);
    }

    private static Vector3 EdgeOf(Side side) => BoardManager.Toward(side) / 2;

    private static float AngleOf(Side side) => BoardManager.Toward(side).XY.Angle;
}
