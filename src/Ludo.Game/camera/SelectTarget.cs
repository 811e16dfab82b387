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
    /// <summary>The window aspect (width over height) <see cref="zOffset"/> frames the board for; in a narrower window
    /// the focus stands back so the board keeps its share of the width and the corners stay free for the HUD's
    /// badges. Zero keeps <see cref="zOffset"/> at every aspect.</summary>
    public float fitAspect;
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
            moveMinY, moveMaxY, moveMinX, moveMaxX, moveMinZ, moveMaxZ, zMinLimit, zMaxLimit, FocusDistance(World.Screen.Aspect),
            offsetRotataionY, offsetRotataionX);
    }

    /// <summary>The focus distance in a window of <paramref name="aspect"/>: <see cref="zOffset"/>, or farther in a window
    /// narrower than <see cref="fitAspect"/> (the board's screen width goes with one over distance times aspect), never
    /// beyond <see cref="zMaxLimit"/>.</summary>
    public float FocusDistance(float aspect)
        => fitAspect > 0 && aspect > 0 && aspect < fitAspect ? MathF.Min(zOffset * fitAspect / aspect, MathF.Max(zOffset, zMaxLimit)) : zOffset;

    private InvalidOperationException Missing(string field)
        => new($"SelectTarget '{Owner.Name}' needs '{field}' set in the scene{(field == nameof(Camera) ? ", on an object carrying CameraMovement" : "")}.");
}
