/*
 * Paints cells with jelly, by a normal paint or by the opening shot. GenerateJellyLayer adds a
 * hidden layer, which PaintJelly and PaintJellyFirst reveal once their effect has played. Both set
 * IsPaintedJelly at the start, so a second request during the delay is refused. The opening shot
 * ends by clearing the board's IsAwaitingFirstJelly.
 */
namespace Pirel.Game;

public sealed partial class Slot
{
    private const float delayPaintJellyTime = 1.4f;
    private const float FirstPaintDelay = 1;
    private const float JellyShotTime = 1;
    private const float JellyShotArc = 300;
    private const float JellyShotSwell = 3;
    private const float JellySplashTime = 1.9f;

    private Node? JellyLayer;

    /// <summary>
    /// False from the build of a gold board until its opening paint has landed; the board takes no move meanwhile.
    /// </summary>
    public static bool isFirstJellyComplete => !BoardManager.main.IsAwaitingFirstJelly;

    public bool IsPaintedJelly { get; private set; }

    /// <summary>
    /// Without a layer, or on a rail, paint requests do nothing.
    /// </summary>
    public bool CanBePainted => JellyLayer is not null && !isRailRoad && !IsPaintedJelly;

    public void GenerateJellyLayer() => JellyLayer = AddHiddenLayer(FloorTemplates.Jelly);

    public void PaintJelly(bool decreaseCollect = true)
    {
        if (!CanBePainted)
            return;

        IsPaintedJelly = true;
        // Passing false paints the cell without counting it toward the goal.
        if (decreaseCollect)
            GameMain.main.DecreaseCollect(CollectBlockType.Jelly, countPrevValue: true);

        SpawnStringEffect.PlayOn(Node, SpawnStringEffectType.JellyLayerMake, delayPaintJellyTime);
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        After(delayPaintJellyTime, () => JellyLayer!.IsActive = true);
    }

    /// <summary>Paints the cell by a shot from the goal panel, which counts for nothing.</summary>
    public void PaintJellyFirst()
    {
        if (!CanBePainted)
            return;

        IsPaintedJelly = true;
        StartRoutine(delayPaintJellyFirst());
    }

    private IEnumerator<Wait> delayPaintJellyFirst()
    {
        yield return Wait.Seconds(FirstPaintDelay);
        SoundSFX.Play(SFXIndex.JellyMake);
        var shot = GamePools.PoolGamePlaying.Spawn(FloorTemplates.JellyShot, Node);
        var start = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.Jelly);
        // Progress runs from 0 to 1 over JellyShotTime: a frame of 0.02 seconds adds 0.02, so the
        // flight takes about 50 such frames.
        for (float t = 0; t < 1; t += Time.Delta / JellyShotTime)
        {
            // The middle point, 300 units above the cell, bends the path into an arc.
            shot.Position = Utils.Bezier(t, start, Position + Vector3.UnitY * JellyShotArc, Position);
            shot.Scale = Utils.Bezier(t, Vector3.One, new(JellyShotSwell), Vector3.One).XY;
            yield return Wait.Frame;
        }

        GamePools.PoolGamePlaying.Despawn(shot);
        GamePools.PoolGamePlaying.Show(FloorTemplates.JellySplash, Position, JellySplashTime);
        SoundSFX.PlayCap(SFXIndex.JamDrop);
        JellyLayer!.IsActive = true;
        // If the routine is stopped before this line, the flag stays set until RemoveBoard clears
        // it.
        BoardManager.main.IsAwaitingFirstJelly = false;
    }
}
