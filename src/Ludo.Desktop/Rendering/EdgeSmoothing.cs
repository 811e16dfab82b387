using System.Numerics;
using Ludo.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Draws an off-screen image of the 3D scene over the whole window through the edge-smoothing shader.</summary>
public sealed class EdgeSmoothing : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texelSize;

    public EdgeSmoothing()
    {
        _shader = Raylib.LoadShaderFromMemory(EdgeSmoothingShaderSource.Vertex, EdgeSmoothingShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The edge-smoothing shader did not compile; raylib's reasons are in the log just before this.");
        _texelSize = Raylib.GetShaderLocation(_shader, "texelSize");
    }

    public void Draw(Texture2D scene)
    {
        Raylib.SetShaderValue(_shader, _texelSize, new Vector2(1f / scene.Width, 1f / scene.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // A render texture's rows run bottom to top, so it is drawn with its source flipped.
        Raylib.DrawTextureRec(scene, new Rectangle(0, 0, scene.Width, -scene.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
