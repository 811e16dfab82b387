using System.Numerics;
using Ludo.Engine.Scene;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>The camera handed to raylib's 3D mode only to switch the mode on; the matrices are replaced right after.</summary>
public static class RaylibCamera
{
    public static Camera3D Placeholder => new(Vector3.Zero, Vector3.UnitZ, Axes.Up, 60f, Raylib_cs.CameraProjection.Perspective);
}
