/*
 * Hands out uploaded meshes from three caches, one for shapes that need no measurements, one for
 * rounded tiles by size and one for rings by proportion. Get picks the cache, and a miss builds
 * the mesh at this detail level, uploads it and stores it. Callers share the stored meshes, so
 * only Dispose may unload them, while the graphics context still exists.
 */
using Ludo.Desktop.Rendering.Meshes;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>One detail level of every shape's mesh, made on first use and kept until the window closes.</summary>
public sealed class ShapeMeshes(MeshDetail detail) : IDisposable
{
    private readonly Dictionary<MeshShape, Mesh> _unit = [];
    private readonly Dictionary<(int W, int D, int R), Mesh> _tiles = [];
    private readonly Dictionary<int, Mesh> _rings = [];

    /// <summary>
    /// A ring depends only on the ratio of Z to X, so rings of different sizes share a mesh; a
    /// width of zero or less gives share 0 instead of a division by zero.
    /// </summary>
    public Mesh Get(MeshShape shape, MeshRenderer look) => shape switch
    {
        MeshShape.RoundedTile => Tile(look.Size.X, look.Size.Z, look.Rounding),
        MeshShape.Ring => Ring(look.Size.X > 0 ? look.Size.Z / look.Size.X : 0),
        _ => Unit(shape),
    };

    private Mesh Unit(MeshShape shape)
    {
        if (_unit.TryGetValue(shape, out var mesh)) return mesh;
        // A shape without a case here is drawn as a cube, stored under its own key.
        mesh = shape switch
        {
            // Raylib's own shapes carry no colours (which batches need) and its sphere, cylinder and cone are unindexed
            // triangle lists, several times the vertex work of these.
            MeshShape.Plane => BoxMesh.Plane().Upload(),
            MeshShape.Cylinder => LatheMesh.Cylinder(detail.CircleSegments).Upload(),
            MeshShape.Sphere => LatheMesh.Sphere(detail.CircleSegments, detail.SphereRings).Upload(),
            MeshShape.Cone => LatheMesh.Cone(detail.CircleSegments).Upload(),
            MeshShape.Star => StarMesh.Build().Upload(),
            MeshShape.Triangle => TriangleMesh.Build().Upload(),
            _ => BoxMesh.Cube().Upload(),
        };
        _unit[shape] = mesh;
        return mesh;
    }

    private Mesh Tile(float width, float depth, float radius)
    {
        // Whole millimetres make nearly equal floats share a key: widths 0.0501 and 0.0499 both
        // give 50, and the first one asked for sets the real geometry.
        var key = (Mm(width), Mm(depth), Mm(radius));
        if (!_tiles.TryGetValue(key, out var mesh))
            _tiles[key] = mesh = RoundedTileMesh.Build(width, depth, radius, detail.CornerSegments).Upload();
        return mesh;
    }

    private Mesh Ring(float innerShare)
    {
        // Built from the rounded key, so a share of 0.333 becomes 33 and then exactly 0.33,
        // whichever caller comes first.
        var key = (int)MathF.Round(innerShare * 100f);
        if (!_rings.TryGetValue(key, out var mesh))
            _rings[key] = mesh = RingMesh.Build(key / 100f, detail.CircleSegments).Upload();
        return mesh;
    }

    private static int Mm(float v) => (int)MathF.Round(v * 1000f);

    public void Dispose()
    {
        foreach (var mesh in _unit.Values.Concat(_tiles.Values).Concat(_rings.Values)) Raylib.UnloadMesh(mesh);
        // Emptying the caches keeps a second Dispose from unloading the same meshes again.
        _unit.Clear();
        _tiles.Clear();
        _rings.Clear();
    }
}
