using System.Numerics;
using Ludo.Engine.Logging;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>The GPU meshes of every shape, made once: unit shapes scaled by <see cref="MeshRenderer.Size"/> when drawn,
/// and rounded tiles and rings made per footprint (their corners and holes must not stretch). Each shape comes in two
/// details: the one seen, and a coarse one for the shadow pass, whose soft edges hide the facets.</summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly ShapeMeshes _seen = new(new MeshDetail(CircleSegments: 24, SphereRings: 10, CornerSegments: 3));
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
        return (_seen.Get(shape, look), _shadow.Get(shape, look), sizeToLocal);
    }

    public void Dispose()
    {
        _seen.Dispose();
        _shadow.Dispose();
    }
}
