/*
 * Turns a match into plain values and back. Snapshot copies the seats, turn and board into arrays;
 * Restore refuses absent lists, builds a new match through the constructor and passes it to Load,
 * which makes its own checks before it writes state. The constructor has to run first, because it
 * records the playing seats that those checks consult. The last move and its events are not
 * carried over, so a restored match reports no events until its next operation.
 */
namespace Ludo.Rules;

public sealed partial class Match
{
    /// <summary>The whole match as plain values.</summary>
    public MatchSnapshot Snapshot()
    {
        // Slot i belongs to goti i % 4 of colour i / 4, so slot 6 is goti 2 of colour 1.
        var positions = new int[16];
        var nextSteps = new int[16];
        for (var i = 0; i < 16; i++)
        {
            var goti = Board.Goti((Colour)(i / 4), i % 4);
            positions[i] = goti.CurrentPosition;
            nextSteps[i] = goti.NextStep;
        }

        // The seats and values are copied because the match goes on changing its own lists in
        // place.
        return new MatchSnapshot
        {
            Playing = Members(_playing),
            Seats = [.. _seats],
            Left = Members(_left),
            Won = Members(_won),
            Winner = Winner,
            CurrentSeat = CurrentSeat,
            Phase = Phase,
            TurnNumber = TurnNumber,
            Values = [.. _values],
            WalkValue = _walkValue,
            TurnStartedAt = TurnStartedAt,
            Positions = positions,
            NextSteps = nextSteps,
            SpotLists = [.. Board.SpotState.Select(list => list.ToArray())],
        };
    }

    /// <summary>A match in the state <paramref name="snapshot"/> holds.</summary>
    /// <exception cref="ArgumentException">The snapshot is not a state a match can be in.</exception>
    public static Match Restore(MatchSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        // Text read from outside may leave any list out, whatever the record declares.
        if (snapshot.Playing is null || snapshot.Seats is null || snapshot.Left is null || snapshot.Won is null
            || snapshot.Values is null || snapshot.Positions is null || snapshot.NextSteps is null
            || snapshot.SpotLists is null || snapshot.SpotLists.Any(list => list is null))
        {
            throw new ArgumentException("The snapshot needs every list present.", nameof(snapshot));
        }

        var match = new Match(snapshot.Playing);
        match.Load(snapshot);
        return match;
    }

    /// <summary>
    /// The result follows ColourKey.TurnOrder, since bits keep no order; the order of play survives
    /// only in Seats.
    /// </summary>
    private static Colour[] Members(int bits) => [.. ColourKey.TurnOrder.Where(colour => (bits & Bit(colour)) != 0)];

    private static int BitsOf(Colour[] seats) => seats.Aggregate(0, (bits, seat) => bits | Bit(seat));

    private void Load(MatchSnapshot snapshot)
    {
        Require(Enum.IsDefined(snapshot.Phase), "a phase a match can be in");
        Require(snapshot.Seats.Distinct().Count() == snapshot.Seats.Length, "each seat taking turns once");
        Require(!snapshot.Seats.Any(seat => snapshot.Left.Contains(seat) || snapshot.Won.Contains(seat)), "no seat that left or won still taking turns");
        // An empty list passes here, as All holds on nothing; the length check below refuses it.
        Require(snapshot.Values is [0] || snapshot.Values.All(value => value is >= 1 and <= 6), "collected values that are die faces, or the placeholder [0]");
        Require(snapshot.Winner is null || snapshot.Won.Contains(snapshot.Winner.Value), "a winner among the seats that won");
        Require(snapshot.Positions.Length == 16 && snapshot.NextSteps.Length == 16, "sixteen goti positions and next steps");
        Require(snapshot.SpotLists.Length == Spots.Count, $"{Spots.Count} spot lists");
        // Three is the longest turn, such as [6, 6, 4], because a third six passes the turn and
        // resets the list.
        Require(snapshot.Values.Length is >= 1 and <= 3, "one to three values");
        Require(snapshot.Seats.All(Plays) && snapshot.Left.All(Plays) && snapshot.Won.All(Plays), "seats that play the match");
        // A finished match is exempt because Win takes the winner, normally the seat on turn, out
        // of the seats.
        Require(snapshot.Phase == MatchPhase.Finished || snapshot.Seats.Contains(snapshot.CurrentSeat), "a seat on turn that takes turns");
        Board.Load(snapshot.Positions, snapshot.NextSteps, snapshot.SpotLists);
        _seats.Clear();
        _seats.AddRange(snapshot.Seats);
        _left = BitsOf(snapshot.Left);
        _won = BitsOf(snapshot.Won);
        Winner = snapshot.Winner;
        CurrentSeat = snapshot.CurrentSeat;
        Phase = snapshot.Phase;
        TurnNumber = snapshot.TurnNumber;
        _values.Clear();
        _values.AddRange(snapshot.Values);
        // A match saved while Walking needs this value, as FinishWalk uses it to find which
        // collected value to remove.
        _walkValue = snapshot.WalkValue;
        TurnStartedAt = snapshot.TurnStartedAt;
    }

    private static void Require(bool holds, string what)
    {
        if (!holds)
        {
            // The parameter name is a literal because it refers to the argument of Restore, not to
            // one of this method.
            throw new ArgumentException($"The snapshot needs {what}.", "snapshot");
        }
    }
}
