using System.Collections;
using System.Globalization;
using Ludo.Engine.Routines;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    /// <summary>Seconds of turn time between two pushes of the local seat's clock.</summary>
    public const float PushSeconds = 5;

    private float _pushInterval;

    /// <summary>True while this device takes the clock of the seat on turn from its device (another seat's turn).</summary>
    public bool ListensToClock { get; private set; }

    /// <summary>The turn clock shown on this device: counts up every 0.1 s to 30 and stays there; it never passes the
    /// turn (the server does). On the local seat's turn it is pushed to the others every 5 seconds of turn time.</summary>
    public IEnumerator turnTimer()
    {
        yield return Wait.ForEndOfFrame();
        var last = Time.TimeSinceStart;
        while (_match is { Phase: not MatchPhase.Finished })
        {
            yield return Wait.ForSeconds(0.1);
            // Adding the time that really passed keeps the clock right at any frame rate and after a stalled frame.
            var now = Time.TimeSinceStart;
            var passed = (float)(now - last);
            last = now;
            timer = Math.Min((float)Match.TurnSeconds, timer + passed);
            if (timerText != null) timerText.Text = timer.ToString("0.0", CultureInfo.InvariantCulture);
            if (currentPlayerColor != myPlayerColor || matchMaker is not { InStep: true } relay) continue;
            _pushInterval += passed;
            if (_pushInterval < PushSeconds) continue;
            _pushInterval = 0;
            relay.pushTimer(timer);
        }
    }

    /// <summary>Sets the clock back to 0 and stops taking the clock from another device.</summary>
    public void resetTimer()
    {
        timer = 0;
        _pushInterval = 0;
        ListensToClock = false;
        Log.Info("close listner");
    }

    // On another seat's turn the clock follows the pushes of that seat's device.
    private void ListenToTheClock()
    {
        ListensToClock = true;
        Log.Info("open a listner");
    }
}
