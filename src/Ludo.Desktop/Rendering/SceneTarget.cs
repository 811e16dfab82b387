using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>An off-screen colour and depth image the size of the window, for the 3D scene on its way to the edge
/// smoothing; with more than one sample a pixel the scene is drawn into a multisampled buffer of the same size and
/// resolved into the image as the drawing ends. Both are made again whenever the window's size or the samples change.</summary>
public sealed class SceneTarget : IDisposable
{
    private RenderTexture2D? _target;
    private MultisampleBuffer? _multisample;

    /// <summary>The image the 3D scene was last drawn, resolved or copied into.</summary>
    public Texture2D Texture => Target.Texture;

    /// <summary>Samples a pixel that the scene is drawn with: 1 without MSAA.</summary>
    public int Samples => _multisample?.Samples ?? 1;

    private RenderTexture2D Target => _target ?? throw new InvalidOperationException("The scene target is used before it is fitted to the window.");

    /// <summary>Makes sure the image is <paramref name="width"/> × <paramref name="height"/> and the scene is drawn
    /// with <paramref name="samples"/> samples a pixel.</summary>
    public void Fit(int width, int height, int samples = 1)
    {
        if (samples < 1) throw new ArgumentOutOfRangeException(nameof(samples), $"{samples} samples a pixel is none.");
        if (_target is { } current && current.Texture.Width == width && current.Texture.Height == height && Samples == samples) return;
        Release();
        var made = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(made)) throw new InvalidOperationException($"A {width}×{height} scene target could not be made.");
        // The smoothing samples between pixels, so the image is read with bilinear filtering.
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        _target = made;
        if (samples > 1) _multisample = MultisampleBuffer.Make(width, height, samples);
    }

    /// <summary>Sends what is drawn next into the image (or its samples), until <see cref="End"/>.</summary>
    public void Begin()
    {
        if (_multisample is { } samples) samples.Begin();
        else Raylib.BeginTextureMode(Target);
    }

    /// <summary>Ends the drawing begun by <see cref="Begin"/>; multisampled drawing is resolved into the image here.</summary>
    public void End()
    {
        if (_multisample is { } samples) samples.EndAndResolve(Target);
        else Raylib.EndTextureMode();
    }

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
        _multisample?.Dispose();
        _multisample = null;
        if (_target is { } old) Raylib.UnloadRenderTexture(old);
        _target = null;
    }

    public void Dispose() => Release();
}
