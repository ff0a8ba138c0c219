/*
 * Counts the celebrations in progress and keeps the canvas active while the count is above 0.
 * Callers must pair StartEffect with EndEffect; ShowEffectRibbonFireworks does so itself, ending
 * after 3.2 seconds. Reset clears the count and the effects at once.
 */
namespace Pirel.Game;

/// <summary>Shows celebrations over the pop-ups. Its canvas is hidden while there are none.</summary>
public sealed class UIOverlayEffectManager : ManagerSingleton<UIOverlayEffectManager>
{
    private const float FireworksTime = 3.2f;

    private int showObjCount;

    public Canvas posParent { get; private set; } = null!;

    public void Reset()
    {
        StopAllRoutines();
        showObjCount = 0;
        posParent.IsActive = false;
        foreach (var effect in posParent.Children)
            effect.Destroy();
    }

    public void StartEffect() => CountEffects(1);

    public void EndEffect() => CountEffects(-1);

    public void ShowEffectRibbonFireworks()
    {
        StartEffect();
        var fireworks = Scene.Load(() => ShopTemplates.RibbonFireworks(posParent));
        After(FireworksTime, () =>
        {
            fireworks.Destroy();
            EndEffect();
        });
    }

    protected override void Wake()
    {
        base.Wake();
        posParent = new Canvas("Celebrations", SortingLayer.Popup, order: 1, Node).Hidden();
    }

    private void CountEffects(int change)
    {
        showObjCount += change;
        // When the first of two overlapping effects ends, the count is still 1, so the canvas
        // stays.
        posParent.IsActive = showObjCount > 0;
    }
}
