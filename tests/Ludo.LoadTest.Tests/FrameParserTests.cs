/*
 * Feeds JSON frames as UTF-8 bytes to FrameParser and checks the message it fills in. A frame with
 * a push code is sorted into a PushKind, one with a rid is a reply, and anything else is rejected
 * with a false result. Fields of the data object land in flat properties of the message.
 */
using System.Text;
using Ludo.LoadTest.Worker;
using Ludo.Rules;

namespace Ludo.LoadTest.Tests;

public sealed class FrameParserTests
{
    [Fact]
    public void ARollPushGivesItsFaceTurnAndSeat()
    {
        var message = Parse("""{"push":"RollDiceMsg","data":{"Doutput":6,"turn":12,"seat":"Yellow"}}""");

        Assert.Equal(PushKind.RollDice, message.Kind);
        Assert.Equal((6, 12, Colour.Yellow), (message.Doutput, message.Turn, message.Seat));
        Assert.False(message.HasErrors);
    }

    [Fact]
    public void AMovePushGivesItsValueAndGotiWhateverTheFieldOrder()
    {
        // Here data comes before push, so the parser cannot rely on knowing the kind when it meets
        // the fields.
        var message = Parse("""{"data":{"seat":"Red","GotiNum":3,"turn":4,"DiceNum":5},"push":"MoveGotiMsg"}""");

        Assert.Equal(PushKind.MoveGoti, message.Kind);
        Assert.Equal((5, 3, 4, Colour.Red), (message.DiceNum, message.GotiNum, message.Turn, message.Seat));
    }

    [Theory]
    [InlineData("""{"push":"TurnMsg","data":{"turn":3,"seat":"Green","reason":"timeout"}}""", "Turn", true)]
    [InlineData("""{"push":"TurnMsg","data":{"turn":3,"seat":"Green","reason":"nomove"}}""", "Turn", false)]
    [InlineData("""{"push":"AllReadyMsg","data":{"AllReady":1}}""", "AllReady", false)]
    [InlineData("""{"push":"SomeOtherCode","data":{"AllReady":1}}""", "AllReady", false)]
    [InlineData("""{"push":"ChatMSG","data":{"pid":1,"msgid":"hi","displayName":"x"}}""", "Other", false)]
    [InlineData("""{"push":"MatchOverMsg","data":{"winner":"Blue"}}""", "MatchOver", false)]
    public void PushesAreKnownByTheirShortCodeOrTheAllReadyKey(string frame, string kind, bool timedOut)
    {
        // An unknown code still counts as AllReady when its data has that key, while a chat push
        // is read as Other and not rejected. A turn push is timed out only for the reason
        // "timeout".
        var message = Parse(frame);

        Assert.Equal(Enum.Parse<PushKind>(kind), message.Kind);
        Assert.Equal(timedOut, message.TimedOut);
    }

    [Fact]
    public void AReplyWithErrorsIsAReplyThatFailed()
    {
        var message = Parse("""{"rid":7,"errors":{"code":"REFUSED","message":"not your turn"}}""");

        // The errors object does not make parsing fail: the reply keeps its rid, and HasErrors
        // tells the caller it was refused.
        Assert.Equal((PushKind.Reply, 7L, true), (message.Kind, message.Rid, message.HasErrors));
    }

    [Fact]
    public void AccountDetailsGiveCoinsAndGemsFromTheNestedSlots()
    {
        var message = Parse("""{"rid":2,"data":{"displayName":"a","externalIds":{"FB":"s"},"currencies":{"1":9500,"2":49,"3":0}}}""");

        // Currency slot "1" holds the coins and slot "2" the gems.
        Assert.Equal((9500L, 49L), (message.Coins, message.Gems));
        // A number the frame does not carry reads as -1, which keeps it apart from a real 0.
        Assert.Equal(-1, message.Doutput);
    }

    /// <summary>
    /// The rows are text that is not JSON, an array at the root, an object with neither rid nor
    /// push, and a frame cut off in the middle. TryParse must return false for them and not throw.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"data":{}}""")]
    [InlineData("""{"push":"RollDiceMsg","data":{"Doutput":""")]
    public void AFrameThatIsNeitherAReplyNorAPushIsNotRead(string frame) =>
        Assert.False(FrameParser.TryParse(Encoding.UTF8.GetBytes(frame), out _));

    private static IncomingMessage Parse(string frame)
    {
        // The frame is the failure message, so a failing test shows which input was not read.
        Assert.True(FrameParser.TryParse(Encoding.UTF8.GetBytes(frame), out var message), frame);
        return message;
    }
}
