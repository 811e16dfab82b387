using System.Numerics;
using Ludo.Desktop.Rendering.Shaders;
using Ludo.Desktop.Textures;
using Ludo.Engine;
using Ludo.Engine.Display;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Raylib_cs;
using CameraProjection = Ludo.Engine.Projection.CameraProjection;

namespace Ludo.Desktop.Rendering;

/// <summary>Draws the 3D scene as the main camera sees it, onto the window or into a scene target: the sun's shadow
/// map (when the quality draws shadows and something moved), the background gradient, then every shape lit by the surface shader, settled shapes from merged batches and the
/// rest one by one, see-through ones last. It uses the engine's own view and projection, so what is drawn is exactly
/// what rays pick.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshLibrary _meshes;
    private readonly TextureLibrary _textures;
    private readonly Dictionary<LitFeatures, LitMaterial> _materials = [];
    private readonly DrawList _drawList = new();
    private readonly StaticBatches _batches = new();
    private readonly ParticlePainter _particles;
    private readonly ShadowInputs _shadowInputs = new();
    private ShadowMap? _shadows;
    private QualityProfile _quality;

    public SceneRenderer(MeshLibrary meshes, TextureLibrary textures, QualitySettings quality)
    {
        _meshes = meshes;
        _textures = textures;
        _particles = new ParticlePainter(textures);
        _quality = QualityProfile.For(quality.Level);
        quality.Changed += level => _quality = QualityProfile.For(level);
    }

    /// <summary>The profile of the quality level in force.</summary>
    public QualityProfile Quality => _quality;

    /// <summary>Draws the frame's 3D scene into <paramref name="into"/>, or onto the window when it is null.</summary>
    public void Draw(World world, SceneTarget? into)
    {
        var camera = world.MainCamera();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (camera == null || width <= 0 || height <= 0)
        {
            into?.Begin();
            Raylib.ClearBackground(Color.Black);
            into?.End();
            return;
        }
        var projection = new CameraProjection(camera, width, height);
        _drawList.Collect(world, _meshes, projection.Eye);
        _batches.Update(_drawList.Opaque);
        var light = world.FindComponent<DirectionalLight>();
        // The shadow map is a render target of its own, so it is drawn before the scene's target is begun.
        var shadows = DrawShadows(light);
        into?.Begin();
        Raylib.ClearBackground(camera.BackgroundBottom.ToRaylib());
        Raylib.DrawRectangleGradientV(0, 0, width, height, camera.BackgroundTop.ToRaylib(), camera.BackgroundBottom.ToRaylib());
        Raylib.BeginMode3D(RaylibCamera.Placeholder);
        Rlgl.SetMatrixProjection(MatrixConvert.ProjectionToRaylib(projection.Projection));
        Rlgl.SetMatrixModelView(MatrixConvert.ToRaylib(projection.View));
        // The engine is left-handed, so a triangle's winding reads the other way round on screen: draw both faces.
        Rlgl.DisableBackfaceCulling();
        var lit = Material(_quality.Lighting with { Shadows = shadows != null });
        lit.BeginFrame(light, projection.Eye, shadows);
        foreach (var batch in _batches.Seen)
            lit.Draw(batch.Mesh, Matrix4x4.Identity, Rgba.White, _textures.Find(batch.Texture), batch.Gloss, batch.Glow);
        foreach (var item in _batches.Loose) DrawShape(lit, item);
        Rlgl.DisableDepthMask();
        foreach (var item in _drawList.Transparent) DrawShape(lit, item);
        Rlgl.EnableDepthMask();
        lit.EndFrame();
        _particles.Draw(world, camera.Transform.Right, camera.Transform.Up);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        into?.End();
    }

    private ShadowMap? DrawShadows(DirectionalLight? light)
    {
        if (!_quality.Shadows || light == null || SceneBounds.OfCasters(_drawList.All) is not { } bounds)
        {
            _shadowInputs.Forget();
            return null;
        }
        _shadows ??= new ShadowMap();
        var loose = _batches.Loose.Concat(_drawList.Transparent);
        if (_shadowInputs.Changed(_batches.Version, light.Transform.Forward, bounds, loose))
            _shadows.Render(_batches.Shadow, loose, light.Transform.Forward, bounds);
        return _shadows;
    }

    private LitMaterial Material(LitFeatures features)
    {
        if (!_materials.TryGetValue(features, out var material)) _materials[features] = material = new LitMaterial(features);
        return material;
    }

    private void DrawShape(LitMaterial lit, DrawItem item)
    {
        var look = item.Look;
        lit.Draw(item.Mesh, item.Model, look.Color, _textures.Find(look.Texture), look.Gloss, look.Glow);
    }

    public void Dispose()
    {
        _batches.Dispose();
        _shadows?.Dispose();
        foreach (var material in _materials.Values) material.Dispose();
        _materials.Clear();
    }
}
