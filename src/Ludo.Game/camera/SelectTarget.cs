using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>A point of interest for the board camera with the camera limits that suit it.</summary>
public sealed class SelectTarget : Behaviour
{
    public SceneObject? target;
    public bool allowRotation;
    public float yMinRotationLimit, yMaxRotationLimit;
    public float xMinRotationLimit, xMaxRotationLimit;
    public bool allowPanning;
    public float moveMinY, moveMaxY;
    public float moveMinX, moveMaxX;
    public float moveMinZ, moveMaxZ;
    public float zMinLimit, zMaxLimit;
    public float zOffset;
    public float offsetRotataionY, offsetRotataionX;
    public ObjectsMediator? objmed;
    public SceneObject? Camera;

    /// <summary>Makes this selection the board camera's: its gesture switches, its limits and a focus on its target.
    /// The y move pair is passed where the mediator takes the x pair and the other way round, so a selection's
    /// <see cref="moveMinY"/> becomes the camera's x bound.</summary>
    public void selectTarget()
    {
        var focusOn = target ?? throw Missing(nameof(target));
        var mediator = objmed ?? throw Missing(nameof(objmed));
        var movement = Camera?.GetComponent<CameraMovement>() ?? throw Missing(nameof(Camera));
        movement.allowPanning = allowPanning;
        movement.allowRotation = allowRotation;
        mediator.selectCurrentTarget(focusOn, yMinRotationLimit, yMaxRotationLimit, xMinRotationLimit, xMaxRotationLimit,
            moveMinY, moveMaxY, moveMinX, moveMaxX, moveMinZ, moveMaxZ, zMinLimit, zMaxLimit, zOffset,
            offsetRotataionY, offsetRotataionX);
    }

    private InvalidOperationException Missing(string field)
        => new($"SelectTarget '{Owner.Name}' needs '{field}' set in the scene{(field == nameof(Camera) ? ", on an object carrying CameraMovement" : "")}.");
}
