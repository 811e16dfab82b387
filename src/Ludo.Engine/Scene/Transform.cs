using System.Numerics;

namespace Ludo.Engine.Scene;

/// <summary>Position, rotation and scale of a scene object, local to its parent. The world is left-handed:
/// x right, y up, z forward; Euler angles are degrees applied roll (z), then pitch (x), then yaw (y).</summary>
public sealed class Transform
{
    private readonly SceneObject _owner;

    internal Transform(SceneObject owner) => _owner = owner;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    private Transform? ParentTransform => _owner.Parent?.Transform;

    /// <summary>The matrix from local space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);
            return ParentTransform is { } p ? local * p.LocalToWorld : local;
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => ParentTransform is { } p ? Vector3.Transform(LocalPosition, p.LocalToWorld) : LocalPosition;
        set
        {
            if (ParentTransform is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv))
                LocalPosition = Vector3.Transform(value, inv);
            else
                LocalPosition = value;
        }
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => ParentTransform is { } p ? Quaternion.Normalize(Quaternion.Concatenate(LocalRotation, p.Rotation)) : LocalRotation;
        set => LocalRotation = ParentTransform is { } p
            ? Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(p.Rotation)))
            : value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Euler.ToDegrees(Rotation);
        set => Rotation = Euler.FromDegrees(value);
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.ToDegrees(LocalRotation);
        set => LocalRotation = Euler.FromDegrees(value);
    }

    /// <summary>World scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => ParentTransform is { } p ? LocalScale * p.LossyScale : LocalScale;

    /// <summary>The object's forward axis (+z) in the world.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's right axis (+x) in the world.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's up axis (+y) in the world.</summary>
    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);

    /// <summary>Turns the object so that its forward axis points at <paramref name="point"/>, keeping world up as up.</summary>
    public void LookAt(Vector3 point) => LookAt(point, Axes.Up);

    /// <summary>Turns the object so that its forward axis points at <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point, Vector3 worldUp)
    {
        var dir = point - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(Vector3.Normalize(dir), worldUp);
    }

    /// <summary>Moves the object by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;
}
