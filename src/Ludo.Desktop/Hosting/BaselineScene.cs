using System.Numerics;
using Ludo.Desktop.Rendering;
using Ludo.Engine;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Raylib_cs;
using CameraProjection = Ludo.Engine.Projection.CameraProjection;

namespace Ludo.Desktop.Hosting;

/// <summary>What the baseline bench draws, taken once from the match's first frame: every shape's mesh, its model
/// matrix and colour, the camera's matrices, the sky colour, and each shown label's text, place and size. After
/// that the baseline needs no world at all.</summary>
public sealed class BaselineScene
{
    /// <summary>One shape: a mesh, its model matrix in raylib's layout and its colour.</summary>
    public readonly record struct Shape(Mesh Mesh, Matrix4x4 Model, Color Colour);

    /// <summary>One label: its text, top-left corner and pixel size.</summary>
    public readonly record struct Text(string Words, int X, int Y, int Size, Color Colour);

    private BaselineScene(List<Shape> shapes, List<Text> texts, Matrix4x4 projection, Matrix4x4 view, Vector3 lightDirection, Color sky)
    {
        Shapes = shapes;
        Texts = texts;
        Projection = projection;
        View = view;
        LightDirection = lightDirection;
        Sky = sky;
    }

    /// <summary>Opaque shapes first, see-through ones after them, far to near.</summary>
    public IReadOnlyList<Shape> Shapes { get; }

    public IReadOnlyList<Text> Texts { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 View { get; }

    public Vector3 LightDirection { get; }

    public Color Sky { get; }

    public int Triangles => Shapes.Sum(s => s.Mesh.TriangleCount);

    /// <summary>Takes the snapshot from <paramref name="world"/>'s current frame, as seen in a window of the given size.</summary>
    public static BaselineScene Take(World world, MeshLibrary meshes, int width, int height)
    {
        var camera = world.MainCamera() ?? throw new InvalidOperationException("The baseline needs a scene with a main camera.");
        var projection = new CameraProjection(camera, width, height);
        var list = new DrawList();
        list.Collect(world, meshes, projection.Eye);
        var shapes = list.Opaque.Concat(list.Transparent).Select(i => new Shape(i.Mesh, i.Model, i.Look.Color.ToRaylib())).ToList();
        var texts = new List<Text>();
        foreach (var item in world.Ui().DrawList())
            if (item.Element is Label { Text.Length: > 0 } label)
                texts.Add(new Text(label.Text, (int)item.Rect.X, (int)item.Rect.Y, (int)MathF.Round(label.FontSize * item.Scale), item.Colour.ToRaylib()));
        var light = world.FindComponent<DirectionalLight>()?.Transform.Forward ?? new Vector3(0.3f, -1f, 0.5f);
        return new BaselineScene(shapes, texts, MatrixConvert.ProjectionToRaylib(projection.Projection), MatrixConvert.ToRaylib(projection.View),
            Vector3.Normalize(light), camera.BackgroundBottom.ToRaylib());
    }
}
