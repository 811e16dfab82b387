using Ludo.Rules;

namespace Ludo.Server.Challenges;

/// <summary>The message of a "REFUSED" reply for what the rules refused.</summary>
public static class RefusalText
{
    /// <summary>A short reason for people.</summary>
    public static string Of(MatchRefusal refusal) => refusal switch
    {
        MatchRefusal.NotYourTurn => "another seat is on turn",
        MatchRefusal.WrongPhase => "the turn is not at that step (or the match is over)",
        MatchRefusal.ValueNotRolled => "that value was not rolled this turn, or is used",
        MatchRefusal.GotiCannotMove => "that goti cannot move by that value",
        MatchRefusal.StaleTurn => "that turn has passed",
        MatchRefusal.SeatGone => "the seat has left the match",
        MatchRefusal.NotADieFace => "not a die face",
        _ => "refused",
    };
}
