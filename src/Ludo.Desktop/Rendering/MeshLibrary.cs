using System.Numerics;
using Ludo.Engine.Logging;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>The GPU meshes of every shape, made once: unit shapes scaled by <see cref="MeshRenderer.Size"/> when drawn,
/// and rounded tiles and rings made per footprint (their corners and holes must not stretch). Curved shapes are seen
/// finer the wider they are, and come in a coarse detail for the shadow pass, whose soft edges hide the facets.</summary>
public sealed class MeshLibrary : IDisposable
{
    // At 1280×720 a board square is about 50 pixels wide: 24 segments keep a square-wide circle within a quarter of a
    // pixel of round, 16 do the same for a half-square one, and a die pip a few pixels across needs no more than 8.
    private const float LargeDiameter = 0.8f;
    private const float SmallDiameter = 0.3f;
    private static readonly MeshDetail Large = new(CircleSegments: 24, SphereRings: 10, CornerSegments: 3);
    private static readonly MeshDetail Medium = new(CircleSegments: 16, SphereRings: 8, CornerSegments: 3);
    private static readonly MeshDetail Small = new(CircleSegments: 8, SphereRings: 4, CornerSegments: 2);
    private readonly ShapeMeshes _large = new(Large);
    private readonly ShapeMeshes _medium = new(Medium);
    private readonly ShapeMeshes _small = new(Small);
    private readonly ShapeMeshes _shadow = new(new MeshDetail(CircleSegments: 12, SphereRings: 6, CornerSegments: 1));
    private readonly HashSet<MeshShape> _warned = [];
    private readonly DevLog _log;

    public MeshLibrary(DevLog log) => _log = log;

    /// <summary>The meshes for a renderer and the matrix that takes them to the renderer's size in local space.</summary>
    public (Mesh Seen, Mesh Shadow, Matrix4x4 SizeToLocal) For(MeshRenderer look)
    {
        var shape = look.Shape;
        if (!Enum.IsDefined(shape))
        {
            if (_warned.Add(shape)) _log.Warning($"No mesh for shape {shape}; drawing it as a box.");
            shape = MeshShape.Box;
        }
        var s = look.Size;
        var sizeToLocal = shape switch
        {
            MeshShape.RoundedTile => Matrix4x4.CreateScale(1, s.Y, 1),
            MeshShape.Ring or MeshShape.Star => Matrix4x4.CreateScale(s.X, s.Y, s.X),
            MeshShape.Plane => Matrix4x4.CreateScale(s.X, 1, s.Z),
            _ => Matrix4x4.CreateScale(s),
        };
        return (SeenDetail(look).Get(shape, look), _shadow.Get(shape, look), sizeToLocal);
    }

    /// <summary>The detail a shape <paramref name="across"/> world units wide is seen at.</summary>
    public static MeshDetail SeenDetailFor(float across) => across >= LargeDiameter ? Large : across >= SmallDiameter ? Medium : Small;

    private ShapeMeshes SeenDetail(MeshRenderer look)
    {
        var scale = Vector3.Abs(look.Transform.LossyScale);
        var detail = SeenDetailFor(Math.Max(look.Size.X * scale.X, look.Size.Z * scale.Z));
        return detail == Large ? _large : detail == Medium ? _medium : _small;
    }

    public void Dispose()
    {
        _large.Dispose();
        _medium.Dispose();
        _small.Dispose();
        _shadow.Dispose();
    }
}
