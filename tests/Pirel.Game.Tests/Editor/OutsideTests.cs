using Pirel.Playtest;
using Pirel.Testing;
using static Pirel.Game.Tests.EditorBench;

namespace Pirel.Game.Tests;

/// <summary>What the editor needs of the world outside it: a real level server, the search page and a Korean font.</summary>
public sealed class OutsideTests
{
    private const string SearchHost = "https://search.example";
    private const string SearchPage = $"{SearchHost}/Publish/MossTrail/MapToolSearcher/blockTypeSearch.php";

    [Fact]
    public void With_its_address_set_the_level_server_is_reached_over_HTTP()
    {
        var level = LevelOf(1, corners: "N1");
        using var server = new LoopbackServer();
        server.Serve("/load_game", _ => DataJson.Write(new ResPacketLoadGameData { game = [level.game] }));
        server.Serve("/load_map", _ => DataJson.Write(new ResPacketLoadMapData { map = level.map }));
        server.Serve("/save_game", "{}");
        server.Serve("/save_map", request =>
        {
            // Replaces the map that /load_map serves, so the load after the save gets the painted
            // corner back.
            level.map = [DataJson.Read<PacketGameMapData>(request.Body)];
            return "{}";
        });
        using var game = Open(new() { LevelServer = server.Address });
        List<string> messages = [];
        game.Editor.MessageLogged += messages.Add;
        AwaitReplies(game);
        Assert.Equal("N1", game.Editor.Board.GetSlotInfoJsonFormat(0, 0, GoalTarget.Score));

        game.ClickAll("Pieces", "N4", "0x0");
        game.Editor.topMenu.OnPressButtonSave();
        AwaitReplies(game);

        Assert.Equal(["MapData Saved"], messages);
        Assert.Equal(["N4"], Corners(level));
        // The first pair loads the level. The save then reads the stored level, writes game and
        // map, and reads both again, which makes eight requests in this order.
        Assert.Equal(
            ["/load_game", "/load_map", "/load_game", "/load_map", "/save_game", "/save_map", "/load_game", "/load_map"],
            server.Requests.Select(request => request.Target.Split('?')[0]));
    }

    [Theory]
    [InlineData(SearchHost, Key.Shift, "Obstacles", "O2.1", $"{SearchPage}?searchType=obs&blockType=O2&isMobile=1")]
    [InlineData(SearchHost, Key.Control, "Pieces", "N3H", $"{SearchPage}?searchType=drop&blockType=N3H&isMobile=1")]
    [InlineData(SearchHost, Key.Shift, "Goals,Goal 1", "O8.2", $"{SearchPage}?searchType=collect&blockType=O8&isMobile=1")]
    [InlineData("", Key.Shift, "Obstacles", "O2.1", null)]
    public void A_click_with_a_key_held_only_searches(string host, Key key, string way, string item, string? page)
    {
        string? opened = null;
        using var game = Open(
            new() { LevelSearchHost = host }, options => options with { OpenLink = link => opened = link.AbsoluteUri });
        game.AwaitEditor();
        // J is taken in hand first, so a click that also selected the item would show as a changed
        // SelectedSpriteKey.
        game.ClickAll(["J", .. way.Split(',')]);
        string goals = game.Editor.Level.GetCollectJsonFormat();

        game.Events.KeyDown(key);
        game.Click(item);

        // The part after the dot is left out of the search, so O2.1 is looked up as O2. With an
        // empty host the opener is not called and the page stays null.
        Assert.Equal((page, "J", goals), (opened, game.Editor.SelectedSpriteKey, game.Editor.Level.GetCollectJsonFormat()));
    }

    [Theory]
    [InlineData(true, "해당 에피소드가 없어 1 에피소드로 이동합니다.\nThat episode does not exist; moving to episode 1.")]
    [InlineData(false, "That episode does not exist; moving to episode 1.")]
    public void An_episode_that_is_gone_leads_to_the_first_level(bool hasKorean, string notice)
    {
        using var game = Open(new(), options => options with { Typeface = new Typeface(hasKorean) });
        game.AwaitEditor();
        (game.Editor.CurrentSelectEpisodeIndex, game.Editor.CurrentSelectLevelIndex) = (MapData.MaxEpisode, 2);

        // Loads what was selected by hand just before, an episode past those that exist, and falls
        // back to level 1. The notice has its Korean line only if the typeface can set it.
        game.Editor.WaitLoadData();

        Assert.Equal((notice, 1), (game.AwaitPopup<PopupCommon>().TextMessage.Text, game.Editor.Level.gid));
    }

    private static HeadlessGame Open(AddressSettings addresses, Func<HostOptions, HostOptions>? host = null) =>
        new(new() { Mode = StartMode.Editor, Settings = new() { Addresses = addresses }, Host = host });

    /// <summary>
    /// The scene comes first because the condition reads its editor. WaitForWeb then waits for
    /// replies that come over a real connection.
    /// </summary>
    private static void AwaitReplies(HeadlessGame game)
    {
        game.AwaitScene(SceneType.MapTool);
        game.WaitForWeb(() => !game.Editor.IsBusy);
    }

    private sealed class Typeface(bool hasKorean) : ITypeface
    {
        /// <summary>
        /// Half a unit for each character is enough to lay text out; the tests depend on CanSet
        /// alone.
        /// </summary>
        public float Measure(ReadOnlySpan<char> text, FontWeight weight) => text.Length / 2f;

        public bool CanSet(string text) => hasKorean;
    }
}
