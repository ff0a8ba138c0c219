namespace Pirel.Game;

/// <summary>The end-of-turn steps of the obstacles that act by themselves. Each waits for a quiet board first.</summary>
internal static class ObstacleTurns
{
    private const float SpellExtraTime = 0.4f;
    private const float RecolourTime = 0.8f;

    private static BoardManager Board => BoardManager.main;

    public static IEnumerable<SimpleChip> Chameleons() => Board.Slots
        .Select(cell => cell.GetChip()).OfType<SimpleChip>().Where(piece => piece.subType == SimpleChipSubType.Chameleon);

    /// <summary>Lets full forges fire, also those that the resulting matches fill.</summary>
    public static IEnumerator<Wait> DoBombCandyFactory(GameMain game)
    {
        game.canBombCandyFactory = true;
        game.completeBombCandyFactory = false;
        while (!game.CanIWait() || Board.listCandyFactory.Alive().Any(factory => !factory.completeBombCandyFactory))
            yield return Wait.Frame;

        game.completeBombCandyFactory = true;
        game.canBombCandyFactory = false;
    }

    /// <summary>Lets every crow hop at once, holding the board so that nothing falls into a cell a crow is leaving.</summary>
    public static IEnumerator<Wait> DoMoveCrow(GameMain game)
    {
        game.magicalCrowHitCount = 0;
        yield return game.UntilQuiet();
        if (game.isGameResult)
            yield break;

        game.HoldBoard();
        foreach (var crow in Board.listCrowBlock.Alive().ToList())
            crow.MoveCrow();

        yield return Wait.Seconds(GameMain.CrowMovingTime + GameMain.SettleTime);
        if (game.magicalCrowHitCount > 0)
            yield return Wait.Seconds(SpellExtraTime);

        game.ReleaseBoard();
        yield return game.UntilQuiet();
    }

    /// <summary>Gives each idol its turn, a frame apart. The first step of a level only arms them.</summary>
    public static IEnumerator<Wait> DoShotPastryBag(GameMain game)
    {
        yield return game.UntilQuiet();
        yield return game.UntilHeld(game.CanIGravity);
        List<Routine> throws = [];
        foreach (var bag in Board.listPastryBag.ToList().Alive())
        {
            if (game.canMakeChocolateJail && !game.isGameResult)
                throws.Add(game.StartRoutine(bag.ShotChocolate()));

            yield return Wait.Frame;
        }

        foreach (var running in throws.Where(routine => routine.IsRunning))
            yield return running;

        game.canMakeChocolateJail = true;
    }

    /// <summary>Does not wait for the breeding: each slime holds the board itself until its child has landed.</summary>
    public static IEnumerator<Wait> DoBreedingSlime(GameMain game)
    {
        yield return game.UntilQuiet();
        foreach (var slime in Board.listSlime.ToList().Alive().TakeWhile(_ => !game.isGameResult))
        {
            slime.Breeding();
            yield return Wait.Frame;
        }
    }

    public static IEnumerator<Wait> DoChameleonChangeColor(GameMain game)
    {
        yield return game.UntilQuiet();
        if (game.isGameResult)
            yield break;

        game.HoldBoard();
        game.chameleonColorChanged = 0;
        foreach (var chameleon in Chameleons().ToList())
            chameleon.DoDynamic();

        if (game.chameleonColorChanged > 0)
            yield return Wait.Seconds(RecolourTime);

        game.ReleaseBoard();
        yield return Wait.Frame;
        yield return game.UntilQuiet();
    }
}
