namespace Pirel.Game;

/// <summary>The stores that the social configuration can describe.</summary>
public enum EStorePublishType { AppleStore, GooglePlayStore, SamsungStore, AmazonStore }
