/*
 * Runs the game's network code against a loopback server, or against a command that is packed or
 * completed by hand where no traffic is needed. The table tests go through CheckTables, which
 * answers the start-up check and reports which tables the client asked for. The others look at the
 * request's form, the access token, addresses, time-outs, error replies and version numbers.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class GameServerTests : IDisposable
{
    private const string Versions =
        """{"m_DATA_VERSION":[{"table_name":"coin","table_version":3},{"table_name":"option","table_version":2}]}""";
    /// <summary>
    /// Coins and Options are bare members without braces, so that a test can put either or both
    /// into one reply.
    /// </summary>
    private const string Coins = """ "m_SPEC_COIN":[{"lid":9,"coin":123}] """;
    private const string Options = """ "m_SPEC_OPTION":[{"option_id":"MAX_LEVEL","option_value":"9000"}] """;

    private readonly DataHost data = new();
    private readonly LoopbackServer server = new();

    /// <summary>
    /// Both addresses lead to the same loopback server, so a test need not care which of them a
    /// request uses.
    /// </summary>
    public GameServerTests() =>
        data.Settings.Addresses.GameServerDev = data.Settings.Addresses.LevelServer = server.Address + "/";

    public void Dispose()
    {
        data.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The raised MAX_LEVEL opens new levels to a player who had cleared them all, which moves the
    /// level from 40 to 41 and takes back the flag.
    /// </summary>
    [Fact]
    public void A_table_update_is_applied_kept_and_not_fetched_again()
    {
        var player = data.Start();
        (player.CurrentLevelNo, player.AllLevelCleared) = (40, true);

        Assert.Equal("\"coin,option\"", CheckTables($"{{{Coins},{Options}}}"));
        Assert.Equal((9000, 41, false), (ServerDataTable.MAX_LEVEL, player.CurrentLevelNo, player.AllLevelCleared));

        player = data.Restart();
        Assert.Equal((9000, 41, 123),
            (ServerDataTable.MAX_LEVEL, player.CurrentLevelNo, ServerDataTable.Instance.m_dicTableCoin[9].coin));
        // Null means that only versions were exchanged: those kept from the first check already
        // match the server's.
        Assert.Null(CheckTables("{}"));
    }

    /// <summary>
    /// A table counts as updated only when its own data has arrived, so a reply with coins alone
    /// leaves option to be asked for at the next check.
    /// </summary>
    [Theory]
    [InlineData("nonsense", "\"coin,option\"")]
    [InlineData($"{{{Coins}}}", "\"option\"")]
    public void A_table_that_did_not_arrive_is_asked_for_again(string reply, string askedAgain)
    {
        // Both tables have a file already, so a missing file cannot be the reason for asking
        // again.
        LocalDataManager.SaveFile("SpecCoin.txt", "[]");
        LocalDataManager.SaveFile("Option.txt", "[]");
        data.Start();

        CheckTables(reply);
        Assert.Equal(askedAgain, CheckTables("{}"));
    }

    [Fact]
    public void A_request_is_one_JSON_object_with_the_common_fields_first()
    {
        server.Serve("/save_map", """{"mid":"0"}""");
        Assert.NotNull(data.Reply<ResPacketSaveMapData>(done => NetRequestSaveMapData.RequestClearAllMap(new(25), done)));

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/save_map?is_mobile=m"), (request.Method, request.Target));
        // The body is compared as text, so the order of the fields matters as well as their
        // values. The line breaks are there for reading and are taken out before comparing.
        string expected = $$"""
            {"device":"android","device_id":"{{PlayerDataManager.GetDeviceID()}}","userversion":"100000","signed_key":"",
            "access_token":"","order":0,"zip":0,"ab_test":"a","del":1,"gid":25,"mid":999999}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), request.Body);
    }

    /// <summary>
    /// The token goes out over https or to the machine itself; for plain http to another host it is
    /// left out of the request.
    /// </summary>
    [Theory]
    [InlineData("https://example.invalid/", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://example.invalid/", false)]
    public void The_access_token_never_crosses_the_network_in_the_clear(string address, bool sent)
    {
        data.Settings.Addresses.GameServerDev = address;
        var command = WebCommand<ResPacketBase>.MakeForm("resume", new ReqPacketBase { access_token = "secret" });
        // Packing builds the request text without sending it, so no server has to exist at these
        // addresses.
        command.Pack();
        Assert.Equal(sent, command.RequestString.Contains("secret"));
    }

    /// <summary>
    /// An empty base gives an empty address, a bare host gets its slash, and a base that ends in a
    /// query has the name put straight after it. The parameter hides the field of the same name.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("https://example.invalid", "https://example.invalid/resume")]
    [InlineData("https://example.invalid/api?call=", "https://example.invalid/api?call=resume")]
    public void An_address_is_the_base_and_the_sub_path_with_nothing_between(string server, string address)
    {
        data.Settings.Addresses.GameServerDev = server;
        Assert.Equal(address, WebCommand<ResPacketBase>.MakeForm("resume", new ReqPacketBase()).URL);
    }

    /// <summary>
    /// The retry makes two attempts of 0.1 seconds, each with its own warning, and the callback
    /// then gets null, so the caller is not left waiting.
    /// </summary>
    [Fact]
    public void A_silent_server_is_tried_twice_and_then_answers_nothing()
    {
        server.Stall("/load_game");
        Assert.Null(data.Reply<ResPacketLoadGameData>(done =>
        {
            var command = WebCommand<ResPacketLoadGameData>.MakeFormForMapTool(
                "load_game", new ReqPacketLoadGameData(), done, tryRetry: true);
            command.TimeOut = 0.1f;
            command.Send();
        }));
        Assert.Equal(2, data.Warnings.Count(warning => warning.Contains("timed out")));
    }

    /// <summary>
    /// A result is compared exactly, so "Success" with a capital counts as an error. A reply
    /// without any result is delivered, even with crypt_fail set.
    /// </summary>
    [Theory]
    [InlineData("""{"m_SPEC_LANG":{"result":"success"}}""", true)]
    [InlineData("""{"m_SPEC_LANG":{"result":"Success"}}""", false)]
    [InlineData("""{"m_SPEC_LANG":{},"crypt_fail":1}""", true)]
    public void A_reply_that_reports_an_error_is_dropped(string reply, bool delivered)
    {
        bool called = false;
        var command = WebCommand<ResPacketLanguage>.MakeCommand("language", new ReqPacketLanguage(), _ => called = true);
        command.SetResponseByteData(Encoding.UTF8.GetBytes(reply));
        command.Complete();
        Assert.Equal(delivered, called);
    }

    /// <summary>
    /// As text "1.4.2" would come after "1.4.10", but 2 is less than 10, so it is the older. A
    /// fourth number is ignored, and a store version of only two numbers gives no verdict.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.4.10", VersionState.OldVersion)]
    [InlineData("1.5.0", "1.4.9", VersionState.None)]
    [InlineData("1.4.2", "1.4.2.7", VersionState.EqualMarketVersion)]
    [InlineData("1.4.2", "2.0", VersionState.None)]
    public void Versions_are_compared_number_by_number(string running, string store, VersionState state) =>
        Assert.Equal(state, MarketVersionChecker.Compare(running, store));

    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    public void The_stores_version_is_read_from_its_page_whatever_the_answer(int status)
    {
        data.Settings.Addresses.StoreHost = server.Address;
        // The spaces inside the number are taken out, so "0. 4. 3" is read as "0.4.3".
        server.Serve("/store/apps/details", "<div>Current Version</div><span a><div><span b>0. 4. 3</span></div>", status);
        var checker = new Node("Checker").Add(new MarketVersionChecker());
        checker.Initialize();
        data.Host.WaitForWeb(() => checker.GetStoreVersion() is not null);

        Assert.Equal("0.4.3", checker.GetStoreVersion());
    }

    /// <summary>Runs the start-up check to its end, and returns the list of tables that it asked for, if any.</summary>
    private string? CheckTables(string reply)
    {
        string? asked = null;
        server.Serve("/game_data", request =>
        {
            var body = JsonNode.Parse(request.Body)!;
            // Both requests come to the same path. One with patch 1 asks for versions and clears
            // what was noted; any other names the tables it wants. If no second request follows,
            // the result stays null.
            asked = (int)body["patch"]! == 1 ? null : (string?)body["data_info"];
            return asked is null ? Versions : reply;
        });

        GameDataLoadManager.Instance.StartLoadData();
        data.Host.WaitForWeb(() => !NetworkManager.Instance.IsConnecting);
        return asked;
    }
}
