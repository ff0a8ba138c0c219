namespace Pirel.Game;

/// <summary>The flourish with which the panel's widgets answer a change.</summary>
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
}
