/*
 * Draws the two families of areas, moving and rotating, as layers over the board. Fill gives each
 * family a layer with its frames, which show along with the family's layer, and its buttons, which
 * also need that family's item to be open in the slot palette. A button hands its anchor to the
 * area menu, and a free anchor previews the area it would add through the same Frame method that
 * draws the real ones. Positions come from PlaceOf in the board's own units, in which a cell is
 * Pitch wide.
 */
using static Pirel.Game.EditorBoardTemplate;

namespace Pirel.Game;

/// <summary>
/// The frames of the moving and rotating areas on the editor's board, and the buttons that add and remove them.
/// </summary>
internal static class AreaTemplates
{
    private const float ButtonSize = 40 * ArtScale;

    private static readonly Color moving = Color.Hex(0x6ff0e4), rotating = Color.Hex(0xff8fe0);

    /// <summary>
    /// Dividing by 2f keeps the halves: Left 2 and Right 4 give column 3, a cell's centre, while
    /// Left 2 and Right 3 give 2.5, the line between two cells.
    /// </summary>
    public static Vector2 CentreOf(SectionArea area) => PlaceOf((area.Left + area.Right) / 2f, (area.Top + area.Bottom) / 2f);

    public static void Fill(RectNode board, MapToolManager editor)
    {
        var slots = editor.mainMenu.Slots;
        Family(MapToolSelectObjectTabSlot.Moving, editor.slotMovingMenu);
        Family(MapToolSelectObjectTabSlot.Rotation, editor.slotRotationMenu);

        void Family(string opener, MapToolAreaMenu menu)
        {
            var layer = board.Fill($"{menu.Layer}").ShownWhen(() => editor.IsShown(menu.Layer));
            var frames = layer.Fill("Frames");
            frames.Rebuilds(
                () => Framed(menu.Sections, editor.UnfitSections),
                shown => Array.ForEach(shown, area => Frame(frames, area.Section, area.IsLeftOut)));
            Buttons(layer.Fill("Buttons").ShownWhen(() => slots.IsOpen(opener)), menu);
        }
    }

    private static IEnumerable<(MapDataSection Section, bool IsLeftOut)> Framed(
        IEnumerable<MapDataSection> sections, List<MapDataSection> leftOut) =>
        sections.Select(section => (section, leftOut.Contains(section)));

    private static void Buttons(RectNode layer, MapToolAreaMenu menu)
    {
        // The Select is lazy, so SectionAt is asked anew whenever the offers are run through, and
        // a button can turn from plus to minus.
        var offers = menu.Offers.Select(anchor => (anchor, menu.SectionAt(anchor) is not null));
        layer.Rebuilds(() => offers, offered =>
        {
            var preview = layer.Fill("Preview");
            preview.Alpha = 0.6f;
            foreach (var (anchor, isTaken) in offered)
            {
                // A grid anchor names a crossing of cell borders, half a cell back on both axes:
                // 3,3 lies at 2.5,2.5, where four cells meet.
                var place = anchor.IsGrid ? PlaceOf(anchor.X - 0.5f, anchor.Y - 0.5f) : PlaceOf(anchor.X, anchor.Y);
                var button = layer.BlankButton($"Anchor {anchor.X},{anchor.Y}", place.X, place.Y, ButtonSize, ButtonSize);
                button.Face.Icon(isTaken ? "ui/round-red" : "ui/round-teal", 0, 0, ButtonSize * 0.8f);
                button.Face.Icon(isTaken ? "icons/minus" : "icons/plus", 0, 0, ButtonSize * 0.4f);
                button.Calls(() => menu.OnClickButton(anchor));
                if (isTaken)
                    continue;

                // Each free anchor has its own draft, made on entering and destroyed on leaving.
                // It is null until the first entry, hence the check.
                Node? draft = null;
                button.Entered += () => draft = Frame(preview, menu.Draft(anchor)!);
                button.Exited += () => draft?.DestroyNow();
            }
        });
    }

    /// <param name="isLeftOut">Play would leave the area out: it is drawn in the colour of alarm, with a warning.</param>
    private static RectNode Frame(RectNode layer, MapDataSection section, bool isLeftOut = false)
    {
        const float WarningScale = 0.5f;
        var frame = layer.Fill("Area");
        var centre = CentreOf(section.Area);
        // Being left out outranks the kind of area, so both kinds turn to the alarm colour.
        var colour = isLeftOut ? EditorKit.Alert : section is MapDataMovingSlot ? moving : rotating;
        Outline(frame, section.Area, colour);
        if (section is MapDataMovingSlot { NextArea: var target })
        {
            Outline(frame, target, colour.Faded(0.4f));
            Arrow(frame, centre, CentreOf(target), colour);
        }
        else if (section is MapDataRotationSlot { isClockwork: var isClockwise })
        {
            // There is one picture, for clockwise; a scale of -1 across mirrors it for the other
            // way.
            var arrow = frame.Picture("editor/clockwise", centre.X, centre.Y);
            (arrow.Color, arrow.Node.Scale) = (colour, 1.3f * ArtScale * new Vector2(isClockwise ? 1 : -1, 1));
        }

        if (isLeftOut)
        {
            var corner = PlaceOf(section.Area.Left - 0.2f, section.Area.Top + 0.2f);
            frame.Picture("icons/warning", corner.X, corner.Y, WarningScale * ArtScale);
        }

        return frame;
    }

    private static void Outline(RectNode frame, SectionArea area, Color colour)
    {
        var centre = CentreOf(area);
        ArtPlate(frame, "editor/area", centre, new(area.Width * Pitch, area.Height * Pitch)).Color = colour;
    }

    private static void Arrow(RectNode frame, Vector2 from, Vector2 to, Color colour)
    {
        const float Thickness = 32;
        var (middle, way) = ((from + to) / 2, to - from);
        // The length is at least one Pitch, so an arrow between close or equal centres stays
        // visible. A move of three cells makes it 150 long.
        var arrow = ArtPlate(frame, "editor/arrow", middle, new(Math.Max(way.Length(), Pitch), Thickness * ArtScale));
        (arrow.Color, arrow.Node.LocalRotation) = (colour, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
    }

    /// <summary>A stretched picture of that size on the board, whose rims keep the width that they have in the game's art.</summary>
    private static Image ArtPlate(RectNode frame, string sprite, Vector2 centre, Vector2 size)
    {
        // The size is divided by ArtScale and the node scaled by it again, so the plate ends at
        // the size asked for while its rims shrink with the art.
        var plate = frame.Plate(sprite, centre.X, centre.Y, size.X / ArtScale, size.Y / ArtScale);
        plate.Node.Scale = new(ArtScale);
        return plate;
    }
}
