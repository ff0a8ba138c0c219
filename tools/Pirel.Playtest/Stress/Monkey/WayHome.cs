/*
 * Take first lets go of all input, then alternates between waiting for home and one step towards
 * it: a click on "Quit" if the quit popup offers it, or else the back key. It fails when the tries
 * run out or the game starts to quit.
 */
using Pirel.Offline;

namespace Pirel.Playtest;

/// <summary>Gets from anywhere to the lobby or the editor's board, by waiting, the back key and "Quit".</summary>
internal static class WayHome
{
    /// <summary>
    /// With the wait of each try, this allows up to 120 × 1.5 = 180 seconds.
    /// </summary>
    private const int MostTries = 120;
    private const float SecondsPerTry = 1.5f;

    /// <exception cref="OrdealException">There is no way.</exception>
    public static void Take(HeadlessGame game, StartMode mode)
    {
        // Random antics may have left a button or key held down, which would otherwise last into
        // the way home.
        LetGo(game);
        for (int tries = 0; tries < MostTries && !game.IsQuitting; tries++)
        {
            if (game.TryRunUntil(() => IsHome(game, mode), SecondsPerTry))
                return;

            // Escape alone would not confirm this popup, so its button is clicked once it can be
            // reached.
            if (game.Popups.CurrentPopup is PopupGameQuit && game.FindReachable("Quit") is { } quit)
                game.Click(quit.Box);
            else if (game.Scenes.CurrentSceneType != SceneType.Lobby || !UIManager.Instance.isWaitingToUpdateForEffect)
                game.PressKey(Key.Escape);
        }

        throw new OrdealException($"There is no way home{(game.IsQuitting ? " but to quit" : "")}: {BoardReport.Describe(game)}");
    }

    private static void LetGo(HeadlessGame game)
    {
        // Screen points are measured from the centre, so a full screen size away lies outside,
        // where the release lands on no widget.
        var outside = Screen.Size;
        game.Events.Release(outside);
        game.Events.Right(outside, isDown: false);
        foreach (var key in Enum.GetValues<Key>())
            game.Events.KeyUp(key);

        game.Flush();
    }

    /// <summary>Home takes input, and time runs there.</summary>
    private static bool IsHome(HeadlessGame game, StartMode mode)
    {
        // Any of these means that the scene is not yet free to use, even if it is the right one.
        if (game.Scenes.IsLoadingScene || game.Popups.IsActive || App.Service<TipScreen>().IsBusy || Time.Scale == 0)
            return false;

        return game.Scenes.CurrentScene switch
        {
            SceneLobby lobby => mode == StartMode.Game && HeadlessGame.CanReach(lobby.TextPlay.Node.FindInParents<Button>()!),
            SceneMapTool => !game.Editor.IsBusy && EventSystem.Current.WidgetAt(game.EditorPoint(4, 4)) is { } widget
                && widget.Node.FindInParents<SceneMapTool>() is not null,
            _ => false,
        };
    }
}
