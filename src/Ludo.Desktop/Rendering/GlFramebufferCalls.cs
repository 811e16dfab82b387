/*
 * Builds and frees a framebuffer whose colour and depth live in multisampled renderbuffers,
 * through OpenGL entry points imported directly from the system library. MakeMultisampled creates
 * the three objects, gives them storage, attaches them and hands their names to the caller, who
 * owns them and passes them back to Delete. Nothing is remembered here between calls, but the
 * calls act on the OpenGL context current on the calling thread, so one must exist first.
 */
using System.Runtime.InteropServices;

namespace Ludo.Desktop.Rendering;

/// <summary>The OpenGL calls for a framebuffer of multisampled renderbuffers, which raylib cannot make: it attaches
/// only plain textures and plain renderbuffers.</summary>
internal static partial class GlFramebufferCalls
{
    private const string OpenGl = "libGL.so.1";
    private const int Renderbuffer = 0x8D41;
    private const int ColorAttachment0 = 0x8CE0;
    private const int DepthAttachment = 0x8D00;
    private const int Rgba8 = 0x8058;
    private const int DepthComponent24 = 0x81A6;
    private const int FramebufferComplete = 0x8CD5;

    /// <summary>Makes a framebuffer with a colour (8 bits a channel, like raylib's render textures) and a 24-bit depth
    /// renderbuffer of <paramref name="samples"/> samples a pixel, and leaves it unbound; Complete says whether the
    /// driver can draw into it.</summary>
    public static (uint Framebuffer, uint Colour, uint Depth, bool Complete) MakeMultisampled(int width, int height, int samples)
    {
        // Generating only reserves names; each object comes into being when its name is first
        // bound below.
        GenFramebuffers(1, out var framebuffer);
        GenRenderbuffers(1, out var colour);
        GenRenderbuffers(1, out var depth);
        BindRenderbuffer(Renderbuffer, colour);
        // Storage goes to whichever renderbuffer is bound, so each bind must come directly before
        // its own storage call. Both use the same size and sample count, because a framebuffer
        // with differing sample counts is not complete.
        RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
        BindRenderbuffer(Renderbuffer, depth);
        RenderbufferStorageMultisample(Renderbuffer, samples, DepthComponent24, width, height);
        BindRenderbuffer(Renderbuffer, 0);
        BindFramebuffer((int)GlCalls.Framebuffer, framebuffer);
        FramebufferRenderbuffer((int)GlCalls.Framebuffer, ColorAttachment0, Renderbuffer, colour);
        FramebufferRenderbuffer((int)GlCalls.Framebuffer, DepthAttachment, Renderbuffer, depth);
        // The check reads the framebuffer bound now, so it has to run after both attachments and
        // before the unbind.
        var complete = CheckFramebufferStatus((int)GlCalls.Framebuffer) == FramebufferComplete;
        // Binding 0 selects the window's default framebuffer, not whatever was bound before the
        // call.
        BindFramebuffer((int)GlCalls.Framebuffer, 0);
        // The names are returned even when Complete is false, so a caller that gives up on the
        // framebuffer still has to pass them to Delete.
        return (framebuffer, colour, depth, complete);
    }

    public static void Delete(uint framebuffer, uint colour, uint depth)
    {
        // OpenGL ignores the name 0 in these deletes.
        DeleteFramebuffers(1, in framebuffer);
        DeleteRenderbuffers(1, in colour);
        DeleteRenderbuffers(1, in depth);
    }

    [LibraryImport(OpenGl, EntryPoint = "glGenFramebuffers")]
    private static partial void GenFramebuffers(int count, out uint framebuffer);

    [LibraryImport(OpenGl, EntryPoint = "glGenRenderbuffers")]
    private static partial void GenRenderbuffers(int count, out uint renderbuffer);

    [LibraryImport(OpenGl, EntryPoint = "glBindFramebuffer")]
    private static partial void BindFramebuffer(int target, uint framebuffer);

    [LibraryImport(OpenGl, EntryPoint = "glBindRenderbuffer")]
    private static partial void BindRenderbuffer(int target, uint renderbuffer);

    [LibraryImport(OpenGl, EntryPoint = "glRenderbufferStorageMultisample")]
    private static partial void RenderbufferStorageMultisample(int target, int samples, int format, int width, int height);

    [LibraryImport(OpenGl, EntryPoint = "glFramebufferRenderbuffer")]
    private static partial void FramebufferRenderbuffer(int target, int attachment, int renderbufferTarget, uint renderbuffer);

    /// <summary>
    /// Returns a status code, or 0 if the query itself fails, which the caller's comparison also
    /// counts as not complete.
    /// </summary>
    [LibraryImport(OpenGl, EntryPoint = "glCheckFramebufferStatus")]
    private static partial int CheckFramebufferStatus(int target);

    [LibraryImport(OpenGl, EntryPoint = "glDeleteFramebuffers")]
    private static partial void DeleteFramebuffers(int count, in uint framebuffer);

    [LibraryImport(OpenGl, EntryPoint = "glDeleteRenderbuffers")]
    private static partial void DeleteRenderbuffers(int count, in uint renderbuffer);
}
