namespace Pirel.Game;

/// <summary>The frame round the two cells of a tutorial's swap, and the hand that shows the swap over and over.</summary>
internal static class TutorialTemplates
{
    // The moments of the hand's round, in seconds.
    private const float Press = 0.2f, Pressed = 0.4f, Drag = 0.9f, Dragged = 1.9f, Lifted = 2.1f, Back = 2.84f;

    private const float LiftedScale = 1.3f;

    public static Node Highlight(Node board, Vector3 from, Vector3 to)
    {
        var highlight = new Node("Tutorial", board) { Order = DrawOrder.Tutorial };
        var frame = highlight.Child("Frame");
        foreach (var (cell, other) in new[] { (from, to), (to, from) })
        {
            foreach (var side in Utils.straightSides.Where(side => cell + BoardManager.Toward(side) != other))
                CellLook.LayAlongEdge(frame.Picture("board/tutorial-edge").Node, frame, cell, side);
        }

        var hand = highlight.Picture("board/pointer").Node;
        highlight.Add(new Animator().Loop("Show", Back, t =>
        {
            float Done(float start, float end) => Ease.OutQuad.At(Easing.Phase(t * Back, start, end));

            hand.LocalPosition = Vector3.Lerp(from, to, Done(Drag, Dragged) - Done(Lifted, Back));
            hand.Scale = new(float.Lerp(LiftedScale, 1, Done(Press, Pressed) - Done(Dragged, Lifted)));
            frame.Alpha = 0.85f + 0.15f * Easing.Wave(t, cycles: 2);
        }));
        return highlight;
    }
}
