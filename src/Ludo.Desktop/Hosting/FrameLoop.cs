using System.Diagnostics;
using Ludo.Desktop.Audio;
using Ludo.Desktop.Input;
using Ludo.Desktop.Rendering;
using Ludo.Desktop.Ui;
using Ludo.Engine;
using Raylib_cs;

namespace Ludo.Desktop.Hosting;

/// <summary>One frame after another: input in, the world ticked by the real frame time, the scene drawn, until the
/// window closes, the game quits or the run's goal is met.</summary>
public sealed class FrameLoop(World world, ScenePresenter scene, UiPainter ui, DesktopAudio audio, IRunGoal goal)
{
    /// <summary>Longest frame the world is told about; a stall (or the first frame after loading) must not fling things.</summary>
    private const float MaxFrameSeconds = 0.1f;

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var cursor = new CursorShape();
        using var presses = RawPressCounter.TryOpen();
        var input = new InputMapper(presses);
        while (!Raylib.WindowShouldClose())
        {
            var dt = Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
            // A minimised window reports no size; the world keeps the last real one, so projections stay valid.
            if (Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0)
            {
                world.Screen.Width = Raylib.GetScreenWidth();
                world.Screen.Height = Raylib.GetScreenHeight();
            }
            input.Feed(world.Input, world.Screen.Width, world.Screen.Height);
            world.Tick(dt);
            audio.Pump();
            cursor.Update(world);
            Raylib.BeginDrawing();
            scene.Draw(world);
            ui.Draw(world);
            Raylib.EndDrawing();
            frames++;
            if (goal.AfterFrame(new FrameTiming(frames, clock.Elapsed.TotalSeconds)) is { } code) return code;
            if (world.QuitRequested) break;
        }
        return 0;
    }
}
