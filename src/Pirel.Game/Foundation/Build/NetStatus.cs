/*
 * Tells five network states apart, with Offline as the default value.
 */
namespace Pirel.Game;

public enum NetStatus
{
    Offline,
    PendingVerification,
    Error,
    Mismatch,
    Verified,
}
