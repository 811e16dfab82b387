using Ludo.Engine.Scene;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>Collects vertices (position, normal, texture coordinate, colour) and triangles, then uploads them as one
/// mesh. Every mesh carries colours (white unless given) so the surface shader never reads an unset attribute.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colours = [];
    private readonly List<ushort> _indices = [];

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>The corners of triangle <paramref name="index"/>, in the order they were given.</summary>
    public (Vector3 A, Vector3 B, Vector3 C) Corners(int index)
        => (_positions[_indices[index * 3]], _positions[_indices[index * 3 + 1]], _positions[_indices[index * 3 + 2]]);

    public const int MaxVertices = ushort.MaxValue;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv) => Vertex(position, normal, uv, Color.White);

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color colour)
    {
        if (_positions.Count == MaxVertices) throw new InvalidOperationException($"A mesh holds at most {MaxVertices} vertices.");
        _positions.Add(position);
        _normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Axes.Up);
        _uvs.Add(uv);
        _colours.Add(colour);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Forgets every vertex and triangle and keeps the buffers for the next mesh.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colours.Clear();
        _indices.Clear();
    }

    /// <summary>Copies the data into raylib-owned buffers and uploads them to the GPU.</summary>
    public Mesh Upload()
    {
        var mesh = new Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        CollectionsMarshal.AsSpan(_positions).CopyTo(mesh.VerticesAs<Vector3>());
        CollectionsMarshal.AsSpan(_normals).CopyTo(mesh.NormalsAs<Vector3>());
        CollectionsMarshal.AsSpan(_uvs).CopyTo(mesh.TexCoordsAs<Vector2>());
        CollectionsMarshal.AsSpan(_colours).CopyTo(mesh.ColorsAs<Color>());
        CollectionsMarshal.AsSpan(_indices).CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
