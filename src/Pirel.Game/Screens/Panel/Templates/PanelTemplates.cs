/*
 * Builds the panel's node tree for portrait and for landscape out of shared helpers. Create makes
 * the canvas, the portrait layout and the booster guide, which needs that layout's board area;
 * Landscape adds the other layout to a canvas that its caller passes in. Both fill a PanelWidgets
 * with the same parts and differ in positions, sizes and parents. The value labels come out empty
 * or at 0 and the goal and booster rows without items, so later code has to fill them.
 */
namespace Pirel.Game;

/// <summary>The in-game panel in its two layouts.</summary>
public static partial class PanelTemplates
{
    private const float BoosterPitch = 106;
    private const float BoosterRowY = -486;

    public static CPanelGameUI Create(Node parent)
    {
        var canvas = new Canvas("Panel", SortingLayer.Panel, parent: parent);
        var layout = Portrait(canvas);
        return canvas.Add(new CPanelGameUI { Layout = layout, BoosterGuide = BoosterTemplates.Guide(canvas, layout.BoardArea) });
    }

    public static InGameUIOrientationLandscape Landscape(RectNode canvas)
    {
        var root = canvas.Fill("Landscape");
        var column = root.Plate("ui/panel-small", -690, 40, 452, 520).Box;
        var (dial, moves) = MovesDial(column, 100, 130);
        // MovesDial returns the dial first, whereas PanelWidgets takes the count label before the
        // dial.
        var widgets = new PanelWidgets(
            LevelTag(column, 0, 256),
            Score(column, -100, 130),
            moves,
            dial,
            StarBar(column, 0, -200, 380),
            GoalRow(column.Well(0, -60, 400, 170), 380),
            BoosterRow(root, 600, 0, new(0, -BoosterPitch)),
            root.OptionButton(OptionMenuType.Game, 860, 370, 80).Node);
        return root.Add(new InGameUIOrientationLandscape
        {
            Widgets = widgets,
            BoardArea = canvas.Box("BoardArea", 0, 0, Screen.Landscape.Y, Screen.Landscape.Y),
            MainInfo = column,
        });
    }

    /// <summary>
    /// The dial hangs on top but the plate and star bar on info, so moving MainInfo leaves the dial
    /// in place, while moving PositionTopInfo carries them together.
    /// </summary>
    private static InGameUIOrientationPortrait Portrait(RectNode canvas)
    {
        var root = canvas.Fill("Portrait");
        var top = root.Child("TopInfo", 0, 466);
        var info = top.Child("MainInfo", -80);
        var plate = info.Plate("ui/panel-small", 0, 0, 464, 140).Node;
        var (dial, moves) = MovesDial(top, 234, 2);
        var widgets = new PanelWidgets(
            LevelTag(plate, -148, 64),
            Score(plate, -148, -6),
            moves,
            dial,
            StarBar(info, -4, -94, 416),
            GoalRow(plate.Well(68, 2, 286, 102), 272),
            BoosterRow(root, -44, BoosterRowY, new(BoosterPitch, 0)),
            root.OptionButton(OptionMenuType.Game, 272, BoosterRowY, 80).Node);
        return root.Add(new InGameUIOrientationPortrait
        {
            Widgets = widgets,
            BoardArea = canvas.Box("BoardArea", 0, -34, Screen.Portrait.X, 760),
            PositionTopInfo = top,
            MainInfo = info,
        });
    }

    private static Label LevelTag(Node parent, float x, float y) =>
        parent.Plate("ui/level-tag", x, y, 136, 54).Node.Text("", Tone.Teal.Text(25), 0, 2, 108);

    private static Label Score(Node parent, float x, float y)
    {
        parent.Text("Score", TextStyles.Plain(19, Palette.Lilac), x, y + 18, 120);
        return parent.Text("0", TextStyles.Outlined(31), x, y - 13, 124);
    }

    private static (Node Dial, Label Count) MovesDial(Node parent, float x, float y)
    {
        var dial = parent.Icon("ui/moves-dial", x, y, 164).Node;
        dial.Text("Moves", Tone.Teal.Text(19), 0, -37, 90);
        return (dial, dial.Text("", Tone.Teal.Text(60), 0, 7, 112));
    }

    /// <summary>
    /// Goals stand 92 apart until the row outgrows width, when ItemRow narrows the step: at 380
    /// four still fit, and five close up to 380 / 5 = 76.
    /// </summary>
    private static ItemRow GoalRow(Node well, float width) =>
        well.Child("Goals").Add(new ItemRow(GoalWidgets.Counter, new(92, 0), width));

    private static ItemRow BoosterRow(Node parent, float x, float y, Vector2 step) =>
        parent.Child("Boosters", x, y).Add(new ItemRow(BoosterTemplates.Button, step));

    /// <summary>One bar, of which each star's gauge fills a third.</summary>
    private static StarGauge[] StarBar(Node parent, float x, float y, float width)
    {
        const float Inset = 6, FillHeight = 18;
        var track = parent.Plate("ui/progress-track", x, y, width, 30).Box;
        var fill = track.Plate("ui/progress-fill", 0, 0, 0, FillHeight).Box.Pin(Anchors.Left, Inset);
        // The three gauges share this array: each writes its own slot and then redraws the whole
        // fill from the sum, so one gauge does not wipe out what another has filled.
        float[] fullness = new float[3];
        float third = (width - 2 * Inset) / fullness.Length;
        return [.. Enumerable.Range(0, fullness.Length).Select(Gauge)];

        StarGauge Gauge(int index)
        {
            // The star sits where its third ends, measured from the track's centre: at width 380 a
            // third is about 122.67, which puts the stars near -61, 61 and 184.
            var place = track.Icon("ui/star-empty", Inset - width / 2 + third * (index + 1), 2, 50).Node;
            return new(fraction =>
            {
                fullness[index] = fraction;
                // With the first gauge full and the second at half, this is 1.5 thirds. At 0 the
                // fill is hidden; otherwise it is drawn no shorter than its own height of 18.
                float length = third * fullness.Sum();
                (fill.IsActive, fill.Size) = (length > 0, new(Math.Max(length, FillHeight), FillHeight));
            }, FullStar(place));
        }
    }

    /// <summary>
    /// The node starts hidden under the empty star, and StarGauge lights the star by activating it.
    /// </summary>
    private static Node FullStar(Node place)
    {
        var lit = place.Child("FullStar").Hidden().Glow(Palette.Gold, 150, 0.6f).Ring(Palette.Gold, 120).Sparks(Palette.Gold, 10);
        var star = lit.Icon("ui/star", 0, 0, 52).Node;
        star.Add(new Animator().State("Pop", 0.5f, t => star.Scale = new(1 + 0.8f * Easing.Arch(Ease.OutQuad.At(t)))));
        return lit;
    }
}
