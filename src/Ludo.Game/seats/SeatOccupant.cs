using Ludo.Rules;

namespace Ludo.Game.Seats;

/// <summary>Who sits at a seat of an offline match: a person at this device or the computer at a level.</summary>
public readonly record struct SeatOccupant
{
    private SeatOccupant(bool isPerson, ComputerLevel level)
    {
        IsPerson = isPerson;
        Level = level;
    }

    /// <summary>A person plays the seat with the keys and the mouse of this device.</summary>
    public static SeatOccupant Person { get; } = new(true, ComputerLevel.Easy);

    /// <summary>The computer plays the seat at <paramref name="level"/>.</summary>
    public static SeatOccupant Computer(ComputerLevel level) => Enum.IsDefined(level)
        ? new SeatOccupant(false, level)
        : throw new ArgumentOutOfRangeException(nameof(level), level, "Not a computer level.");

    /// <summary>True for a person, false for the computer.</summary>
    public bool IsPerson { get; }

    /// <summary>How well the computer plays the seat; meaningless for a person.</summary>
    public ComputerLevel Level { get; }

    /// <summary>Every choice in the order the chooser steps through them.</summary>
    public static IReadOnlyList<SeatOccupant> Choices { get; } =
        [Person, Computer(ComputerLevel.Easy), Computer(ComputerLevel.Normal), Computer(ComputerLevel.Hard)];

    /// <summary>The choice after this one, round to the first.</summary>
    public SeatOccupant Next()
    {
        var choices = Choices.ToList();
        return choices[(choices.IndexOf(this) + 1) % choices.Count];
    }

    /// <summary>The stored form: "Person", "Easy", "Normal" or "Hard".</summary>
    public string Key => IsPerson ? "Person" : Level.ToString();

    /// <summary>The occupant a stored form names; false for anything else.</summary>
    public static bool TryParse(string? key, out SeatOccupant occupant)
    {
        occupant = Choices.FirstOrDefault(c => c.Key == key);
        return Choices.Any(c => c.Key == key);
    }

    /// <summary>What the chooser shows: "Person" or "Computer · Easy".</summary>
    public override string ToString() => IsPerson ? "Person" : "Computer · " + Level;
}
