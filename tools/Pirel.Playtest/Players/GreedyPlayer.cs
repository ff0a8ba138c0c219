namespace Pirel.Playtest;

/// <summary>Makes the move that does most for the goals right now, with no look-ahead and no booster.</summary>
public sealed class GreedyPlayer(int seed) : IPlayer
{
    private readonly Random dice = new(seed);

    public void Move(HeadlessGame game)
    {
        var judge = new GoalJudge(game.Game, game.Board);
        Prospect.FindAll(game.Board).MaxBy(prospect => judge.Worth(prospect) + dice.NextSingle())?.Queue(game);
    }
}
