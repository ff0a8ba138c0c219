/*
 * Covers the ground the game stands on: static state, real-time waits, the three kinds of
 * single-instance component, and the text and version helpers. A fresh HeadlessHost per test
 * supplies the frames and nodes, and tests that depend on time step it themselves. The two private
 * services at the end record whether their base class initialised them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Pirel.Offline;

namespace Pirel.Game.Tests;

public sealed class FoundationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void No_static_field_can_carry_state_from_one_game_to_another()
    {
        var mutable =
            from assembly in new[] { typeof(PirelGame).Assembly, typeof(OfflineServices).Assembly }
            from type in assembly.GetTypes()
            where !type.FullName!.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsInitOnly && !field.IsLiteral
            select $"{type.Name}.{field.Name}";
        Assert.Empty(mutable);
    }

    [Fact]
    public void WaitFor_counts_real_time_and_starts_again_after_a_break()
    {
        (App.TargetFrameRate, Time.Scale) = (25, 0);
        host.Step();
        int firstFrame = Time.Frame;
        var wait = FreeRoutines.Start(Utils.WaitFor(() => Time.Frame != firstFrame + 1, 0.1f));
        host.RunUntil(() => !wait.IsRunning);
        Assert.Equal(5, Time.Frame - firstFrame);
    }

    [Fact]
    public void A_manager_is_made_once_replaced_by_a_later_one_and_made_anew_when_destroyed()
    {
        var first = NetStatusManager.Instance;
        Assert.Same(first, NetStatusManager.Instance);

        var second = new Node("Second").Add<NetStatusManager>();
        Assert.Same(second, NetStatusManager.Instance);

        // Both are destroyed, so the live manager found afterwards can be neither of them.
        first.Node.DestroyNow();
        second.Node.DestroyNow();
        Assert.True(NetStatusManager.Instance.IsAlive());
    }

    [Fact]
    public void A_second_persistent_service_destroys_itself_uninitialised()
    {
        var (first, second) = (new Node("First").Add<Service>(), new Node("Second").Add<Service>());
        host.Step();
        Assert.Same(first, Service.Instance);
        // Unlike the manual kind below, the duplicate must be gone after one step, without
        // Initialization having run.
        Assert.Equal((true, false, false), (first.IsInitialised, second.IsInitialised, second.IsAlive()));
    }

    [Fact]
    public void A_duplicate_manual_service_stays_idle_and_the_place_is_free_once_the_first_has_gone()
    {
        var (first, second) = (new Node("First").Add<ManualService>(), new Node("Second").Add<ManualService>());
        Assert.Equal((true, false, true), (first.IsInitialised, second.IsInitialised, second.IsAlive()));
        // Removing the idle duplicate must not clear the place that the first still holds.
        second.DestroyNow();
        Assert.Same(first, ManualService.Instance);

        first.DestroyNow();
        Assert.True(new Node("Third").Add<ManualService>().IsInitialised);
    }

    [Theory]
    [InlineData("3.4.12", 300412, "3.4")]
    [InlineData("2.10.5", 201005, "2.10")]
    [InlineData("2.1", 100000, "1.0.0")]
    [InlineData("2.x.1", 100000, "1.0.0")]
    public void A_version_becomes_one_number_and_a_malformed_one_keeps_the_defaults(string version, int number, string content)
    {
        var config = ConfigJson.Parse(version, versionCode: 1);
        // The parts weigh 100000, 100 and 1, so 2.10.5 gives 200000 + 1000 + 5 = 201005. The
        // content version keeps the first two parts; a missing or non-numeric part leaves both
        // defaults.
        Assert.Equal((number, content), (config.AppVersionNumber, config.AppContentVersion));
    }

    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90061, "1d:01:01:01")]
    public void A_clock_text_has_as_many_fields_as_it_needs(int seconds, string text) =>
        Assert.Equal(text, Utils.GetTimeFormat(seconds));

    [Fact]
    public void A_web_form_leaves_out_nulls_and_is_never_empty()
    {
        Assert.Equal(new() { ["a"] = "1", ["b"] = "x" }, Utils.JsonToWWWForm("""{"a": 1, "b": "x", "c": null}"""));
        // When leaving out nulls empties the form, a single placeholder entry takes their place.
        Assert.Equal(new() { ["this post is null"] = "0" }, Utils.JsonToWWWForm("""{"c": null}"""));
    }

    private sealed class ManualService : ManualSingletonComponent<ManualService>
    {
        public bool IsInitialised { get; private set; }

        protected override void Initialization() => IsInitialised = true;
    }

    private sealed class Service : PersistentSingletonComponent<Service>
    {
        public bool IsInitialised { get; private set; }

        protected override void Initialization() => IsInitialised = true;
    }
}
