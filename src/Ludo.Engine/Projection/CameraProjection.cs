using System.Numerics;
using Ludo.Engine.Rendering;

namespace Ludo.Engine.Projection;

/// <summary>The view and projection of a camera on a screen of a given size, and the conversions between world
/// points, screen pixels and picking rays. The host hands <see cref="View"/> and <see cref="Projection"/> to the
/// renderer, so what is drawn is exactly what is picked.</summary>
/// <remarks>Matrices use the System.Numerics row-vector convention (<c>v * View * Projection</c>), left-handed:
/// the camera looks along its +z, clip depth runs from 0 at <see cref="CameraView.Near"/> to 1 at
/// <see cref="CameraView.Far"/>. Screen pixels have their origin at the bottom-left, y up.</remarks>
public sealed class CameraProjection
{
    private readonly Matrix4x4 _cameraToWorld;
    private readonly float _tanHalfFov;

    /// <summary>The projection of <paramref name="camera"/>, as placed now, on a screen of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public CameraProjection(CameraView camera, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"The screen must have a positive size, not {width}×{height}.");
        if (camera.FieldOfView is <= 0 or >= 180) throw new ArgumentOutOfRangeException(nameof(camera), $"The field of view must lie between 0 and 180 degrees, not {camera.FieldOfView}.");
        if (camera.Near <= 0 || camera.Far <= camera.Near) throw new ArgumentOutOfRangeException(nameof(camera), $"Clip distances need 0 < near < far, not near {camera.Near}, far {camera.Far}.");
        Width = width;
        Height = height;
        var t = camera.Transform;
        _cameraToWorld = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(t.Rotation)) * Matrix4x4.CreateTranslation(t.Position);
        Matrix4x4.Invert(_cameraToWorld, out var view);
        View = view;
        var fov = camera.FieldOfView * MathF.PI / 180f;
        _tanHalfFov = MathF.Tan(fov / 2f);
        Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, Aspect, camera.Near, camera.Far);
    }

    /// <summary>Screen width in pixels.</summary>
    public int Width { get; }

    /// <summary>Screen height in pixels.</summary>
    public int Height { get; }

    /// <summary>Width divided by height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>World to camera space (camera at the origin looking along +z, y up).</summary>
    public Matrix4x4 View { get; }

    /// <summary>Camera space to clip space.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The camera's position in the world.</summary>
    public Vector3 Eye => _cameraToWorld.Translation;

    /// <summary>Where <paramref name="world"/> appears on screen: x and y in pixels (bottom-left origin, y up) and, as z,
    /// its depth in world units along the camera's forward axis (negative behind the camera, where x and y mean nothing).</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var depth = clip.W;
        if (MathF.Abs(depth) < 1e-7f) return new Vector3(Width / 2f, Height / 2f, 0f);
        var ndcX = clip.X / depth;
        var ndcY = clip.Y / depth;
        return new Vector3((ndcX + 1f) * 0.5f * Width, (ndcY + 1f) * 0.5f * Height, depth);
    }

    /// <summary>The ray from the camera through <paramref name="screenPoint"/> (pixels, bottom-left origin, y up).</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var ndcX = screenPoint.X / Width * 2f - 1f;
        var ndcY = screenPoint.Y / Height * 2f - 1f;
        var local = new Vector3(ndcX * _tanHalfFov * Aspect, ndcY * _tanHalfFov, 1f);
        return new Ray(Eye, Vector3.TransformNormal(local, _cameraToWorld));
    }
}
