namespace Pirel.Game;

/// <summary>Proof of a login to the social network. Its text is a secret, and is left out when the token is printed.</summary>
public sealed record SocialAccessToken(string UserId, string TokenString)
{
    public override string ToString() => $"Token of {UserId}";
}
