/*
 * Lets the run continue until both thresholds are met, then captures the screen and ends with exit
 * code 0, or 1 if the folder or file fails.
 */
using Ludo.Engine.Logging;
using Raylib_cs;

namespace Ludo.Desktop.Hosting;

/// <summary>Saves the window as a PNG once both the real-time and the frame-count thresholds are passed, then ends the run.</summary>
public sealed class ScreenshotGoal(string file, double afterSeconds, int afterFrames, DevLog log) : IRunGoal
{
    public bool Unthrottled => false;

    public int? AfterFrame(FrameTiming timing)
    {
        // With thresholds of 2 s and 10 frames, frame 90 at 1.5 s still returns null.
        if (timing.SecondsSinceLoopStart < afterSeconds || timing.FramesShown < afterFrames) return null;
        // Made absolute so that even a bare file name yields a folder below.
        var path = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not make the folder for the screenshot {path} ({e.Message}).");
            return 1;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        // The pixels are in native memory, so they are freed before either return.
        Raylib.UnloadImage(image);
        if (!saved)
        {
            log.Error($"Could not write the screenshot to {path}.");
            return 1;
        }
        log.Info($"Screenshot of frame {timing.FramesShown} ({timing.SecondsSinceLoopStart:F2} s) saved to {path}.");
        return 0;
    }
}
