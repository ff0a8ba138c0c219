namespace Pirel.Game;

public sealed partial class Slot
{
    private const float fillingMilkEffectTime = 1.017f;
    private const float FillStepTime = 0.12f;

    /// <summary>The sides that water has come in from.</summary>
    private readonly List<Side> fillingSide = [];

    private Node? MilkLayer;
    private Routine? filling;
    private bool isHalfFilled;

    /// <summary>The fill has begun, in an earlier frame than this one.</summary>
    public bool isFillSweet { get; private set; }

    public bool IsFilledSweet { get; private set; }

    /// <summary>Whether the water of a raft level has risen over this cell.</summary>
    public bool IsFlooded => MilkLayer is { IsActive: true };

    public void GenerateMilkLayer(string template) => MilkLayer = AddHiddenLayer(template);

    public void FillMilkTile() => MilkLayer?.IsActive = true;

    /// <summary>Shows or hides the waves along the top of a flooded cell.</summary>
    public void ShowMilkSurface(bool isShown) => MilkLayer?.Children[0].IsActive = isShown;

    /// <summary>Whether the fill is far enough on to spill into the next cell.</summary>
    public bool IsEnableContinuousDiagonalFill() => isHalfFilled;

    /// <summary>
    /// Starts the trail's fill of this cell. Until it is complete, further calls let water in from newly filled sides.
    /// </summary>
    public void FillMilk()
    {
        if (IsFilledSweet)
            return;

        int known = fillingSide.Count;
        if (Coordinates == BoardData.GateEnter)
            LetMilkIn(BoardManager.main.GetGateDirection(x, y));

        foreach (var side in Utils.straightSides)
        {
            if (this[side] is { IsFilledSweet: true })
                LetMilkIn(side);
        }

        if (fillingSide.Count == known)
            LetMilkInDiagonally();

        filling ??= StartRoutine(FillingMilk());
    }

    /// <summary>Water turns a corner only beside a cell that has begun to fill.</summary>
    public bool CanMilkPass(Side side) => this[side] is not null && (!Utils.IsDiagonalSide(side)
        || this[Utils.SideVertical(side)] is { isFillSweet: true } || this[Utils.SideHorizontal(side)] is { isFillSweet: true });

    private void LetMilkInDiagonally()
    {
        foreach (var side in Utils.slantedSides)
        {
            if (this[side] is { IsFilledSweet: true } && CanMilkPass(side))
                LetMilkIn(side);
        }
    }

    private void LetMilkIn(Side side)
    {
        if (fillingSide.Contains(side))
            return;

        fillingSide.Add(side);
        var (surge, angle) = FloorTemplates.SurgeFrom(side);
        SpawnStringEffect.PlayOn(Node, surge, fillingMilkEffectTime).LocalRotation = angle;
        GameMain.main.fillingMilkEffectCount++;
        After(fillingMilkEffectTime, InvokeBubbleEffectDespawn);
    }

    private static void InvokeBubbleEffectDespawn() =>
        GameMain.main.fillingMilkEffectCount = Math.Max(GameMain.main.fillingMilkEffectCount - 1, 0);

    private IEnumerator<Wait> FillingMilk()
    {
        yield return Wait.EndOfFrame;
        isFillSweet = true;
        yield return Wait.Seconds(FillStepTime);
        isHalfFilled = true;
        yield return Wait.Seconds(FillStepTime);
        FillMilkTile();
        IsFilledSweet = true;
        if (BoardData.IsExitPosition(x, y))
            BoardManager.main.StartEffectMossTrailGateFillMilk(isEnterGate: false);
    }
}
