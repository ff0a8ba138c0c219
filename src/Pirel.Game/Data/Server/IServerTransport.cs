namespace Pirel.Game;

/// <summary>
/// Carries a packed command to a server. The one registered as a service gets the commands that have no address.
/// </summary>
public interface IServerTransport
{
    /// <summary>Answers once, in a later frame, with the reply's JSON, or with null when the request failed.</summary>
    void Send(WebCommandBase command, Action<string?> answer);
}
