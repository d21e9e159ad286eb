namespace Orvantis.Engine.Scenes;

// The place in space. Under a canvas, world coordinates are screen pixels from the bottom left.
public sealed partial class Node
{
    const float RadiansPerDegree = MathF.PI / 180;

    float _z;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _z);
        set => (AnchoredPosition, _z) = (new Vector2(value.X, value.Y) - AnchorPoint, value.Z);
    }

    /// <summary>The turn in the screen's plane, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => 2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W) / RadiansPerDegree;
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * RadiansPerDegree);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateFromQuaternion(LocalRotation)
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix
    {
        get => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        set
        {
            if (Matrix4x4.Decompose(value * FromWorld(Parent), out var scale, out var rotation, out var position))
                (LocalScale, LocalRotation, LocalPosition) = (scale, rotation, position);
        }
    }

    public Vector3 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? LocalRotation : Parent.WorldRotation * LocalRotation;
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value
            );
    }

    /// <summary>The node's own +z, +x and +y in the world.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    /// <summary>From the node's own space to screen pixels, for a node under a canvas.</summary>
    public Matrix3x2 ToScreen => Parent is null ? FlatMatrix : FlatMatrix * Parent.ToScreen;

    /// <summary>The rectangle in screen pixels, for a node under a canvas.</summary>
    public Rect ScreenRect => Rect.Transform(ToScreen);

    /// <summary>The local transform seen straight on.</summary>
    internal Matrix3x2 FlatMatrix
    {
        get
        {
            var position = AnchorPoint + AnchoredPosition;
            if (LocalRotation.IsIdentity)
                return new(LocalScale.X, 0, 0, LocalScale.Y, position.X, position.Y);
            var m = LocalMatrix;
            return new(m.M11, m.M12, m.M21, m.M22, position.X, position.Y);
        }
    }

    /// <summary>A rotation in degrees: about z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * RadiansPerDegree, x * RadiansPerDegree, z * RadiansPerDegree);

    /// <summary>The angles of <see cref="Euler"/> that make a rotation, each from 0 up to 360.</summary>
    public static Vector3 EulerOf(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        var x = MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1));
        var y = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        var z = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new(Turned(x), Turned(y), Turned(z));

        static float Turned(float radians)
        {
            var degrees = radians / RadiansPerDegree % 360;
            return degrees < -1e-3f ? degrees + 360 : Math.Max(degrees, 0);
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, FromWorld(this));

    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    /// <summary>Turns the node about one of its own axes.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Turn(localAxis, degrees));

    /// <summary>Turns the node's +z a share of the way towards a place in the world.</summary>
    public void TurnTowards(Vector3 target, float share)
    {
        var from = WorldRotation;
        LookAt(target);
        WorldRotation = Quaternion.Slerp(from, WorldRotation, Math.Min(1, share));
    }

    /// <summary>Points the node's +z at a place in the world.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - WorldPosition;
        var upward = up ?? Vector3.UnitY;
        if (Vector3.Cross(direction, upward).LengthSquared() > 1e-12f)
            WorldRotation = Quaternion.CreateFromRotationMatrix(
                Matrix4x4.CreateWorld(Vector3.Zero, -direction, upward)
            );
    }

    static Quaternion Turn(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * RadiansPerDegree);

    static Matrix4x4 FromWorld(Node? node) =>
        node is not null && Matrix4x4.Invert(node.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
