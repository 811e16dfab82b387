using Ludo.Engine.Scene;
using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Depth seen from the sun, rendered into a depth texture when a caster moves and sampled by the surface shader.
/// The sun's box is an orthographic view fitted round the shapes that cast shadows.</summary>
public sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;
    private readonly uint _framebuffer;
    private readonly Shader _depthShader;
    private readonly Material _depthMaterial;

    public ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        DepthTextureId = Rlgl.LoadTextureDepth(Size, Size, false);
        GlCalls.UseAsShadowSampler(DepthTextureId);
        Rlgl.FramebufferAttach(_framebuffer, DepthTextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("The shadow framebuffer is incomplete.");
        _depthShader = Raylib.LoadShaderFromMemory(Shaders.DepthShaderSource.Vertex, Shaders.DepthShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_depthShader)) throw new InvalidOperationException("The shadow depth shader did not compile.");
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
    }

    public uint DepthTextureId { get; }

    /// <summary>The width of one shadow-map texel in world units.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>World to the sun's clip space, in raylib's layout, for the surface shader.</summary>
    public Matrix4x4 LightViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>Renders the depth of every caster (merged meshes already in world space, and loose shapes) seen along
    /// <paramref name="lightDirection"/>, fitted round <paramref name="bounds"/>.</summary>
    public void Render(IReadOnlyList<Mesh> merged, IEnumerable<DrawItem> loose, Vector3 lightDirection, SceneBounds bounds)
    {
        var dir = Vector3.Normalize(lightDirection);
        // Snap the fitted box so that it does not creep (and the shadow edges shimmer) while small things move.
        var radius = MathF.Ceiling(bounds.Radius + 0.5f);
        var centre = Vector3.Round(bounds.Centre * 2f) / 2f;
        var eye = centre - dir * radius * 2f;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Axes.Up;
        var view = Raymath.MatrixLookAt(eye, centre, up);
        var projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.05, radius * 4f);
        LightViewProjection = Raymath.MatrixMultiply(view, projection);
        TexelWorldSize = radius * 2f / Size;

        var target = new RenderTexture2D { Id = _framebuffer };
        target.Texture.Width = Size;
        target.Texture.Height = Size;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        Raylib.BeginMode3D(RaylibCamera.Placeholder);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.DisableBackfaceCulling();
        foreach (var mesh in merged) Raylib.DrawMesh(mesh, _depthMaterial, Matrix4x4.Identity);
        foreach (var item in loose)
            if (item.CastsShadow) Raylib.DrawMesh(item.ShadowMesh, _depthMaterial, item.Model);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_depthShader);
        Rlgl.UnloadFramebuffer(_framebuffer);
    }
}
