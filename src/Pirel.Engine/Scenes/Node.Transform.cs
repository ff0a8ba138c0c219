namespace Pirel.Engine;

// y is up, angles are degrees anticlockwise, and lower z is nearer. z only orders drawing: it adds up and is never scaled.
public partial class Node
{
    private Matrix3x2 worldMatrix;
    private float worldZ;
    private bool stale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Not wrapped: 360 is a full turn away from 0.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Relative to its parent. A negative axis mirrors.</summary>
    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector2.One;

    /// <summary>
    /// The position in the world; under a canvas, on the screen. Set to its parent's, it lands exactly there under any zoom.
    /// </summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, worldZ);
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - new Vector3(Origin, 0);
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    /// <summary>An offset that is only drawn, so that shaking never disturbs a position that the rules read.</summary>
    internal Vector2 Jitter { get; set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = LocalRotation == 0 ? (0, 1) : float.SinCosPi(LocalRotation / 180);
            var place = Origin + LocalPosition.XY;
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, place.X, place.Y);
        }
    }

    internal ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (stale)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldZ = LocalPosition.Z + (Parent?.worldZ ?? 0);
                stale = false;
            }

            return ref worldMatrix;
        }
    }

    /// <summary>The point of its parent that its local position is measured from.</summary>
    private protected virtual Vector2 Origin => Vector2.Zero;

    public Vector3 ToWorld(Vector3 local) => new(Vector2.Transform(local.XY, WorldMatrix), local.Z + worldZ);

    /// <summary>A world point in this node's space. While the node is scaled to nothing, its scale is left out.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var offset = world - Position;
        return Matrix3x2.Invert(WorldMatrix, out var inverse)
            ? new(Vector2.TransformNormal(offset.XY, inverse), offset.Z)
            : offset;
    }

    private protected void Invalidate()
    {
        if (stale)
            return;

        stale = true;
        foreach (var child in ChildSpan)
            child.Invalidate();
    }
}
