namespace Pirel.Game;

// Each of these does nothing for a missing node.
public static partial class Utils
{
    public static void EnableAllSpriteRenderer(Node? node) =>
        node.OrNull()?.ForEach<SpriteRenderer>(static sprite => sprite.Enabled = true, includeInactive: true);

    /// <summary>Leaves the sprites under inactive children as they are.</summary>
    public static void DisableAllSpriteRenderer(Node? node) =>
        node.OrNull()?.ForEach<SpriteRenderer>(static sprite => sprite.Enabled = false);

    public static void SetLayers(Node? node, SortingLayer layer)
    {
        if (!node.IsAlive())
            return;

        node.Layer = layer;
        foreach (var child in node.Children.Where(child => child.IsActive))
            SetLayers(child, layer);
    }

    /// <summary>Plays the node's own UI tweens again from their start.</summary>
    public static void ResetTweener(Node? node)
    {
        foreach (var tween in node.OrNull()?.FindAll<UITweener>().Where(tween => tween.Node == node) ?? [])
        {
            tween.ResetToBeginning();
            tween.Enabled = true;
        }
    }

    public static void PlayChildrenParticleSystem(Node? node) => node.OrNull()?.ForEach<ParticleSystem>(static particles =>
    {
        if (!particles.IsPlaying)
            particles.Play();
    });

    public static void RestartChildrenParticleSystem(Node? node) =>
        node.OrNull()?.ForEach<ParticleSystem>(static particles => particles.Play());

    /// <summary>Whether at least two widgets lie stacked at a screen point.</summary>
    public static bool IsUGUIHit(Vector2 point) =>
        EventSystem.Current.Enabled && Scene.FindAll<Widget>().Count(widget => widget.IsRunning && widget.Box.Covers(point)) > 1;
}
