namespace Pirel.Game;

/// <summary>
/// Sends commands to the game server and the level server: over HTTP when the address is set, else to the stand-in.
/// </summary>
public sealed class NetworkManager : ManagerSingleton<NetworkManager>
{
    private readonly HttpTransport http = new();
    private readonly HashSet<WebCommandBase> waiting = [];
    private int lastCommandKey;

    public URLList ConnectURL { get; init; } = URLList.Dev;

    /// <summary>The game server's base address.</summary>
    public string URL => ConnectURL == URLList.Release ? Addresses.GameServerRelease : Addresses.GameServerDev;

    /// <summary>The level server's base address.</summary>
    public string MapToolURL => Addresses.LevelServer;

    /// <summary>Some command is still waiting for its reply.</summary>
    public bool IsConnecting => waiting.Count > 0;

    private static AddressSettings Addresses => GameSettings.Current.Addresses;

    /// <summary>Sends the command. Its handler runs in a later frame, with no reply when the request failed.</summary>
    public void StartNetwork(WebCommandBase command)
    {
        waiting.Add(command);
        command.CommandKey = ++lastCommandKey;
        command.Pack();

        if ((command.URL == "" ? App.FindService<IServerTransport>() : http) is { } transport)
            transport.Send(command, Finish);
        else
            App.Post(() => Finish(null));

        void Finish(string? reply)
        {
            if (waiting.Remove(command))
                command.Complete(reply);
        }
    }

    /// <summary>Gives up on the commands under way: their handlers never run.</summary>
    public void StopNetwork() => waiting.Clear();
}
