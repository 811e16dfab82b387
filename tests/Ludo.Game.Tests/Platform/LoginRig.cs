using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Game.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>A headless world with a social log-in that talks to the real server over HTTP and keeps its token in a
/// folder of its own; a second rig on the same folder is the next start of the game.</summary>
internal sealed class LoginRig : IDisposable
{
    private readonly HttpClient _http = new();

    public LoginRig(Uri? serverUrl, TimeSpan clockAhead = default, string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("ludo-login-").FullName;
        World = new World();
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        Clock = new AheadClock(clockAhead);
        if (serverUrl is not null) OnlineEndpoint.Of(World).UseServer(serverUrl);
        File = new SocialTokenFile(Path.Combine(Folder, SocialTokenFile.FileName));
        Login = new SocialLogin(World, OnlineEndpoint.Of(World), _http, File, Clock);
    }

    public LoginRig(TestServer server, TimeSpan clockAhead = default, string? folder = null) : this(server.BaseAddress, clockAhead, folder)
    {
    }

    public string Folder { get; }

    public World World { get; }

    public MemoryLogSink Log { get; }

    public AheadClock Clock { get; }

    public SocialTokenFile File { get; }

    public SocialLogin Login { get; }

    /// <summary>Initializes the log-in and pumps until its completion callback has run.</summary>
    public void Initialize()
    {
        var done = false;
        Login.Init(() => done = true);
        LoopPump.Until(World, () => done, "the log-in is initialized");
    }

    /// <summary>Runs one operation and pumps until its result comes.</summary>
    public SocialLoginResult Await(Action<Action<SocialLoginResult>> operation, string what)
    {
        SocialLoginResult? result = null;
        operation(r => result = r);
        LoopPump.Until(World, () => result is not null, what);
        return result!;
    }

    public void Dispose() => _http.Dispose();

    /// <summary>The system clock moved ahead by a fixed span, to see a token as it will be then.</summary>
    internal sealed class AheadClock(TimeSpan ahead) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + ahead;
    }
}
