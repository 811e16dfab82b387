using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class MatchMakingManger
{
    // The pushes of the match that change the turn cycle, in the order the server sent them. They are played one at a
    // time, each after the one before has been shown (a roll's second, a walk), so a device whose frames stalled
    // catches up in order and ends where the server is.
    private readonly Queue<PushMessage> _relay = new();
    private bool _relaying;

    /// <summary>True when no push waits behind the one being played: the device is where the server is, and may act.</summary>
    public bool InStep => _relay.Count == 0;

    /// <summary>Takes the pushes of the match scene's turn controller from now on: the leave slot, the roll and move
    /// slots, and the general slot for the turn, clock, all-ready and match-over messages.</summary>
    public void ListenToTheMatch()
    {
        _relay.Clear();
        _relaying = false;
        Backend.SetPushHandler(ShortCodes.LeaveMsg, LeaveResponse);
        ListenForRolls();
        ListenForMoves();
        Backend.SetGeneralPushHandler(OnGeneralPush);
    }

    /// <summary>Empties the slots the match took, so nothing pushed after a surrender reaches this instance.</summary>
    public void StopListening()
    {
        Backend.SetPushHandler(ShortCodes.LeaveMsg, null);
        Backend.SetPushHandler(ShortCodes.RollDiceMsg, null);
        Backend.SetPushHandler(ShortCodes.MoveGotiMsg, null);
        Backend.SetGeneralPushHandler(null);
    }

    /// <summary>Puts <see cref="RollDiceResponse"/> into the roll slot.</summary>
    public void ListenForRolls() => Backend.SetPushHandler(ShortCodes.RollDiceMsg, RollDiceResponse);

    /// <summary>Puts <see cref="MoveGotiResponse"/> into the move slot.</summary>
    public void ListenForMoves() => Backend.SetPushHandler(ShortCodes.MoveGotiMsg, MoveGotiResponse);

    private void Queue(PushMessage message)
    {
        // A push that comes after the match scene has gone (a late message of a match left behind) is dropped.
        if (flowManager is not { Owner.IsDestroying: false }) return;
        _relay.Enqueue(message);
        if (_relaying) return;
        _relaying = true;
        flowManager.StartRoutine(PlayQueued());
    }

    // Runs on the turn controller, so it ends with the match scene.
    private IEnumerator PlayQueued()
    {
        var flow = flowManager!;
        yield return Wait.Until(() => flow.Started);
        while (_relay.TryDequeue(out var message)) yield return flow.StartRoutine(Play(message));
        _relaying = false;
    }

    private IEnumerator Play(PushMessage message)
    {
        var flow = flowManager!;
        switch (message.ShortCode)
        {
            case ShortCodes.RollDiceMsg when InItsTurn(message):
                message.TryGetNumber(DataKeys.Doutput, out var face);
                yield return flow.StartRoutine(flow.diceStopped(face));
                break;
            case ShortCodes.MoveGotiMsg when InItsTurn(message):
                message.TryGetNumber(DataKeys.DiceNum, out var steps);
                message.TryGetNumber(DataKeys.GotiNum, out var index);
                if (flow.currentPlayerColor != flow.myPlayerColor) Log.Info(steps + " " + index);
                yield return flow.StartRoutine(flow.PlayMove(index, steps));
                yield return flow.StartRoutine(afterMoveAction(steps));
                break;
            case ShortCodes.TurnMsg:
                if (message.TryGetNumber(DataKeys.Turn, out var turn) && message.TryGetText(DataKeys.Seat, out var seat))
                    flow.TakeTurn(turn, seat, message.TryGetText(DataKeys.Reason, out var reason) ? reason : "");
                break;
            case ShortCodes.LeaveMsg:
                message.TryGetText(DataKeys.Color, out var colour);
                flow.SeatLeft(colour);
                break;
            case ShortCodes.MatchOverMsg:
                if (message.TryGetText(DataKeys.Winner, out var winner)) flow.MatchDecided(winner);
                break;
        }
    }

    // A roll or move belongs to the turn it names: one of a turn this device has passed is dropped, and one of a later
    // turn (a turn message that never came) first times out the turns in between.
    private bool InItsTurn(PushMessage message)
    {
        var flow = flowManager!;
        if (!message.TryGetNumber(DataKeys.Turn, out var turn)) return true;
        if (turn < flow.TurnNumber)
        {
            Log.Warning(message.ShortCode + " of turn " + turn + " dropped: this device is in turn " + flow.TurnNumber);
            return false;
        }
        if (turn > flow.TurnNumber) flow.CatchUpTo(turn);
        return true;
    }
}
