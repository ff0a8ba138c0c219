namespace Pirel.Engine;

/// <summary>
/// Keeps track of what one game is playing. Delays, caps and endings follow from the recipes' lengths and the frames'
/// real time, never from the device, so the game behaves the same with a mixer or without.
/// </summary>
internal sealed class SoundPlayer(SoundBank bank, Mixer? mixer) : IFrameSystem, IDisposable
{
    /// <summary>Copies of a clip that start closer together than this many seconds sound as one, only too loud.</summary>
    private const float Together = 0.03f;

    private readonly List<AudioSource> effects = [];
    private Voice? musicVoice;

    public string? Music { get; private set; }

    public IEnumerable<AudioSource> Effects => effects.Where(effect => effect.IsPlaying);

    public float MusicVolume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            mixer?.MusicVolume = field;
        }
    } = 1;

    public bool EffectsMuted
    {
        get;
        set
        {
            field = value;
            mixer?.EffectsVolume = value ? 0 : 1;
        }
    }

    public void PlayMusic(string clip, float fade)
    {
        if (clip == Music)
            return;

        StopMusic(fade);
        if (bank.Find(clip) is not { } recipe)
            return;

        Music = clip;
        musicVoice = mixer?.PlayMusic(recipe, fade);
    }

    public void StopMusic(float fade)
    {
        musicVoice?.Stop(fade);
        musicVoice = null;
        Music = null;
    }

    public AudioSource? Play(string clip, bool loop, float delay, float pitch, Action? onEnd)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pitch);
        return bank.Find(clip) is { } recipe
            ? Add(new AudioSource(recipe) { Loop = loop, Pitch = pitch, OnEnd = onEnd, Age = -delay })
            : null;
    }

    public AudioSource? PlayCapped(string clip, string capId) =>
        bank.Find(clip) is { } recipe && HasRoom(capId, recipe.Cap) ? Add(new AudioSource(recipe) { CapId = capId }) : null;

    public void StopEffects()
    {
        foreach (var effect in effects)
            effect.Stop();
    }

    /// <summary>Effects that an end callback starts are first aged by the next tick.</summary>
    public void Tick()
    {
        foreach (var effect in effects)
            effect.Age += Time.RealDelta;

        for (int i = 0, count = effects.Count; i < count; i++)
        {
            var effect = effects[i];
            if (effect is { IsPlaying: true, HasBegun: false, Age: >= 0 })
                Begin(effect);
            else if (effect is { IsPlaying: true, HasRunOut: true })
                effect.Finish();
        }

        effects.RemoveAll(static effect => !effect.IsPlaying);
    }

    /// <summary>The mixer may outlive the game.</summary>
    public void Dispose()
    {
        StopMusic(0);
        StopEffects();
    }

    private AudioSource Add(AudioSource effect)
    {
        effects.Add(effect);
        if (effect.Age >= 0)
            Begin(effect);
        return effect;
    }

    private void Begin(AudioSource effect)
    {
        var recipe = effect.Recipe;
        var stray = recipe.Vary > 0 ? MathF.Pow(2, Rand.Cosmetic.Range(-recipe.Vary, recipe.Vary) / 12) : 1;
        if (effect.Loop || !HasJustBegun(recipe.Name, effect.Pitch))
            effect.Voice = mixer?.PlayEffect(recipe, effect.Loop, effect.Pitch * stray);

        effect.HasBegun = true;
        effect.Age = 0;
    }

    private bool HasJustBegun(string clip, float pitch)
    {
        foreach (var other in effects)
        {
            if (other is { IsPlaying: true, Voice: not null, Age: < Together } && other.Clip == clip && other.Pitch == pitch)
                return true;
        }

        return false;
    }

    /// <summary>A burst of requests takes a single place, which leaves the others for what follows.</summary>
    private bool HasRoom(string capId, int cap)
    {
        foreach (var other in effects)
        {
            if (other.IsPlaying && other.CapId == capId && (other.Age < Together || --cap == 0))
                return false;
        }

        return true;
    }
}
