/*
 * Checks the routing of pushes in memory, with no server or loop. Push turns a short code into a
 * message through the real frame reader, PushSlots.HandlerFor picks a handler or null for it, and
 * the test invokes that handler itself. A null result means that the push is dropped.
 */
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Tests.Platform;

/// <summary>Where each pushed short code goes when every slot holds a handler, and what an empty slot does.</summary>
public sealed class PushSlotTableTests
{
    /// <summary>
    /// In this raw string double braces mark the hole and single ones are literal. The space
    /// between the last two braces matters, because together they would read as the end of a hole.
    /// </summary>
    private static PushMessage Push(string shortCode)
    {
        Assert.True(IncomingReader.TryRead($$"""{"push":"{{shortCode}}","data":{"n":7} }""", out var frame, out var reason), reason);
        return PushMessage.From(frame);
    }

    /// <summary>
    /// The last row differs from RollDiceMsg only in case and lands in the general slot, so codes
    /// are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData(ShortCodes.RollDiceMsg, ShortCodes.RollDiceMsg)]
    [InlineData(ShortCodes.MoveGotiMsg, ShortCodes.MoveGotiMsg)]
    [InlineData(ShortCodes.LeaveMsg, ShortCodes.LeaveMsg)]
    [InlineData(ShortCodes.ChatMsg, ShortCodes.ChatMsg)]
    [InlineData(ShortCodes.ChallengeFriendMsg, ShortCodes.ChallengeFriendMsg)]
    [InlineData(ShortCodes.ChallengeAnswerMsg, ShortCodes.ChallengeAnswerMsg)]
    [InlineData(ShortCodes.AllReadyMsg, "general")]
    [InlineData(ShortCodes.TimerMsg, "general")]
    [InlineData(ShortCodes.TurnMsg, "general")]
    [InlineData(ShortCodes.MatchOverMsg, "general")]
    [InlineData("rolldicemsg", "general")]
    public void EachCodeReachesItsOwnSlotOrTheGeneralOne(string shortCode, string expected)
    {
        var slots = new PushSlots();
        string? reached = null;
        // Each pass of foreach has its own code variable, so every handler reports the slot it was
        // set for and not the last one.
        foreach (var code in ShortCodes.WithOwnSlot)
            if (code != ShortCodes.ColorMsg) slots.Set(code, _ => reached = code);
        slots.SetGeneral(_ => reached = "general");

        slots.HandlerFor(Push(shortCode))?.Invoke(Push(shortCode));

        Assert.Equal(expected, reached);
    }

    [Fact]
    public void ColorMsgIsDroppedEvenWithTheGeneralSlotFull()
    {
        var slots = new PushSlots();
        slots.SetGeneral(_ => Assert.Fail("colormsg has its own slot, so the general handler never sees it"));

        Assert.Null(slots.HandlerFor(Push(ShortCodes.ColorMsg)));
    }

    [Fact]
    public void SettingNoneEmptiesASlotAndTheLastSetWins()
    {
        var slots = new PushSlots();
        var calls = new List<string>();
        slots.Set(ShortCodes.ChatMsg, _ => calls.Add("first"));
        slots.Set(ShortCodes.ChatMsg, _ => calls.Add("second"));
        slots.HandlerFor(Push(ShortCodes.ChatMsg))!.Invoke(Push(ShortCodes.ChatMsg));

        slots.Set(ShortCodes.ChatMsg, null);

        // Only "second" was called, so a new handler replaces the earlier one and is not chained
        // to it.
        Assert.Equal(["second"], calls);
        Assert.Null(slots.HandlerFor(Push(ShortCodes.ChatMsg)));
    }

    [Fact]
    public void ACodeWithoutItsOwnSlotCannotBeGivenOne()
    {
        var error = Assert.Throws<ArgumentException>(() => new PushSlots().Set(ShortCodes.AllReadyMsg, _ => { }));

        Assert.Contains("general slot", error.Message);
    }

    [Fact]
    public void PushedNumbersReadAs32BitIntegers()
    {
        Assert.True(IncomingReader.TryRead("""{"push":"RollDiceMsg","data":{"Doutput":4294967302,"seat":"Blue"}}""", out var frame, out _));
        var message = PushMessage.From(frame);

        // 4294967302 is 2^32 + 6; keeping the low 32 bits leaves 6.
        Assert.True(message.TryGetNumber(DataKeys.Doutput, out var face));
        Assert.Equal(6, face);
        // A text value read as a number, or a key that is absent, gives false and no exception.
        Assert.False(message.TryGetNumber(DataKeys.Seat, out _));
        Assert.False(message.TryGetText("absent", out _));
    }
}
