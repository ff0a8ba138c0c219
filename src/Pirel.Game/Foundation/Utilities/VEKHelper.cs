namespace Pirel.Game;

/// <summary>Small helpers for tweens and log lines.</summary>
public static class VEKHelper
{
    /// <summary>Kills a tween, if there is one, without completing it.</summary>
    public static void Reset(this Tween? tween) => tween?.Kill();

    /// <summary>A message inside a colour tag.</summary>
    public static string Color(object message, Color color) =>
        $"<color=#{(byte)(color.R * 255):X2}{(byte)(color.G * 255):X2}{(byte)(color.B * 255):X2}>{message}</color>";
}
