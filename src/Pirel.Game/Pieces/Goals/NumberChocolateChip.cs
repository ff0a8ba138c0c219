namespace Pirel.Game;

/// <summary>A numbered rune whose turn has come. It matches like a gem, and calls the next number when it is destroyed.</summary>
public sealed class NumberChocolateChip : Chip
{
    /// <summary>The flash in which a rune opens, and in which it goes.</summary>
    public const string FlashEffect = "RuneFlash";

    private const float VanishSeconds = 0.1f;
    private const float EffectSeconds = 1;

    public NumberChocolateChip() => chipType = ChipType.NumberChocolate;

    /// <summary>Shows the picture of a colour and a number.</summary>
    public required Action<int, int> ShowRune { get; init; }

    public int inOrder { get; private set; }

    public void Initialize(int id, int inOrder)
    {
        (this.id, this.inOrder) = (id, inOrder);
        ShowRune(id, inOrder);
        Flash();
    }

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginDestruction();
        IsVisible = false;
        Flash();
        ShowEffect(SpawnStringEffectType.SimpleChipCrushRed + id, EffectSeconds);
        yield return Wait.Seconds(VanishSeconds);

        Game.ActiveNumberChocolate(inOrder + 1);
        Game.DecreaseCollect(CollectBlockType.NumberChocolate, countPrevValue: true);
        ReturnToPool();
    }

    private void Flash() => GamePools.PoolGamePlaying.Show(FlashEffect, Position, EffectSeconds);
}
