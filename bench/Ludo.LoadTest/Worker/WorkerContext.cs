using System.Collections.Concurrent;
using Ludo.LoadTest.Measuring;

namespace Ludo.LoadTest.Worker;

/// <summary>What every client of one worker shares: the server, the pace, the stake, the tally and the roll stamps of
/// the challenges in play here.</summary>
internal sealed class WorkerContext(Uri server, int thinkMs, long stake, HttpClient http)
{
    /// <summary>How long a request waits for its reply, and a roll or move for its push, before it counts as lost.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The server's base address.</summary>
    public Uri Server { get; } = server;

    /// <summary>The WebSocket endpoint.</summary>
    public Uri WebSocket { get; } = new UriBuilder(server) { Scheme = "ws", Path = Ludo.Protocol.HttpPaths.WebSocket }.Uri;

    /// <summary>What the seat on turn waits before a roll or a move.</summary>
    public int ThinkMs { get; } = thinkMs;

    /// <summary>The matchmaking skill and stake.</summary>
    public long Stake { get; } = stake;

    /// <summary>The HTTP client of the social and store stand-ins.</summary>
    public HttpClient Http { get; } = http;

    /// <summary>The worker's counters.</summary>
    public WorkerTally Tally { get; } = new();

    /// <summary>The roll stamps of each challenge that has a client here.</summary>
    public ConcurrentDictionary<string, RollStamps> Rooms { get; } = new();

    /// <summary>Set when the worker shuts down: closing sockets are then no error.</summary>
    public bool Stopping { get; set; }
}
