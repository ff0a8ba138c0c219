using System.Collections.Concurrent;
using System.Collections.Frozen;

namespace Pirel.Engine;

/// <summary>
/// Makes the game's sounds heard. A host with a sound device registers one as a service and pulls from it on its audio
/// thread; without one the game runs just the same and nothing is synthesised.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    internal const int MostVoices = 64;

    private readonly FrozenDictionary<string, Clip> clips;
    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly Voice[] voices = new Voice[MostVoices];
    private readonly Limiter limiter = new();
    private int voiceCount;

    /// <summary>
    /// Starts synthesising the bank, by default the built-in one, in the background. Streamed clips, which are only measured
    /// here, have a worker of their own, so that effects do not wait for music.
    /// </summary>
    public Mixer(SoundBank? bank = null)
    {
        Bank = bank ?? SoundBank.BuiltIn;
        clips = Bank.Recipes.ToFrozenDictionary(recipe => recipe.Name, recipe => new Clip(recipe));
        Ready = Task.WhenAll(clips.Values
            .OrderBy(clip => clip.Recipe.Length)
            .GroupBy(clip => clip.IsStreamed)
            .Select(batch => Task.Factory.StartNew(() => Render([.. batch]), TaskCreationOptions.LongRunning)));
    }

    public SoundBank Bank { get; }

    /// <summary>Completes when every clip is synthesised, or measured if it streams. Nothing needs to wait for it.</summary>
    public Task Ready { get; }

    /// <summary>The workers that feed streamed voices and have not yet let go.</summary>
    internal int Feeders => clips.Values.Sum(clip => clip.Feeders);

    internal float MusicVolume { get; set; } = 1;
    internal float EffectsVolume { get; set; } = 1;

    /// <summary>Fills the buffer with interleaved stereo between -1 and 1. It neither allocates nor waits for the game.</summary>
    public void Read(Span<float> output)
    {
        while (voiceCount < MostVoices && arrivals.TryDequeue(out var arrival))
            voices[voiceCount++] = arrival;

        output.Clear();
        for (var i = voiceCount - 1; i >= 0; i--)
        {
            if (!voices[i].MixInto(output, voices[i].IsMusic ? MusicVolume : EffectsVolume))
                voices[i] = voices[--voiceCount];
        }

        limiter.Process(output);
    }

    internal Voice PlayMusic(Recipe recipe, float fadeIn) =>
        Admit(new Voice(clips[recipe.Name], loop: true, pitch: 1, Math.Max(fadeIn, Voice.QuickFade)) { IsMusic = true });

    /// <summary>A clip made to loop does not begin in silence, so it is faded in.</summary>
    internal Voice PlayEffect(Recipe recipe, bool loop, float pitch) =>
        Admit(new Voice(clips[recipe.Name], loop, pitch, recipe.IsLoop ? Voice.QuickFade : 0));

    /// <summary>
    /// Effects are dropped rather than left to queue up behind a device that has stopped pulling. A dropped voice never
    /// begins, so it leaves no worker behind.
    /// </summary>
    private Voice Admit(Voice voice)
    {
        if (voice.IsMusic || arrivals.Count < MostVoices)
        {
            voice.Begin();
            arrivals.Enqueue(voice);
        }

        return voice;
    }

    private static void Render(Clip[] batch)
    {
        var synthesiser = new Synthesiser();
        synthesiser.Reserve(batch.Max(clip => clip.Recipe.Length));
        foreach (var clip in batch)
            clip.Render(synthesiser);
    }
}
