/*
 * Passes sign-in and sign-out requests to the social managers and shows the outcome by swapping
 * two groups. The user's name and picture arrive through static events, to which OnEnable
 * subscribes ShowUser and ShowAvatar, so they are filled in only while the pop-up is enabled.
 * OnPressLogoutFB waits for no event and swaps the groups itself.
 */
namespace Pirel.Game;

// The pop-up only shows the account. The restore after a sign-in belongs to the cloud save, which outlives it.
public sealed partial class PopupSetting
{
    public required Node SignedOutGroup { get; init; }
    public required Node SignedInGroup { get; init; }
    public required Image Avatar { get; init; }
    public required Label UserName { get; init; }

    public void OnPressConnectFB() => SocialManager.Instance.LoginFacebook();

    public void OnPressLogoutFB()
    {
        SocialManager.Instance.LogoutFB();
        FirebaseManager.Instance.LogoutWithFacebook();
        ShowSignedIn(false);
    }

    /// <summary>Signs in or out through the older social manager.</summary>
    public void OnPressButtonFacebook() => Click(() =>
    {
        var social = FacebookManager.Instance;
        // Signing out comes before the network check, so it is tried offline too, and it closes
        // the pop-up. Only a sign-in is turned away when offline.
        if (social.IsLogin)
        {
            social.CallFBLogout();
            OnEventClose();
        }
        else if (NetStatusManager.Instance.CurrentNetStatus == NetStatus.Offline)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
        else
        {
            social.CallFBLogin(AppEventManager.FacebookLoginFromWhere.Option_Popup);
        }
    });

    protected override void Wake()
    {
        var social = SocialManager.Instance;
        if (!social.IsLoginFacebook())
            return;

        social.GetInfoFacebookUser();
        // Firebase gets the token only if there is one; the user's details are requested either
        // way.
        if (social.HasFacebookAccessTokenString())
            FirebaseManager.Instance.SignInWithFacebook(social.GetFacebookAccessTokenString());
    }

    private void ShowUser()
    {
        ShowSignedIn(true);
        SocialManager.Instance.LoadInfoUserFacebook(UserName);
    }

    private void ShowAvatar() => SocialManager.Instance.LoadAvatarFacebook(Avatar);

    private void ShowSignedIn(bool signedIn) => (SignedInGroup.IsActive, SignedOutGroup.IsActive) = (signedIn, !signedIn);
}
