using System.Diagnostics;

namespace Pirel.Engine.Tests;

/// <summary>A long clip is made a stretch at a time, and heard as it is made; it must sound as the clip made whole.</summary>
public sealed class StretchTests
{
    private static readonly SoundBank bank = new(new RecipeReader().Read("""
        instrument bell overtones=1:1,2.7:.3 decay=1.5
        instrument breath noise=.4 focus=3 attack=.2 decay=2 release=.3
        clip round loop length=21 level=-18 room=.6
        bell step=3 | C4 E4 G4 C5 . G4 E4
        breath at=19.5 step=1.5 | C3
        clip once length=21 level=-20 room=.3
        bell step=3 | C4 . . . . . G4
        clip tick length=.1 level=-20
        bell | C5
        """, "test").Recipes);

    [Theory]
    [InlineData("round")]
    [InlineData("once")]
    public void A_clip_made_a_stretch_at_a_time_is_the_clip_made_whole(string name)
    {
        var recipe = bank.Find(name)!;
        Assert.True(Made(recipe, stretch: recipe.Length).AsSpan().SequenceEqual(Made(recipe, stretch: 0.37f)));
    }

    [Theory]
    [InlineData("round", 0.37f)]
    [InlineData("round", 21)]
    [InlineData("once", 21)]
    public void A_rendition_begun_again_gives_the_frames_of_a_new_one(string name, float seconds)
    {
        var recipe = bank.Find(name)!;
        var rendition = new Rendition(recipe);
        rendition.Next(new Vector2[Synthesiser.Frames(seconds)]);
        rendition.Restart();
        Assert.True(Made(new Rendition(recipe), stretch: 1).AsSpan().SequenceEqual(Made(rendition, stretch: 1)));
    }

    /// <summary>
    /// A stream begins on the clip's kept head, or, if it starts before the clip is measured, waits for it. A second playing
    /// takes up what the first left.
    /// </summary>
    [Theory]
    [InlineData("round", true, true)]
    [InlineData("round", true, false)]
    [InlineData("once", false, true)]
    public async Task A_streamed_clip_is_heard_round_after_round_as_the_clip_made_whole(string name, bool loop, bool isMeasured)
    {
        var recipe = bank.Find(name)!;
        var whole = new Synthesiser().Render(recipe);
        var clip = new Clip(recipe);
        if (isMeasured)
            clip.Render(new Synthesiser());

        for (var playing = 0; playing < 2; playing++)
        {
            var stream = new ClipStream(clip, loop);
            if (!isMeasured && playing == 0)
                clip.Render(new Synthesiser());
            Assert.True(clip.IsStreamed);
            Assert.Null(clip.Samples);
            var heard = new short[loop ? whole.Length * 3 / 2 : whole.Length];
            Hear(stream, heard);

            Assert.True(heard.AsSpan().SequenceEqual([.. whole, .. whole.AsSpan(0, heard.Length - whole.Length)]));
            if (loop)
                stream.Close();
            await stream.Feeding.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            Assert.Equal(!loop, stream.HasEnded);
            stream.Close();
        }
    }

    /// <summary>
    /// A stream's buffers go to another playing only once both its worker and its voice have let go of them: here the worker
    /// has finished while the voice has seconds left to read. Streams begun meanwhile take what is kept, and no more is kept
    /// than the bound.
    /// </summary>
    [Fact]
    public async Task A_stream_keeps_its_buffers_once_its_worker_and_its_voice_have_both_let_go()
    {
        var (once, round) = (Measured("once"), Measured("round"));
        var whole = new Synthesiser().Render(once.Recipe);
        var ending = new ClipStream(once, loop: false);
        var busy = Enumerable.Range(0, ClipStream.BuffersKept + 1).Select(_ => new ClipStream(round, loop: true)).ToArray();
        var heard = new short[whole.Length];
        int last = heard.Length - Synthesiser.Frames(ClipStream.StretchSeconds) * Mixer.Channels;
        Hear(ending, heard.AsSpan(0, last));
        await ending.Feeding.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(0, ClipStream.Kept);

        Hear(ending, heard.AsSpan(last));
        Assert.True(heard.AsSpan().SequenceEqual(whole));
        ending.Close();
        Assert.Equal(1, ClipStream.Kept);

        Hear(busy[0], new short[4 * round.Head!.Length]);
        foreach (var stream in busy)
        {
            stream.Close();
            await stream.Feeding.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        }

        Assert.Equal(ClipStream.BuffersKept, ClipStream.Kept);
    }

    /// <summary>A playing that begins on the kept head takes up the run where the head ends, and makes none of it again.</summary>
    [Fact]
    public async Task A_playing_that_begins_on_the_head_makes_only_what_follows_it()
    {
        var clip = Measured("once");
        int length = Synthesiser.Frames(clip.Recipe.Length), follows = length - clip.Head!.Length / Mixer.Channels;
        for (var playing = 0; playing < 2; playing++)
        {
            var stream = new ClipStream(clip, loop: false);
            Hear(stream, new short[length * Mixer.Channels]);
            await stream.Feeding.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            stream.Close();
        }

        Assert.Equal(2 * follows, clip.StartRendition(afterHead: false).FramesMade);
    }

    /// <summary>
    /// A streamed voice that does not loop waits when it runs dry, here first because its clip is not yet measured and then
    /// whenever it is read faster than it is made, and every frame of the clip is heard in its order.
    /// </summary>
    [Fact]
    public async Task A_streamed_voice_that_runs_dry_is_heard_to_its_end()
    {
        var recipe = bank.Find("once")!;
        var whole = new Synthesiser().Render(recipe);
        var clip = new Clip(recipe);
        var voice = new Voice(clip, loop: false, pitch: 1, fadeIn: 0);
        voice.Begin();
        var buffer = new float[1024];
        Assert.True(voice.MixInto(buffer, wantedVolume: 1));
        Assert.Equal(0, buffer.Max(Math.Abs));

        clip.Render(new Synthesiser());
        List<float> heard = [];
        for (var reading = Stopwatch.StartNew(); ; Array.Clear(buffer))
        {
            Assert.InRange(reading.Elapsed.TotalSeconds, 0, 30);
            var goesOn = voice.MixInto(buffer, wantedVolume: 1);
            heard.AddRange(buffer);
            if (!goesOn)
                break;
        }

        var sounded = whole.Where(sample => sample != 0).Select(sample => sample * (1f / short.MaxValue));
        Assert.Equal(sounded, heard.Where(sample => sample != 0));
        await Until(() => clip.Feeders == 0);
    }

    /// <summary>
    /// A voice that the mixer turns away, behind a device that pulls nothing, never begins, so it leaves no worker behind; the
    /// worker of one that it takes ends with it, whether the voice is stopped or heard to its end.
    /// </summary>
    [Fact]
    public async Task Only_a_voice_the_mixer_takes_has_a_worker_and_the_worker_ends_with_the_voice()
    {
        var mixer = new Mixer(bank);
        await mixer.Ready.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        var (once, round, tick) = (bank.Find("once")!, bank.Find("round")!, bank.Find("tick")!);
        for (var i = 0; i < Mixer.MostVoices; i++)
            mixer.PlayEffect(tick, loop: false, pitch: 1);
        mixer.PlayEffect(once, loop: false, pitch: 1);
        mixer.PlayEffect(round, loop: true, pitch: 1);
        Assert.Equal(0, mixer.Feeders);

        var buffer = new float[Synthesiser.Frames(0.2f) * Mixer.Channels];
        mixer.Read(buffer);
        var stopped = mixer.PlayEffect(round, loop: true, pitch: 1);
        mixer.PlayEffect(once, loop: false, pitch: 1);
        Assert.Equal(2, mixer.Feeders);

        stopped.Stop();
        mixer.Read(buffer);
        await Until(() => mixer.Feeders == 1);
        for (var reading = Stopwatch.StartNew(); mixer.Feeders > 0; mixer.Read(buffer))
            Assert.InRange(reading.Elapsed.TotalSeconds, 0, 30);
    }

    /// <summary>A worker notices within a tenth of a second that it is let go; ten seconds mean that it never will.</summary>
    private static async Task Until(Func<bool> condition)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); await Task.Delay(10, TestContext.Current.CancellationToken))
            Assert.InRange(waiting.Elapsed.TotalSeconds, 0, 10);
    }

    private static Clip Measured(string name)
    {
        var clip = new Clip(bank.Find(name)!);
        clip.Render(new Synthesiser());
        return clip;
    }

    /// <summary>A stream that runs dry for seconds has stopped short.</summary>
    private static void Hear(ClipStream stream, Span<short> heard)
    {
        for (int at = 0; at < heard.Length; at += Mixer.Channels)
        {
            Vector2 frame;
            for (var waiting = Stopwatch.StartNew(); !stream.TryTake(out frame);)
            {
                Assert.InRange(waiting.Elapsed.TotalSeconds, 0, 10);
                Thread.Yield();
            }

            (heard[at], heard[at + 1]) = ((short)frame.X, (short)frame.Y);
        }
    }

    private static Vector2[] Made(Recipe recipe, float stretch) => Made(new Rendition(recipe), stretch);

    private static Vector2[] Made(Rendition rendition, float stretch)
    {
        var all = new Vector2[rendition.Length];
        var buffer = new Vector2[Synthesiser.Frames(stretch)];
        while (rendition.Position < rendition.Length)
        {
            int from = rendition.Position;
            buffer.AsSpan(0, rendition.Next(buffer)).CopyTo(all.AsSpan(from));
        }

        return all;
    }
}
