using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Scene;
using Ludo.Game.Camera;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Camera;

/// <summary>The real offline match in a window of a chosen size, its camera settled after the fly-in, driven by mouse
/// input the way the window host feeds it.</summary>
internal sealed class MatchCameraRig
{
    public const float Frame = 1f / 60f;
    // A corner of the window, off the board, the die and the HUD, so a press there is only ever a drag.
    private static readonly Vector2 DragStart = new(120, 160);

    public MatchCameraRig(int width = 1280, int height = 720)
    {
        World.Screen.Width = width;
        World.Screen.Height = height;
        GameScenes.StartOfflineMatch(World, 4);
        World.Advance(4, Frame);
        Camera = World.Find("Main Camera")!;
        Board = Camera.GetComponent<CameraMovement>()!;
    }

    public World World { get; } = new(GameScenes.CreateCatalog());
    public SceneObject Camera { get; }
    public CameraMovement Board { get; }
    public Quaternion Rotation => Camera.Transform.Rotation;
    public Vector3 Position => Camera.Transform.Position;

    /// <summary>The camera's compass heading in degrees.</summary>
    public float Heading => MathF.Atan2(Camera.Transform.Forward.X, Camera.Transform.Forward.Z) * 180f / MathF.PI;

    /// <summary>Degrees the camera looks below the horizon.</summary>
    public float Tilt => MathF.Asin(-Camera.Transform.Forward.Y) * 180f / MathF.PI;

    /// <summary>Presses the first button, moves the mouse by <paramref name="delta"/> (y up) in even steps of a frame
    /// each, and keeps holding it.</summary>
    public void DragWithoutRelease(Vector2 delta, int steps = 10)
    {
        World.Input.SetPointer(DragStart);
        World.Input.SetButton(PointerButton.Primary, true);
        World.Tick(Frame);
        for (var i = 1; i <= steps; i++)
        {
            World.Input.SetPointer(DragStart + delta * i / steps);
            World.Tick(Frame);
        }
    }

    public void Release()
    {
        World.Input.SetButton(PointerButton.Primary, false);
        World.Tick(Frame);
    }

    public void Drag(Vector2 delta, int steps = 10)
    {
        DragWithoutRelease(delta, steps);
        Release();
    }

    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        World.Tick(Frame);
        World.Input.SetKey(key, false);
        World.Tick(Frame);
    }
}
