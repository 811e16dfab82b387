using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>The few OpenGL calls the raylib binding lacks: asking how many samples the window's framebuffer has,
/// turning multisampling on and off, and raylib's own framebuffer blit (whose binding takes no arguments, while the
/// native function takes nine).</summary>
internal static partial class GlCalls
{
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const string OpenGl = "libGL.so.1";
    private const int Samples = 0x80A9;
    private const int MultisampleCap = 0x809D;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Samples per pixel of the framebuffer bound now (0 or 1 without MSAA).</summary>
    public static int SamplesOfBoundFramebuffer()
    {
        GetIntegerv(Samples, out var samples);
        return samples;
    }

    public static void SetMultisample(bool on)
    {
        if (on) Enable(MultisampleCap);
        else Disable(MultisampleCap);
    }

    /// <summary>Copies the colour of the framebuffer bound for reading into the one bound for drawing, resolving
    /// samples when the source is multisampled; both are <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static void BlitColour(int width, int height) => BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);

    [LibraryImport(OpenGl, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(int name, out int value);

    [LibraryImport(OpenGl, EntryPoint = "glEnable")]
    private static partial void Enable(int capability);

    [LibraryImport(OpenGl, EntryPoint = "glDisable")]
    private static partial void Disable(int capability);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
