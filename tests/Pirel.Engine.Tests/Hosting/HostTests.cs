/*
 * Checks what belongs to a single host: its HostLocal values, its seeded random numbers, its quit
 * guards and its way of opening links. Static calls such as App.AddQuitGuard and Rand.Range act on
 * the host just made, so each test creates one first. The quit tests write down each guard's
 * answer as it is asked, which shows both the order and where the asking stopped.
 */
namespace Pirel.Engine.Tests;

public sealed class HostTests
{
    private static readonly HostLocal<int> counter = new();

    [Fact]
    public void A_new_host_starts_afresh_and_effects_do_not_disturb_its_seed()
    {
        // Both plays must give a count of 1, as a value carried over from the first host would
        // make the second 2. The random numbers match only if the five cosmetic draws leave the
        // seeded sequence where it was.
        Assert.Equal(Play(cosmeticDraws: 0), Play(cosmeticDraws: 5));

        static (int, int) Play(int cosmeticDraws)
        {
            using var host = new HeadlessHost(seed: 7);
            for (int i = 0; i < cosmeticDraws; i++)
                _ = Rand.Cosmetic.Value;

            return (++counter.Value, Rand.Range(0, int.MaxValue));
        }
    }

    /// <summary>Each answer is a guard's, in the order they were added; the second is not asked once the first holds.</summary>
    [Theory]
    [InlineData("", true, "")]
    [InlineData("yes", false, "yes")]
    [InlineData("yes yes", false, "yes yes")]
    [InlineData("no yes", false, "no")]
    [InlineData("yes no", false, "yes no")]
    public void A_request_to_quit_is_held_by_the_first_guard_that_says_no(string answers, bool quitsAtOnce, string asked)
    {
        using var host = new HeadlessHost();
        List<string> heard = [];
        foreach (string answer in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            App.AddQuitGuard(() =>
            {
                heard.Add(answer);
                return answer == "yes";
            });
        }

        host.RequestQuit("the window was closed");
        // With guards present, the request itself asks nobody and the next step does the asking.
        // With none, the host is quitting at once.
        Assert.Equal((quitsAtOnce, ""), (host.IsQuitting, string.Join(' ', heard)));
        host.Step();

        Assert.Equal((!answers.Contains("no"), asked), (host.IsQuitting, string.Join(' ', heard)));
    }

    /// <summary>Each guard that says no lets the quit go on once asked; those after it are asked next, and none twice.</summary>
    [Theory]
    [InlineData("no yes")]
    [InlineData("no no")]
    [InlineData("yes no yes")]
    public void A_held_quit_goes_on_with_the_guards_after_the_one_that_held_it(string answers)
    {
        const string Why = "the window was closed";
        using var host = new HeadlessHost();
        List<string> heard = [];
        foreach (string answer in answers.Split(' '))
        {
            App.AddQuitGuard(() =>
            {
                heard.Add(answer);
                return answer == "yes";
            });
        }

        host.RequestQuit(Why);
        host.Step();
        // One resume is needed for each "no". For "no yes" the step asks the first guard and is
        // held, then a single resume asks the second and the quit goes through without another
        // step.
        for (int holds = answers.Split(' ').Count(answer => answer == "no"); holds > 0; holds--)
        {
            Assert.False(host.IsQuitting);
            host.ResumeQuit();
        }

        Assert.Equal((answers, true, Why), (string.Join(' ', heard), host.IsQuitting, host.QuitReason));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_reach_the_system(string link, bool opens)
    {
        bool opened = false;
        // The replaced opener just sets a flag, so the test sees whether a link got past the check
        // without opening anything.
        using var host = new HeadlessHost(configure: options => options with { OpenLink = _ => opened = true });
        App.OpenLink(link);
        Assert.Equal(opens, opened);
    }
}
