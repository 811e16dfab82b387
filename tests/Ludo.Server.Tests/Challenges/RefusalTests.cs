/*
 * Sends a match events it must refuse and checks the error code, and that a refusal has no effect.
 * One test goes through a table of bad events at the first turn and then tries a player outside
 * the match; the other plays until a goti can be chosen and tries moves that break the rules. To
 * show that nothing changed, both compare the number of pushes each player has received and then
 * continue the match through TablePlay, whose replicas replay what the server sends.
 */
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Matchmaking;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Challenges;

public sealed class RefusalTests
{
    /// <summary>Events at the first turn (Blue, seat 0, to roll) that are refused: seat, event key, attributes, error code.</summary>
    public static readonly (int Seat, string EventKey, WireData Attributes, string Code)[] RefusedAtTheFirstTurn =
    [
        (1, EventKeys.RollDice, WireData.Empty, ErrorCodes.Refused),
        (1, EventKeys.MoveGoti, Move(6, 0), ErrorCodes.Refused),
        (0, EventKeys.MoveGoti, Move(6, 0), ErrorCodes.Refused),
        (0, EventKeys.MoveGoti, new WireData().Set(Attributes.DiceNum, 6), ErrorCodes.Missing),
        (0, EventKeys.MoveGoti, new WireData().Set(Attributes.DiceNum, "six").Set(Attributes.GotiNum, 0), ErrorCodes.Invalid),
        (0, EventKeys.MoveGoti, new WireData().Set(Attributes.DiceNum, 1L << 33).Set(Attributes.GotiNum, 0), ErrorCodes.Invalid),
        (0, EventKeys.UpdateTimer, new WireData().Set(Attributes.TimerAtt, 99), ErrorCodes.Invalid),
        (0, EventKeys.UpdateTimer, new WireData().Set(Attributes.TimerAtt, "5"), ErrorCodes.Invalid),
        (0, EventKeys.Chat, new WireData().Set(Attributes.Pid, 0).Set(Attributes.MsgId, new string('x', 201)), ErrorCodes.Invalid),
        (0, EventKeys.Chat, new WireData().Set(Attributes.MsgId, "hi"), ErrorCodes.Missing),
        (0, EventKeys.ILeave, new WireData().Set(Attributes.MyColor, "Green"), ErrorCodes.Refused),
        (0, EventKeys.ILeave, WireData.Empty, ErrorCodes.Missing),
        (0, EventKeys.EndTurn, WireData.Empty, ErrorCodes.UnknownEvent),
        (0, "Teleport", WireData.Empty, ErrorCodes.UnknownEvent),
    ];

    [Fact]
    public async Task OutOfTurnMistypedAndForeignEventsAreRefusedAndChangeNothing()
    {
        await using var server = await TestServer.StartAsync(Table.Unthrottled);
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne);
        // Signed in like the others but not seated, so its refusals come from not being part of
        // the match.
        await using var outsider = (await Player.SignInAsync(server, "outsider")).Client;
        await table.ReadyAsync();
        // A relayed event would raise some player's count, so the counts taken here are compared
        // again after the refusals.
        var pushesBefore = table.Players.Select(player => player.Client.AllPushes.Count).ToArray();

        foreach (var (seat, eventKey, attributes, code) in RefusedAtTheFirstTurn)
        {
            var reply = await table.EventAsync(seat, eventKey, attributes);
            // Assert.True is used for its message, which names the event and the seat; a plain
            // comparison of codes would not tell which row failed.
            Assert.True(reply.Errors?.Code == code, $"{eventKey} from seat {seat}: expected {code}, got {reply.JsonText}");
        }

        // The table's real id, a made-up id and plain text get the same code, so the reply does
        // not tell an outsider whether a challenge exists.
        foreach (var challengeId in new[] { table.ChallengeId, "c-" + new string('0', 32), "not-a-challenge" })
        {
            var foreign = await outsider.RequestAsync(new RequestFrame { Op = Operations.ChallengeEvent, ChallengeInstanceId = challengeId, EventKey = EventKeys.RollDice });
            Assert.Equal(ErrorCodes.NotInChallenge, foreign.Errors?.Code);
        }

        // Leaving the id out altogether is a different error from naming a challenge one is not
        // in.
        var noChallenge = await outsider.RequestAsync(new RequestFrame { Op = Operations.ChallengeEvent, EventKey = EventKeys.RollDice });
        Assert.Equal(ErrorCodes.Missing, noChallenge.Errors?.Code);

        Assert.Equal(pushesBefore, table.Players.Select(player => player.Client.AllPushes.Count).ToArray());
        var play = new TablePlay(table);
        // A normal roll must still work, and replaying it checks that the turn and the seat are
        // the ones expected without the refused events.
        await play.RollAsync();
        // A single roll either keeps the turn or passes it once, so the number cannot be above 1
        // here.
        Assert.True(play.Match.TurnNumber <= 1);
    }

    [Fact]
    public async Task AMoveTheRulesDoNotAllowOrForAnotherSeatIsRefusedAndTheLegalOneStillGoes()
    {
        await using var server = await TestServer.StartAsync(Table.Unthrottled);
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne);
        await table.ReadyAsync();
        var play = new TablePlay(table);
        // Rolls until some value allows a move. With all gotis in base many rolls simply pass the
        // turn, so the number needed is random; the limit of 400 turns an endless loop into a
        // failure.
        for (var rolls = 0; play.Match.Phase != MatchPhase.Choosing; rolls++)
        {
            Assert.True(rolls < 400, "no roll opened a choice");
            await play.RollAsync();
        }

        var seat = play.SeatOnTurn;
        var colour = play.Match.CurrentSeat;
        // A value from 1 to 6 that is not among the rolled ones, so the move is refused for its
        // value whatever the goti.
        var notRolled = Enumerable.Range(1, 6).First(value => !play.Match.Values.Contains(value));
        // Gotis are numbered 0 to 3, so 7 and -1 name none; the value used with them was really
        // rolled.
        var illegal = new List<WireData> { Move(notRolled, 0), Move(play.Match.Values[0], 7), Move(play.Match.Values[0], -1) };
        foreach (var value in play.Match.Values)
        {
            // Adds the gotis that a rolled value cannot move. A 3 with four gotis in base adds
            // four moves, while a 6 in the same position adds none.
            illegal.AddRange(Enumerable.Range(0, 4).Where(goti => !play.Match.Board.CanMove(colour, goti, value)).Select(goti => Move(value, goti)));
        }

        var pushesBefore = table.Players.Select(player => player.Client.AllPushes.Count).ToArray();
        foreach (var move in illegal)
        {
            Assert.Equal(ErrorCodes.Refused, (await table.EventAsync(seat, EventKeys.MoveGoti, move)).Errors?.Code);
        }

        // The choosing phase means that at least one legal move exists, so the result is not null.
        var (goti, legalValue) = play.Replicas[seat].ChooseMove()!.Value;
        // The very move that is legal for the seat on turn, sent by the other one; with two seats,
        // 1 - seat is the opponent. Only the sender is wrong.
        Assert.Equal(ErrorCodes.Refused, (await table.EventAsync(1 - seat, EventKeys.MoveGoti, Move(legalValue, goti))).Errors?.Code);
        Assert.Equal(ErrorCodes.Refused, (await table.EventAsync(1 - seat, EventKeys.RollDice)).Errors?.Code);
        Assert.Equal(pushesBefore, table.Players.Select(player => player.Client.AllPushes.Count).ToArray());

        // The choice is still open after the refusals, and the seat on turn can make its move.
        await play.MoveAsync();
    }

    /// <summary>
    /// Builds a move with both attributes it needs. The table rows that test a missing or mistyped
    /// attribute build their data themselves.
    /// </summary>
    private static WireData Move(long value, long goti) => new WireData().Set(Attributes.DiceNum, value).Set(Attributes.GotiNum, goti);
}
