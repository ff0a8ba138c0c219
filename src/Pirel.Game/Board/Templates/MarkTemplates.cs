/*
 * Builds the signs for entries, exits, rail portals and tutorial links, and registers a factory
 * for each. Nodding and bobbing move the picture inside a mark and not the mark itself, so a
 * caller can turn the mark, as CellLook.ShowEntry does, and the movement turns with it. Entry
 * signs sit above the cell's centre and the crown exit below it, to suit a downward fall.
 */
namespace Pirel.Game;

/// <summary>The signs on a cell's edge. Each is centred on its cell and drawn for a downward fall, or for the top edge.</summary>
internal static class MarkTemplates
{
    public const string BringDownEntry = "BringDownStartInfo";
    public const string BringDownExit = "BringDownEndInfo";
    public const string CrackerEntry = "CrackerStartInfo";
    public const string CrackerExit = "CowBell";
    public const string DragLine = "DragLine";

    private const float SignDistance = 48, BuoyHeight = 23;

    /// <summary>
    /// Registration builds its names here too, so a lookup through this method matches; the colour
    /// number must have an entry in Initials.
    /// </summary>
    public static string Portal(int colour) => $"EffPotal{ColourEndings.Initials[colour]}";

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add(BringDownEntry, () => Sign<AnimationBringdownEntry>(BringDownEntry, "board/crown-start", SignDistance));
        catalogue.Add(BringDownExit, () => Sign<AnimationBringdownExit>(BringDownExit, "board/crown-exit", -SignDistance));
        catalogue.Add(CrackerEntry, () => Sign<AnimationBringdownEntry>(CrackerEntry, "board/raft-start", SignDistance));
        catalogue.Add(CrackerExit, Buoy);
        catalogue.Add(DragLine, Link);
        // Each pass has its own colour variable, so each factory keeps the colour that it was
        // registered with.
        foreach (var colour in Palette.Gems)
            catalogue.Add(Portal(colour.Id), () => RailMouth(colour));
    }

    private static Node Mark(string name) => new(name) { Order = DrawOrder.Marker };

    private static Node Sign<T>(string name, string sprite, float y) where T : BringdownMarker, new()
    {
        var mark = Mark(name);
        var sign = mark.Picture(sprite, y: y).Node;
        // The absolute value turns both halves of the wave into a dip: an entry sign at 48 sinks
        // to 43 and comes back, an exit sign at -48 sinks to -53.
        sign.Add(new Animator().State("Nod", 1.2f, t => sign.LocalY = y - 5 * MathF.Abs(Easing.Wave(t))));
        mark.Add<T>();
        return mark;
    }

    private static Node Buoy()
    {
        var mark = Mark(CrackerExit);
        var buoy = mark.Picture("board/raft-exit", y: BuoyHeight).Node;
        // Without an absolute value the buoy swings both ways about its rest height of 23, from
        // 21.5 to 24.5.
        mark.Add(new Animator().Loop("Bob", 2.6f, t => buoy.LocalY = BuoyHeight + 1.5f * Easing.Wave(t)));
        return mark;
    }

    private static Node RailMouth(GemColour colour)
    {
        var mark = Mark("Portal");
        mark.Picture(colour.Of("board/rail-portal"));
        mark.Child("Sparkle", y: 26).Twinkle(colour.Light, new(52, 14));
        mark.Add<AnimationRailPortal>();
        return mark;
    }

    private static Node Link()
    {
        var line = Mark(DragLine);
        line.Picture("board/tutorial-edge");
        return line;
    }
}
