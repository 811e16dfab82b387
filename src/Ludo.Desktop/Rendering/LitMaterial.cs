/*
 * Compiles one variant of the surface shader and draws meshes with it through a single reused
 * raylib material. A frame runs in a fixed order: BeginFrame writes the light, eye and shadow
 * values, Draw is called once per shape, and EndFrame releases the shadow texture unit. Uniform
 * values stay in the shader program until overwritten, which is why the frame-wide ones are set
 * once and Draw rewrites those that differ between shapes. The constructor needs a live graphics
 * context, as does Dispose.
 */
using System.Numerics;
using Ludo.Desktop.Rendering.Shaders;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>A variant of the surface shader with its uniform slots and the one material every shape is drawn with;
/// colour, texture, gloss and glow change per draw.</summary>
public sealed unsafe class LitMaterial : IDisposable
{
    /// <summary>
    /// Texture unit kept for the shadow map, away from unit 0, where raylib binds the albedo
    /// texture when it draws a mesh.
    /// </summary>
    private const int ShadowTextureSlot = 10;
    private readonly Shader _shader;
    private readonly Material _material;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _gloss;
    private readonly int _glow;
    private readonly int _shadowTexel;
    private readonly int _shadowMap;
    private readonly int _shadowNormalOffset;
    private readonly int _lightViewProjection;
    private readonly Texture2D _white;
    /// <summary>
    /// Whether this variant was built with shadows; BeginFrame and EndFrame leave the shadow unit
    /// alone when it is false.
    /// </summary>
    private readonly bool _shadows;

    public LitMaterial(LitFeatures features)
    {
        _shadows = features.Shadows;
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(features), LitShaderSource.Fragment(features));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The surface shader did not compile; raylib's reasons are in the log just before this.");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _gloss = Location("gloss");
        _glow = Location("glow");
        _shadowTexel = Location("shadowTexel");
        _shadowMap = Location("shadowMap");
        _shadowNormalOffset = Location("shadowNormalOffset");
        _lightViewProjection = Location("lightViewProjection");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        // Wraps raylib's built-in 1×1 white texture, which raylib owns, so Dispose does not unload
        // it.
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Gives -1 when the compiled shader has no active uniform of that name, and raylib skips
    /// writes to -1, so one list of names can serve shader variants with different uniforms.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    /// <summary>Sets what is the same for every shape of a frame: the light, the eye and (for the shadowed variant)
    /// the shadow map.</summary>
    public void BeginFrame(DirectionalLight? light, Vector3 eye, ShadowMap? shadows)
    {
        // Without a light, a fixed slanting downward direction, white at intensity 1 and a bluish
        // ambient of about (0.47, 0.50, 0.59) stand in, so the scene is still lit.
        var direction = light?.Transform.Forward ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var colour = (light?.Color ?? Rgba.White).ToVector3() * (light?.Intensity ?? 1f);
        var ambient = (light?.Ambient ?? new Rgba(120, 128, 150)).ToVector3();
        Raylib.SetShaderValue(_shader, _lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColor, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _viewPosition, eye, ShaderUniformDataType.Vec3);
        if (!_shadows || shadows == null) return;
        Raylib.SetShaderValue(_shader, _shadowTexel, 1f / ShadowMap.Size, ShaderUniformDataType.Float);
        // The offset is one and a half shadow texels in world units: a texel 0.02 wide gives 0.03.
        Raylib.SetShaderValue(_shader, _shadowNormalOffset, shadows.TexelWorldSize * 1.5f, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(_shader, _lightViewProjection, shadows.LightViewProjection);
        Rlgl.ActiveTextureSlot(ShadowTextureSlot);
        Rlgl.EnableTexture(shadows.DepthTextureId);
        // A sampler uniform takes the number of the texture unit, not the texture's id.
        Raylib.SetShaderValue(_shader, _shadowMap, ShadowTextureSlot, ShaderUniformDataType.Int);
        // Unit 0 is made active again so that later texture binds do not replace the shadow map on
        // its unit.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Unbinds the shadow map after the frame's shapes.</summary>
    public void EndFrame()
    {
        if (!_shadows) return;
        Rlgl.ActiveTextureSlot(ShadowTextureSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws one shape with its model matrix in raylib's layout.</summary>
    public void Draw(Mesh mesh, Matrix4x4 model, Rgba colour, Texture2D? texture, float gloss, float glow)
    {
        // Maps points to native memory, so these writes change the shared material although the
        // field is readonly, and they last until the next draw.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = colour.ToRaylib();
        // A shape without a texture gets plain white, otherwise it would show the texture of the
        // shape drawn before it.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
        // Gloss is held to 0..1, so 1.4 becomes 1; glow has only a lower bound of 0 and may exceed
        // 1.
        Raylib.SetShaderValue(_shader, _gloss, Math.Clamp(gloss, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _glow, Math.Max(glow, 0f), ShaderUniformDataType.Float);
        Raylib.DrawMesh(mesh, _material, model);
    }

    public void Dispose()
    {
        // Drops the reference to the last caller's texture, which this class does not own.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        Raylib.UnloadShader(_shader);
    }
}
