using System.Diagnostics;
using Ludo.Game.Scenes;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Sim.Behaviours;

namespace Ludo.Sim.Online;

/// <summary>Plays one online match with one headless client a seat: each signs in, asks the real match manager for a
/// match, loads the real match scene and plays its seat by taps, while the simulator compares every board after every
/// move. The clients' clocks run as fast as frames go, except that a device that has made more moves than another
/// waits for it: so, whenever all have made the same moves, the server's board is compared too.</summary>
/// <param name="number">The match's number in the run.</param>
/// <param name="server">The server in this process.</param>
/// <param name="tokens">One social access token a seat.</param>
/// <param name="seed">The seed of the clients' worlds and of the simulated players' choices.</param>
/// <param name="digest">Receives the clients' warnings and errors.</param>
/// <param name="latency">Receives the roll latency samples.</param>
/// <param name="errors">Receives the divergences found, one line each.</param>
public sealed class OnlineMatch(int number, SimServer server, IReadOnlyList<string> tokens, int seed, LogDigest digest, RollLatency latency, TextWriter errors)
{
    /// <summary>Game time of one frame: coarse, since nothing is drawn, but the dice and walks still play out.</summary>
    public const float FrameSeconds = 1f / 20;

    /// <summary>Wall time a step of the start (connect, sign-in, matchmaking, all ready) may take.</summary>
    public static readonly TimeSpan StartBound = TimeSpan.FromSeconds(30);

    /// <summary>Wall time a match may go without a roll or a move anywhere before it counts as stalled: past the
    /// server's 30-second turn clock, which passes the turn of a seat that does not act.</summary>
    public static readonly TimeSpan QuietBound = TimeSpan.FromSeconds(45);

    /// <summary>Wall time the server's board may take to be read.</summary>
    public static readonly TimeSpan ServerBound = TimeSpan.FromSeconds(10);

    /// <summary>Taps in a row, over every client, that may pass with no roll or move before the taps count as missing.</summary>
    public const int TapPatience = 200;

    private readonly List<SimClient> _clients = [];
    private readonly Stopwatch _quiet = new();
    private DivergenceCheck _check = null!;
    private int _rolls;
    private int _tapsSinceProgress;

    private string MatchCode => tokens.Count == 4 ? MatchShortCodes.Four : MatchShortCodes.OneVsOne;

    /// <summary>Plays the match to its end; throws <see cref="MatchFault"/> when it stalls, a frame throws or a client
    /// logs an error.</summary>
    public OnlineOutcome Play()
    {
        latency.StartMatch(tokens.Count);
        _check = new DivergenceCheck(tokens.Count, line => errors.WriteLine($"divergence: match {number}: {line}"));
        try
        {
            for (var i = 0; i < tokens.Count; i++)
            {
                _clients.Add(SimClient.Create(i, server.BaseAddress, MatchSeed.For(seed, i), new ClientLog(digest, number, RollRequested)));
            }

            Start();
            return PlayToTheEnd();
        }
        finally
        {
            foreach (var client in _clients)
            {
                client.Dispose();
            }
        }
    }

    private void Start()
    {
        foreach (var client in _clients)
        {
            client.Connect();
        }

        RunUntil(() => _clients.All(c => c.IsConnected), StartBound, "every client connects");
        for (var i = 0; i < _clients.Count; i++)
        {
            _clients[i].SignIn(tokens[i]);
        }

        RunUntil(() => _clients.All(c => c.IsSignedIn), StartBound, "every client is signed in");
        foreach (var client in _clients)
        {
            client.World.LoadScene(GameScenes.Menu);
        }

        RunUntil(() => _clients.All(c => c.MatchMaker?.Coins is { Text.Length: > 0 }), StartBound, "every menu shows its coins");
        foreach (var client in _clients)
        {
            client.MatchMaker!.Match_Request(MatchCode);
        }

        RunUntil(() => _clients.All(c => c.Flow is { Started: true }), StartBound, "every client is in the match and every player is ready");
        if (_clients.FirstOrDefault(c => c.Turns is null) is { } unseated)
        {
            throw Fault($"the match scene of client {unseated.Index} has no seat controller for the board");
        }

        foreach (var client in _clients)
        {
            var board = client.Board!;
            client.Turns!.MatchEventRaised += happened =>
            {
                if (happened.Kind == MatchEventKind.Moved)
                {
                    // The board holds the whole move once its event is raised; the walk only shows it.
                    _check.Record(client.Index, BoardView.Of(board.Board));
                    Progress();
                }
            };
        }
    }

    private void RollRequested(long timestamp)
    {
        latency.Requested(timestamp);
        _rolls++;
        Progress();
    }

    private void Progress()
    {
        _quiet.Restart();
        _tapsSinceProgress = 0;
    }

    private void Act(SimClient client)
    {
        if (SimulatedPlayer.Act(client, FrameSeconds) && ++_tapsSinceProgress > TapPatience)
        {
            throw Fault($"{TapPatience} taps in a row made no roll and no move (the last by client {client.Index})");
        }
    }

    private OnlineOutcome PlayToTheEnd()
    {
        _quiet.Restart();
        while (!_clients.All(c => c.Turns?.Match?.Winner is not null))
        {
            if (_quiet.Elapsed > QuietBound)
            {
                throw Fault($"no roll or move for {QuietBound.TotalSeconds:F0} s");
            }

            foreach (var client in _clients)
            {
                if (_check.MovesOf(client.Index) > _check.Fewest)
                {
                    // Ahead of another device: it waits, so that all meet at every move.
                    continue;
                }

                Frame(client);
                Act(client);
            }

            Thread.Yield();
        }

        return Outcome();
    }

    private void Frame(SimClient client)
    {
        try
        {
            client.World.Tick(FrameSeconds);
        }
        catch (Exception error)
        {
            throw Fault($"a frame of client {client.Index} threw {error.GetType().Name}: {error.Message}", error.ToString());
        }

        if (client.Log.FirstError is { } logged)
        {
            throw Fault($"client {client.Index} logged an error at {logged.Time:F2} s: {logged.Text}");
        }
    }

    private OnlineOutcome Outcome()
    {
        var winners = _clients.Select(c => c.Turns!.Match!.Winner).Distinct().ToArray();
        if (winners.Length != 1)
        {
            throw Fault($"the devices saw different winners: {string.Join(", ", winners)}");
        }

        return new OnlineOutcome(number, winners[0], _check.MovesOf(0), _rolls, _check.Divergences);
    }

    private void RunUntil(Func<bool> condition, TimeSpan bound, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > bound)
            {
                throw Fault($"not within {bound.TotalSeconds:F0} s: {what}");
            }

            foreach (var client in _clients)
            {
                Frame(client);
            }

            Thread.Yield();
        }
    }

    private MatchFault Fault(string what, params string[] more) => new(number, what,
        [.. _clients.SelectMany(c => c.Log.Recent.Select(entry => $"client {c.Index}: {LogDigest.Format(entry)}")), .. more]);
}
