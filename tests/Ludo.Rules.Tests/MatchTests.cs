namespace Ludo.Rules.Tests;

/// <summary>
/// The tests of <see cref="Match"/>, one file per theme. Their tables are written as short scripts:
/// "Put Blue 0 20" brings goti 0 of Blue to spot 20 through real board moves; "Roll Blue 3", "Move Blue 0 3" (goti,
/// value), "FinishWalk 0" and "TimeOut 0" (turn number) and "Leave Yellow" are the match's own operations.
/// </summary>
public partial class MatchTests
{
    private static Match NewMatch(int seats, double now = 0) => new(ColourKey.SeatsFor(seats), now);

    // A match of the first seats of the turn order, taken through the script with every operation at time 10.
    private static Match Scripted(int seats, params string[] lines)
    {
        var match = NewMatch(seats);
        Script(match, 10, lines);
        return match;
    }

    private static void Script(Match match, double now, params string[] lines)
    {
        foreach (var line in lines)
        {
            var words = line.Split(' ');
            if (words[0] == "Put")
            {
                match.Board.Put(Seat(words[1]), int.Parse(words[2]), int.Parse(words[3]));
                continue;
            }

            var result = Apply(match, line, now);
            Assert.True(result.Applied, $"The script's \"{line}\" was refused ({result.Refusal}).");
        }
    }

    private static MatchResult Apply(Match match, string operation, double now)
    {
        var words = operation.Split(' ');
        return words[0] switch
        {
            "Roll" => match.Roll(Seat(words[1]), int.Parse(words[2]), now),
            "Move" => match.Move(Seat(words[1]), int.Parse(words[2]), int.Parse(words[3])),
            "FinishWalk" => match.FinishWalk(int.Parse(words[1]), now),
            "TimeOut" => match.TimeOut(int.Parse(words[1]), now),
            "Leave" => match.Leave(Seat(words[1]), now),
            _ => throw new ArgumentException($"No operation '{operation}'.", nameof(operation)),
        };
    }

    // Names parse as colours and so do numbers, which lets a table name a value that is no seat colour.
    private static Colour Seat(string name) => Enum.Parse<Colour>(name);

    // The events of an applied operation, copied: they live in the match's buffer only until its next operation.
    private static List<MatchEvent> Applied(MatchResult result)
    {
        Assert.Equal(MatchRefusal.None, result.Refusal);
        return [.. result.Events];
    }

    private static void AssertRefusedWithoutChange(Match match, string operation, MatchRefusal refusal)
    {
        var before = match.Snapshot();

        var result = Apply(match, operation, 99);

        Assert.Equal(refusal, result.Refusal);
        Assert.False(result.Applied);
        Assert.Empty(result.Events);
        Assert.Equal(before, match.Snapshot());
    }

    // The states the tables start from, each reached through real operations.
    private static Match State(string name) => name switch
    {
        "Blue to roll" => Scripted(4),
        "Blue rolled a six" => Scripted(4, "Roll Blue 6"),
        "Green to roll" => Scripted(4, "Roll Blue 4"),
        "Green choosing" => Scripted(4, "Put Green 0 30", "Roll Blue 4", "Roll Green 6", "Roll Green 3"),
        "Green walking" => Scripted(4, "Put Green 0 30", "Roll Blue 4", "Roll Green 6", "Roll Green 3", "Move Green 0 3"),
        "Yellow left" => Scripted(4, "Roll Blue 4", "Leave Yellow"),
        "two seats, Green to roll" => Scripted(2, "Roll Blue 4"),
        "Blue about to win" => Scripted(4, "Put Blue 0 57", "Put Blue 1 57", "Put Blue 2 57", "Put Blue 3 54", "Roll Blue 3"),
        "Blue won" => Scripted(4, "Put Blue 0 57", "Put Blue 1 57", "Put Blue 2 57", "Put Blue 3 54", "Roll Blue 3", "Move Blue 3 3"),
        "Green won by a leave" => Scripted(2, "Leave Blue"),
        "Red opens, Blue to roll" => RedOpens(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such state."),
    };

    private static Match RedOpens()
    {
        var match = new Match([Colour.Red, Colour.Blue]);
        Script(match, 10, "Put Red 0 45", "Roll Red 4", "Move Red 0 4", "FinishWalk 0");
        return match;
    }

    // One operation of a seeded match: roll, let the computer seat choose and move, or finish the walk; with
    // time-outs on, the clock now and then runs out instead.
    private static MatchResult Step(Match match, Random random, double now, bool timeOuts)
    {
        if (timeOuts && random.Next(20) == 0)
        {
            return match.TimeOut(match.TurnNumber, now);
        }

        switch (match.Phase)
        {
            case MatchPhase.AwaitingRoll:
                return match.Roll(match.CurrentSeat, random.Next(1, 7), now);
            case MatchPhase.Choosing:
                var choice = ComputerSeat.Choose(match.Board, match.CurrentSeat, match.Values, random.Next);
                return match.Move(match.CurrentSeat, choice.Goti.Index, choice.Steps);
            case MatchPhase.Walking:
                return match.FinishWalk(match.TurnNumber, now);
            default:
                throw new InvalidOperationException("The match has finished.");
        }
    }
}
