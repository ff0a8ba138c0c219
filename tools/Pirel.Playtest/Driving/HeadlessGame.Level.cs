namespace Pirel.Playtest;

public partial class HeadlessGame
{
    public GameMain Game => GameMain.main;
    public BoardManager Board => BoardManager.main;

    /// <summary>Whether a level waits for the player's move with nothing else under way.</summary>
    public bool IsReady => Game is { AcceptsMove: true, isLockDrop: false, isJustGenerateChip: false } && !Scenes.IsLoadingScene;

    /// <summary>Switches to a level as the lobby does, and returns as soon as its board is built.</summary>
    public void LoadLevel(MapData level)
    {
        RunUntil(() => Scenes.CurrentSceneType != SceneType.FirstLoad && !Scenes.IsLoadingScene);
        if (Scenes.CurrentSceneType == SceneType.Game)
            Scenes.RemoveCurrentScene();

        Step();
        MapData.main = level;
        Player.lastPlayedLevel = level.gid;
        Scenes.LoadScene(SceneType.Game);
        GameMain.CompleteGameStart();
        RunUntil(() => Game is not null && Board.slotGroup.IsAlive());
    }

    /// <summary>Loads a level, dismisses its messages and waits for the first move.</summary>
    public void StartLevel(MapData level)
    {
        LoadLevel(level);
        Settle();
    }

    /// <summary>Steps until the board has rested for a moment or the level is decided, dismissing its messages.</summary>
    public void Settle(float seconds = 120)
    {
        const int RestingFrames = 6;
        int rested = 0;
        RunUntil(() =>
        {
            DismissMessage();
            rested = IsReady && Game.IsCompletedThrowCollectItem() ? rested + 1 : 0;
            return rested >= RestingFrames || Game.isGameResult;
        }, seconds, "the board to settle");
    }

    /// <summary>
    /// Presses the back key if the start message or a caption is in the way. The key acts as it comes up, so a message is only
    /// sent away while it stands: one that slides away by itself under the key would leave its release to ask to quit the level.
    /// </summary>
    public void DismissMessage()
    {
        bool isInTheWay = Popups.CurrentPopup is PopupGameMessageStart { isShowing: true } or PopupLiteTutorial;
        if (isInTheWay && !Scenes.IsLoadingScene && Events.IsEmpty)
        {
            Events.KeyDown(Key.Escape);
            Events.KeyUp(Key.Escape);
        }
    }

    public Vector2 ScreenPoint(BoardPosition cell) => Camera.Main!.WorldToScreen(Board.GetSlotPosition(cell.x, cell.y));

    public void ClickCell(int x, int y) => Click(ScreenPoint(new(x, y)));

    /// <summary>Drags from a cell to its neighbour. It does not wait for what follows.</summary>
    public void Swipe(int x, int y, Side side) => Drag(ScreenPoint(new(x, y)), ScreenPoint(new BoardPosition(x, y).Step(side)));

    public void ClickBooster(BoosterType type) =>
        Click(CPanelGameUI.Instance.Layout.boosterUI.Single(booster => booster.boosterType == type).Node.Find<Button>()!.Box);
}
