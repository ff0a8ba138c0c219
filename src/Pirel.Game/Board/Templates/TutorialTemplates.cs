namespace Pirel.Game;

/// <summary>The frame round the two cells of a tutorial's swap, and the hand that shows the swap over and over.</summary>
internal static class TutorialTemplates
{
    // The moments of the hand's round, in seconds.
    private const float Press = 0.2f, Pressed = 0.4f, Drag = 0.9f, Dragged = 1.9f, Lifted = 2.1f, Back = 2.84f;

    private const float LiftedScale = 1.3f;

    /// <summary>Where the hand stands at first, from the centre of the cell it stands by.</summary>
    private static readonly Vector3 OpeningOffset = new(10, 10, 0);

    /// <param name="opening">The cell by which the hand stands before its first drag.</param>
    public static Node Highlight(Node board, Vector3 from, Vector3 to, Vector3 opening)
    {
        var highlight = new Node("Tutorial", board) { Order = DrawOrder.Tutorial };
        var frame = highlight.Child("Frame");
        foreach (var (cell, other) in new[] { (from, to), (to, from) })
        {
            foreach (var side in Utils.straightSides.Where(side => cell + BoardManager.Toward(side) != other))
                CellLook.LayAlongEdge(frame.Picture("board/tutorial-edge").Node, frame, cell, side);
        }

        var hand = highlight.Picture("board/pointer").Node;
        void Round(float t, Vector3 start)
        {
            float Done(float begin, float end) => Ease.OutQuad.At(Easing.Phase(t * Back, begin, end));

            hand.LocalPosition = t * Back < Lifted
                ? Vector3.Lerp(start, to, Done(Drag, Dragged))
                : Vector3.Lerp(to, from, Done(Lifted, Back));
            hand.Scale = new(float.Lerp(LiftedScale, 1, Done(Press, Pressed) - Done(Dragged, Lifted)));
            frame.Alpha = 0.85f + 0.15f * Easing.Wave(t, cycles: 2);
        }

        highlight.Add(new Animator()
            .State("Open", Back, t => Round(t, opening + OpeningOffset), then: "Show")
            .Loop("Show", Back, t => Round(t, from)));
        return highlight;
    }
}
