namespace Pirel.Game;

/// <summary>Signing in to the cloud backend.</summary>
public interface ICloudAuth
{
    CloudUser? CurrentUser { get; }

    void SignIn(string socialAccessToken, Action<CloudSignIn> done);

    void SignOut();
}
