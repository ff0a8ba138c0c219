/*
 * Runs sound calls against a headless host, made anew for each test and disposed after it, and
 * checks which clips start, at once or after a delay.
 */
namespace Pirel.Game.Tests;

public sealed class SoundEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_kind_without_a_clip_is_silent()
    {
        Assert.Null(SoundSFX.Play(SFXIndex.TextDepth));
        Assert.Null(SoundSFX.PlayCap(SFXIndex.CrowMove));
        // A kind that has a clip must still play, which shows that the nulls above do not come
        // from sound being off altogether.
        Assert.Equal("MT_ingame_sfx_fusion", SoundSFX.Play(SFXIndex.Fusion)?.Clip);
    }

    [Fact]
    public void A_delayed_capped_sound_goes_with_its_host()
    {
        var (staying, leaving) = (new Node("Staying").Add<Animator>(), new Node("Leaving").Add<Animator>());
        SoundSFX.PlayCapDelay(staying, 0.2f, SFXIndex.Fusion);
        SoundSFX.PlayCapDelay(leaving, 0.2f, SFXIndex.Collect);
        leaving.Node.IsActive = false;
        Assert.Empty(Sound.Effects);

        // Just past the 0.2 s delay, both sounds are due; only the one whose host node is still
        // active may start.
        host.Run(0.22f);
        Assert.Equal("MT_ingame_sfx_fusion", Assert.Single(Sound.Effects).Clip);
    }
}
