namespace Pirel.Game;

/// <summary>A character of one picture, posed about its foot. Whatever a pose leaves out is at rest.</summary>
internal sealed class Puppet
{
    private const float HalfHeight = 30;

    private readonly SpriteRenderer picture, sheen;
    private readonly string restFrame;

    public Puppet(Node parent, string restFrame)
    {
        this.restFrame = restFrame;
        Body = parent.Child("Body");
        picture = Body.Picture(restFrame);
        sheen = Body.Picture(restFrame);
        (sheen.Blend, sheen.Node.Alpha) = (Blend.Additive, 0);
    }

    public Node Body { get; }

    /// <summary>Falls from 1 to 0 over the first part of a motion.</summary>
    public static float Flash(float t, float until = 0.5f) => 1 - Easing.Phase(t, 0, until);

    /// <param name="squash">The share of its height that it gives to its width; below 0 it stretches.</param>
    /// <param name="lean">Degrees anticlockwise.</param>
    /// <param name="flash">How brightly it is lit up, from 0 to 1.</param>
    public void Pose(
        string? frame = null, float squash = 0, float lean = 0, float x = 0, float y = 0,
        float size = 1, float flash = 0, float alpha = 1)
    {
        picture.Sprite = sheen.Sprite = Sprite.Named(frame ?? restFrame);
        sheen.Node.Alpha = flash;
        var centre = Vector2.FromAngle(90 + lean) * (HalfHeight * (1 - squash)) + new Vector2(x, y - HalfHeight);
        Body.LocalPosition = centre.WithZ();
        (Body.Scale, Body.LocalRotation, Body.Alpha) = (new Vector2(1 + squash * 0.7f, 1 - squash) * size, lean, alpha);
    }

    /// <summary>A slow breath, out of step with its fellows, for a loop.</summary>
    public Action<float> Breathing(float depth)
    {
        float offset = Rand.Cosmetic.Value;
        return t => Pose(squash: depth * Easing.Wave(t + offset));
    }
}
