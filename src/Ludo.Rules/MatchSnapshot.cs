namespace Ludo.Rules;

/// <summary>
/// The whole state of a match as plain values, to be written (for example as JSON) and restored with
/// <see cref="Match.Restore"/>. Goties are listed by colour (Blue, Green, Yellow, Red) and index; spot lists by spot,
/// in their key form ("SafeZone", colour keys, a single null on an empty spot).
/// </summary>
public sealed record MatchSnapshot
{
    /// <summary>Every seat that started the match, in turn order.</summary>
    public required Colour[] Playing { get; init; }

    /// <summary>The seats still taking turns, in turn order.</summary>
    public required Colour[] Seats { get; init; }

    /// <summary>The seats that left.</summary>
    public required Colour[] Left { get; init; }

    /// <summary>The seats that won.</summary>
    public required Colour[] Won { get; init; }

    /// <summary>The winner, or null.</summary>
    public Colour? Winner { get; init; }

    /// <summary>The seat on turn.</summary>
    public required Colour CurrentSeat { get; init; }

    /// <summary>The phase of the turn.</summary>
    public required MatchPhase Phase { get; init; }

    /// <summary>The turn number.</summary>
    public required int TurnNumber { get; init; }

    /// <summary>The collected values not yet used; [0] before the turn's first roll.</summary>
    public required int[] Values { get; init; }

    /// <summary>The value of the walk being shown, or 0.</summary>
    public required int WalkValue { get; init; }

    /// <summary>When the turn started, on the caller's clock.</summary>
    public required double TurnStartedAt { get; init; }

    /// <summary>Each goti's spot, sixteen entries by colour and index.</summary>
    public required int[] Positions { get; init; }

    /// <summary>Each goti's next step, sixteen entries by colour and index.</summary>
    public required int[] NextSteps { get; init; }

    /// <summary>The 76 spot lists.</summary>
    public required string?[][] SpotLists { get; init; }

    /// <inheritdoc/>
    public bool Equals(MatchSnapshot? other) =>
        other is not null
        && Playing.SequenceEqual(other.Playing) && Seats.SequenceEqual(other.Seats)
        && Left.SequenceEqual(other.Left) && Won.SequenceEqual(other.Won)
        && Winner == other.Winner && CurrentSeat == other.CurrentSeat && Phase == other.Phase
        && TurnNumber == other.TurnNumber && Values.SequenceEqual(other.Values) && WalkValue == other.WalkValue
        && TurnStartedAt.Equals(other.TurnStartedAt)
        && Positions.SequenceEqual(other.Positions) && NextSteps.SequenceEqual(other.NextSteps)
        && SpotLists.Length == other.SpotLists.Length
        && SpotLists.Zip(other.SpotLists).All(pair => pair.First.SequenceEqual(pair.Second));

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(CurrentSeat, Phase, TurnNumber, Positions.Sum());
}
