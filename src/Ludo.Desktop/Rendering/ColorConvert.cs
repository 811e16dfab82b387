using System.Numerics;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Engine colours as raylib colours and shader vectors.</summary>
public static class ColorConvert
{
    public static Color ToRaylib(this Rgba c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 ToVector3(this Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
