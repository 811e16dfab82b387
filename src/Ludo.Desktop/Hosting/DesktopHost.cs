using Ludo.Desktop.Audio;
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Logging;
using Ludo.Desktop.Online;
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
/// textures and renderer, the first scene (or a match of --seats seats), then runs the frame loop; the game's server
/// (embedded, named by --server, or none) is chosen beside it.</summary>
public sealed class DesktopHost(HostOptions options)
{
    public int Run()
    {
        var catalog = GameScenes.CreateCatalog();
        var scene = options.FirstScene;
        if (options.Seats == null && !catalog.Contains(scene))
        {
            Console.Error.WriteLine($"error: Unknown scene '{scene}'. Known scenes: {string.Join(", ", catalog.Names.Select(n => $"'{n}'"))}.");
            return 2;
        }
        // Without a display the window library crashes the process, so this is decided before it is touched.
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) is { } noDisplay)
        {
            Console.Error.WriteLine($"error: {noDisplay}");
            return 3;
        }
        var world = new World(catalog);
        world.Log.AddSink(new StderrLogSink());
        using var logFile = OpenLogFile(world);
        RaylibLogBridge.Attach(world.Log);
        // The embedded server starts in the background while the window opens, and stops when the window has closed.
        using var online = OnlineSession.Begin(options, world);
        try
        {
            return RunWindow(world, scene);
        }
        catch (Exception e)
        {
            // One line for the player on standard error; the stack trace goes to the log file for developers.
            world.Log.Error($"The game stopped on an error: {e.GetType().Name}: {e.Message}");
            logFile?.WriteDetail(e.ToString());
            return 1;
        }
    }

    private FileLogSink? OpenLogFile(World world)
    {
        if (DataFolders.Resolve(options.DataDir).LogFile is not { } path)
        {
            world.Log.Warning("The log has no folder to live in (neither $XDG_DATA_HOME nor a home folder is known); it goes to standard error only.");
            return null;
        }
        if (FileLogSink.Open(path, out var problem) is not { } sink)
        {
            world.Log.Warning($"The log file {path} cannot be written ({problem}); the log goes to standard error only.");
            return null;
        }
        world.Log.AddSink(sink);
        return sink;
    }

    private int RunWindow(World world, string scene)
    {
        world.Prefs = Prefs.LoadDefault(options.DataDir, world.Log);
        StoredSettings.Check(world.Prefs, world.Log);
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
            return new BaselineBench(baselineFrames, world.Quality.Level, options.WindowWidth, options.WindowHeight, world.Log, Console.Out).Run();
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
        var firstScene = new FirstSceneBuild(world, options.WindowWidth, options.WindowHeight, w => OpenFirstScene(w, scene));
        using var window = startup.Time("window", () => GameWindow.Open(options.WindowWidth, options.WindowHeight, goal.Unthrottled, multisample: false));
        var opening = startup.Time("scene", firstScene.Finish);
        world.Log.Info(window.MultisampleReport);
        using var meshes = new MeshLibrary(world.Log);
        using var textures = startup.Time("textures", () => new TextureLibrary(pictures, world.Log, world.Quality));
        using var renderer = startup.Time("shaders", () => new SceneRenderer(meshes, textures, world.Quality));
        using var fonts = startup.Time("fonts", () => new FontBook(fontBaking, world.Log));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using var audio = startup.Time("audio", () => DesktopAudio.Start(world));
        StartupMemory.Release();
        using var presenter = new ScenePresenter(renderer);
        world.Log.Info($"Window open at quality {world.Quality.Level}; {opening}. Start-up: {startup.Summary}.");
        using var ui = new UiPainter(textures, fonts);
        return new FrameLoop(world, presenter, ui, audio, goal).Run();
    }

    /// <summary>Asks for the session's first scene: the bench's match of computer seats, a match of --seats seats, or
    /// the named scene; says what it opened, for the log.</summary>
    private string OpenFirstScene(World world, string scene)
    {
        UnattendedPlay.Arrange(world, options);
        if (options.BenchFrames != null)
        {
            ComputerSeats.PlayEverySeat(world);
            GameScenes.StartOfflineMatch(world, 4);
            return "an offline match of 4 computer seats";
        }
        if (options.Seats is { } seats)
        {
            GameScenes.StartOfflineMatch(world, seats);
            return $"an offline match of {seats} seats";
        }
        world.LoadScene(scene);
        return $"scene '{scene}'";
    }
}
