using Ludo.Engine.Input;
using Ludo.Engine.Scene;
using Ludo.Rules;
using BoardGoti = Ludo.Game.Board.Goti;

namespace Ludo.Game.Turns;

/// <summary>Plays this device's own seat without a person, for demos and for tests of whole windows: on the seat's
/// turn, after a short think, it taps the die, then a movable goti picked at random, then one of its step buttons
/// when it shows them. Every tap goes through the world's input state, so the match takes it exactly as a player's.
/// It lives on an object kept across scene loads and plays every match, online or offline, it finds.</summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>The name of the object the auto player lives on.</summary>
    public const string ObjectName = "AutoPlayer";

    /// <summary>The shortest think before a tap, in seconds.</summary>
    public float thinkMinSeconds = 0.5f;

    /// <summary>The longest think before a tap, in seconds.</summary>
    public float thinkMaxSeconds = 1.2f;

    /// <summary>Seconds before a tap the match did not take is tried again.</summary>
    public float retrySeconds = 1.5f;

    private readonly AutoPlayerReport _report = new();
    private AutoPlayerSeat? _seat;
    private (int Turn, MatchPhase Phase, int Values, BoardGoti? Open)? _waitingOn;
    private double _actAt = double.MaxValue;

    /// <summary>The taps made so far.</summary>
    public int TapCount { get; private set; }

    protected override void OnCreate() => World.KeepAlive(Owner);

    protected override void OnFrame()
    {
        var found = AutoPlayerSeat.Find(World, _seat);
        if (found == null && _seat != null) _report.Left(World);
        _seat = found;
        if (_seat?.Controller.Match is not { } match)
        {
            _actAt = double.MaxValue;
            return;
        }
        _report.Observe(World, _seat, match);
        if (!_seat.IsReadyForMe)
        {
            _waitingOn = null;
            return;
        }
        var now = (match.TurnNumber, match.Phase, match.Values.Count, _seat.GotiWithOpenSteps());
        if (_waitingOn != now)
        {
            // Something new to answer: think a moment first, as a player would.
            _waitingOn = now;
            _actAt = Time.TimeSinceStart + thinkMinSeconds + World.Random.Value() * (thinkMaxSeconds - thinkMinSeconds);
            return;
        }
        if (Time.TimeSinceStart < _actAt) return;
        _actAt = Time.TimeSinceStart + retrySeconds;
        if (match.Phase == MatchPhase.AwaitingRoll) TapDie(_seat);
        else if (match.Phase == MatchPhase.Choosing) Choose(_seat);
    }

    private void TapDie(AutoPlayerSeat seat)
    {
        if (seat.Die is not { } die) return;
        Send(AutoPlayerTap.OnBoard(World, die.Owner, hit => hit.Tag == "Dice", Key.Space), "the die");
    }

    private void Choose(AutoPlayerSeat seat)
    {
        if (seat.GotiWithOpenSteps() is { } open)
        {
            var shown = open.multiStepsButtons.Where(b => b.Owner.ActiveInHierarchy).ToArray();
            if (shown.Length == 0) return;
            var pick = World.Random.Range(0, shown.Length);
            var shift = Array.IndexOf(open.multiStepsButtons, shown[pick]);
            Send(AutoPlayerTap.OnUi(World, shown[pick].Owner, Key.LeftShift, DigitKey(shift)), $"the step button {shown[pick].Caption?.Text} of {open}");
            return;
        }
        var movable = seat.MovableGoties();
        if (movable.Count == 0) return;
        var goti = movable[World.Random.Range(0, movable.Count)];
        // A goti stacked with others of its seat may show only their figures; any of them makes the same move.
        Send(AutoPlayerTap.OnBoard(World, goti.character, hit => seat.Board.GotiOf(hit) is { } g && g.color == goti.color && g.currentPosition == goti.currentPosition,
            DigitKey(goti.index)), goti.ToString());
    }

    private void Send(AutoPlayerTap tap, string what)
    {
        TapCount++;
        Log.Info($"Autoplay: tap {what}{(tap.ByPointer ? "" : " (by key: no point on screen shows it)")}");
        tap.Send(World);
    }

    private static Key DigitKey(int index) => index switch
    {
        0 => Key.Digit1,
        1 => Key.Digit2,
        2 => Key.Digit3,
        _ => Key.Digit4,
    };
}
