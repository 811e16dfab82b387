/*
 * Checks that a snapshot holds the whole state of a match and that Restore rebuilds it or refuses
 * it. Equality comes first, because other tests compare snapshots to detect change. Then states go
 * through JSON text and back, restored matches are tested for shared lists and played on beside
 * the original, and damaged snapshots are handed to Restore. The damaged ones start from one valid
 * snapshot with a single fault put in, so a refusal can be traced to that fault.
 */
using System.Text.Json;

namespace Ludo.Rules.Tests;

// Snapshots: their equality, their trip through JSON text, restoring from them and going on, refusing bad ones.
public partial class MatchTests
{
    /// <summary>
    /// Serializing and reading back gives a separate object with its own lists. Deserialize returns
    /// null only for the JSON text null, which a snapshot never produces, hence the null-forgiving
    /// mark.
    /// </summary>
    private static MatchSnapshot ThroughJson(MatchSnapshot snapshot) =>
        JsonSerializer.Deserialize<MatchSnapshot>(JsonSerializer.Serialize(snapshot))!;

    // The tests that an operation changed nothing rest on this equality, so it must see every field.
    [Theory]
    [InlineData("Playing")]
    [InlineData("Seats")]
    [InlineData("Left")]
    [InlineData("Won")]
    [InlineData("Winner")]
    [InlineData("CurrentSeat")]
    [InlineData("Phase")]
    [InlineData("TurnNumber")]
    [InlineData("Values")]
    [InlineData("WalkValue")]
    [InlineData("TurnStartedAt")]
    [InlineData("Positions")]
    [InlineData("NextSteps")]
    [InlineData("SpotLists")]
    public void Snapshots_that_differ_in_any_field_are_not_equal(string field)
    {
        var snapshot = State("Green walking").Snapshot();
        // Each arm copies the snapshot with one field replaced. List fields are built anew, by
        // spreading where only the last element changes, so the snapshot compared against stays
        // intact. A new snapshot field needs an arm and a data line here, and an unknown name
        // throws so that a misspelt case cannot pass.
        var changed = field switch
        {
            "Playing" => snapshot with { Playing = [Colour.Blue, Colour.Green] },
            "Seats" => snapshot with { Seats = [Colour.Green, Colour.Yellow, Colour.Red, Colour.Blue] },
            "Left" => snapshot with { Left = [Colour.Red] },
            "Won" => snapshot with { Won = [Colour.Red] },
            "Winner" => snapshot with { Winner = Colour.Red },
            "CurrentSeat" => snapshot with { CurrentSeat = Colour.Yellow },
            "Phase" => snapshot with { Phase = MatchPhase.Choosing },
            "TurnNumber" => snapshot with { TurnNumber = 2 },
            "Values" => snapshot with { Values = [6] },
            "WalkValue" => snapshot with { WalkValue = 6 },
            "TurnStartedAt" => snapshot with { TurnStartedAt = 10.5 },
            "Positions" => snapshot with { Positions = [.. snapshot.Positions[..^1], 40] },
            "NextSteps" => snapshot with { NextSteps = [.. snapshot.NextSteps[..^1], 40] },
            "SpotLists" => snapshot with { SpotLists = [.. snapshot.SpotLists[..^1], ["Red"]] },
            _ => throw new ArgumentOutOfRangeException(nameof(field), field, "No such field."),
        };

        Assert.NotEqual(snapshot, changed);
        // The lists coming back from JSON are different objects, so this holds only if equality
        // compares their contents, including the inner spot lists.
        Assert.Equal(snapshot, ThroughJson(snapshot));
    }

    [Theory]
    [InlineData("Blue to roll")]
    [InlineData("Blue rolled a six")]
    [InlineData("Green choosing")]
    [InlineData("Green walking")]
    [InlineData("Yellow left")]
    [InlineData("two seats, Green to roll")]
    [InlineData("Blue won")]
    [InlineData("Green won by a leave")]
    [InlineData("Red opens, Blue to roll")]
    public void A_snapshot_through_json_text_restores_the_same_match(string state)
    {
        var match = State(state);
        var snapshot = match.Snapshot();

        // Restoring from the JSON copy also catches anything that the text form would lose.
        var restored = Match.Restore(ThroughJson(snapshot));

        // Equal snapshots could still hide a value that Restore sets up wrongly outside them, so
        // the public properties are compared one by one as well.
        Assert.Equal(snapshot, restored.Snapshot());
        Assert.Equal(match.Phase, restored.Phase);
        Assert.Equal(match.CurrentSeat, restored.CurrentSeat);
        Assert.Equal(match.TurnNumber, restored.TurnNumber);
        Assert.Equal(match.Values, restored.Values);
        Assert.Equal(match.Seats, restored.Seats);
        Assert.Equal(match.Winner, restored.Winner);
        Assert.Equal(match.Deadline, restored.Deadline);
        // Asks about all four colours, so in a match of two seats the colours that do not play
        // must give the same answers too.
        Assert.All(ColourKey.TurnOrder, seat =>
        {
            Assert.Equal(match.Plays(seat), restored.Plays(seat));
            Assert.Equal(match.HasLeft(seat), restored.HasLeft(seat));
            Assert.Equal(match.HasWon(seat), restored.HasWon(seat));
        });
        Assert.Equal(match.Board.EveryGoti.Select(g => (g.CurrentPosition, g.NextStep)), restored.Board.EveryGoti.Select(g => (g.CurrentPosition, g.NextStep)));
        Assert.Equal(match.Board.SpotState, restored.Board.SpotState);
    }

    [Fact]
    public void A_restored_match_keeps_no_link_to_its_snapshot()
    {
        var snapshot = State("Green choosing").Snapshot();
        var restored = Match.Restore(snapshot);
        // Taken before the writes below, as the reference for what the restored match must still
        // hold.
        var before = restored.Snapshot();

        snapshot.Positions[0] = 30;
        snapshot.Values[0] = 1;
        // Writes into an inner list: copying only the outer one in Restore would let this change
        // reach the match.
        snapshot.SpotLists[30][0] = "Blue";
        // The opposite direction: a snapshot handed out by the match must not expose the match's
        // own list of seats.
        restored.Snapshot().Seats[0] = Colour.Red;

        Assert.Equal(before, restored.Snapshot());
    }

    [Theory]
    [InlineData(1, MatchPhase.AwaitingRoll)]
    [InlineData(2, MatchPhase.Choosing)]
    [InlineData(3, MatchPhase.Walking)]
    [InlineData(4, MatchPhase.Walking)]
    public void A_restored_match_goes_on_exactly_as_the_original(int seed, MatchPhase phase)
    {
        var original = NewMatch(4);
        var random = new Random(seed);
        var now = 0.0;
        // Plays at least 40 operations, so that the board is no longer fresh, then goes on until
        // the wanted phase comes up. The clock moves by 1 with each operation, and the limit of
        // 1000 turns a phase that never comes into a failure.
        while (now < 40 || original.Phase != phase)
        {
            Assert.True(now < 1000, $"The match never came to {phase}.");
            Applied(Step(original, random, now++, timeOuts: true));
        }

        var restored = Match.Restore(ThroughJson(original.Snapshot()));
        Assert.Equal(original.Snapshot(), restored.Snapshot());
        var draws = new Random(seed + 100);
        // Two generators with one seed yield the same sequence. A single shared one would give
        // each match different draws, and they would part at the first step.
        var sameDraws = new Random(seed + 100);
        // Stops early if the match finishes, since a finished match accepts no operation.
        for (var i = 0; i < 300 && original.Phase != MatchPhase.Finished; i++, now++)
        {
            var events = Applied(Step(original, draws, now, timeOuts: true));
            var restoredEvents = Applied(Step(restored, sameDraws, now, timeOuts: true));

            Assert.Equal(events, restoredEvents);
            // Compared after each step, so a failure points at the first operation where the two
            // matches differ.
            Assert.Equal(original.Snapshot(), restored.Snapshot());
        }
    }

    [Theory]
    [InlineData("fifteen positions")]
    [InlineData("seventeen next steps")]
    [InlineData("75 spot lists")]
    [InlineData("no values")]
    [InlineData("four values")]
    [InlineData("an unknown colour key in a spot list")]
    [InlineData("a colour key in lower case")]
    [InlineData("an unknown colour key in the JSON text")]
    [InlineData("a position past the board")]
    [InlineData("a position below the base")]
    [InlineData("a goti off its colour's path")]
    [InlineData("two colours on a spot off the safe ones")]
    [InlineData("a safe spot without its mark")]
    [InlineData("a seat that does not play")]
    [InlineData("a seat on turn that takes no turns")]
    [InlineData("no seat playing")]
    [InlineData("a seat playing twice")]
    public void A_malformed_snapshot_is_refused(string fault)
    {
        var good = State("Green walking").Snapshot();
        // Guards the JSON case below: if no goti of Green stood alone on a spot, the text
        // replacement might find nothing and the snapshot would stay valid.
        Assert.Contains(good.SpotLists, list => list is ["Green"]);
        // One fault for each arm. Four values are one too many, because a third roll ends the
        // rolling whatever it shows. Spot 52 is where Blue turns off the track, so a goti of
        // another colour cannot stand there. Spot 0 is safe, so its list must hold a mark besides
        // any goties. Reducing Playing to Blue and Green leaves other colours taking turns without
        // playing.
        var bad = fault switch
        {
            "fifteen positions" => good with { Positions = good.Positions[..15] },
            "seventeen next steps" => good with { NextSteps = [.. good.NextSteps, 0] },
            "75 spot lists" => good with { SpotLists = good.SpotLists[..75] },
            "no values" => good with { Values = [] },
            "four values" => good with { Values = [6, 6, 3, 3] },
            "an unknown colour key in a spot list" => good with { SpotLists = [.. good.SpotLists[..^1], ["Purple"]] },
            "a colour key in lower case" => good with { SpotLists = [.. good.SpotLists[..^1], ["red"]] },
            "an unknown colour key in the JSON text" =>
                JsonSerializer.Deserialize<MatchSnapshot>(JsonSerializer.Serialize(good).Replace("\"Green\"", "\"Purple\"", StringComparison.Ordinal))!,
            "a position past the board" => good with { Positions = [.. good.Positions[..^1], 76] },
            "a position below the base" => good with { Positions = [.. good.Positions[..^1], -2] },
            "a goti off its colour's path" => good with { Positions = [.. good.Positions[..^1], 52] },
            "two colours on a spot off the safe ones" => good with { SpotLists = [.. good.SpotLists[..^1], ["Red", "Blue"]] },
            "a safe spot without its mark" => good with { SpotLists = [["Blue"], .. good.SpotLists[1..]] },
            "a seat that does not play" => good with { Playing = [Colour.Blue, Colour.Green] },
            "a seat on turn that takes no turns" => good with { Seats = [Colour.Blue, Colour.Yellow, Colour.Red] },
            "no seat playing" => good with { Playing = [] },
            "a seat playing twice" => good with { Playing = [Colour.Blue, Colour.Green, Colour.Yellow, Colour.Red, Colour.Red] },
            _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, "No such fault."),
        };

        // Assert.Throws wants exactly ArgumentException, so a derived type such as
        // ArgumentNullException fails the test. The unknown-name exception above is raised outside
        // this lambda and cannot be mistaken for a refusal.
        Assert.Throws<ArgumentException>(() => Match.Restore(bad));
    }

    // Restore promises an ArgumentException for any state a match cannot be in; these it does not yet catch.
    [Theory]
    [InlineData("a null list in the JSON text")]
    [InlineData("a seat taking turns twice")]
    [InlineData("a seat that left still taking turns")]
    [InlineData("a phase that does not exist")]
    [InlineData("a collected value that is no die face")]
    [InlineData("a winner that does not play")]
    public void A_snapshot_of_a_state_no_match_can_be_in_is_refused(string fault)
    {
        var good = State("Green walking").Snapshot();
        // The lengths stay plausible, so that only the content is at fault: [9, 3] has as many
        // values as the [6, 3] it replaces. The casts work because C# does not check a number
        // against an enum's named members.
        var bad = fault switch
        {
            "a null list in the JSON text" =>
                JsonSerializer.Deserialize<MatchSnapshot>(JsonSerializer.Serialize(good).Replace("\"Values\":[6,3]", "\"Values\":null", StringComparison.Ordinal))!,
            "a seat taking turns twice" => good with { Seats = [Colour.Blue, Colour.Green, Colour.Green, Colour.Red] },
            "a seat that left still taking turns" => good with { Left = [Colour.Yellow] },
            "a phase that does not exist" => good with { Phase = (MatchPhase)9 },
            "a collected value that is no die face" => good with { Values = [9, 3] },
            "a winner that does not play" => good with { Winner = (Colour)7 },
            _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, "No such fault."),
        };
        // The null case depends on the exact text of the values 6 and 3 in the JSON. If the state
        // or the serialized form changed, Replace would find nothing; this check reports that,
        // instead of letting a valid snapshot go on to Restore.
        Assert.NotEqual(good, bad);

        Assert.Throws<ArgumentException>(() => Match.Restore(bad));
    }
}
