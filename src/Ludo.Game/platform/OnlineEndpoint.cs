using System.Runtime.CompilerServices;
using Ludo.Engine;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>The server the game plays online with, as the host chose it at start-up: one named on the command line,
/// the embedded one once it is up, or none. One per world; the sign-in scene reads it. It changes on the loop only,
/// so a host whose server comes up on another thread posts the change to the world.</summary>
public sealed class OnlineEndpoint
{
    private static readonly ConditionalWeakTable<World, OnlineEndpoint> PerWorld = [];

    private readonly World _world;

    private OnlineEndpoint(World world) => _world = world;

    /// <summary>Raised on the loop after every change of <see cref="State"/>.</summary>
    public event Action? Changed;

    /// <summary>Where the game stands with its server; <see cref="OnlineEndpointState.Offline"/> until the host says otherwise.</summary>
    public OnlineEndpointState State { get; private set; }

    /// <summary>True when <see cref="BaseUrl"/> may be used.</summary>
    public bool IsReady => State == OnlineEndpointState.Ready;

    /// <summary>The server's HTTP address (http://HOST:PORT/) once ready, else null.</summary>
    public Uri? BaseUrl { get; private set; }

    /// <summary>Why the embedded server is not there, for the sign-in screen's "play offline"; "" otherwise.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>The server's WebSocket address (ws:// or wss://, path /ws) for the backend client.</summary>
    public Uri WebSocketUrl => BaseUrl is { } url
        ? new UriBuilder(url) { Scheme = url.Scheme == Uri.UriSchemeHttps ? "wss" : "ws", Path = HttpPaths.WebSocket, Port = url.Port }.Uri
        : throw new InvalidOperationException($"the server is not ready (the game is {State})");

    /// <summary>The endpoint of <paramref name="world"/>.</summary>
    public static OnlineEndpoint Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.GetValue(world, w => new OnlineEndpoint(w));
    }

    /// <summary>Uses the server at <paramref name="baseUrl"/> (http or https) from now on.</summary>
    public void UseServer(Uri baseUrl)
    {
        ArgumentNullException.ThrowIfNull(baseUrl);
        if (!baseUrl.IsAbsoluteUri || baseUrl.Scheme is not ("http" or "https") || baseUrl.Host.Length == 0)
            throw new ArgumentException($"a server address is http:// or https:// with a host, not {baseUrl}", nameof(baseUrl));
        Change(OnlineEndpointState.Ready, new Uri(baseUrl.GetLeftPart(UriPartial.Authority) + "/"), "");
    }

    /// <summary>Says that the embedded server is starting; <see cref="UseServer"/> or <see cref="StartFailed"/> follows.</summary>
    public void Starting() => Change(OnlineEndpointState.Starting, null, "");

    /// <summary>Says that the embedded server could not start, and why.</summary>
    public void StartFailed(string problem)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(problem);
        Change(OnlineEndpointState.Unavailable, null, problem);
    }

    private void Change(OnlineEndpointState state, Uri? baseUrl, string problem)
    {
        _world.RequireLoopThread(nameof(OnlineEndpoint));
        State = state;
        BaseUrl = baseUrl;
        Problem = problem;
        Changed?.Invoke();
    }
}
