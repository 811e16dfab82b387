/*
 * Makes three flat white discs under one parent, inactive and at its origin, and returns them in
 * index order for the caller to place and show.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>The hidden discs that preview where a goti would land.</summary>
internal static class MarkerBuilder
{
    public static List<SceneObject> LandingMarkers(World world)
    {
        var parent = world.CreateObject("LandingPreview");
        var markers = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var disc = SceneKit.Shape(world, parent, $"LandingMarker_{i}", MeshShape.Cylinder, new Vector3(1.1f, 0.04f, 1.1f), Vector3.Zero, Rgba.White, 0.1f);
            var mesh = disc.GetComponent<MeshRenderer>()!;
            mesh.Glow = 0.8f;
            // A preview is no solid piece, so it leaves no shadow on the board.
            mesh.CastsShadow = false;
            disc.SetActive(false);
            markers.Add(disc);
        }
        return markers;
    }
}
