namespace Pirel.Game;

/// <summary>The top bar: which level is edited, its mode, moves and star scores, and the ways to save and play it.</summary>
public sealed partial class MapToolTopMenu(MapToolManager editor)
{
    private const int EpisodeLength = MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
    private const int UsualMostMoves = 50;

    public int EpisodeIndex => (Level.gid - 1) / EpisodeLength;

    /// <summary>The level's place in its episode.</summary>
    public int LevelIndex => (Level.gid - 1) % EpisodeLength;

    public IEnumerable<string> Episodes => Enumerable.Range(0, Math.Max(1, MapData.MaxEpisode))
        .Select(index => $"{index + 1} ({FirstLevelOf(index)}~{FirstLevelOf(index + 1) - 1})");

    /// <summary>The episode's levels; those stored without a mode are marked.</summary>
    public IEnumerable<string> Levels => Enumerable.Range(FirstLevelOf(EpisodeIndex), EpisodeLength)
        .Select(gid => MapData.GetGoalTarget(gid) == GoalTarget.NotAssign ? $"LEVEL {gid} X" : $"LEVEL {gid}");

    public IEnumerable<string> GameModes =>
        Enumerable.Range((int)GoalTarget.NotAssign, GoalTarget.Max - GoalTarget.NotAssign).Select(mode => $"{(GoalTarget)mode}");

    /// <summary>A level that came with an unusual number of moves has it as an extra, last entry.</summary>
    public IEnumerable<string> MoveCounts =>
        Enumerable.Range(1, UsualMostMoves).Union([Level.moveCount]).Select(moves => $"{moves} MOVE");

    public int MoveCountIndex => Level.moveCount is >= 1 and <= UsualMostMoves ? Level.moveCount - 1 : UsualMostMoves;

    public bool CanSaveAndPlay => Level.target != GoalTarget.NotAssign;

    public bool IsScorePanelShown { get; private set; } = true;

    private MapData Level => editor.Level;

    public static int FirstLevelOf(int episodeIndex) => episodeIndex * EpisodeLength + 1;

    /// <summary>
    /// Opens a stored level, or a new one under that id where the server has none, in place of the one open. What was said of
    /// its file, if anything, goes on the status line.
    /// </summary>
    public void ChangeLevel(int gid)
    {
        if (editor.IsBusy)
            return;

        editor.OpenLevel(new MapData(gid) { gid = gid, isNewLevel = !MapData.dicServerGameData.ContainsKey(gid) });
        if (editor.NoteOf(gid) is { } note)
            editor.SetMessageLog(note);
    }

    /// <summary>Opens the level that the designer chose, once asked about the unsaved edits of the one open.</summary>
    public void PickLevel(int gid)
    {
        if (!editor.IsBusy)
            editor.Leave(() => ChangeLevel(gid));
    }

    public void OnSelectDropDownEpisode(int index) => PickLevel(FirstLevelOf(index));

    public void OnSelectDropDownLevel(int index)
    {
        if (index is >= 0 and < EpisodeLength)
            PickLevel(FirstLevelOf(EpisodeIndex) + index);
    }

    public void OnPressButtonPrevLevel() => OnSelectDropDownLevel(LevelIndex - 1);

    public void OnPressButtonNextLevel() => OnSelectDropDownLevel(LevelIndex + 1);

    public void OnSelectDropDownGameMode(int index)
    {
        Level.target = GoalTarget.NotAssign + index;
        editor.Refresh();
    }

    public void OnSelectDropDownMoveCount(int index)
    {
        Level.moveCount = Level.orgMoveCount = index + 1;
        editor.Refresh();
    }

    public void OnValueChangedInputScore(int star, string text) => Level.scorePoint[star] =
        TypedNumber.Take(editor, $"Star {star + 1}", text, Level.scorePoint[star], 0, LevelValues.MostStarScore(Level.moveCount));

    public void ToggleScoreDetailPanel(bool on)
    {
        IsScorePanelShown = on;
        editor.Refresh();
    }

    public void OnPressButtonGamePlay()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (Refuses("played") || !CheckTestPlay())
            return;

        editor.InitTestGamePlay();
        SceneControlManager.Instance.LoadScene(SceneType.Game);
    }

    /// <summary>A trail needs a tile in its way on every board, and no board may be one that never rests.</summary>
    private bool CheckTestPlay()
    {
        if (RestlessBoard.Tell(Level) is { } restless)
        {
            editor.SetMessageLog(restless);
            return false;
        }

        if (Level.target != GoalTarget.MossTrail || Level.listBoardData.All(board => board.rockCandyTile.Cast<int>().Max() > 0))
            return true;

        MapToolManager.Alarm("0 BackTile");
        return false;
    }

    /// <summary>Says on the status line why the level is not stored or played, where the game would change it.</summary>
    private bool Refuses(string done)
    {
        if (LevelValues.Problem(editor.CopyAsStored()) is not { } problem)
            return false;

        editor.SetMessageLog($"{problem} The level is not {done}.");
        return true;
    }

    private static void Ask(string title, string question, Action yes) =>
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonYesNo, title, question, actionEvent: yes);
}
