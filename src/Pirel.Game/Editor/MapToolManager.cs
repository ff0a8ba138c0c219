namespace Pirel.Game;

/// <summary>
/// The heart of the level editor: the level being edited, the tool in hand and the menus that work on them. The screen keeps
/// no values of its own. It is drawn from the level again on <see cref="Changed"/>, so it shows what a save stores.
/// </summary>
public sealed partial class MapToolManager : ManagerSingleton<MapToolManager>
{
    private readonly HashSet<MapToolLayer> hiddenLayers = [];
    private int togetherDepth;
    private bool isChangeHeld;

    public MapToolManager()
    {
        SlotsInfo = [.. MapBoardData.Cells.Select(cell => new MapToolSlot(this, cell))];
        (topMenu, optionMenu) = (new(this), new(this));
        (mainMenuCollect, mainMenuMode) = (new(this), new(this));
        (generatorMenu, generatorSpecialMenu) = (new(this), new(this));
        (slotMovingMenu, slotRotationMenu) = (new(this), new(this));
        (mainMenu, mainMenuDrop) = (new(this), new(this));
    }

    /// <summary>The level or the editor's own state has changed.</summary>
    public event Action? Changed;

    public event Action<string>? MessageLogged;

    public MapData Level { get; private set; } = new();

    /// <summary>The level's board that is on show.</summary>
    public MapBoardData Board => Level.CurrentMapBoardData;

    /// <summary>The areas of the board on show that play would leave out.</summary>
    public List<MapDataSection> UnfitSections => Board.UnfitSections(Level.target);

    /// <summary>In the order of <see cref="MapBoardData.Cells"/>.</summary>
    public IReadOnlyList<MapToolSlot> SlotsInfo { get; }

    public MapToolTopMenu topMenu { get; }
    public MapToolOptionMenu optionMenu { get; }
    public MapToolMainMenu mainMenu { get; }
    public MapToolMainMenuCollect mainMenuCollect { get; }
    public MapToolMainMenuDrop mainMenuDrop { get; }
    public MapToolMainMenuMode mainMenuMode { get; }
    public MapToolGeneratorMenu generatorMenu { get; }
    public MapToolGeneratorSpecialMenu generatorSpecialMenu { get; }
    public MapToolMainMenuSlotSubMenuMoving slotMovingMenu { get; }
    public MapToolMainMenuSlotSubMenuRotation slotRotationMenu { get; }

    public static void Alarm(string message) =>
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", message);

    public void Refresh()
    {
        generatorMenu.RefreshGenerator();
        generatorSpecialMenu.RefreshGenerator();
        if (togetherDepth > 0)
            isChangeHeld = true;
        else
            Tell();
    }

    /// <summary>Makes a run of edits tell the screen once, at its end, since drawing it again costs more than most edits.</summary>
    public void Together(Action edits)
    {
        togetherDepth++;
        try
        {
            edits();
        }
        finally
        {
            togetherDepth--;
        }

        if (togetherDepth == 0 && isChangeHeld)
            Tell();
    }

    /// <summary>Starts a run of edits that comes in pieces, as <see cref="Together"/> does; each start has its <see cref="EndTogether"/>.</summary>
    public void BeginTogether() => togetherDepth++;

    public void EndTogether()
    {
        togetherDepth--;
        if (togetherDepth == 0 && isChangeHeld)
            Tell();
    }

    public void SetMessageLog(string text) => MessageLogged?.Invoke(text);

    /// <summary>Edits another level in place of this one, whatever is unsaved: see <see cref="Leave"/>.</summary>
    public void ChangeLevel(MapData level)
    {
        MapData.main = Level = level;
        Reset();
    }

    /// <summary>Puts the edited level back to the editor's starting point. It keeps its id.</summary>
    public void MapDataReset()
    {
        Level.Reset();
        Level.MapToolReset();
        Reset();
    }

    /// <summary>Shows the current board afresh, forgetting whatever was under way on the last one.</summary>
    public void ResetCurrentBoardData()
    {
        selectedRailPosition = null;
        hiddenLayers.Clear();
        generatorMenu.Reset();
        generatorSpecialMenu.Reset();
        Refresh();
    }

    public bool IsShown(MapToolLayer layer) => !hiddenLayers.Contains(layer);

    public void ToggleShowLayer(MapToolLayer layer, bool on)
    {
        if (on)
            hiddenLayers.Remove(layer);
        else
            hiddenLayers.Add(layer);

        Refresh();
    }

    /// <summary>
    /// A copy of the level as it would be stored: only trail and digging levels have more than the board on show.
    /// </summary>
    public MapData CopyAsStored()
    {
        var copy = Level.Clone();
        DropSpareBoards(copy);
        return copy;
    }

    /// <summary>Gives the game a copy to play, since play writes into a level.</summary>
    public void InitTestGamePlay() => MapData.main = CopyAsStored();

    /// <summary>Takes the copy away once the editor is back; the game runs on with it while the curtain falls.</summary>
    public void EndTestGamePlay()
    {
        SceneControlManager.Instance.StartRoutine(TakeBack());

        IEnumerator<Wait> TakeBack()
        {
            while (!IsRunning)
                yield return Wait.Frame;

            MapData.main = Level;
        }
    }

    internal static void DropSpareBoards(MapData level)
    {
        if (MapToolMainMenuMode.HasSubLevels(level.target))
            return;

        level.SetCurrentOneMap();
        level.currentBoardDataIndex = 0;
    }

    protected override void Start()
    {
        MapData.main = Level;
        MapData.OnBoardsLost += MapDataReset;
        MapData.MaxEpisode = 0;
        App.AddQuitGuard(MayQuit);
        WaitLoadData();
    }

    protected override void OnDestroy() => App.RemoveQuitGuard(MayQuit);

    private void Tell()
    {
        isChangeHeld = false;
        Changed?.Invoke();
    }

    private void Reset()
    {
        SelectedSpriteKey = "";
        mainMenuCollect.Reset();
        ResetCurrentBoardData();
    }
}
