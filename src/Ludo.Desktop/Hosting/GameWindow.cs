using Raylib_cs;

namespace Ludo.Desktop.Hosting;

/// <summary>The game's window: 1280×720, resizable, titled "Ludo", MSAA 4× (chosen before the window exists, so it
/// holds for every quality level), synced to the display at 60 frames a second unless a bench wants it unthrottled.</summary>
public sealed class GameWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private GameWindow()
    {
    }

    public static GameWindow Open(bool unthrottled)
    {
        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow;
        if (!unthrottled) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, "Ludo");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(480, 300);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(unthrottled ? 0 : 60);
        return new GameWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
