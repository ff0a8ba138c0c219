namespace Pirel.Game;

/// <summary>Sends commands to the game server and the level server: over HTTP when the address is set, else to the stand-in.</summary>
public sealed class NetworkManager : ManagerSingleton<NetworkManager>
{
    private readonly HttpTransport http = new();
    private int lastCommandKey;

    public URLList ConnectURL { get; init; } = URLList.Dev;

    /// <summary>The game server's base address.</summary>
    public string URL => ConnectURL == URLList.Release ? Addresses.GameServerRelease : Addresses.GameServerDev;

    /// <summary>The level server's base address.</summary>
    public string MapToolURL => Addresses.LevelServer;

    /// <summary>A command has been started since the dispatcher last stopped.</summary>
    public bool IsConnecting { get; private set; }

    private static AddressSettings Addresses => GameSettings.Current.Addresses;

    /// <summary>Sends the command. Its handler runs in a later frame, with no reply when the request failed.</summary>
    public void StartNetwork(WebCommandBase command)
    {
        IsConnecting = true;
        command.CommandKey = ++lastCommandKey;
        command.Pack();

        if ((command.URL == "" ? App.FindService<IServerTransport>() : http) is { } transport)
            transport.Send(command, command.Complete);
        else
            App.Post(() => command.Complete(null));
    }

    public void StopNetwork() => IsConnecting = false;
}
