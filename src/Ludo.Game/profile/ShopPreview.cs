using System.Numerics;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Profile;

/// <summary>Keeps a 3D model framed by a UI window: after every frame its object stands on the main camera's ray
/// through the window's centre, <see cref="depth"/> in front of the camera and turned as the camera is, scaled so
/// that a model <see cref="modelHeight"/> tall fills <see cref="fill"/> of the window's height; the
/// <see cref="backdrop"/>, a plate one unit high, fills the window a little further back. So the model shows in its
/// window on a plain ground, whatever the window's size and wherever the camera looks.</summary>
public sealed class ShopPreview : Behaviour
{
    /// <summary>The UI element that frames the model.</summary>
    public SceneObject? window;

    /// <summary>A child plate one unit high facing the camera, drawn behind the model to fill the window, or null.</summary>
    public SceneObject? backdrop;

    /// <summary>Distance in front of the camera along its view axis, in world units; near, so nothing of the scene
    /// comes between the camera and the model.</summary>
    public float depth = 8f;

    /// <summary>How much further back than the model the backdrop stands, as a share of <see cref="depth"/>.</summary>
    public float backdropBehind = 0.3f;

    /// <summary>The model's own height in world units.</summary>
    public float modelHeight = 1.3f;

    /// <summary>The share of the window's height that the model takes.</summary>
    public float fill = 0.72f;

    protected override void OnAfterFrame()
    {
        if (window == null || !window.ActiveInHierarchy || World.MainCamera() is not { } camera || World.MainProjection() is not { } projection) return;
        var rect = UiLayout.ScreenRect(window);
        var ray = projection.RayThrough(new Vector2(rect.Centre.X, projection.Height - rect.Centre.Y));
        var forward = Vector3.Transform(Axes.Forward, camera.Transform.Rotation);
        var along = Vector3.Dot(ray.Direction, forward);
        if (along <= 0) return;
        // The world height the window covers one unit in front of the camera.
        var heightPerDepth = 2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * rect.Height / projection.Height;
        var scale = fill * depth * heightPerDepth / modelHeight;
        Transform.Position = ray.PointAt(depth / along);
        Transform.Rotation = camera.Transform.Rotation;
        Transform.LocalScale = new Vector3(scale);
        if (backdrop == null) return;
        var backDepth = depth * (1 + backdropBehind);
        backdrop.Transform.Position = ray.PointAt(backDepth / along);
        backdrop.Transform.LocalScale = new Vector3(backDepth * heightPerDepth / scale);
    }
}
