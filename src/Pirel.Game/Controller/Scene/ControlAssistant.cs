namespace Pirel.Game;

/// <summary>
/// Turns the pointer into moves: a drag from a piece, or a press on it and then on a neighbour. It only proposes; the swap itself
/// may still refuse.
/// </summary>
public sealed class ControlAssistant : Component
{
    /// <summary>In screen units.</summary>
    private const float ShortestDrag = 30;

    /// <summary>How long a press keeps its piece selected, in seconds of play.</summary>
    private const float waitingLimitTime = 1;

    private static readonly HostLocal<ControlAssistant> current = new();

    private Chip? pressedChip;
    private Vector2 pressPoint;
    private float waitingTimeAfterFirstTap;

    public static ControlAssistant main => current.Value.OrNull()!;

    /// <summary>Shown on the cell of the selected piece.</summary>
    public required Node Marker { get; init; }

    private static GameMain Game => GameMain.main;

    private static bool IsPointerFree =>
        !Game.isGameResult && !EventSystem.Current.IsPointerOverUI && !CPanelGameUI.Instance.IsBoosterChosen;

    private Slot? PressedCell => pressedChip?.Cell;

    /// <summary>The cell under the pointer, if any.</summary>
    public Slot? GetSlotFromTouch()
    {
        var board = BoardManager.main;
        if (!board.slotGroup.IsAlive())
            return null;

        var point = board.slotGroup.ToLocal(Camera.Main!.ScreenToWorld(Input.Pointer)).XY / BoardManager.slotoffset;
        var cell = Vector2.Round(point + new Vector2(board.boardData.width - 1, board.boardData.height - 1) / 2);
        return board.GetSlot((int)cell.X, (int)cell.Y);
    }

    public void ReleasePressedChip() => pressedChip = null;

    protected override void Wake() => current.Value = this;

    protected override void Update()
    {
        if (Time.Scale == 0)
            return;

        if (Game.isPlaying)
            waitingTimeAfterFirstTap += Time.Delta;
        if (waitingTimeAfterFirstTap > waitingLimitTime || Game.isGameResult)
            ReleasePressedChip();

        foreach (int _ in Input.Steps)
            DecktopUpdate2();

        Marker.IsActive = PressedCell is not null;
        if (PressedCell is { } selected)
            Marker.Position = selected.Position;
    }

    private void DecktopUpdate2()
    {
        if (Input.WasPressed && IsPointerFree)
            Press();
        else if (Input.IsPressed && !Input.WasPressed)
            Hold();
    }

    private void Press()
    {
        if (GetSlotFromTouch() is not { } cell)
            return;

        // While a piece is selected, a press that finds no piece leaves the selection as it was.
        if (PressedCell is { } first)
        {
            if (cell.GetChip() is null)
                return;

            if (SideOf(cell, seenFrom: first) is not Side.Null and var side)
            {
                if (Game.AcceptsMove)
                    Push(first, side);
                ReleasePressedChip();
                return;
            }
        }

        (pressedChip, pressPoint) = (cell.GetChip(), Input.Pointer);
        OnTimerAfterFirstTap();
        Hold();
    }

    private void OnTimerAfterFirstTap() => waitingTimeAfterFirstTap = 0;

    private void Hold()
    {
        if (PressedCell is not { } cell)
            return;

        var under = GetSlotFromTouch();
        CheckCantSwapOfDesktop(under);
        if (under is null)
            ReleasePressedChip();
        else
            CheckSwap(cell, Input.Pointer - pressPoint);
    }

    /// <summary>The pressed piece shakes its head while the pointer is over an obstacle or off the board.</summary>
    private void CheckCantSwapOfDesktop(Slot? under)
    {
        if (under is not { IsFree: true })
            AnimationAssistant.main.ShakeChip(pressedChip);
    }

    /// <summary>A pointer that has hardly moved only taps its piece, which stays selected.</summary>
    private void CheckSwap(Slot cell, Vector2 move)
    {
        bool isDrag = move.Length() >= ShortestDrag;
        if (!isDrag && cell.canBeControl && Game.AcceptsMove)
        {
            pressedChip!.OnClick();
            return;
        }

        if (isDrag)
            Drag(cell, move);
        ReleasePressedChip();
    }

    /// <summary>An exactly diagonal drag points at two sides, and takes the first that starts something.</summary>
    private static void Drag(Slot cell, Vector2 drag)
    {
        float reach = Math.Max(Math.Abs(drag.X), Math.Abs(drag.Y));
        foreach (var side in Utils.straightSides)
        {
            if (drag.X * Utils.SideOffsetX(side) + drag.Y * Utils.SideOffsetY(side) == reach && Game.AcceptsMove)
                Push(cell, side);
        }
    }

    private static void Push(Slot cell, Side side)
    {
        if (cell.GetChip() is not { } piece || cell[side] is not { canBeControl: true } neighbour)
            return;

        var other = neighbour.GetChip()?.chipType ?? ChipType.None;
        if (piece is not CandyChip pearl || (neighbour.IsFree && BombMixEffect.ContainsPair(ChipType.CandyChip, other)))
            piece.Swap(side);
        else if (cell.IsFree && other != ChipType.MouseChip)
            Roll(pearl, side);
    }

    private static void Roll(CandyChip pearl, Side side)
    {
        Game.TurnStart();
        pearl.Roll(side);
        Game.TurnEnd();
    }

    private static Side SideOf(Slot cell, Slot seenFrom) => Utils.straightSides.FirstOrDefault(side => seenFrom[side] == cell);
}
