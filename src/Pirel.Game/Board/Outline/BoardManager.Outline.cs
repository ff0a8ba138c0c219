using static Pirel.Game.BoardOutlineType;

namespace Pirel.Game;

public sealed partial class BoardManager
{
    private const float OutlineFadeTime = 0.42f;

    /// <summary>By the cells that meet at the corner: top left counts 1, top right 2, bottom left 4 and bottom right 8.</summary>
    private static readonly BoardOutlineType[] OutlineByCells =
        [Null, RoundRB, RoundLB, HB, RoundRT, VR, LT_RB, LT, RoundLT, RT_LB, VL, RT, HT, LB, RB, Null];

    private static readonly Dictionary<BoardOutlineType, BoardOutlineType> SquaredOff =
        new() { [RoundLT] = LT_Edge, [RoundRT] = RT_Edge, [RoundLB] = LB_Edge, [RoundRB] = RB_Edge };

    private Node? BoardOutlineGroup;

    /// <summary>The frame's piece at the bottom left corner of (x, y).</summary>
    public BoardOutlineType GetOutlineType(int x, int y)
    {
        var type = OutlineAt(x, y, boardData.GetSlot);
        if (!SquaredOff.TryGetValue(type, out var squared))
            return type;

        return Mode switch
        {
            GoalTarget.MossTrail => OutlineAt(x, y, (cx, cy) => boardData.GetSlot(cx, cy) || IsGateway(new(cx, cy))),
            GoalTarget.Digging => squared,
            _ => type,
        };
    }

    public void DrawBoardOutline()
    {
        BoardOutlineGroup?.DestroyNow();
        BoardOutlineGroup = Scene.Load(() =>
        {
            var group = OutlineTemplates.Group(slotGroup!, isOverMask: Mode == GoalTarget.Digging);
            for (int x = 0; x <= width; x++)
            {
                for (int y = 0; y <= height; y++)
                {
                    var type = GetOutlineType(x, y);
                    if (type != Null)
                        OutlineTemplates.AddPiece(group, type, LocalPositionOf(x, y) + Toward(Side.BottomLeft) / 2);
                }
            }

            return group;
        });
    }

    public void OffBoardOutline()
    {
        BoardOutlineGroup?.KillTweens();
        BoardOutlineGroup?.Alpha = 0;
    }

    public void FadeBoardOutline(bool isFadeIn)
    {
        BoardOutlineGroup?.KillTweens();
        BoardOutlineGroup?.Alpha = isFadeIn ? 0 : 1;
        BoardOutlineGroup?.FadeTo(isFadeIn ? 1 : 0, OutlineFadeTime).Ease(Ease.Linear);
    }

    private static BoardOutlineType OutlineAt(int x, int y, Func<int, int, bool> isCell) => OutlineByCells[
        (isCell(x - 1, y) ? 1 : 0) + (isCell(x, y) ? 2 : 0) + (isCell(x - 1, y - 1) ? 4 : 0) + (isCell(x, y - 1) ? 8 : 0)];

    /// <summary>
    /// Whether a gate stands there, just off the grid. The frame runs on out to it instead of rounding off its cell.
    /// </summary>
    private bool IsGateway(BoardPosition place)
    {
        return IsBeyond(boardData.GateEnter) || IsBeyond(boardData.GateExit);

        bool IsBeyond(BoardPosition gate) => GetSlot(gate) is not null && gate.Step(EdgeOf(gate)) == place;
    }
}
