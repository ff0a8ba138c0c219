namespace Pirel.Game;

/// <summary>A payload that says whether the server succeeded.</summary>
public class PacketDataBase
{
    public const string ResultSuccess = "success";

    public int error;
    public string? result;

    public bool IsError() => result != ResultSuccess;
}
