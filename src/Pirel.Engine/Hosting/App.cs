namespace Pirel.Engine;

/// <summary>What the game can ask of its host.</summary>
public static class App
{
    public static string DataFolder => Host.Current.Options.DataFolder;
    public static string Language => Host.Current.Options.Language;

    public static int TargetFrameRate
    {
        get => Host.Current.TargetFrameRate;
        set => Host.Current.TargetFrameRate = value;
    }

    public static T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");

    public static T? FindService<T>() where T : class => Host.Current.Options.Services.Find<T>();

    /// <summary>
    /// Runs work at the start of the next frame. Another thread posts through a <see cref="Host"/> it was given.
    /// </summary>
    public static void Post(Action work) => Host.Current.Post(work);

    public static T AddSystem<T>(T system) where T : IFrameSystem
    {
        Host.Current.Systems.Add(system);
        return system;
    }

    /// <inheritdoc cref="Host.RequestQuit"/>
    public static void Quit(string why) => Host.Current.RequestQuit(why);

    /// <inheritdoc cref="Host.ResumeQuit"/>
    public static void ResumeQuit() => Host.Current.ResumeQuit();

    /// <summary>
    /// Is asked whenever the game is asked to end; false holds the quit, and the guard lets it go on with
    /// <see cref="ResumeQuit"/> once the player's answer allows. See <see cref="Host.RequestQuit"/>.
    /// </summary>
    public static void AddQuitGuard(Func<bool> mayQuit) => Host.Current.AddQuitGuard(mayQuit);

    public static void RemoveQuitGuard(Func<bool> mayQuit) => Host.Current.RemoveQuitGuard(mayQuit);

    /// <summary>
    /// Opens a web or mail link. Anything else is refused: links may be downloaded, and the system's opener runs files.
    /// </summary>
    public static bool OpenLink(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            return false;

        Host.Current.Options.OpenLink?.Invoke(uri);
        return true;
    }
}
