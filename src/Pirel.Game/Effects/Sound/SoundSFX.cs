namespace Pirel.Game;

/// <summary>Plays sound effects by kind. A kind without a clip plays nothing and gives no source.</summary>
public static partial class SoundSFX
{
    public static AudioSource? Play(SFXIndex index, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        PlayPitch(index, loop, delay, endCallBack: endCallBack);

    public static AudioSource? Play(string clipName, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        Sound.Play(clipName, loop, delay, onEnd: endCallBack);

    public static AudioSource? PlayPitch(
        SFXIndex index, bool loop = false, float delay = 0, float pitch = 1, Action? endCallBack = null) =>
        dicString.TryGetValue(index, out var clip) ? Sound.Play(clip, loop, delay, pitch, endCallBack) : null;

    /// <summary>For sounds that many pieces make at once: plays only while few enough of them are sounding.</summary>
    public static AudioSource? PlayCap(SFXIndex index, string? cappedId = null) =>
        dicString.TryGetValue(index, out var clip) ? Sound.PlayCapped(clip, cappedId) : null;

    /// <summary>The wait is in game time and belongs to <paramref name="host"/>: if that goes first, nothing plays.</summary>
    public static void PlayCapDelay(Component host, float delay, SFXIndex index, string? cappedId = null) =>
        host.After(delay, () => PlayCap(index, cappedId));
}
