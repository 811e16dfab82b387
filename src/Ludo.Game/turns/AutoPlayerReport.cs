using System.Globalization;
using System.Text;
using Ludo.Engine;
using Ludo.Game.Platform;
using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>The auto player's lines in the developer log, so whoever watches an unattended window (or a test of two)
/// can follow it: which seat it plays in which match, the board at the start of every turn, and how the match ended.</summary>
public sealed class AutoPlayerReport
{
    private AutoPlayerSeat? _seat;
    private bool _toldSeat;
    private int _turn = -1;
    private bool _toldEnd;
    private Action<MatchEvent>? _listener;

    /// <summary>Writes what is new in <paramref name="match"/> since the last call.</summary>
    public void Observe(World world, AutoPlayerSeat seat, Match match)
    {
        if (seat != _seat)
        {
            if (_seat != null) _seat.Controller.MatchEventRaised -= _listener;
            (_seat, _toldSeat, _turn, _toldEnd) = (seat, false, -1, false);
            // The win is told as the match raises it: the scene may leave the match in that very frame.
            _listener = happened => TellWin(world, seat, happened);
            seat.Controller.MatchEventRaised += _listener;
        }
        if (!_toldSeat && seat.Colour is { } colour)
        {
            _toldSeat = true;
            var where = seat.Controller.IsOnline
                ? $"an online match, challenge {world.Prefs.GetString(BackendPrefsKeys.ChallengeId)}"
                : "an offline match";
            world.Log.Info($"Autoplay: playing {colour} in {where}");
        }
        if (match.TurnNumber != _turn)
        {
            _turn = match.TurnNumber;
            world.Log.Info($"Autoplay: turn {match.TurnNumber}, {match.CurrentSeat.Key()} on turn; board {Positions(match)}");
        }
    }

    /// <summary>Says so when the match went away (given up, or left through the menu) before anyone won.</summary>
    public void Left(World world)
    {
        if (_seat is not { } seat) return;
        seat.Controller.MatchEventRaised -= _listener;
        _seat = null;
        if (_toldEnd || seat.Colour is not { } mine) return;
        world.Log.Info($"Autoplay: the match was left at turn {_turn} before its end; this window's {mine} lost");
    }

    private void TellWin(World world, AutoPlayerSeat seat, MatchEvent happened)
    {
        if (happened.Kind != MatchEventKind.Won || _toldEnd) return;
        _toldEnd = true;
        var winner = happened.Seat.Key();
        var outcome = seat.Colour is { } mine ? $"this window's {mine} {(mine == winner ? "won" : "lost")}" : "this window plays no seat";
        world.Log.Info($"Autoplay: the match is over, {winner} won; {outcome}");
    }

    /// <summary>Every seat's goti spots in turn order ("Blue -1,-1,5,-1 Green …"), -1 for a goti in base.</summary>
    public static string Positions(Match match)
    {
        var text = new StringBuilder();
        foreach (var seat in match.Seats)
        {
            if (text.Length > 0) text.Append(' ');
            text.Append(seat.Key()).Append(' ');
            for (var i = 0; i < 4; i++)
            {
                if (i > 0) text.Append(',');
                text.Append(match.Board.Goti(seat, i).CurrentPosition.ToString(CultureInfo.InvariantCulture));
            }
        }
        return text.ToString();
    }
}
