using System.Diagnostics;
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Challenges;
using Ludo.Sim.Behaviours;

namespace Ludo.Sim.Online;

/// <summary>Plays one online match with one headless client a seat: each signs in, asks the real match manager for a
/// match, loads the real match scene and plays its seat by taps, while the simulator compares every board after every
/// move. The clients' clocks run as fast as frames go, except that a device that has made more moves than another
/// waits for it; so all meet after every move, and the server's board, which has that move and no later one, is
/// compared then too.</summary>
/// <param name="number">The match's number in the run.</param>
/// <param name="server">The server in this process.</param>
/// <param name="tokens">One social access token a seat.</param>
/// <param name="seed">The seed of the clients' worlds and of the simulated players' choices.</param>
/// <param name="digest">Receives the clients' warnings and errors.</param>
/// <param name="latency">Receives the roll latency samples.</param>
/// <param name="errors">Receives the divergences found, one line each.</param>
public sealed partial class OnlineMatch(int number, SimServer server, IReadOnlyList<string> tokens, int seed, LogDigest digest, RollLatency latency, TextWriter errors)
{
    /// <summary>Game time of one frame: coarse, since nothing is drawn, but the dice and walks still play out.</summary>
    public const float FrameSeconds = 1f / 20;

    /// <summary>Acts in a row, over every client, that may pass with no roll or move before the taps count as lost.</summary>
    public const int ActPatience = 200;

    /// <summary>Wall time the other devices may take to make a move that one device has made; a device that has not
    /// made it by then never will (it dropped the move), and the move counts as a divergence.</summary>
    public static readonly TimeSpan CatchUpBound = TimeSpan.FromSeconds(10);

    /// <summary>Wall time a step of the start (connect, sign-in, matchmaking, all ready) may take.</summary>
    public static readonly TimeSpan StartBound = TimeSpan.FromSeconds(30);

    /// <summary>Wall time a match may go without a roll or a move anywhere before it counts as stalled: past the
    /// server's 30-second turn clock, which passes the turn of a seat that does not act.</summary>
    public static readonly TimeSpan QuietBound = TimeSpan.FromSeconds(45);

    private readonly List<SimClient> _clients = [];
    private readonly Stopwatch _quiet = new();
    private DivergenceCheck _check = null!;
    private int _rolls;
    private int _keyed;
    private int _clockEnded;
    private long _frames;
    private int _actsSinceProgress;
    private bool _observing;

    private string MatchCode => tokens.Count == 4 ? MatchShortCodes.Four : MatchShortCodes.OneVsOne;

    /// <summary>Plays the match to its end; throws <see cref="MatchFault"/> when it stalls, a frame throws, a client
    /// logs an error or the devices disagree on the winner.</summary>
    public OnlineOutcome Play()
    {
        latency.StartMatch(tokens.Count);
        _check = new DivergenceCheck(tokens.Count, line => errors.WriteLine($"divergence: match {number}: {line}"));
        try
        {
            for (var i = 0; i < tokens.Count; i++)
            {
                var index = i;
                _clients.Add(SimClient.Create(i, server.BaseAddress, MatchSeed.For(seed, i),
                    new ClientLog(digest, number, timestamp => RollRequested(index, timestamp))));
            }

            Start();
            return PlayToTheEnd() ? Outcome() : Unwon();
        }
        finally
        {
            foreach (var client in _clients)
            {
                client.Dispose();
            }
        }
    }

    // True when every device saw the win; false when a device never made a move the others made, which counts as a
    // divergence and leaves the match unwon (the devices can no longer play one match).
    private bool PlayToTheEnd()
    {
        _quiet.Restart();
        var behind = new Stopwatch();
        while (!_clients.All(c => c.Turns?.Match?.Winner is not null))
        {
            if (_quiet.Elapsed > QuietBound)
            {
                throw Fault($"no roll or move for {QuietBound.TotalSeconds:F0} s; moves made by each device: " +
                    string.Join(", ", _clients.Select(c => _check.MovesOf(c.Index))));
            }

            if (_check.Fewest == _check.Most)
            {
                behind.Reset();
            }
            else if (!behind.IsRunning)
            {
                behind.Start();
            }
            else if (behind.Elapsed > CatchUpBound)
            {
                _check.GiveUpOnTheLaggards($"within {CatchUpBound.TotalSeconds:F0} s of the first");
                errors.WriteLine($"finding: match {number} is left unwon: its devices no longer play one match");
                return false;
            }

            foreach (var client in _clients)
            {
                CompareWithServerWhenDue();
                if (_check.MovesOf(client.Index) > _check.Fewest)
                {
                    // Ahead of another device: it waits, so that all meet after every move.
                    continue;
                }

                Frame(client);
                Act(client);
            }

            Thread.Yield();
        }

        _observing = false;
        CompareWithServerWhenDue();
        return true;
    }

    private void CompareWithServerWhenDue()
    {
        if (_check.ServerDue(out var moves))
        {
            _check.CompareWithServer(moves, ServerBoard().View);
        }
    }

    private (BoardView View, string? Winner) ServerBoard()
    {
        var challenge = _clients[0].World.Prefs.GetString(BackendPrefsKeys.ChallengeId);
        BoardDescription? board;
        try
        {
            board = Within.Bound(server.Board(challenge), SimServer.ReadBound, $"the server's board of challenge {challenge}");
        }
        catch (TimeoutException slow)
        {
            throw Fault(slow.Message);
        }

        if (board is null)
        {
            throw Fault($"the server has no started challenge {challenge}");
        }

        return (BoardView.Of(board), board.Winner);
    }

    private void Act(SimClient client)
    {
        var act = SimulatedPlayer.ActFor(client, () => Frame(client));
        if (act == SimulatedPlayer.Act.Nothing)
        {
            return;
        }

        _keyed += act == SimulatedPlayer.Act.Keyed ? 1 : 0;
        if (++_actsSinceProgress > ActPatience)
        {
            throw Fault($"{ActPatience} taps in a row made no roll and no move (the last by client {client.Index})");
        }
    }

    private void RollRequested(int client, long timestamp)
    {
        latency.Requested(_clients[client].Flow!.TurnNumber, timestamp);
        _rolls++;
        Progress();
    }

    private void Progress()
    {
        _quiet.Restart();
        _actsSinceProgress = 0;
    }

    private void Frame(SimClient client)
    {
        if (_observing)
        {
            client.ObserveRolls(message =>
                latency.Arrived(client.Index, message.TryGetNumber(DataKeys.Turn, out var turn) ? turn : -1, Stopwatch.GetTimestamp()));
        }

        try
        {
            _frames++;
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
        var (_, serverWinner) = ServerBoard();
        var winners = _clients.Select(c => c.Turns!.Match!.Winner?.Key()).Append(serverWinner).Distinct().ToArray();
        if (winners.Length != 1)
        {
            throw Fault($"the devices and the server saw different winners: {string.Join(", ", winners)} (the server's last)");
        }

        return new OnlineOutcome(number, _clients[0].Turns!.Match!.Winner, _check.MovesOf(0), _rolls, _check.Divergences,
            _check.ComparedWithServer, _keyed, _clockEnded, _frames);
    }

    private OnlineOutcome Unwon() =>
        new(number, null, _check.Fewest, _rolls, _check.Divergences, _check.ComparedWithServer, _keyed, _clockEnded, _frames);

    private MatchFault Fault(string what, params string[] more) => new(number, what,
        [.. _clients.SelectMany(c => c.Log.Recent.Select(entry => $"client {c.Index}: {LogDigest.Format(entry)}")), .. more]);
}
