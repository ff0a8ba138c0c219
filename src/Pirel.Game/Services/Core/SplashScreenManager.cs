namespace Pirel.Game;

/// <summary>
/// Keeps a splash screen up for a while, then replaces the tree it stands at the root of with the next scene. Nothing in the game
/// uses it.
/// </summary>
public sealed class SplashScreenManager : Component
{
    public required Func<Node> sceneNext { get; init; }
    public float timeWait { get; init; } = 1;

    protected override void Start() => After(timeWait, () =>
    {
        Node.Destroy();
        Scene.Load(sceneNext);
    });
}
