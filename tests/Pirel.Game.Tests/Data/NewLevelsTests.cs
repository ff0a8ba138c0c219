/*
 * Checks what the lobby does when a table update raises the number of levels from 40 to 60 while
 * the player is in it.
 */
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class NewLevelsTests
{
    /// <summary>
    /// Level 20 is 20 short of the old end and gets the notice; level 19 is one too far away, and
    /// its lobby keeps 40 level balls.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void A_player_near_the_end_is_told_of_new_levels_and_gets_a_lobby_that_holds_them(int currentLevel, bool told)
    {
        using var server = new LoopbackServer();
        server.Serve("/game_data", """
            {"m_DATA_VERSION":[{"table_name":"option","table_version":1}],
             "m_SPEC_OPTION":[{"option_id":"MAX_LEVEL","option_value":"60"}]}
            """);
        using var lobby = new Lobby();
        lobby.ReloadLobby(currentLevel, maxLevel: 40);
        GameSettings.Current.Addresses.GameServerDev = server.Address;

        GameDataLoadManager.Instance.StartLoadData();
        lobby.WaitForWeb(() => !NetworkManager.Instance.IsConnecting);
        lobby.Run(1);
        Assert.Equal(told, Scene.FindAll<Label>().Exists(label => label.Text == "New Level Updated."));

        // The notice is closed first; the lobby is then given a second to load all 60 levels.
        if (told)
            lobby.PressKey(Key.Escape);

        lobby.Run(1);
        Assert.Equal(told ? 60 : 40, GameDataLoadManager.Instance.LobbyLoadedLevelBallCount);
    }
}
