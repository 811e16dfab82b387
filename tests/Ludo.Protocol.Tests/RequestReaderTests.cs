/*
 * Checks what RequestReader.TryRead gives for request frames, mostly through the Read helper,
 * which encodes the text as UTF-8. A table of bad frames fixes the error code and the rid reported
 * for each, and further tests cover a request with every field, one with only an op, and one
 * written by FrameWriter and read back. The codes separate text that is not one JSON object
 * (Malformed), a value of the wrong type (Invalid), a name not known (Unknown) and a missing op
 * (Missing).
 */
using System.Text;

namespace Ludo.Protocol.Tests;

/// <summary>What <see cref="RequestReader"/> makes of good and malformed request frames.</summary>
public sealed class RequestReaderTests
{
    private static bool Read(string text, out RequestFrame request, out ProtocolError error) =>
        RequestReader.TryRead(Encoding.UTF8.GetBytes(text), out request, out error);

    /// <summary>
    /// Each row holds a label, the frame, the rid expected in the refused request and the error
    /// code. The rid is 0 when it was absent or itself unusable: 9223372036854775808 is one more
    /// than a long can hold, so that row gives 0 and Invalid. Where the rid came before the fault
    /// it survives, as 3 does in the frame cut off after "op". With two objects the first one's rid
    /// 4 is kept, not 5.
    /// </summary>
    public static TheoryData<string, string, long, string> Malformed => new()
    {
        { "empty", "", 0, ErrorCodes.Malformed },
        { "not JSON", "roll the dice", 0, ErrorCodes.Malformed },
        { "an array", "[{\"op\":\"SocialSignIn\"}]", 0, ErrorCodes.Malformed },
        { "a number", "42", 0, ErrorCodes.Malformed },
        { "null", "null", 0, ErrorCodes.Malformed },
        { "cut short after the rid", "{\"rid\":3,\"op\":", 3, ErrorCodes.Malformed },
        { "two objects", "{\"rid\":4,\"op\":\"GameFriends\"}{\"rid\":5}", 4, ErrorCodes.Malformed },
        { "trailing comma", "{\"rid\":6,\"op\":\"GameFriends\",}", 6, ErrorCodes.Malformed },
        { "attribute deeply nested", "{\"rid\":7,\"op\":\"PlayerEvent\",\"attributes\":{\"a\":{\"b\":{\"c\":{\"d\":1}}}}}", 7, ErrorCodes.Invalid },
        { "unknown field", "{\"rid\":8,\"op\":\"GameFriends\",\"extra\":true}", 8, ErrorCodes.Unknown },
        { "field names compare exactly", "{\"rid\":9,\"OP\":\"GameFriends\"}", 9, ErrorCodes.Unknown },
        { "rid as text", "{\"rid\":\"10\",\"op\":\"GameFriends\"}", 0, ErrorCodes.Invalid },
        { "rid a fraction", "{\"rid\":1.5,\"op\":\"GameFriends\"}", 0, ErrorCodes.Invalid },
        { "rid past 64 bits", "{\"rid\":9223372036854775808,\"op\":\"GameFriends\"}", 0, ErrorCodes.Invalid },
        { "op a number", "{\"rid\":11,\"op\":1}", 11, ErrorCodes.Invalid },
        { "op null", "{\"rid\":12,\"op\":null}", 12, ErrorCodes.Invalid },
        { "missing op", "{\"rid\":13}", 13, ErrorCodes.Missing },
        { "empty object", "{}", 0, ErrorCodes.Missing },
        { "flag as text", "{\"rid\":14,\"op\":\"SocialSignIn\",\"errorOnSwitch\":\"true\"}", 14, ErrorCodes.Invalid },
        { "flag as number", "{\"rid\":15,\"op\":\"SocialSignIn\",\"switchIfPossible\":1}", 15, ErrorCodes.Invalid },
        { "skill as text", "{\"rid\":16,\"op\":\"Matchmaking\",\"matchShortCode\":\"1v1match\",\"skill\":\"500\"}", 16, ErrorCodes.Invalid },
        { "attributes an array", "{\"rid\":17,\"op\":\"PlayerEvent\",\"attributes\":[]}", 17, ErrorCodes.Invalid },
        { "attribute a boolean", "{\"rid\":18,\"op\":\"PlayerEvent\",\"attributes\":{\"num\":false}}", 18, ErrorCodes.Invalid },
        { "attribute null", "{\"rid\":19,\"op\":\"PlayerEvent\",\"attributes\":{\"num\":null}}", 19, ErrorCodes.Invalid },
        { "attribute a fraction", "{\"rid\":20,\"op\":\"PlayerEvent\",\"attributes\":{\"num\":2.5}}", 20, ErrorCodes.Invalid },
        { "attribute an object", "{\"rid\":21,\"op\":\"PlayerEvent\",\"attributes\":{\"num\":{}}}", 21, ErrorCodes.Invalid },
        { "entry count as text", "{\"rid\":22,\"op\":\"LeaderboardData\",\"entryCount\":\"10\"}", 22, ErrorCodes.Invalid },
    };

    /// <summary>
    /// The label takes no part in the check; it names the row when an assertion fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedFrameIsRefusedWithTheRidReadSoFar(string what, string text, long rid, string code)
    {
        Assert.False(Read(text, out var request, out var error), what);

        Assert.Equal(code, error.Code);
        Assert.False(string.IsNullOrWhiteSpace(error.Message), $"{what}: the error says why");
        // The request is filled even when reading fails, so an error reply can still carry the rid
        // the client is waiting for.
        Assert.Equal(rid, request.Rid);
    }

    [Fact]
    public void EveryFieldOfAGoodRequestIsRead()
    {
        // The two spellings of a flag alternate between neighbouring fields, so a value stored in
        // the wrong one shows up. The line breaks inside the object are plain JSON white space and
        // must be accepted.
        const string text = """
            {"rid":77,"op":"ChallengeEvent","accessToken":"tok","doNotLinkToCurrentPlayer":true,"errorOnSwitch":false,
             "switchIfPossible":true,"syncDisplayName":false,"matchShortCode":"4match","skill":-500,"action":"cancel",
             "matchId":"m-1","challengeInstanceId":"c-1","eventKey":"MoveGoti","attributes":{"DiceNum":6,"GotiNum":-2,"msgid":"hi"},
             "leaderboardShortCode":"vip_lb","entryCount":10}
            """;

        // The message argument is evaluated even when reading succeeds, so the reader has to leave
        // an error whose Message can be read in that case too.
        Assert.True(Read(text, out var request, out var error), error.Message);

        Assert.Equal(77, request.Rid);
        Assert.Equal(Operations.ChallengeEvent, request.Op);
        Assert.Equal("tok", request.AccessToken);
        Assert.True(request.DoNotLinkToCurrentPlayer);
        Assert.False(request.ErrorOnSwitch);
        Assert.True(request.SwitchIfPossible);
        Assert.False(request.SyncDisplayName);
        Assert.Equal(MatchShortCodes.Four, request.MatchShortCode);
        // Negative numbers such as this skill and the GotiNum of -2 pass, because the reader
        // checks the type of a value and leaves its range to others.
        Assert.Equal(-500, request.Skill);
        Assert.Equal(Operations.CancelAction, request.Action);
        Assert.Equal("m-1", request.MatchId);
        Assert.Equal("c-1", request.ChallengeInstanceId);
        Assert.Equal(EventKeys.MoveGoti, request.EventKey);
        Assert.True(request.Attributes.TryGetInt32(Attributes.DiceNum, out var dice));
        Assert.Equal(6, dice);
        Assert.True(request.Attributes.TryGetInt32(Attributes.GotiNum, out var goti));
        Assert.Equal(-2, goti);
        Assert.True(request.Attributes.TryGetText(Attributes.MsgId, out var message));
        Assert.Equal("hi", message);
        Assert.Equal(LeaderboardShortCodes.Vip, request.LeaderboardShortCode);
        Assert.Equal(10, request.EntryCount);
    }

    [Fact]
    public void AbsentFieldsStayAbsent()
    {
        // An op alone makes a valid request. A frame without a rid reads as rid 0, the same value
        // a refused rid gives.
        Assert.True(Read("{\"op\":\"GameFriends\"}", out var request, out _));

        Assert.Equal(0, request.Rid);
        Assert.Null(request.AccessToken);
        // Null keeps "not sent" apart from a sent false, just as a null skill is kept apart from a
        // skill of 0.
        Assert.Null(request.SyncDisplayName);
        Assert.Null(request.Skill);
        Assert.Null(request.EventKey);
        // Attributes is an empty set rather than null when the field is absent, so callers can
        // look up a key without a null check.
        Assert.Empty(request.Attributes.Fields);
    }

    [Fact]
    public void WrittenRequestReadsBackTheSame()
    {
        // The attributes mix text with a number, so the round trip has to keep both kinds.
        var sent = new RequestFrame
        {
            Rid = 5,
            Op = Operations.PlayerEvent,
            EventKey = EventKeys.ChallengeAnswer,
            Attributes = new WireData().Set(Attributes.Answer, "Yes").Set(Attributes.Ran, 123456).Set(Attributes.Id, "p-1"),
        };

        // The bytes go straight from writer to reader, without the detour through a string that
        // Read takes.
        Assert.True(RequestReader.TryRead(Frames.Write(writer => FrameWriter.Request(writer, sent)), out var read, out var error), error.Message);

        Assert.Equal(sent.Rid, read.Rid);
        Assert.Equal(sent.Op, read.Op);
        Assert.Equal(sent.EventKey, read.EventKey);
        Assert.Equal(sent.Attributes.Fields, read.Attributes.Fields);
    }
}
