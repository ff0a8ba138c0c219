namespace Pirel.Game;

/// <summary>The small flourishes that the panel's widgets share.</summary>
internal static class PanelEffects
{
    private const float PulseScale = 2;
    private const float PulseSeconds = 0.2f;

    /// <summary>Swells a node and lets it settle again. A new pulse takes over from one that is under way.</summary>
    public static void Pulse(this Node node, float settleSeconds = PulseSeconds)
    {
        node.KillTweens();
        node.ScaleTo(PulseScale, PulseSeconds).OnComplete(() => node.ScaleTo(1, settleSeconds));
    }

    /// <summary>Plays a pooled effect as a child of a widget.</summary>
    public static Node PlayOn(Node widget, SpawnStringEffectType kind, float seconds)
    {
        var effect = SpawnStringEffect.Play(kind, Vector3.Zero, seconds);
        effect.SetParent(widget, keepWorldPosition: false);
        return effect;
    }
}
