using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>The short message the board shows for a match event, if any.</summary>
public static class MatchMessageText
{
    /// <summary>The message for <paramref name="happened"/>, or null when the event shows none.</summary>
    public static string? For(MatchEvent happened) => happened.Kind switch
    {
        MatchEventKind.Rolled => happened.Outcome switch
        {
            RollOutcome.RollAgain => "Six: roll again",
            RollOutcome.ThreeSixes => "Three sixes: turn lost",
            RollOutcome.NoMove => "No move",
            _ => null,
        },
        MatchEventKind.Captured => happened.Seat.Key() + " captured " + happened.Other.Key(),
        MatchEventKind.ReachedHome => happened.Seat.Key() + " goti home",
        MatchEventKind.TimedOut => "Time's up",
        _ => null,
    };

    /// <summary>True for an event whose message the next seat waits for before it rolls: news that ends or closes a
    /// turn (a six rolls again at once, so its message needs no wait; a turn the clock ends passes at once).</summary>
    public static bool HoldsTheHandOver(MatchEvent happened) =>
        happened.Kind is MatchEventKind.Captured or MatchEventKind.ReachedHome
        || happened is { Kind: MatchEventKind.Rolled, Outcome: RollOutcome.ThreeSixes or RollOutcome.NoMove };

    /// <summary>True for a message the board shows only once the walk that caused it has been shown.</summary>
    public static bool WaitsForTheWalk(MatchEvent happened) => happened.Kind is MatchEventKind.Captured or MatchEventKind.ReachedHome;
}
