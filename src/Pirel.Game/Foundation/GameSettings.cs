namespace Pirel.Game;

/// <summary>
/// What a deployment may change without a new build. The classes are plain, so that a settings file binds to them.
/// </summary>
public sealed class GameSettings
{
    public static GameSettings Current => App.Service<GameSettings>();

    public AddressSettings Addresses { get; set; } = new();

    public KeySettings Keys { get; set; } = new();

    public ApplicationSettings Application { get; set; } = new();
}
