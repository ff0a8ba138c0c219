namespace Pirel.Game;

/// <summary>A panel's way of coming or going: a pose for each progress from 0 to 1.</summary>
public sealed record PanelClip(float Seconds, Action<float> Pose);
