namespace Pirel.Playtest;

/// <summary>Plays a level by queueing pointer and key events. It has dice of its own, so it never disturbs the game's.</summary>
public interface IPlayer
{
    /// <summary>The level has loaded.</summary>
    void Begin(HeadlessGame game)
    {
    }

    /// <summary>The board waits for a move.</summary>
    void Move(HeadlessGame game);

    /// <summary>Any other frame.</summary>
    void Meddle(HeadlessGame game)
    {
    }
}
