using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>An off-screen framebuffer with several colour and depth samples a pixel, so that the 3D scene gets MSAA
/// without a multisampled window: only the scene's own draws then pay for the samples, not the smoothing pass, the
/// UI or the window's swap. It is resolved once a frame into a plain render texture of the same size.</summary>
public sealed class MultisampleBuffer : IDisposable
{
    private readonly uint _framebuffer;
    private readonly uint _colour;
    private readonly uint _depth;
    private bool _disposed;

    private MultisampleBuffer(uint framebuffer, uint colour, uint depth, int width, int height, int samples)
    {
        _framebuffer = framebuffer;
        _colour = colour;
        _depth = depth;
        Width = width;
        Height = height;
        Samples = samples;
    }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    public static MultisampleBuffer Make(int width, int height, int samples)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A multisampled image of {width}×{height} has no pixels.");
        if (samples < 2) throw new ArgumentOutOfRangeException(nameof(samples), $"{samples} samples a pixel is no multisampling.");
        Rlgl.DrawRenderBatchActive();
        var made = GlFramebufferCalls.MakeMultisampled(width, height, samples);
        if (!made.Complete)
        {
            GlFramebufferCalls.Delete(made.Framebuffer, made.Colour, made.Depth);
            throw new InvalidOperationException($"The driver cannot draw into a {width}×{height} image of {samples} samples a pixel.");
        }
        return new MultisampleBuffer(made.Framebuffer, made.Colour, made.Depth, width, height, samples);
    }

    /// <summary>Sends what is drawn next into the samples, with raylib's viewport and 2D projection set to the
    /// buffer's size, as for a render texture.</summary>
    public void Begin()
    {
        // Raylib's texture mode needs only the framebuffer and its size.
        Raylib.BeginTextureMode(new RenderTexture2D { Id = _framebuffer, Texture = new Texture2D { Width = Width, Height = Height } });
    }

    /// <summary>Ends drawing into the samples and averages them into <paramref name="into"/>, which must be as large.</summary>
    public void EndAndResolve(RenderTexture2D into)
    {
        if (into.Texture.Width != Width || into.Texture.Height != Height)
            throw new ArgumentException($"A {Width}×{Height} buffer cannot resolve into a {into.Texture.Width}×{into.Texture.Height} image.", nameof(into));
        Raylib.EndTextureMode();
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(GlCalls.DrawFramebuffer, into.Id);
        GlCalls.BlitColour(Width, Height);
        Rlgl.BindFramebuffer(GlCalls.Framebuffer, 0);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Rlgl.DrawRenderBatchActive();
        GlFramebufferCalls.Delete(_framebuffer, _colour, _depth);
    }
}
