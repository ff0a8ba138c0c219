namespace Pirel.Game;

/// <summary>
/// Carries a packed command to a server. The one registered as a service gets the commands that have no address.
/// </summary>
public interface IServerTransport
{
    /// <summary>
    /// Answers once, in a later frame, with the reply's JSON; for a request that failed, with a reply whose
    /// <see cref="ResPacketBase.failure"/> says why, or with null where that is not known.
    /// </summary>
    void Send(WebCommandBase command, Action<string?> answer);
}
