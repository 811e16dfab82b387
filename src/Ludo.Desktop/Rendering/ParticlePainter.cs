using System.Numerics;
using Ludo.Desktop.Textures;
using Ludo.Engine;
using Ludo.Engine.Effects;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Draws the live particles of every shown effect as soft glows facing the camera, added onto what lies
/// behind them; they are tested against the scene's depth but do not write it, so they never hide one another.</summary>
public sealed class ParticlePainter(TextureLibrary textures)
{
    // The glow picture fades out toward its rim, so the quad is drawn a little larger than the particle's size.
    private const float QuadPerSize = 1.4f;

    /// <summary>Draws inside the 3D pass, with the camera's right and up axes in the world.</summary>
    public void Draw(World world, Vector3 right, Vector3 up)
    {
        var glow = textures.Find("glow");
        var any = false;
        foreach (var effect in world.FindComponents<ParticleEffect>())
        {
            if (effect.Particles.Count == 0) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Raylib.BeginBlendMode(BlendMode.Additive);
                Rlgl.Begin(DrawMode.Quads);
                // After the mode: a change of mode resets the batch's texture.
                Rlgl.SetTexture(glow?.Id ?? Rlgl.GetTextureIdDefault());
                any = true;
            }
            foreach (var p in effect.Particles) Quad(p, right, up);
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(Particle p, Vector3 right, Vector3 up)
    {
        var half = p.Size * QuadPerSize / 2f;
        var r = right * half;
        var u = up * half;
        Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
        Corner(p.Position - r - u, 0, 1);
        Corner(p.Position + r - u, 1, 1);
        Corner(p.Position + r + u, 1, 0);
        Corner(p.Position - r + u, 0, 0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
