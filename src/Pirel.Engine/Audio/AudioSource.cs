namespace Pirel.Engine;

/// <summary>One playing of a sound effect. It is never reused, so a handle kept too long can stop nothing else.</summary>
public sealed class AudioSource
{
    internal AudioSource(Recipe recipe) => Recipe = recipe;

    public string Clip => Recipe.Name;

    /// <summary>True from the request, through any delay, until the sound ends or is stopped.</summary>
    public bool IsPlaying { get; private set; } = true;

    internal Recipe Recipe { get; }
    internal bool Loop { get; init; }
    internal float Pitch { get; init; } = 1;
    internal string? CapId { get; init; }
    internal Action? OnEnd { get; init; }

    /// <summary>Real seconds since the sound began; negative while it waits out its delay.</summary>
    internal float Age { get; set; }

    internal bool HasBegun { get; set; }
    internal Voice? Voice { get; set; }
    internal bool HasRunOut => !Loop && Age * Pitch >= Recipe.Length;

    /// <summary>Ends the sound without calling its end callback.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        Voice?.Stop();
    }

    /// <summary>The voice is left to finish by itself, since the device runs a little behind the game.</summary>
    internal void Finish()
    {
        IsPlaying = false;
        OnEnd?.Invoke();
    }
}
