using System.Diagnostics;
using Ludo.Engine;
using Ludo.Engine.Audio;
using Raylib_cs;

namespace Ludo.Desktop.Audio;

/// <summary>Opens the audio device and gives the world's mixer a raylib output. Without a device (a server, a
/// container) the game runs silent on the engine's silent output, after one log line.</summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly RaylibAudioOutput? _output;

    private DesktopAudio(RaylibAudioOutput? output) => _output = output;

    public static DesktopAudio Start(World world)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.Info("No audio device could be opened; the game runs silent.");
            return new DesktopAudio(null);
        }
        var made = Stopwatch.StartNew();
        var output = new RaylibAudioOutput(world.Log);
        world.Audio().Output = output;
        world.Log.Info($"Audio device open; {ClipRecipes.All.Count} sounds synthesized in {made.ElapsedMilliseconds} ms.");
        return new DesktopAudio(output);
    }

    /// <summary>Once a frame, after the world's tick.</summary>
    public void Pump() => _output?.Pump();

    public void Dispose()
    {
        if (_output == null) return;
        _output.Dispose();
        Raylib.CloseAudioDevice();
    }
}
