/*
 * Builds each request as one JSON object in a buffer that is reused from call to call. Each
 * request method goes through Begin, which rewinds the buffer and opens the object with the
 * request id and operation, then adds its own fields and finishes with End, which closes the
 * object and returns the written bytes. Those bytes are a view of the buffer, not a copy, so calls
 * must not overlap and a frame must be sent before the next is begun.
 */
using System.Buffers;
using System.Text.Json;
using Ludo.Protocol;

namespace Ludo.LoadTest.Worker;

/// <summary>Writes one client's request frames into a buffer of its own, reused for every frame; a frame is valid
/// until the next one is written, so the client writes and sends under one lock.</summary>
internal sealed class RequestWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _writer;

    public RequestWriter() => _writer = new Utf8JsonWriter(_buffer);

    public ReadOnlyMemory<byte> SignIn(long rid, string accessToken) => Write(rid, Operations.SocialSignIn, writer =>
    {
        writer.WriteString(RequestFields.AccessToken, accessToken);
        writer.WriteBoolean(RequestFields.DoNotLinkToCurrentPlayer, true);
        writer.WriteBoolean(RequestFields.ErrorOnSwitch, true);
        writer.WriteBoolean(RequestFields.SwitchIfPossible, true);
        writer.WriteBoolean(RequestFields.SyncDisplayName, true);
    });

    /// <summary>
    /// The empty callback leaves only the request id and operation in the frame.
    /// </summary>
    public ReadOnlyMemory<byte> AccountDetails(long rid) => Write(rid, Operations.AccountDetails, static _ => { });

    public ReadOnlyMemory<byte> Matchmaking(long rid, string matchShortCode, long skill)
    {
        Begin(rid, Operations.Matchmaking);
        _writer.WriteString(RequestFields.MatchShortCode, matchShortCode);
        _writer.WriteNumber(RequestFields.Skill, skill);
        return End();
    }

    /// <summary>A challenge event without attributes ("GetMyColor", "ImReady", "RollDice").</summary>
    public ReadOnlyMemory<byte> ChallengeEvent(long rid, string challengeId, string eventKey)
    {
        BeginChallengeEvent(rid, challengeId, eventKey);
        return End();
    }

    public ReadOnlyMemory<byte> MoveGoti(long rid, string challengeId, int diceNum, int gotiNum)
    {
        BeginChallengeEvent(rid, challengeId, EventKeys.MoveGoti);
        _writer.WriteStartObject(RequestFields.Attributes);
        _writer.WriteNumber(Attributes.DiceNum, diceNum);
        _writer.WriteNumber(Attributes.GotiNum, gotiNum);
        // Closes the attributes object; End closes only the outer one, so leaving this out would
        // give unbalanced JSON.
        _writer.WriteEndObject();
        return End();
    }

    /// <summary>A player event with one number attribute ("bidcoins", "wincoins", "BuyCoins", "BuyGems").</summary>
    public ReadOnlyMemory<byte> PlayerEvent(long rid, string eventKey, string attribute, long number)
    {
        Begin(rid, Operations.PlayerEvent);
        _writer.WriteString(RequestFields.EventKey, eventKey);
        _writer.WriteStartObject(RequestFields.Attributes);
        _writer.WriteNumber(attribute, number);
        _writer.WriteEndObject();
        return End();
    }

    /// <summary>
    /// The callback runs between Begin and End, so it must close whatever objects it opens itself.
    /// </summary>
    private ReadOnlyMemory<byte> Write(long rid, string op, Action<Utf8JsonWriter> fields)
    {
        Begin(rid, op);
        fields(_writer);
        return End();
    }

    /// <summary>
    /// Leaves the frame's object open after the event key, so that a caller can still add
    /// attributes before End.
    /// </summary>
    private void BeginChallengeEvent(long rid, string challengeId, string eventKey)
    {
        Begin(rid, Operations.ChallengeEvent);
        _writer.WriteString(RequestFields.ChallengeInstanceId, challengeId);
        _writer.WriteString(RequestFields.EventKey, eventKey);
    }

    private void Begin(long rid, string op)
    {
        // Rewinding keeps the array already grown. The JSON writer has to be reset too, since it
        // tracks its own nesting and would refuse a second top-level object.
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        _writer.WriteNumber(RequestFields.Rid, rid);
        _writer.WriteString(RequestFields.Op, op);
    }

    private ReadOnlyMemory<byte> End()
    {
        _writer.WriteEndObject();
        // The JSON writer may still hold bytes it has not committed to the buffer; without the
        // flush the returned memory would miss them.
        _writer.Flush();
        return _buffer.WrittenMemory;
    }
}
