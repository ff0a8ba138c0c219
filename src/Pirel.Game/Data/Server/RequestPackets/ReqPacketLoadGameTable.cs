namespace Pirel.Game;

/// <summary>With patch 1, asks for the table versions; with patch 0, for the listed tables.</summary>
public sealed class ReqPacketLoadGameTable(int patch, string tableList) : ReqPacketBase
{
    public string data_info = tableList;
    public int patch = patch;
}
