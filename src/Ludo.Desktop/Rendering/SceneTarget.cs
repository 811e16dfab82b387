using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>An off-screen colour and depth image the size of the window, for the 3D scene on its way to the edge
/// smoothing. It is made again whenever the window's size changes.</summary>
public sealed class SceneTarget : IDisposable
{
    private RenderTexture2D? _target;

    /// <summary>The image the 3D scene was last drawn or copied into.</summary>
    public Texture2D Texture => Target.Texture;

    private RenderTexture2D Target => _target ?? throw new InvalidOperationException("The scene target is used before it is fitted to the window.");

    /// <summary>Makes sure the image is <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Fit(int width, int height)
    {
        if (_target is { } current && current.Texture.Width == width && current.Texture.Height == height) return;
        Release();
        var made = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(made)) throw new InvalidOperationException($"A {width}×{height} scene target could not be made.");
        // The smoothing samples between pixels, so the image is read with bilinear filtering.
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        _target = made;
    }

    /// <summary>Sends what is drawn next into the image, until <see cref="End"/>.</summary>
    public void Begin() => Raylib.BeginTextureMode(Target);

    public void End() => Raylib.EndTextureMode();

    /// <summary>Copies what the window shows now into the image, resolving the window's MSAA samples.</summary>
    public void CopyFromWindow()
    {
        var target = Target;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlCalls.DrawFramebuffer, target.Id);
        GlCalls.BlitColour(target.Texture.Width, target.Texture.Height);
        Rlgl.BindFramebuffer(GlCalls.Framebuffer, 0);
    }

    private void Release()
    {
        if (_target is { } old) Raylib.UnloadRenderTexture(old);
        _target = null;
    }

    public void Dispose() => Release();
}
