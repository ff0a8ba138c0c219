namespace Pirel.Game;

/// <summary>
/// Shrinks the particles on and below its node on screens that are narrower than the 2:3 they are made for. No screen uses it.
/// </summary>
public sealed class UIEffectScaler : Component
{
    private const float DesignAspect = 640f / 960;

    protected override void OnEnable()
    {
        float scale = Math.Min(Screen.Width, Screen.Height) / Math.Max(Screen.Width, Screen.Height) / DesignAspect;
        Node.ForEach<ParticleSystem>(particles => particles.Node.Scale = new(scale));
    }
}
