using Ludo.Rules;

namespace Ludo.LoadTest.Worker;

/// <summary>A client's own copy of its match in <see cref="Match"/>, fed with the server's pushes in the order they
/// came, as a device of the game keeps it: it knows whose turn it is and which moves are legal. A push that the copy
/// refuses, or whose seat is not the one on turn in the copy, means a push was lost or came out of order.</summary>
internal sealed class MatchReplay(int seed)
{
    private static readonly Colour[] FourSeats = [Colour.Blue, Colour.Green, Colour.Yellow, Colour.Red];

    private readonly Match _match = new(FourSeats);
    private readonly Random _random = new(seed);

    /// <summary>The client's own seat.</summary>
    public Colour Me { get; private set; }

    /// <summary>True from the all-ready message until the match is decided.</summary>
    public bool InPlay { get; private set; }

    /// <summary>Counts the changes the copy has taken in (opening, rolls, moves, time-outs, leaves), so a client acts
    /// once on each state, however many pushes confirm it.</summary>
    public int Changes { get; private set; }

    /// <summary>The winner, once decided.</summary>
    public Colour? Winner => _match.Winner;

    /// <summary>A new match in which the client plays <paramref name="me"/>; it opens with the all-ready message.</summary>
    public void Seat(Colour me)
    {
        _match.Restart(FourSeats);
        Me = me;
        InPlay = false;
        Changes = 0;
    }

    /// <summary>Every player is ready: Blue opens.</summary>
    public void Open()
    {
        InPlay = true;
        Changes++;
    }

    /// <summary>The match ended for the client.</summary>
    public void Close() => InPlay = false;

    /// <summary>What the client's seat does next.</summary>
    public NextAction Next => !InPlay || _match.Phase == MatchPhase.Finished || _match.CurrentSeat != Me
        ? NextAction.Wait
        : _match.Phase == MatchPhase.AwaitingRoll ? NextAction.Roll : NextAction.Move;

    /// <summary>The seat on turn rolled <paramref name="face"/> in turn <paramref name="turn"/> (-1: not named); null, or
    /// why the copy disagrees.</summary>
    public string? Rolled(int face, Colour? seat, int turn)
    {
        var mover = _match.CurrentSeat;
        if (Disagrees(seat, turn) is { } disagreement)
        {
            return $"a roll: {disagreement}";
        }

        var result = _match.Roll(mover, face, 0);
        return Changed(result) ? null : $"a roll of {face} by {mover}: {result.Refusal}";
    }

    /// <summary>The seat on turn moved goti <paramref name="goti"/> by <paramref name="dice"/>; the walk is over at once.</summary>
    public string? Moved(int dice, int goti, Colour? seat, int turn)
    {
        var mover = _match.CurrentSeat;
        if (Disagrees(seat, turn) is { } disagreement)
        {
            return $"a move: {disagreement}";
        }

        var result = _match.Move(mover, goti, dice);
        if (!Changed(result))
        {
            return $"{mover} moving goti {goti} by {dice}: {result.Refusal}";
        }

        if (_match.Phase == MatchPhase.Walking)
        {
            var walked = _match.FinishWalk(_match.TurnNumber, 0);
            return walked.Applied ? null : $"the walk of {mover}: {walked.Refusal}";
        }

        return null;
    }

    /// <summary>The server passed the turn to <paramref name="seat"/>, now turn <paramref name="turn"/>: on a time-out the
    /// copy passes it too; for any other reason the copy has passed it already, from the roll, move or leave before.</summary>
    public string? TurnPassed(bool timedOut, Colour? seat, int turn)
    {
        if (timedOut)
        {
            var result = _match.TimeOut(_match.TurnNumber, 0);
            if (!Changed(result))
            {
                return $"a time-out: {result.Refusal}";
            }
        }

        return Disagrees(seat, turn) is { } disagreement ? $"a turn message: {disagreement}" : null;
    }

    /// <summary><paramref name="seat"/> left; a seat that already left is not an error (the push may follow a turn message).</summary>
    public string? Left(Colour seat)
    {
        if (_match.HasLeft(seat) || _match.Phase == MatchPhase.Finished)
        {
            return null;
        }

        var result = _match.Leave(seat, 0);
        return Changed(result) ? null : $"{seat} leaving: {result.Refusal}";
    }

    private bool Changed(MatchResult result)
    {
        if (result.Applied)
        {
            Changes++;
        }

        return result.Applied;
    }

    // Null when the seat and turn the server names (either may be absent) are the copy's seat on turn and turn number.
    private string? Disagrees(Colour? seat, int turn)
    {
        if (seat is { } named && named != _match.CurrentSeat)
        {
            return $"the server names {named}, the copy has {_match.CurrentSeat} on turn";
        }

        return turn >= 0 && turn != _match.TurnNumber ? $"the server names turn {turn}, the copy is at turn {_match.TurnNumber}" : null;
    }

    /// <summary>A legal move of the client's seat, drawn at random among all of them.</summary>
    public (int Dice, int Goti) ChooseMove()
    {
        Span<int> moves = stackalloc int[24];
        var count = 0;
        var values = _match.Values;
        for (var goti = 0; goti < 4; goti++)
        {
            for (var i = 0; i < values.Count; i++)
            {
                if (_match.Board.CanMove(Me, goti, values[i]))
                {
                    moves[count++] = (goti * 8) + values[i];
                }
            }
        }

        if (count == 0)
        {
            throw new InvalidOperationException($"{Me} is choosing with no legal move");
        }

        var move = moves[_random.Next(count)];
        return (move % 8, move / 8);
    }
}
