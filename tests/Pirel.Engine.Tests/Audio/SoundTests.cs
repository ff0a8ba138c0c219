namespace Pirel.Engine.Tests;

public sealed class SoundTests
{
    private const float Inaudible = 0.001f;

    /// <summary>These low tones never move further than this between two samples, unless they are cut.</summary>
    private const float Click = 0.02f;

    private static readonly SoundBank bank = new(new RecipeReader().Read("""
        instrument hum overtones=1:1 attack=.02 decay=100 release=.1
        clip beep length=1 level=-16 cap=2
        hum | A2
        clip drone loop length=.5 level=-16
        hum at=.25 step=.5 | E2
        clip tune loop length=.5 level=-16
        hum at=.25 step=.5 | C2
        """, "test").Recipes);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Effect_ends_on_the_games_clock_whatever_is_heard(bool withMixer, bool muted)
    {
        using var host = Start(withMixer ? new Mixer(bank) : null);
        Sound.EffectsMuted = muted;
        Time.Scale = 0;
        List<double> ends = [];

        Sound.Play("beep", delay: 0.25f, pitch: 2, onEnd: () => Sound.Play("beep", onEnd: () => ends.Add(Time.RealNow)));
        Sound.Play("beep", onEnd: () => ends.Add(-1))!.Stop();
        var loop = Sound.Play("drone", loop: true, onEnd: () => ends.Add(-1));
        host.Run(3);

        Assert.InRange(Assert.Single(ends), 1.74, 1.86);
        Assert.Equal([loop!], Sound.Effects);
    }

    [Fact]
    public void Cap_refuses_a_burst_and_the_overflow_until_a_place_is_free()
    {
        using var host = Start();
        Assert.NotNull(Sound.PlayCapped("beep"));
        Assert.Null(Sound.PlayCapped("beep", ""));
        host.Run(0.3f);
        Assert.NotNull(Sound.PlayCapped("beep"));
        host.Run(0.3f);
        Assert.Null(Sound.PlayCapped("beep"));
        Assert.NotNull(Sound.PlayCapped("beep", "other"));
        host.Run(0.5f);
        Assert.NotNull(Sound.PlayCapped("beep"));
    }

    [Fact]
    public void Unknown_clips_and_stale_handles_do_nothing()
    {
        var mixer = ReadyMixer();
        using var host = Start(mixer);
        var stale = Sound.Play("beep")!;
        host.Run(1.1f);
        Listen(mixer, 1.1f);

        Sound.PlayMusic("nothing");
        Assert.Null(Sound.Play("Beep"));
        Assert.Equal(0, Peak(Listen(mixer, 0.1f)));

        Sound.Play("beep");
        stale.Stop();
        Listen(mixer, 0.2f);
        Assert.True(Peak(Listen(mixer, 0.1f)) > 0.1f);
    }

    [Fact]
    public void Every_start_and_stop_is_heard_and_none_clicks()
    {
        var mixer = ReadyMixer();
        using var host = Start(mixer);
        (Action Act, bool Heard)[] script =
        [
            (() => Sound.PlayMusic("tune", fade: 0), true),
            (() => Sound.PlayMusic("drone", fade: 0.2f), true),
            (() => Sound.MusicVolume = 0, false),
            (() => Sound.MusicVolume = 1, true),
            (() => Sound.StopMusic(fade: 0), false),
            (() => Sound.Play("drone", loop: true, pitch: 1.3f), true),
            (() => Sound.EffectsMuted = true, false),
            (() => Sound.EffectsMuted = false, true),
            (Sound.StopEffects, false),
            (() => Sound.Play("beep", delay: 1), false),
            (() => host.Run(1.1f), true),
        ];

        List<float> all = [0, 0];
        foreach (var (act, heard) in script)
        {
            act();
            all.AddRange(Listen(mixer, 0.47f));
            Assert.Equal(heard, Peak(all[^4000..]) > Inaudible);
        }

        Assert.InRange(Peak(all.Skip(Mixer.Channels).Zip(all, (next, last) => next - last)), 0, Click);
    }

    /// <summary>
    /// While the device pulls nothing, effects beyond the room for them are dropped, not queued to sound late; music, which
    /// lasts, waits for its turn.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Effects_beyond_the_room_behind_a_device_that_is_not_pulling_are_never_heard(bool isMusic)
    {
        var mixer = ReadyMixer();
        var (beep, drone, tune) = (bank.Find("beep")!, bank.Find("drone")!, bank.Find("tune")!);
        for (var i = 0; i < Mixer.MostVoices; i++)
            mixer.PlayEffect(drone, loop: false, pitch: 1);
        if (isMusic)
            mixer.PlayMusic(tune, fadeIn: 0);
        else
            mixer.PlayEffect(beep, loop: false, pitch: 1);

        Assert.True(Peak(Listen(mixer, 0.6f)) > 0.1f);
        Assert.Equal(isMusic, Peak(Listen(mixer, 0.5f)) > Inaudible);
    }

    /// <summary>Music fades in and out over the time it is given, as a cross-fade from one piece to the next needs.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_fades_over_the_time_it_is_given(bool isFadingIn)
    {
        const float Fade = 0.4f, Glimpse = 0.1f;
        var mixer = ReadyMixer();
        var music = mixer.PlayMusic(bank.Find("drone")!, isFadingIn ? Fade : 0);
        if (!isFadingIn)
        {
            Listen(mixer, 1);
            music.Stop(Fade);
        }

        var first = Peak(Listen(mixer, Glimpse));
        Listen(mixer, Fade - 2 * Glimpse);
        var last = Peak(Listen(mixer, Glimpse));
        var (quiet, loud) = isFadingIn ? (first, last) : (last, first);
        Assert.InRange(quiet, Inaudible, loud / 2);
    }

    /// <summary>A pitch of 2 plays an effect an octave up, in half the time; one of a half, an octave down in twice it.</summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_pitch_plays_an_effect_that_much_higher_and_shorter(float pitch)
    {
        const float Window = 0.25f;
        var (plain, pitched) = (Heard(1), Heard(pitch));
        Assert.InRange(Length(pitched) / Length(plain), 0.97f / pitch, 1.03f / pitch);
        Assert.InRange((float)Crossings(pitched) / Crossings(plain), 0.95f * pitch, 1.05f * pitch);

        static float[] Heard(float pitch)
        {
            var mixer = ReadyMixer();
            mixer.PlayEffect(bank.Find("beep")!, loop: false, pitch);
            return [.. Listen(mixer, 2.5f).Where((_, i) => i % Mixer.Channels == 0)];
        }

        static float Length(float[] left) => Array.FindLastIndex(left, sample => Math.Abs(sample) > Inaudible);

        static int Crossings(float[] left) =>
            left.Take((int)(Window * Mixer.SampleRate)).Zip(left.Skip(1), (a, b) => a < 0 != b < 0).Count(crosses => crosses);
    }

    [Fact]
    public void Copies_started_together_sound_as_one()
    {
        Assert.Equal(PeakOf(copies: 1), PeakOf(copies: 9));

        static float PeakOf(int copies)
        {
            var mixer = ReadyMixer();
            using var host = Start(mixer);
            for (var i = 0; i < copies; i++)
                Sound.Play("beep");
            return Peak(Listen(mixer, 0.3f));
        }
    }

    [Fact]
    public void Pile_up_stays_in_range_and_mixing_allocates_nothing()
    {
        var mixer = ReadyMixer();
        using var host = Start(mixer);
        Sound.Play("beep");
        var buffer = Listen(mixer, 0.2f);
        for (var i = 0; i < 200; i++)
            Sound.Play("drone", loop: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Read(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(Peak(buffer), 0.6f, 0.99f);
    }

    /// <summary>An effect asked for before its clip is made would come too late to mean anything; a loop waits for its clip.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_asked_for_before_its_clip_is_made_is_dropped_but_a_loop_waits(bool loop)
    {
        var clip = new Clip(bank.Find("drone")!);
        var voice = new Voice(clip, loop, pitch: 1, fadeIn: 0);
        voice.Begin();
        var buffer = new float[1024];
        Assert.Equal(loop, voice.MixInto(buffer, wantedVolume: 1));
        if (!loop)
            return;

        clip.Render(new Synthesiser());
        Assert.True(voice.MixInto(buffer, wantedVolume: 1));
        Assert.True(Peak(buffer) > Inaudible);
    }

    /// <summary>A stopped voice leaves the mixer once faded, so however many loops were stopped, what follows is heard.</summary>
    [Fact]
    public void Stopped_loops_make_room_for_what_follows()
    {
        var mixer = ReadyMixer();
        var drone = bank.Find("drone")!;
        var loops = Enumerable.Range(0, Mixer.MostVoices).Select(_ => mixer.PlayEffect(drone, loop: true, pitch: 1)).ToArray();
        Listen(mixer, 0.1f);
        foreach (var loop in loops)
            loop.Stop();
        Listen(mixer, 0.1f);

        mixer.PlayEffect(bank.Find("beep")!, loop: false, pitch: 1);
        Assert.True(Peak(Listen(mixer, 0.3f)) > Inaudible);
    }

    /// <summary>
    /// A sudden pile-up is turned down within milliseconds, so that little of it is left to the soft clipping above the
    /// threshold: about one sample in twelve, where a limiter as slow to act as to recover leaves most of them. What is left
    /// is rounded off short of full scale, neither flattened at the threshold nor folded back under it.
    /// </summary>
    [Fact]
    public void A_sudden_pile_up_is_turned_down_at_once()
    {
        const float Threshold = 0.7f;
        var mixer = ReadyMixer();
        for (var i = 0; i < 40; i++)
            mixer.PlayEffect(bank.Find("drone")!, loop: true, pitch: 1);

        var heard = Listen(mixer, 0.2f);
        var settled = heard[(Synthesiser.Frames(0.05f) * Mixer.Channels)..];
        Assert.InRange(settled.Count(sample => Math.Abs(sample) > Threshold), 0, settled.Length / 5);
        Assert.InRange(Peak(heard), 0.8f, 0.99f);
    }

    private static HeadlessHost Start(Mixer? mixer = null) => new(configure: options =>
        options with { Services = mixer is null ? new ServiceRegistry().Add(bank) : new ServiceRegistry().Add(mixer) });

    /// <summary>Waits without leaving the thread, to which a host is bound.</summary>
    private static Mixer ReadyMixer()
    {
        var mixer = new Mixer(bank);
        mixer.Ready.Wait();
        return mixer;
    }

    /// <summary>The device hands over a buffer that holds whatever it held before.</summary>
    private static float[] Listen(Mixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Array.Fill(samples, 0.5f);
        mixer.Read(samples);
        return samples;
    }

    private static float Peak(IEnumerable<float> samples) => samples.Max(Math.Abs);
}
