using Ludo.Rules;

namespace Ludo.Game.Seats;

/// <summary>Who sits at each of the four seats. A match of fewer seats uses the plan's entries for its own seats
/// and ignores the rest.</summary>
public sealed class SeatPlan
{
    private readonly SeatOccupant[] _occupants;

    private SeatPlan(SeatOccupant[] occupants) => _occupants = occupants;

    /// <summary>The plan of a first launch: a person plays Green, the computer plays the others at Easy.</summary>
    public static SeatPlan Default { get; } = OnePerson(Colour.Green);

    /// <summary>A person plays <paramref name="person"/>, the computer plays the others at Easy.</summary>
    public static SeatPlan OnePerson(Colour person) => Everyone(SeatOccupant.Computer(ComputerLevel.Easy)).With(person, SeatOccupant.Person);

    /// <summary>The same occupant at every seat.</summary>
    public static SeatPlan Everyone(SeatOccupant occupant) => new([occupant, occupant, occupant, occupant]);

    /// <summary>Who sits at <paramref name="seat"/>.</summary>
    public SeatOccupant this[Colour seat] => _occupants[(int)seat];

    /// <summary>This plan with <paramref name="occupant"/> at <paramref name="seat"/>.</summary>
    public SeatPlan With(Colour seat, SeatOccupant occupant)
    {
        var copy = (SeatOccupant[])_occupants.Clone();
        copy[(int)seat] = occupant;
        return new SeatPlan(copy);
    }

    /// <summary>The seats among <paramref name="seats"/> that people play, in the order given.</summary>
    public IReadOnlyList<Colour> PersonSeats(IEnumerable<Colour> seats) => [.. seats.Where(s => this[s].IsPerson)];

    /// <summary>Two plans are equal when every seat has the same occupant.</summary>
    public override bool Equals(object? obj) => obj is SeatPlan other && _occupants.SequenceEqual(other._occupants);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(_occupants[0], _occupants[1], _occupants[2], _occupants[3]);

    /// <summary>"Blue Easy, Green Person, …" in turn order, for logs and test messages.</summary>
    public override string ToString() => string.Join(", ", ColourKey.TurnOrder.Select(c => c.Key() + " " + this[c].Key));
}
