namespace Pirel.Playtest;

/// <summary>A named picture of the game, and how to bring a fresh game to it.</summary>
public sealed record Shot(string Name, Action<HeadlessGame> Arrange, GameSetup? Setup = null)
{
    /// <summary>The caller disposes the game.</summary>
    public HeadlessGame Stage()
    {
        var game = new HeadlessGame(Setup);
        try
        {
            Arrange(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
