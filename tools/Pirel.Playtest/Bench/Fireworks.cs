namespace Pirel.Playtest;

/// <summary>Keeps a level busy for ever: whenever the board rests, it plants a pair of special pieces and swaps them.</summary>
/// <param name="pairs">Taken in turn; <see cref="Powerup.None"/> leaves a plain gem.</param>
internal sealed class Fireworks((Powerup, Powerup)[] pairs)
{
    private static readonly (Powerup, Powerup)[] Pairs =
    [
        (Powerup.ColorHBomb, Powerup.ColorVBomb), (Powerup.SimpleBomb, Powerup.ColorHBomb),
        (Powerup.SimpleBomb, Powerup.SimpleBomb), (Powerup.RainbowBomb, Powerup.ColorVBomb),
        (Powerup.RainbowBomb, Powerup.SimpleBomb), (Powerup.RainbowBomb, Powerup.RainbowBomb),
    ];

    private int fired;
    private (Slot Left, Slot Right)? planted;

    public Fireworks() : this(Pairs)
    {
    }

    /// <summary>How many pairs have been swapped.</summary>
    public int Swapped { get; private set; }

    /// <summary>A copy of the level that can be neither won nor lost.</summary>
    public static MapData Endless(LevelFile level) =>
        new(level.game with { move_count = 999, collect_data = "N1:9999,N3:9999,N5:9999,N0P:1" }, level.map);

    /// <summary>To be called before every frame.</summary>
    public void Tend(Host host)
    {
        if (PopupManager.Instance.IsActive && !SceneControlManager.Instance.IsLoadingScene)
            PopupManager.Instance.CurrentPopup!.OnEventClose();
        if (GameMain.main is not { AcceptsMove: true } || !host.Events.IsEmpty)
            return;

        if (planted is var (left, right))
        {
            host.Events.Press(Camera.Main!.WorldToScreen(left.Position));
            host.Events.Release(Camera.Main.WorldToScreen(right.Position));
            planted = null;
            Swapped++;
        }
        else if (BoardManager.main.Slots.Where(cell => IsPlain(cell) && IsPlain(cell[Side.Right])).MinBy(FromCentre) is { } cell)
        {
            var (first, second) = pairs[fired++ % pairs.Length];
            BoardManager.main.AddPowerup(cell.x, cell.y, first, 0);
            BoardManager.main.AddPowerup(cell.x + 1, cell.y, second, 2);
            planted = (cell, cell[Side.Right]!);
        }
    }

    private static bool IsPlain(Slot? cell) => cell is { block: null, canBeControl: true } && cell.GetChip() is SimpleChip;

    private static int FromCentre(Slot cell) =>
        Math.Abs(cell.x - MapData.MaxWidth / 2) + Math.Abs(cell.y - MapData.MaxHeight / 2);
}
