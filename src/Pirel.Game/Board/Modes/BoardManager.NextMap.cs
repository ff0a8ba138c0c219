namespace Pirel.Game;

public sealed partial class BoardManager
{
    private const float PauseBeforePan = 0.75f;
    private const float PanTime = 1;

    /// <summary>From one board to the next, in cells: the grid, and room for the gates of both.</summary>
    private const int BoardSpacing = width + 1;

    /// <summary>Cells that are out of play but still in sight.</summary>
    private Node? oldSlotGroup;

    /// <summary>Moves on from a connected trail to the level's next board, if there is one.</summary>
    public IEnumerator<Wait> GoNextMapOrClear()
    {
        if (++CurrentMapIndex < MapData.main.SubMapCount)
            yield return StartRoutine(MoveNextMap());
    }

    private IEnumerator<Wait> MoveNextMap()
    {
        var game = GameMain.main;
        yield return game.UntilQuiet();
        game.IsMovingNextMap = true;
        yield return Wait.Seconds(PauseBeforePan);
        CPanelGameUI.Instance.EnableGameCameraMasking(GameCameraMaskingType.MossTrail);
        foreach (var slot in Slots)
            slot.Retire();
        yield return Wait.Frame;

        var pan = Toward(GetGateDirection(boardData.gateExitX, boardData.gateExitY)) * BoardSpacing;
        game.SetBestMovesNull();
        MapData.main.currentBoardDataIndex++;
        MapData.main.currentLineDataIndex = 0;

        // With no board to remove, the build leaves the old one and its pieces standing.
        (oldSlotGroup, slotGroup, BoardOutlineGroup) = (slotGroup, null, null);
        CreateBoard();
        slotGroup!.Position += pan;
        var camera = Camera.Main!.Node;
        camera.MoveTo(camera.Position + pan, PanTime);
        yield return Wait.Seconds(PanTime);

        DestroyOldSlots();
        CPanelGameUI.Instance.DisableGameCameraMasking();
        game.IsMovingNextMap = false;
    }

    private void DestroyOldSlots()
    {
        oldSlotGroup?.DestroyNow();
        oldSlotGroup = null;
    }
}
