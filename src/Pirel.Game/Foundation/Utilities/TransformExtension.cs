/*
 * Adds shorthand to Node for changing one axis, or all of them, through its own transform
 * properties, and keeps no state. Set methods replace the axes they name, and Add methods read the
 * present value and write back the sum. The groups differ in the property they go through:
 * Position, LocalPosition, Scale, Rotation or LocalRotation.
 */
namespace Pirel.Game;

/// <summary>
/// Sets or adds to a node's transform an axis at a time. The scene is flat: scale has two axes, rotation only z. Nothing in the
/// game uses it.
/// </summary>
public static class TransformExtension
{
    extension(Node node)
    {
        public void SetPosition(float x, float y, float z) => node.Position = new(x, y, z);
        // The with expression changes one axis of a copy, and the assignment hands the whole
        // vector back: x = 5 turns (1, 2, 3) into (5, 2, 3).
        public void SetPositionX(float x) => node.Position = node.Position with { X = x };
        public void SetPositionY(float y) => node.Position = node.Position with { Y = y };
        public void SetPositionZ(float z) => node.Position = node.Position with { Z = z };
        public void AddPosition(float x, float y, float z) => node.Position += new Vector3(x, y, z);
        // The unit vector times x is zero on the other axes, so they keep their values.
        public void AddPositionX(float x) => node.Position += Vector3.UnitX * x;
        public void AddPositionY(float y) => node.Position += Vector3.UnitY * y;
        public void AddPositionZ(float z) => node.Position += Vector3.UnitZ * z;

        public void SetLocalPosition(float x, float y, float z) => node.LocalPosition = new(x, y, z);
        public void SetLocalPositionX(float x) => node.LocalPosition = node.LocalPosition with { X = x };
        public void SetLocalPositionY(float y) => node.LocalPosition = node.LocalPosition with { Y = y };
        public void SetLocalPositionZ(float z) => node.LocalPosition = node.LocalPosition with { Z = z };
        public void AddLocalPosition(float x, float y, float z) => node.LocalPosition += new Vector3(x, y, z);
        public void AddLocalPositionX(float x) => node.LocalPosition += Vector3.UnitX * x;
        public void AddLocalPositionY(float y) => node.LocalPosition += Vector3.UnitY * y;
        public void AddLocalPositionZ(float z) => node.LocalPosition += Vector3.UnitZ * z;

        public void SetLocalScale(float x, float y) => node.Scale = new(x, y);
        public void SetLocalScaleX(float x) => node.Scale = node.Scale with { X = x };
        public void SetLocalScaleY(float y) => node.Scale = node.Scale with { Y = y };
        // Adds rather than multiplies: (1, 1) takes a scale of (2, 2) to (3, 3).
        public void AddLocalScale(float x, float y) => node.Scale += new Vector2(x, y);
        public void AddLocalScaleX(float x) => node.Scale += Vector2.UnitX * x;
        public void AddLocalScaleY(float y) => node.Scale += Vector2.UnitY * y;

        public void SetEulerAnglesZ(float z) => node.Rotation = z;
        // The sum is not wrapped here: 90 added to 300 assigns 390.
        public void AddEulerAnglesZ(float z) => node.Rotation += z;
        public void SetLocalEulerAnglesZ(float z) => node.LocalRotation = z;
        public void AddLocalEulerAnglesZ(float z) => node.LocalRotation += z;
    }
}
