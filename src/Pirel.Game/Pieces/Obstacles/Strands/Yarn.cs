using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>
/// One cell of a web of buttons and the straight threads between them. The threads of a broken button unravel, and a button
/// that loses its last thread falls apart too.
/// </summary>
public sealed class Yarn : Strand
{
    public const string ThreadTemplate = "YarnImg";
    public const float CrackSeconds = 1, BreakSeconds = 1.5f;

    /// <summary>The strongest button's falling apart is a little shorter than the others'.</summary>
    public const float StrongestFallingApartSeconds = 1.433f;

    /// <summary>How long a button trembles before it bursts.</summary>
    public const float TrembleSeconds = 0.5f;

    private const float HalfThreadSeconds = 0.1f, FluffSeconds = 1;

    /// <summary>By the levels that the button had left.</summary>
    private static readonly SpawnStringEffectType[] FallingApart =
        [RemoveClothButtonHP1, RemoveClothButtonHP2Finish, RemoveClothButtonHP3Finish];

    private readonly Dictionary<Side, Yarn> dicYarn = [];

    /// <summary>Its half of each thread, by the side that the thread leaves by.</summary>
    private readonly Dictionary<Side, Node> dicYarnImg = [];

    /// <summary>Threads end here, even after the button has broken.</summary>
    private bool isButton;

    public int clothButtonLevel => Fastening;

    private bool IsOnBoard => this.IsAlive() && !destroying;

    public void CreateYarn(Side side)
    {
        if (dicYarnImg.ContainsKey(side))
            return;

        var half = dicYarnImg[side] = ContentAssistant.main.GetItem(ThreadTemplate);
        half.SetParent(Node);
        half.SiblingIndex = 0;
        half.LocalPosition = BoardManager.Toward(side) / 4;
        half.LocalRotation = side is Side.Top or Side.Bottom ? 270 : 0;
    }

    public void SetSideYarn(Side side, Yarn yarn) => dicYarn.TryAdd(side, yarn);

    public void CreateClothButton(int level)
    {
        Fasten(level);
        isButton = clothButtonLevel > 0;
    }

    protected override string TemplateOf(int fastening) => $"ribbon_0{fastening}_before";

    protected override void Loosen()
    {
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreak);
        if (clothButtonLevel > 0)
            Act(RemoveClothButtonHP1 + clothButtonLevel, CrackSeconds);
        else
            Perform(Burst(RemoveClothButtonHP1, BreakSeconds));
    }

    private IEnumerator<Wait> Burst(SpawnStringEffectType effect, float seconds)
    {
        IsComingUndone = true;
        Fasten(0);
        Vanish();
        ShowOnCell(effect, seconds);
        yield return Wait.Seconds(TrembleSeconds);

        // The cell runs the unravelling, which has to outlast the button.
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreakFinal);
        foreach (var side in Utils.straightSides.Where(dicYarnImg.ContainsKey))
            slot.StartRoutine(RemoveYarnPath(side));

        yield return Wait.Seconds(2 * HalfThreadSeconds);
        DestroyBlock();
    }

    /// <summary>
    /// Runs to the far button, also past cells that a crossing thread or an unravelling from the other end has taken.
    /// </summary>
    private IEnumerator<Wait> RemoveYarnPath(Side side)
    {
        for (var cell = this; ;)
        {
            yield return Wait.Seconds(HalfThreadSeconds);
            var next = cell.dicYarn.GetValueOrDefault(side);
            if (next is { IsOnBoard: true } && cell.Snap(side))
                yield return Wait.Seconds(HalfThreadSeconds);

            next?.Snap(Utils.MirrorSide(side));
            if (cell.IsAlive())
                cell.DestroyBlock();
            if (next is null or { isButton: true })
                yield break;

            cell = next;
            cell.IsComingUndone = true;
        }
    }

    /// <summary>Breaks its half of a thread, if that is still there.</summary>
    private bool Snap(Side side)
    {
        if (!IsOnBoard || !dicYarnImg.Remove(side, out var half))
            return false;

        SpawnStringEffect.Play(RemoveYarn, half.Position, FluffSeconds);
        SoundSFX.PlayCap(SFXIndex.YarnBreak);
        half.Destroy();
        if (clothButtonLevel > 0 && dicYarnImg.Count == 0)
            CrushClothButtonAllLevel();
        return true;
    }

    private void CrushClothButtonAllLevel() => Perform(Burst(
        FallingApart[clothButtonLevel - 1],
        clothButtonLevel == 3 ? StrongestFallingApartSeconds : BreakSeconds));
}
