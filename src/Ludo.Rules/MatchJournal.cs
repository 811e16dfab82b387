namespace Ludo.Rules;

/// <summary>
/// What the last operation of a match did, in a few fields: the seat's action (a roll, a move, a time-out or a
/// leave), then a win and a change of turn. Its events are written out from it only when someone reads them, so a
/// caller that needs only the new state (a simulator, a replay) pays nothing for them.
/// </summary>
internal struct MatchJournal
{
    public bool HasAction;
    public MatchEventKind Action;
    public Colour Seat;
    public int Turn;
    public int Value;
    public RollOutcome Outcome;

    public bool Won;
    public Colour Winner;
    public int WonTurn;

    public bool Passed;
    public Colour Next;
    public Colour Previous;
    public int PassedTurn;

    public void Act(MatchEventKind action, Colour seat, int turn, int value = 0, RollOutcome outcome = default)
    {
        HasAction = true;
        Action = action;
        Seat = seat;
        Turn = turn;
        Value = value;
        Outcome = outcome;
    }

    public void Win(Colour seat, int turn)
    {
        Won = true;
        Winner = seat;
        WonTurn = turn;
    }

    public void Pass(Colour next, Colour previous, int turn)
    {
        Passed = true;
        Next = next;
        Previous = previous;
        PassedTurn = turn;
    }
}
