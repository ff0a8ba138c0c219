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
