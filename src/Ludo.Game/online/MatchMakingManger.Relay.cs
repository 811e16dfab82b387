using System.Collections;
using System.Globalization;
using Ludo.Engine.Routines;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

public sealed partial class MatchMakingManger
{
    /// <summary>Asks the server to roll for the local seat; the face comes back as a pushed roll, to every device.</summary>
    public void RollDiceRequest() => Backend.ChallengeEvent(EventKeys.RollDice, null, LogSent);

    /// <summary>A pushed roll: played in its turn, after every push before it (see <see cref="InStep"/>).</summary>
    public void RollDiceResponse(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!message.TryGetNumber(DataKeys.Doutput, out _)) return;
        Queue(message);
    }

    /// <summary>Sends the local seat's move: value <paramref name="DiceNum"/> for goti <paramref name="GotiNum"/> (0 to 3).
    /// The goti walks when the server's copy of the move comes back; <paramref name="refused"/> runs when the server
    /// refuses it.</summary>
    public void MoveGotiRequest(int DiceNum, int GotiNum, Action? refused = null) => Backend.ChallengeEvent(EventKeys.MoveGoti,
        new EventAttributes().Number(Attributes.DiceNum, DiceNum).Number(Attributes.GotiNum, GotiNum), reply =>
        {
            if (!reply.HasErrors) return;
            Log.Warning("Move " + DiceNum + " " + GotiNum + " refused: " + reply.ErrorsJson);
            refused?.Invoke();
        });

    /// <summary>A pushed move of the seat on turn: walked on every device, the mover's too, in its turn.</summary>
    public void MoveGotiResponse(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!message.TryGetNumber(DataKeys.DiceNum, out _) || !message.TryGetNumber(DataKeys.GotiNum, out _)) return;
        Queue(message);
    }

    /// <summary>Waits for the walk to end, then lets the match use <paramref name="dice"/>: the choice opens again when
    /// a goti can use a value left; otherwise the turn is over.</summary>
    public IEnumerator afterMoveAction(int dice)
    {
        var flow = flowManager!;
        var board = flow.gameManager!;
        yield return Wait.Until(() => !board.gotiIsMoving);
        Log.Info("Dice " + dice.ToString(CultureInfo.InvariantCulture) + " walked");
        flow.FinishMove();
    }

    /// <summary>Sends the local seat's clock to the other devices, in whole seconds.</summary>
    public void pushTimer(float time)
    {
        Log.Info("push " + time.ToString(CultureInfo.InvariantCulture));
        Backend.ChallengeEvent(EventKeys.UpdateTimer, new EventAttributes().TimerSeconds(time), reply =>
        {
            if (reply.HasErrors) Log.Warning("UpdateTimer failed: " + reply.ErrorsJson);
            else Log.Info("timer sent");
        });
    }

    /// <summary>The clock of the device on turn: this device's clock takes its value while it listens (another seat's
    /// turn, every push played); a message without "MatchTimer" reads as 0.</summary>
    public void updateTimerResponse(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (flowManager is not { ListensToClock: true } flow || !InStep) return;
        flow.timer = JsonRecords.TryRead<TimerClass>(message.JsonText, out var record, out _) ? record?.data?.MatchTimer ?? 0 : 0;
        Log.Info("timer has changed from server " + flow.timer.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Tells the others that the local seat leaves ("iLeave" with its colour).</summary>
    public void LeaveRequest() =>
        Backend.ChallengeEvent(EventKeys.ILeave, new EventAttributes().Text(Attributes.MyColor, flowManager?.myPlayerColor ?? ""), LogSent);

    /// <summary>A seat left: it leaves the turn order in its place among the pushes, and the last seat standing wins.</summary>
    public void LeaveResponse(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!message.TryGetText(DataKeys.Color, out var colour)) return;
        Log.Info(colour);
        Queue(message);
    }

    private void LogSent(BackendReply reply)
    {
        if (reply.HasErrors) Log.Warning(reply.Operation + " failed: " + reply.ErrorsJson);
        else Log.Info("req sent");
    }
}
