namespace Pirel.Game;

/// <summary>The game's entry in one store. The contact may be a bare address or a whole mail link.</summary>
public sealed record VEKStoreGameInfo(
    EStorePublishType StorePublishType = EStorePublishType.AppleStore,
    string? NameStore = null,
    string? UrlGameOnStore = null,
    string? UrlDeveloperOnStore = null,
    string? MailTo = "mailto:");
