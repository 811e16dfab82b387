using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Game.Camera;

namespace Ludo.Game.Tests.Camera;

/// <summary>A world with the board camera looking at its pivot at the origin from above and behind, and a mediator for
/// target selections. Frames are one physics step long, so each frame runs exactly one step before the input.</summary>
internal sealed class BoardCameraRig
{
    public const float Frame = 0.02f;

    public BoardCameraRig(Action<CameraMovement>? configure = null, bool withPivot = true)
    {
        World.Build(() =>
        {
            Pivot = World.CreateObject("Pivot");
            CameraObject = World.CreateObject("Board Camera", new Vector3(0, 18, -14));
            CameraObject.Transform.LookAt(Vector3.Zero);
            CameraObject.AddComponent<CameraView>();
            Movement = CameraObject.AddComponent<CameraMovement>();
            Movement.pivotNode = withPivot ? Pivot : null;
            configure?.Invoke(Movement);
            Mediator = World.CreateObject("Mediator").AddComponent<ObjectsMediator>();
            Mediator.cam = CameraObject;
        });
    }

    /// <summary>Two degrees a pixel at the rig's 1280-pixel-wide window and no dead zone: round angles for the tests
    /// that are about limits, wrapping and offsets rather than about how far a drag turns.</summary>
    public static void TwoDegreesAPixel(CameraMovement m)
    {
        m.turnPerWindowWidth = 2 * 1280;
        m.dragDeadZone = 0;
    }

    public World World { get; } = new();
    public SceneObject Pivot { get; private set; } = null!;
    public SceneObject CameraObject { get; private set; } = null!;
    public CameraMovement Movement { get; private set; } = null!;
    public ObjectsMediator Mediator { get; private set; } = null!;
    public InputState Input => World.Input;

    public void Tick() => World.Tick(Frame);

    /// <summary>Runs frames without input until the fly-in is over: a new fly-in routine starts at every step of the
    /// first second and each restores the lower distance limit a second later, so the last ends after two seconds.</summary>
    public void Settle(double seconds = 2.5) => World.Advance(seconds, Frame);

    /// <summary>One frame with a finger per delta, the first delta being the first touch's movement.</summary>
    public void Fingers(params Vector2[] deltas)
    {
        Input.SetTouches(deltas.Select((d, i) => new Touch(i + 1, new Vector2(300 + 50 * i, 200), d,
            d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved)));
        Tick();
    }

    /// <summary>Lifts every finger and runs a frame.</summary>
    public void LiftFingers()
    {
        Input.SetTouches([]);
        Tick();
    }

    /// <summary>Presses the buttons and keys in one frame, then moves the mouse by <paramref name="delta"/> in the next.</summary>
    public void MouseDrag(Vector2 delta, PointerButton[] buttons, params Key[] keys)
    {
        var from = new Vector2(400, 300);
        Input.SetPointer(from);
        foreach (var b in buttons) Input.SetButton(b, true);
        foreach (var k in keys) Input.SetKey(k, true);
        Tick();
        Input.SetPointer(from + delta);
        Tick();
    }

    public SceneObject Node(string name, Vector3 at) => World.CreateObject(name, at);

    /// <summary>A target selection handing its limits to this camera through the mediator.</summary>
    public SelectTarget Selection(string name, Vector3 at, Action<SelectTarget>? configure = null)
    {
        var selection = World.CreateObject(name).AddComponent<SelectTarget>();
        selection.target = Node(name + " point", at);
        selection.objmed = Mediator;
        selection.Camera = CameraObject;
        selection.allowRotation = true;
        selection.allowPanning = true;
        selection.xMinRotationLimit = -180;
        selection.xMaxRotationLimit = 180;
        selection.yMinRotationLimit = -180;
        selection.yMaxRotationLimit = 180;
        selection.zMinLimit = 5;
        selection.zMaxLimit = 30;
        selection.zOffset = 5;
        selection.offsetRotataionX = 25;
        selection.offsetRotataionY = 25;
        configure?.Invoke(selection);
        return selection;
    }
}
