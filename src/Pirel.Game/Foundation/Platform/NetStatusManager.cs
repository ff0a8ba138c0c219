namespace Pirel.Game;

/// <summary>
/// What online features ask before they go ahead. No check stands behind it: each request finds out for itself.
/// </summary>
public sealed class NetStatusManager : ManagerSingleton<NetStatusManager>
{
    public NetStatus CurrentNetStatus => NetStatus.Verified;
}
