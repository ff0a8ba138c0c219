namespace Pirel.Game;

/// <summary>How far the network has been found to work.</summary>
public enum NetStatus
{
    Offline,
    PendingVerification,
    Error,
    Mismatch,
    Verified,
}
