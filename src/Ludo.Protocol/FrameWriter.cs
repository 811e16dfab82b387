/*
 * Turns pushes, replies, errors and client requests into JSON through a writer the caller owns.
 * Push, Reply, Error and Request write one complete root object and flush it, while Fields writes
 * only a nested object and leaves flushing to the method around it. The class keeps no state, so
 * everything carried between calls sits in the writer. A caller that reuses a writer must reset it
 * between frames, because a validating Utf8JsonWriter refuses a second root value; the same holds
 * after an exception, which leaves a frame half written.
 */
using System.Text.Json;

namespace Ludo.Protocol;

/// <summary>Writes the frames of the wire form with a caller's <see cref="Utf8JsonWriter"/>, so a server can reuse one
/// writer and buffer for every frame and write a push once for all its recipients.</summary>
public static class FrameWriter
{
    /// <summary>A pushed message: <c>{"push":code,"data":{…}}</c>.</summary>
    public static void Push(Utf8JsonWriter writer, string shortCode, ReadOnlySpan<WireField> data)
    {
        writer.WriteStartObject();
        writer.WriteString(FrameFields.Push, shortCode);
        writer.WritePropertyName(FrameFields.Data);
        // Empty data still gives "data":{}, so a receiver finds the object on every push.
        Fields(writer, data);
        writer.WriteEndObject();
        // Until the flush, bytes may still sit inside the writer, and a caller reading the output
        // buffer would see a cut-off frame.
        writer.Flush();
    }

    /// <summary>A good reply with flat data: <c>{"rid":n,"data":{…}}</c>.</summary>
    public static void Reply(Utf8JsonWriter writer, long rid, ReadOnlySpan<WireField> data)
    {
        writer.WriteStartObject();
        writer.WriteNumber(FrameFields.Rid, rid);
        writer.WritePropertyName(FrameFields.Data);
        Fields(writer, data);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>A good reply whose data <paramref name="writeData"/> writes as one JSON value (object or array).</summary>
    public static void Reply<TState>(Utf8JsonWriter writer, long rid, TState state, Action<Utf8JsonWriter, TState> writeData)
    {
        writer.WriteStartObject();
        writer.WriteNumber(FrameFields.Rid, rid);
        writer.WritePropertyName(FrameFields.Data);
        // The callback must write exactly one value: the property name is already out, so with
        // none or two a validating writer throws. Passing the state as an argument lets the
        // callback be a static lambda that captures nothing.
        writeData(writer, state);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>A good reply with fields beside the data: <c>{"rid":n,…topLevel,"data":…}</c>.</summary>
    public static void Reply<TState>(Utf8JsonWriter writer, long rid, ReadOnlySpan<WireField> topLevel, TState state, Action<Utf8JsonWriter, TState> writeData)
    {
        writer.WriteStartObject();
        writer.WriteNumber(FrameFields.Rid, rid);
        // These fields land beside "rid" and "data", so their keys must differ from those two and
        // from one another; the writer does not check for duplicate names.
        foreach (var field in topLevel)
        {
            if (field.Value.IsText)
            {
                writer.WriteString(field.Key, field.Value.Text);
            }
            else
            {
                writer.WriteNumber(field.Key, field.Value.Number);
            }
        }

        writer.WritePropertyName(FrameFields.Data);
        writeData(writer, state);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>A failed reply: <c>{"rid":n,"errors":{"code":…,"message":…}}</c>.</summary>
    public static void Error(Utf8JsonWriter writer, long rid, ProtocolError error)
    {
        writer.WriteStartObject();
        writer.WriteNumber(FrameFields.Rid, rid);
        writer.WriteStartObject(FrameFields.Errors);
        writer.WriteString(FrameFields.Code, error.Code);
        writer.WriteString(FrameFields.Message, error.Message);
        // Closes "errors"; the next call closes the frame. A failed reply has no "data", so the
        // two outcomes differ by which property is present.
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>A request, as a client sends it; only the fields that are set are written.</summary>
    public static void Request(Utf8JsonWriter writer, RequestFrame request)
    {
        writer.WriteStartObject();
        // The id and the operation are written unconditionally; everything after them is left out
        // when unset.
        writer.WriteNumber(RequestFields.Rid, request.Rid);
        writer.WriteString(RequestFields.Op, request.Op);
        Text(writer, RequestFields.AccessToken, request.AccessToken);
        Flag(writer, RequestFields.DoNotLinkToCurrentPlayer, request.DoNotLinkToCurrentPlayer);
        Flag(writer, RequestFields.ErrorOnSwitch, request.ErrorOnSwitch);
        Flag(writer, RequestFields.SwitchIfPossible, request.SwitchIfPossible);
        Flag(writer, RequestFields.SyncDisplayName, request.SyncDisplayName);
        Text(writer, RequestFields.MatchShortCode, request.MatchShortCode);
        Number(writer, RequestFields.Skill, request.Skill);
        Text(writer, RequestFields.Action, request.Action);
        Text(writer, RequestFields.MatchId, request.MatchId);
        Text(writer, RequestFields.ChallengeInstanceId, request.ChallengeInstanceId);
        Text(writer, RequestFields.EventKey, request.EventKey);
        // An empty attribute list drops the property altogether, unlike the data of a push or
        // reply, which is then written as {}.
        if (request.Attributes.Fields.Count > 0)
        {
            writer.WritePropertyName(RequestFields.Attributes);
            // The spread copies the list into contiguous storage, since Fields takes a span.
            Fields(writer, [.. request.Attributes.Fields]);
        }

        Text(writer, RequestFields.LeaderboardShortCode, request.LeaderboardShortCode);
        Number(writer, RequestFields.EntryCount, request.EntryCount);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>Writes <paramref name="data"/> as one JSON object of numbers and strings.</summary>
    public static void Fields(Utf8JsonWriter writer, ReadOnlySpan<WireField> data)
    {
        writer.WriteStartObject();
        foreach (var field in data)
        {
            // The value's own kind picks the JSON type: text "5" goes out as "5" in quotes, the
            // number 5 without them.
            if (field.Value.IsText)
            {
                writer.WriteString(field.Key, field.Value.Text);
            }
            else
            {
                writer.WriteNumber(field.Key, field.Value.Number);
            }
        }

        writer.WriteEndObject();
    }

    private static void Text(Utf8JsonWriter writer, string name, string? value)
    {
        // Only null counts as unset; an empty string is still written.
        if (value is not null)
        {
            writer.WriteString(name, value);
        }
    }

    private static void Number(Utf8JsonWriter writer, string name, long? value)
    {
        // Zero is a set value and is written; only null is skipped.
        if (value is { } number)
        {
            writer.WriteNumber(name, number);
        }
    }

    private static void Flag(Utf8JsonWriter writer, string name, bool? value)
    {
        // Three states reach the wire: true, false and absent. An explicit false is written, so it
        // stays distinct from a flag never set.
        if (value is { } flag)
        {
            writer.WriteBoolean(name, flag);
        }
    }
}
