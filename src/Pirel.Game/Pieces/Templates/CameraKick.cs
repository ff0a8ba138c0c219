namespace Pirel.Game;

/// <summary>Gives the view a jolt whenever its effect is handed out.</summary>
internal sealed class CameraKick(float strength, float delay) : Component
{
    private const float Seconds = 0.35f;
    private const float SwingsPerSecond = 14;

    protected override void OnSpawned() => Camera.Main?.Node.Shake(Seconds, strength, SwingsPerSecond).Delay(delay);
}
