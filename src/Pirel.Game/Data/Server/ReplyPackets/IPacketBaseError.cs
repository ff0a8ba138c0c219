namespace Pirel.Game;

/// <summary>A reply that can report an error.</summary>
public interface IPacketBaseError
{
    bool IsError();
}
