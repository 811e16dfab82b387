/*
 * Pins the exact JSON text that FrameWriter produces for pushes, replies and errors, and reads
 * most of it back with IncomingReader to show that a client gets the same values. Frames.Text runs
 * the writer call into a string. A push is known by its short code and a reply by its rid. The
 * last test feeds the reader texts that are neither and expects a reason with the refusal.
 */
namespace Ludo.Protocol.Tests;

/// <summary>The frames the server writes, as text and as a client reads them back.</summary>
public sealed class FrameWriterTests
{
    [Fact]
    public void PushIsItsShortCodeAndData()
    {
        // The fields appear in the order they are listed here, with numbers bare and text in
        // quotes, so changing the order breaks the text comparison.
        var text = Frames.Text(writer => FrameWriter.Push(writer, ShortCodes.MoveGotiMsg,
            [WireField.Of(DataKeys.DiceNum, 6), WireField.Of(DataKeys.GotiNum, 2), WireField.Of(DataKeys.Seat, "Blue")]));

        Assert.Equal("{\"push\":\"MoveGotiMsg\",\"data\":{\"DiceNum\":6,\"GotiNum\":2,\"seat\":\"Blue\"}}", text);
        Assert.True(IncomingReader.TryRead(text, out var frame, out var reason), reason);
        Assert.True(frame.IsPush);
        Assert.Equal(ShortCodes.MoveGotiMsg, frame.ShortCode);
        Assert.True(frame.Data.TryGetInt32(DataKeys.DiceNum, out var dice));
        Assert.Equal(6, dice);
    }

    [Fact]
    public void GoodReplyCarriesItsRidAndData()
    {
        // The colour travels as the text "3", not as the number 3, and the quotes in the expected
        // frame hold the writer to that.
        var text = Frames.Text(writer => FrameWriter.Reply(writer, 12, [WireField.Of(DataKeys.MyColor, "3")]));

        Assert.Equal("{\"rid\":12,\"data\":{\"MyColor\":\"3\"}}", text);
        Assert.True(IncomingReader.TryRead(text, out var frame, out _));
        Assert.False(frame.IsPush);
        Assert.Equal(12, frame.Rid);
        Assert.Null(frame.Errors);
    }

    [Fact]
    public void ErrorReplyCarriesCodeAndMessage()
    {
        var text = Frames.Text(writer => FrameWriter.Error(writer, 9, new ProtocolError(ErrorCodes.RateLimited, "slow \"down\"")));

        Assert.Equal("{\"rid\":9,\"errors\":{\"code\":\"RATE_LIMITED\",\"message\":\"slow \\u0022down\\u0022\"}}", text);
        Assert.True(IncomingReader.TryRead(text, out var frame, out _));
        Assert.Equal(new ProtocolError(ErrorCodes.RateLimited, "slow \"down\""), frame.Errors);
    }

    [Fact]
    public void ReplyWithNestedDataIsWrittenByTheCaller()
    {
        // The 2 is handed to the callback as its count, so the lambda captures nothing. The
        // callback has to write one complete JSON value, because it stands directly after the data
        // name.
        var text = Frames.Text(writer => FrameWriter.Reply(writer, 1, 2, (json, count) =>
        {
            json.WriteStartArray();
            for (var i = 0; i < count; i++)
            {
                json.WriteNumberValue(i);
            }

            json.WriteEndArray();
        }));

        Assert.Equal("{\"rid\":1,\"data\":[0,1]}", text);
    }

    /// <summary>
    /// In order: an array instead of an object, an object with neither rid nor push, a rid given as
    /// text, and text that is not JSON.
    /// </summary>
    public static TheoryData<string> NotFrames => new()
    {
        "[]",
        "{\"data\":{}}",
        "{\"rid\":\"1\"}",
        "no",
    };

    [Theory]
    [MemberData(nameof(NotFrames))]
    public void ClientRefusesWhatIsNeitherReplyNorPush(string text)
    {
        Assert.False(IncomingReader.TryRead(text, out _, out var reason));
        Assert.False(string.IsNullOrWhiteSpace(reason));
    }
}
