/*
 * Stages a running level, its panel and the pop-ups over it. Most shots go through Playing, which
 * builds a level from a sketch, starts it, applies the shot's own step and runs three seconds
 * more. Those that need an earlier moment, such as the start message or a retry, are built without
 * it. Opened, Store, RunOutOfMoves and TurnToLandscape are the steps that shots share.
 */
namespace Pirel.Playtest;

public static partial class Shots
{
    /// <summary>
    /// Caption indexes run from 0 to 7 while the shot names run from "caption-1" to "caption-8".
    /// </summary>
    private const int Captions = 8;

    /// <summary>
    /// The level for a shot that names none. Variants are made with a "with" expression, which
    /// copies the sketch and leaves this one as it is.
    /// </summary>
    private static readonly Sketch showcase = new("""
        . y o g b y p g .
        y p g o D r o o y
        p o r g b o y y r
        o g bB y b b W o p
        b b r g p g b g g
        r gH p g r o r oV g
        o r y p r r o b o
        b:O1 r:O1 y b o r o b:O1 g:O1
        O2.1 O2.1 O2.1 p y b O2.1 O2.1 O2.1
        """)
    {
        Goals = "N5:18,O2:6,O1:4",
        Moves = 24,
    };

    /// <summary>The in-game panel, and the pop-ups of a running level.</summary>
    private static IEnumerable<Shot> InLevel =>
    [
        Playing("panel", game => game.Game.Score = 3480),
        Playing("panel-four-goals", game =>
        {
            // Empty stocks, a seven-digit score, three-digit goals and 100 moves together test how
            // much the panel has room for.
            Array.ForEach(game.Player.enableBoosterIndexes, type => game.Player.UpdateBoosterData(type, 0));
            game.Game.Score = 1_234_560;
            CPanelGameUI.Instance.UpdateCollect(CollectBlockType.Crunky, 0);
        }, showcase with { Goals = "N5:180,O2:6,O1:4,N1:999", Moves = 100 }),
        Playing("panel-booster-guide", game => game.ClickBooster(BoosterType.HBomb)),
        Playing("landscape-panel", _ => TurnToLandscape()),
        new("level-start-message", game =>
        {
            // Loads without Playing, so the picture comes as soon as the message is up, not three
            // seconds later.
            game.LoadLevel(showcase.ToFile().ToLevel());
            game.AwaitPopup<PopupGameMessageStart>();
        }),
        Playing("level-clear-message", game =>
            Scene.Load(MessageTemplates.Clear).Node.SetParent(game.Popups.ParentPopupGroup, false)),
        Playing("level-card", game => Opened<PopupGameStart>(game, PopupType.PopupGameStart)
            .SetPopupLevelStart(37, GoalTarget.BringDown, 0, PoupGameStartType.GameStart, isHardLevel: false)),
        Playing("level-won", game => Opened<PopupGameStart>(game, PopupType.PopupGameStart)
            .SetPopupLevelSuccess(48_260, 37, GoalTarget.Score, starCount: 2, isLogined: false, PoupGameStartType.GameResult))
            with { Setup = new() { ShowsAds = true } },
        Playing("level-out-of-moves", RunOutOfMoves),
        Playing("level-out-of-moves-close", RunOutOfMoves, showcase with { Goals = "N5:1" }),
        Playing("level-dead-board", game => game.Game.ResultGameLose(GameFailResultReason.ShuffleLimit)),
        new("level-retry", game =>
        {
            game.StartLevel(new MapData(1));
            game.Game.OnEventGameRetry();
            // A fifth of a second keeps the picture close to the retry itself.
            game.Run(0.2f);
        }),
        Playing("level-quit", game => game.PressKey(Key.Escape)),
        .. new[] { BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb }.Select(Store),
        .. Enumerable.Range(0, Captions).Select(index =>
            Playing($"caption-{index + 1}", game => Opened<PopupLiteTutorial>(game, PopupType.PopupLiteTutorial).SetData(index))),
    ];

    /// <summary>
    /// Swaps the panel's layout by hand: the current one is hidden and a landscape one is built on
    /// a canvas of its own. The new layout knows nothing of the level, so goals, score marks and
    /// moves are filled in from MapData.main before it is shown.
    /// </summary>
    private static void TurnToLandscape()
    {
        // Static state that the canvas and layout below are created under, so it is set first.
        Screen.Size = Screen.Landscape;
        CPanelGameUI.Instance.Layout.Node.IsActive = false;
        var (level, layout) = (MapData.main, Scene.Load(() => PanelTemplates.Landscape(new Canvas("Wide", SortingLayer.Panel))));
        layout.Reset(level.collectBlocks, level.scorePoint, level.gid);
        layout.TextMoveCount.Text = level.moveCount.ToString();
        layout.ShowUITween();
    }

    /// <summary>
    /// Adds the negative of what is left: with 24 moves it adds -24 and ends at 0, whatever the
    /// sketch allowed.
    /// </summary>
    private static void RunOutOfMoves(HeadlessGame game) => game.Game.IncreaseMoveCount(-game.Game.MoveCount);

    private static Shot Store(BoosterType type) => Playing($"store-{type.ToString().ToLowerInvariant()}", game =>
    {
        // The stock goes to zero before the click; "panel-booster-guide" makes the same kind of
        // click without emptying it.
        game.Player.UpdateBoosterData(type, 0);
        game.ClickBooster(type);
    });

    /// <summary>
    /// The sketch is turned into a level anew at each staging, so play in one shot leaves nothing
    /// behind for the next.
    /// </summary>
    private static Shot Playing(string name, Action<HeadlessGame> arrange, Sketch? level = null) => new(name, game =>
    {
        game.StartLevel((level ?? showcase).ToFile().ToLevel());
        arrange(game);
        game.Run(3);
    });

    /// <summary>
    /// The type argument and the enum value must name the same pop-up, or the cast throws.
    /// </summary>
    private static T Opened<T>(HeadlessGame game, PopupType type) where T : Popup => (T)game.Popups.Open(type)!;
}
