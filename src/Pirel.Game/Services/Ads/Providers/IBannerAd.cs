namespace Pirel.Game;

/// <summary>A banner. It stays off the screen until it is shown, and can be hidden and shown again.</summary>
public interface IBannerAd : IAd
{
    void Hide();
}
