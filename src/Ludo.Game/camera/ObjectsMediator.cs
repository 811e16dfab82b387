using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>Hands the limits of a target selection to the board camera and starts its focus.</summary>
public sealed class ObjectsMediator : Behaviour
{
    /// <summary>The board camera, carrying <see cref="CameraMovement"/>.</summary>
    public SceneObject? cam;

    private CameraMovement? mCamera;

    protected override void OnStart() => mCamera = cam?.GetComponent<CameraMovement>();

    /// <summary>Writes the rotation bounds, move bounds, distance limits (in force and their copies), focus distance and
    /// offsets into the board camera, then focuses it on <paramref name="_target"/>.</summary>
    public void selectCurrentTarget(SceneObject _target, float yMinRot, float yMaxRot, float xMinRot, float xMaxRot,
        float moveMinX, float moveMaxX, float moveMinY, float moveMaxY, float moveMinZ, float moveMaxZ,
        float zMinLimit, float zMaxLimit, float zOffset, float offsetRotataionY, float offsetRotataionX)
    {
        var camera = mCamera ?? throw new InvalidOperationException(
            $"ObjectsMediator '{Owner.Name}' has no board camera yet: it finds one when its scene starts, on the object set as 'cam'.");
        camera.rotationBoundMinX = xMinRot;
        camera.rotationBoundMaxX = xMaxRot;
        camera.rotationBoundMinY = yMinRot;
        camera.rotationBoundMaxY = yMaxRot;
        camera.moveBoundMinX = moveMinX;
        camera.moveBoundMaxX = moveMaxX;
        camera.moveBoundMinY = moveMinY;
        camera.moveBoundMaxY = moveMaxY;
        camera.moveBoundMinZ = moveMinZ;
        camera.moveBoundMaxZ = moveMaxZ;
        camera.zMinLimit = zMinLimit;
        camera.zMinLimitTemp = zMinLimit;
        camera.zMaxLimit = zMaxLimit;
        camera.zMaxLimitTemp = zMaxLimit;
        camera.zOffset = zOffset;
        camera.offsetRotataionX = offsetRotataionX;
        camera.offsetRotataionY = offsetRotataionY;
        camera.gotoTarget(_target);
    }
}
