using System.Diagnostics;
using Ludo.Rules;

namespace Ludo.Sim.Online;

public sealed partial class OnlineMatch
{
    // Connects and signs in every client, gives each the match manager the menu would, asks for the match through it
    // and runs until every device's first turn has opened; then follows each device's moves.
    private void Start()
    {
        foreach (var client in _clients)
        {
            client.Connect();
        }

        RunUntil(() => _clients.All(c => c.IsConnected), "every client connects");
        for (var i = 0; i < _clients.Count; i++)
        {
            _clients[i].SignIn(tokens[i]);
        }

        RunUntil(() => _clients.All(c => c.IsSignedIn || c.SignInRefusal is not null), "every client is signed in");
        if (_clients.FirstOrDefault(c => c.SignInRefusal is not null) is { } refused)
        {
            throw Fault($"the server refused client {refused.Index}'s sign-in: {refused.SignInRefusal}");
        }

        foreach (var client in _clients)
        {
            client.ReadCoins();
        }

        RunUntil(() => _clients.All(c => c.Coins is not null), "every client knows its coins");
        foreach (var client in _clients)
        {
            client.MakeMatchMaker();
        }

        // One frame starts the match managers (the stake they keep), as the menu's first frame does.
        foreach (var client in _clients)
        {
            Frame(client);
        }

        foreach (var client in _clients)
        {
            client.MatchMaker!.Match_Request(MatchCode);
        }

        RunUntil(() => _clients.All(c => c.Flow is { Started: true }), "every client is in the match and every player is ready");
        foreach (var client in _clients)
        {
            if (client.Turns is not { } turns || client.Board is not { } board)
            {
                throw Fault($"the match scene of client {client.Index} has no seat controller or board controller");
            }

            turns.MatchEventRaised += happened =>
            {
                if (happened.Kind == MatchEventKind.Moved)
                {
                    // The board holds the whole move once its event is raised; the walk only shows it.
                    _check.Record(client.Index, BoardView.Of(board.Board));
                    Progress();
                }

                // Every device times a turn out on the server's word; one device's count is the match's.
                _clockEnded += happened.Kind == MatchEventKind.TimedOut && client.Index == 0 ? 1 : 0;
            };
        }

        _observing = true;
    }

    private void RunUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        do
        {
            if (watch.Elapsed > StartBound)
            {
                throw Fault($"not within {StartBound.TotalSeconds:F0} s: {what}");
            }

            foreach (var client in _clients)
            {
                Frame(client);
            }

            Thread.Yield();
        }
        while (!condition());
    }
}
