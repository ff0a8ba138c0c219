namespace Pirel.Game;

/// <summary>Slime that holds a piece in its cell. Any hit pops it, spares the piece and costs its parent a breeding.</summary>
public sealed class GreenSlimeChild : BlockInterface
{
    public const string Template = "Obstacle_Slime_idle";

    private const float PopSeconds = 0.333f, PopEffectSeconds = 1;

    private GreenSlimeParent? parentSlime;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    public void Initialize(GreenSlimeParent parent)
    {
        Initialize();
        parentSlime = parent;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHit())
            return;

        destroying = true;
        parentSlime?.CanBreeding = false;
        Perform(Pop());
    }

    /// <summary>Strains toward the cell that its patch is spreading to.</summary>
    public void Lean(SpawnStringEffectType effect)
    {
        if (!destroying)
            Act(effect, GreenSlimeParent.CreepSeconds);
    }

    private IEnumerator<Wait> Pop()
    {
        Vanish();
        SoundSFX.PlayCap(SFXIndex.GreenSlimeRemove);
        ShowOnCell(SpawnStringEffectType.GreenSlimePop, PopEffectSeconds);
        yield return Wait.Seconds(PopSeconds);
        Uncover();
    }
}
