namespace Pirel.Game;

/// <summary>Opens the game's page on the social network. No screen uses it.</summary>
public sealed class ButtonLinkToCSUrl : Component
{
    public void OnPressButton() => SocialManager.Instance.OpenLinkFacebookPage();
}
