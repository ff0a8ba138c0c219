namespace Pirel.Game;

/// <summary>
/// A cistern. Every hit on one floods another row; when the water reaches the exits, all go and the rafts set out.
/// </summary>
public sealed class MilkCarton : BlockInterface
{
    private const float SplashSeconds = 1;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (destroying)
            return;

        animator?.SetTrigger(ObstacleCue.Pour);
        ShowCrushEffect(SplashSeconds);
        Board.GenerateMilkTileRow(++Game.curOreoMilkHeight);
        if (Game.curOreoMilkHeight == Game.targetOreoMilkHeight)
            OpenExits();
    }

    private static void OpenExits()
    {
        Game.canMakeOreoCracker = true;
        foreach (var marker in Board.listCowBell)
            marker.Destroy();
        foreach (var carton in Board.listMilkCarton)
            carton.DestroyMilkCarton();

        Board.listCowBell.Clear();
        Board.listMilkCarton.Clear();
    }

    private void DestroyMilkCarton()
    {
        ShowCrushEffect(SplashSeconds);
        LeaveBoard();
    }
}
