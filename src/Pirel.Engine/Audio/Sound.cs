namespace Pirel.Engine;

/// <summary>The game's music and sound effects, by clip name. A name without a recipe is silent.</summary>
public static class Sound
{
    private const float CrossFade = 0.8f;

    /// <summary>Short enough to be heard as "at once".</summary>
    private const float Cut = 0.15f;

    private static readonly HostLocal<SoundPlayer> player = new(CreatePlayer);

    /// <summary>The music that is playing, if any.</summary>
    public static string? Music => player.Value.Music;

    /// <summary>The effects that are playing or waiting out their delay.</summary>
    public static IEnumerable<AudioSource> Effects => player.Value.Effects;

    /// <summary>From 0 to 1. The music runs on unheard at 0.</summary>
    public static float MusicVolume
    {
        get => player.Value.MusicVolume;
        set => player.Value.MusicVolume = value;
    }

    /// <summary>Muted effects still take their time and call back, so the option cannot change how the game goes.</summary>
    public static bool EffectsMuted
    {
        get => player.Value.EffectsMuted;
        set => player.Value.EffectsMuted = value;
    }

    /// <summary>Cross-fades to a piece and loops it. A piece that is already playing goes on undisturbed.</summary>
    public static void PlayMusic(string clip, float fade = CrossFade) => player.Value.PlayMusic(clip, fade);

    public static void StopMusic(float fade = Cut) => player.Value.StopMusic(fade);

    /// <param name="delay">Real seconds before it begins.</param>
    /// <param name="pitch">A factor on its speed.</param>
    /// <param name="onEnd">Called when it has played to its end, but not when it is stopped.</param>
    public static AudioSource? Play(string clip, bool loop = false, float delay = 0, float pitch = 1, Action? onEnd = null) =>
        player.Value.Play(clip, loop, delay, pitch, onEnd);

    /// <summary>Plays unless the recipe's cap of sounds is playing under this id, which by default is the clip's name.</summary>
    public static AudioSource? PlayCapped(string clip, string? capId = null) =>
        player.Value.PlayCapped(clip, string.IsNullOrEmpty(capId) ? clip : capId);

    public static void StopEffects() => player.Value.StopEffects();

    private static SoundPlayer CreatePlayer()
    {
        var mixer = App.FindService<Mixer>();
        return App.AddSystem(new SoundPlayer(mixer?.Bank ?? App.FindService<SoundBank>() ?? SoundBank.BuiltIn, mixer));
    }
}
