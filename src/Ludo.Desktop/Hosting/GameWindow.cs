using Ludo.Desktop.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Hosting;

/// <summary>The game's window: 1280×720 unless the command line names a size, resizable, titled "Ludo", synced to the display at 60 frames a second unless
/// a bench wants it unthrottled. MSAA 4× can only be asked for here, before the window exists; the display may still
/// give fewer samples, so the window reports what it got.</summary>
public sealed class GameWindow : IDisposable
{
    private GameWindow(bool multisampleAsked, int samples)
    {
        MultisampleAsked = multisampleAsked;
        Samples = samples;
    }

    public bool MultisampleAsked { get; }

    /// <summary>Samples per pixel of the window's framebuffer; more than one means it has MSAA.</summary>
    public int Samples { get; }

    public bool HasMultisample => Samples > 1;

    /// <summary>One line for the log saying whether the window has MSAA.</summary>
    public string MultisampleReport => (MultisampleAsked, HasMultisample) switch
    {
        (_, true) => $"The window has MSAA ({Samples} samples a pixel).",
        (true, false) => "The window has no MSAA: 4× was asked for, the display gave none.",
        _ => "The window has no MSAA (the game multisamples its own scene image; only the frame bench's baseline asks the window for it).",
    };

    public static GameWindow Open(int width, int height, bool unthrottled, bool multisample)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        if (!unthrottled) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Ludo");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(Math.Min(480, width), Math.Min(300, height));
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(unthrottled ? 0 : 60);
        return new GameWindow(multisample, GlCalls.SamplesOfBoundFramebuffer());
    }

    public void Dispose() => Raylib.CloseWindow();
}
