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

    /// <summary>The game's page in the store; empty while no store is set.</summary>
    public string StorePage() =>
        WebAddress.Join(Addresses.StoreHost, "/store/apps/details?id=" + Uri.EscapeDataString(Application.Identifier));
}
