using System.Diagnostics;

namespace Ludo.LoadTest.Worker;

internal sealed partial class PlayerClient
{
    private RollStamps _stamps = new();
    private int _rollsSeen;
    private long _awaitingSince;
    private bool _outOfStep;
    private int _actedOn;

    /// <summary>When this client sent the roll or move whose push it still waits for, or 0.</summary>
    public long AwaitingSince => Volatile.Read(ref _awaitingSince);

    /// <summary>Stops waiting for the push of the last roll or move (it has been counted as lost).</summary>
    public void StopAwaiting() => Volatile.Write(ref _awaitingSince, 0);

    private void OnRolled(in IncomingMessage message, long now)
    {
        if (_stamps.TryGet(_rollsSeen, out var sentAt))
        {
            context.Tally.RollLatency(now, now - sentAt);
        }

        _rollsSeen++;
        StopAwaiting();
        Replay(_replay.Rolled(message.Doutput, message.Seat, message.Turn));
    }

    private void OnMoved(in IncomingMessage message)
    {
        StopAwaiting();
        Replay(_replay.Moved(message.DiceNum, message.GotiNum, message.Seat, message.Turn));
    }

    private void OnTurnPassed(in IncomingMessage message, long now)
    {
        if (message.TimedOut)
        {
            context.Tally.TimedOut(now);
            StopAwaiting();
        }

        Replay(_replay.TurnPassed(message.TimedOut, message.Seat, message.Turn));
    }

    private void OnLeft(in IncomingMessage message)
    {
        if (message.LeftColour is { } seat)
        {
            Replay(_replay.Left(seat));
        }
    }

    // A copy that disagrees once is out of step for the rest of the match: it is counted once and acts no more.
    private void Replay(string? disagreement)
    {
        if (_outOfStep)
        {
            return;
        }

        if (disagreement is not null)
        {
            _outOfStep = true;
            context.Tally.LostPush($"out of step with the server: {disagreement}");
            return;
        }

        Act();
    }

    private void Act()
    {
        if (_replay.Changes == _actedOn)
        {
            return;
        }

        _actedOn = _replay.Changes;
        switch (_replay.Next)
        {
            case NextAction.Roll:
                _ = RollAsync(_rollsSeen);
                break;
            case NextAction.Move:
                var (dice, goti) = _replay.ChooseMove();
                _ = MoveAsync(dice, goti);
                break;
        }
    }

    private async Task RollAsync(int roll)
    {
        if (context.ThinkMs > 0)
        {
            await Task.Delay(context.ThinkMs);
        }

        await SendAsync(Request.RollDice, Interlocked.Increment(ref _nextRid), roll, 0);
    }

    private async Task MoveAsync(int dice, int goti)
    {
        if (context.ThinkMs > 0)
        {
            await Task.Delay(context.ThinkMs);
        }

        await SendAsync(Request.MoveGoti, Interlocked.Increment(ref _nextRid), dice, goti);
    }

    // Under the send lock, just before a roll or move goes out: false once the window has closed (nothing new is sent
    // then, so the in-flight pushes can drain); otherwise the send is stamped and awaited.
    private bool Stamp(Request request, int roll)
    {
        var now = Stopwatch.GetTimestamp();
        if (context.Tally.Closed(now))
        {
            return false;
        }

        if (request == Request.RollDice)
        {
            _stamps.Record(roll, now);
        }

        Volatile.Write(ref _awaitingSince, now);
        context.Tally.Sent(now);
        return true;
    }
}
