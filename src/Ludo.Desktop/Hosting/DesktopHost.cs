using Ludo.Desktop.Audio;
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Logging;
using Ludo.Desktop.Rendering;
using Ludo.Desktop.Text;
using Ludo.Desktop.Textures;
using Ludo.Desktop.Ui;
using Ludo.Engine;
using Ludo.Engine.Storage;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Raylib_cs;

namespace Ludo.Desktop.Hosting;

/// <summary>Sets up a session from the command line: the world with its log and preferences, the window, the meshes,
/// textures and renderer, the first scene (or a match of --seats seats), then runs the frame loop.</summary>
public sealed class DesktopHost(HostOptions options)
{
    public int Run()
    {
        var catalog = GameScenes.CreateCatalog();
        var scene = options.Scene ?? GameScenes.FirstScene;
        if (options.Seats == null && !catalog.Contains(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'. Known scenes: {string.Join(", ", catalog.Names.Select(n => $"'{n}'"))}.");
            return 2;
        }
        var folders = DataFolders.Resolve(options.DataDir);
        var world = new World(catalog);
        world.Log.AddSink(new StderrLogSink());
        using var logFile = new FileLogSink(folders.LogFile);
        world.Log.AddSink(logFile);
        RaylibLogBridge.Attach(world.Log);
        try
        {
            return RunWindow(world, scene);
        }
        catch (Exception e)
        {
            world.Log.Error($"The game stopped on an error: {e}");
            return 1;
        }
    }

    private int RunWindow(World world, string scene)
    {
        world.Prefs = Prefs.Load(Prefs.DefaultPath(options.DataDir), world.Log);
        if (options.Quality is { } forced)
        {
            // The game applies the player's saved level as each scene is built; a level forced on the command line
            // is applied after that, for this session only.
            world.Quality.SetLevel(forced);
            world.SceneLoaded += _ => world.Quality.SetLevel(forced);
        }
        else
        {
            // The menu applies the stored level as it is built; a match opened by --seats has no menu, and the window
            // needs the level before any scene exists, so the stored level is applied here as well.
            world.Quality.SetLevel(world.Prefs.GetInt(qualitymanager.PrefKey, 1));
        }
        if (options is { BenchBaseline: true, BenchFrames: { } baselineFrames })
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return new BaselineBench(baselineFrames, world.Quality.Level, world.Log, Console.Out).Run();
        }
        IRunGoal goal = options switch
        {
            { ScreenshotFile: { } file } => new ScreenshotGoal(file, options.ScreenshotAfterSeconds, options.ScreenshotAfterFrames, world.Log),
            { BenchFrames: { } frames } => new BenchGoal(BenchLength.OfFrames(frames), world.Quality, Console.Out),
            { BenchSeconds: { } seconds } => new BenchGoal(BenchLength.OfSeconds(seconds), world.Quality, Console.Out),
            _ => new PlayGoal(),
        };
        var startup = new StartupTimer();
        // Raylib warns about every wide Arabic ligature it packs while the fonts bake; those lines say nothing useful.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var pictures = TextureLibrary.PaintAll();
        var fontBaking = FontBook.BakeAll();
        var multisample = QualityProfile.For(world.Quality.Level).Multisample;
        using var window = startup.Time("window", () => GameWindow.Open(goal.Unthrottled, multisample));
        world.Log.Info(window.MultisampleReport);
        using var meshes = new MeshLibrary(world.Log);
        using var textures = startup.Time("textures", () => new TextureLibrary(pictures, world.Log, world.Quality));
        using var renderer = startup.Time("shaders", () => new SceneRenderer(meshes, textures, world.Quality));
        using var fonts = startup.Time("fonts", () => new FontBook(fontBaking, world.Log));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using var audio = startup.Time("audio", () => DesktopAudio.Start(world));
        StartupMemory.Release();
        using var presenter = new ScenePresenter(renderer, window.HasMultisample);
        var opening = $"scene '{scene}'";
        if (options.BenchFrames != null)
        {
            ComputerSeats.PlayEverySeat(world);
            GameScenes.StartOfflineMatch(world, 4);
            opening = "an offline match of 4 computer seats";
        }
        else if (options.Seats is { } seats)
        {
            GameScenes.StartOfflineMatch(world, seats);
            opening = $"an offline match of {seats} seats";
        }
        else
        {
            world.LoadScene(scene);
        }
        world.Log.Info($"Window open at quality {world.Quality.Level}; {opening}. Start-up: {startup.Summary}.");
        using var ui = new UiPainter(textures, fonts);
        return new FrameLoop(world, presenter, ui, audio, goal).Run();
    }
}
