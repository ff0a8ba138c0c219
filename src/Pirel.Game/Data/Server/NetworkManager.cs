namespace Pirel.Game;

/// <summary>
/// Sends commands to the game server and the level server: over HTTP when the address is set, else to the stand-in.
/// </summary>
public sealed class NetworkManager : ManagerSingleton<NetworkManager>
{
    private readonly HttpTransport http = new();
    private readonly HashSet<WebCommandBase> waiting = [];

    public URLList ConnectURL { get; init; } = URLList.Dev;

    /// <summary>The game server's base address.</summary>
    public string URL => ConnectURL == URLList.Release ? Addresses.GameServerRelease : Addresses.GameServerDev;

    /// <summary>The level server's base address.</summary>
    public string MapToolURL => Addresses.LevelServer;

    /// <summary>Whether commands carry the <see cref="PacketKey"/> to their transport.</summary>
    public bool EncryptOn { get; set; }

    public string PacketKey { get; set; } = "";

    /// <summary>Some command is still waiting for its reply.</summary>
    public bool IsConnecting => waiting.Count > 0;

    private static AddressSettings Addresses => GameSettings.Current.Addresses;

    public string GetPacketKey() => EncryptOn ? PacketKey : "";

    /// <summary>Sends the command. Its handler runs in a later frame, with no reply when the request failed.</summary>
    public void StartNetwork(WebCommandBase command)
    {
        waiting.Add(command);
        PushWebCommand(command);
    }

    /// <summary>Gives up on the commands under way: their handlers never run.</summary>
    public void StopNetwork() => waiting.Clear();

    private void PushWebCommand(WebCommandBase command)
    {
        if (NetStatusManager.Instance.CurrentNetStatus == NetStatus.Offline)
        {
            StopNetwork();
            return;
        }

        command.Pack();
        if ((command.URL == "" ? App.FindService<IServerTransport>() : http) is { } transport)
            transport.Send(command, reply => Finish(command, reply));
        else
            App.Post(() => Finish(command, reply: null));
    }

    private void Finish(WebCommandBase command, string? reply)
    {
        if (!waiting.Remove(command))
            return;

        command.SetResponseStringData(reply);
        command.Complete();
    }
}
