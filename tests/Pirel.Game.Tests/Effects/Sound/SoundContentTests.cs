/*
 * Renders each built-in clip and measures its samples, so that a recipe that is missing, too
 * quiet, too loud or broken at its ends fails by name. Peak gives the loudness and Kink the
 * sharpest bend, which tells a smooth loop seam from a jump.
 */
namespace Pirel.Game.Tests;

public sealed class SoundContentTests
{
    /// <summary>
    /// Integer division makes this 32, the largest sample value taken as silent.
    /// </summary>
    private const int Silence = short.MaxValue / 1000;

    private static readonly string[] Music = ["BGM", "Lobby"];

    private static readonly SFXIndex[] Looped =
        [SFXIndex.GameClearPopupScoreCountLoop, SFXIndex.RainbowBombLoop, SFXIndex.SweetFestivalLoop];

    public static TheoryData<string> Clips =>
        [.. SoundSFX.dicString.Values.Distinct(), "MT_Lobby_wheel_loop", "MT_Lobby_wheel_end", .. Music];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_audible_and_neither_clips_nor_clicks(string clip)
    {
        var recipe = SoundBank.BuiltIn.Find(clip);
        Assert.NotNull(recipe);
        Assert.Equal(Music.Contains(clip) || Looped.Any(kind => SoundSFX.dicString[kind] == clip), recipe.IsLoop);

        var samples = new Synthesiser().Render(recipe);

        Assert.InRange(Peak(samples), short.MaxValue / 16, short.MaxValue * 3 / 4);
        // The last two stereo frames are joined to the first two to test the seam, which may bend
        // twice as sharply as the final 100 frames, plus 32. A one-shot has no seam, so its first
        // and last frames must be near silence.
        if (recipe.IsLoop)
            Assert.InRange(Kink([.. samples[^4..], .. samples[..4]]), 0, 2 * Kink(samples.AsSpan(^200..)) + Silence);
        else
            Assert.InRange(Peak([.. samples[..2], .. samples[^2..]]), 0, Silence);
    }

    private static int Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        // Widening to int matters: Math.Abs on a short of -32768 would overflow.
        foreach (int sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The sharpest bend in either channel's wave; a jump is a very sharp one.</summary>
    private static int Kink(ReadOnlySpan<short> samples)
    {
        var kink = 0;
        // Samples alternate between the channels, so steps of two stay in one. An even slope such
        // as 0, 100, 200 gives 0, and a jump such as 0, 0, 1000 gives 1000.
        for (var i = 4; i < samples.Length; i++)
            kink = Math.Max(kink, Math.Abs(samples[i] - 2 * samples[i - 2] + samples[i - 4]));
        return kink;
    }
}
