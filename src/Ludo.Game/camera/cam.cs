using Ludo.Engine.Display;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

// The game names this switch in lower case; the compiler's warning about all-lower-case type names does not apply.
#pragma warning disable CS8981

/// <summary>The camera switch of the match: picks the board camera's target selection by how the device is held,
/// and locks or unlocks the board camera.</summary>
public sealed class cam : Behaviour
{
    private bool protiat;
    private bool locked;
    public SceneObject? cam_1;
    public SelectTarget? t1;
    public SelectTarget? t2;

    private SelectTarget Portrait => t1 ?? throw Missing(nameof(t1));
    private SelectTarget Landscape => t2 ?? throw Missing(nameof(t2));

    protected override void OnStart()
    {
        locked = false;
        if (World.Screen.Orientation == DeviceOrientation.Portrait)
        {
            protiat = true;
            Portrait.selectTarget();
        }
        else
        {
            Landscape.selectTarget();
        }
    }

    protected override void OnFrame()
    {
        // Landscape-right, upside down and lying flat keep the selection in use.
        var orientation = World.Screen.Orientation;
        if (orientation == DeviceOrientation.LandscapeLeft && protiat)
        {
            Landscape.selectTarget();
            protiat = false;
        }
        else if (orientation == DeviceOrientation.Portrait && !protiat)
        {
            Portrait.selectTarget();
            protiat = true;
        }
    }

    /// <summary>True while the lock button holds the board camera still.</summary>
    public bool Locked => locked;

    /// <summary>The camera lock button: locking reselects the current orientation's target and switches the board camera
    /// off, so the selection takes effect when it is unlocked; unlocking switches it on. The camera starts unlocked, so
    /// the first press locks.</summary>
    public void toggle()
    {
        var movement = cam_1?.GetComponent<CameraMovement>() ?? throw Missing(nameof(cam_1));
        locked = !locked;
        if (locked) (protiat ? Portrait : Landscape).selectTarget();
        movement.Enabled = !locked;
    }

    private InvalidOperationException Missing(string field) => new($"cam '{Owner.Name}' needs '{field}' set in the scene.");
}
