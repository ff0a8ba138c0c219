namespace Pirel.Game;

/// <summary>A PNG picture to upload, with the message that goes with it.</summary>
public sealed record SocialPhoto(string FileName, byte[] Image, string Message);
