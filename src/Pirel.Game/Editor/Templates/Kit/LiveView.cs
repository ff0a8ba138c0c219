namespace Pirel.Game;

/// <summary>
/// Keeps a part of the editor's screen true: it runs when the part appears, and after every change while it shows.
/// </summary>
internal sealed class LiveView(Action show) : Component
{
    private MapToolManager Editor => field ??= MapToolManager.Instance;

    protected override void OnEnable()
    {
        Editor.Changed += Show;
        Show();
    }

    protected override void OnDisable() => Editor.Changed -= Show;

    // A view that ran earlier for the same change may have hidden or destroyed this one.
    private void Show()
    {
        if (IsRunning)
            show();
    }
}
