namespace Pirel.Engine.Tests;

public sealed class HostTests
{
    private static readonly HostLocal<int> counter = new();

    [Fact]
    public void A_new_host_starts_afresh_and_effects_do_not_disturb_its_seed()
    {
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

        host.RequestQuit();
        Assert.Equal((quitsAtOnce, ""), (host.IsQuitting, string.Join(' ', heard)));
        host.Step();

        Assert.Equal((!answers.Contains("no"), asked), (host.IsQuitting, string.Join(' ', heard)));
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
        using var host = new HeadlessHost(configure: options => options with { OpenLink = _ => opened = true });
        App.OpenLink(link);
        Assert.Equal(opens, opened);
    }
}
