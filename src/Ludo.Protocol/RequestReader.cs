/*
 * Parses a request in one forward pass over its UTF-8 bytes, filling a RequestFrame field by
 * field. TryRead walks the root object and hands each value to ReadField, which picks the target
 * property by name and leaves the type check to Number, Text, Flag or ReadAttributes. They share a
 * single reader, passed by ref because it is a mutable struct: a copy would advance without moving
 * the caller's position. The first failure ends the pass, and its error travels back unchanged
 * through the out parameters.
 */
using System.Text.Json;

namespace Ludo.Protocol;

/// <summary>Reads a request frame (UTF-8 JSON text) without building a document: every field checked for its type,
/// unknown fields refused, so a client learns exactly what it got wrong.</summary>
public static class RequestReader
{
    /// <summary>
    /// A valid request nests two deep, the root and its attributes. An object inside the attributes
    /// is a third level and still within the limit, so ReadAttributes refuses it by key instead of
    /// the reader throwing.
    /// </summary>
    private static readonly JsonReaderOptions Options = new() { MaxDepth = 4 };

    /// <summary>Reads <paramref name="utf8"/> into <paramref name="request"/>; false with <paramref name="error"/> when it
    /// is not a request. <paramref name="request"/> holds the id as far as it was read, so the error can still be
    /// answered to it.</summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, out RequestFrame request, out ProtocolError error)
    {
        // The frame is filled in place, so a refusal keeps the fields read before it:
        // {"rid":7,"op":5} fails with Rid 7, while {"op":5,"rid":7} fails with Rid 0, because the
        // pass stops at op.
        request = new RequestFrame();
        try
        {
            var reader = new Utf8JsonReader(utf8, Options);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                error = ProtocolError.Malformed("a request is a JSON object");
                return false;
            }

            // Each turn starts on a property name, so ReadField has to leave the reader on the
            // last token of the value; the next Read then gives another name or the closing brace.
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = KnownText.Fields.Read(ref reader);
                // The result needs no check: the reader was given the whole input as final, so a
                // text cut off here throws and ends in the catch.
                reader.Read();
                if (!ReadField(ref reader, name, request, out error))
                {
                    return false;
                }
            }

            // The extra Read runs only once the root has closed. It returns false when just
            // whitespace is left; the reader throws on further text, which the catch also reports
            // as malformed.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                error = ProtocolError.Malformed("text follows the request object");
                return false;
            }
        }
        catch (JsonException exception)
        {
            error = ProtocolError.Malformed($"not JSON: {exception.Message}");
            return false;
        }

        // Op starts as "", so a missing op and an empty one both end here. An operation outside
        // the known names passes, since KnownText falls back to the text as sent.
        if (request.Op.Length == 0)
        {
            error = new ProtocolError(ErrorCodes.Missing, $"a request needs \"{RequestFields.Op}\"");
            return false;
        }

        error = default;
        return true;
    }

    /// <summary>
    /// Expects the reader on the field's value and stores it only if its type fits. A repeated
    /// field overwrites the earlier value. JSON null fits none of the types, so an optional field
    /// is left out, not sent as null.
    /// </summary>
    private static bool ReadField(ref Utf8JsonReader reader, string name, RequestFrame request, out ProtocolError error)
    {
        error = default;
        bool ok;
        switch (name)
        {
            case RequestFields.Rid:
                ok = Number(ref reader, name, out var rid, out error);
                if (ok)
                {
                    request.Rid = rid;
                }

                return ok;
            case RequestFields.Op:
                ok = Text(ref reader, name, out var op, out error, KnownText.OperationNames);
                if (ok)
                {
                    request.Op = op;
                }

                return ok;
            case RequestFields.AccessToken:
                ok = Text(ref reader, name, out var token, out error);
                if (ok)
                {
                    request.AccessToken = token;
                }

                return ok;
            // A flag sent as false is stored as false, distinct from the null of a flag that was
            // not sent.
            case RequestFields.DoNotLinkToCurrentPlayer:
                ok = Flag(ref reader, name, out var noLink, out error);
                if (ok)
                {
                    request.DoNotLinkToCurrentPlayer = noLink;
                }

                return ok;
            case RequestFields.ErrorOnSwitch:
                ok = Flag(ref reader, name, out var errorOnSwitch, out error);
                if (ok)
                {
                    request.ErrorOnSwitch = errorOnSwitch;
                }

                return ok;
            case RequestFields.SwitchIfPossible:
                ok = Flag(ref reader, name, out var switchIfPossible, out error);
                if (ok)
                {
                    request.SwitchIfPossible = switchIfPossible;
                }

                return ok;
            case RequestFields.SyncDisplayName:
                ok = Flag(ref reader, name, out var sync, out error);
                if (ok)
                {
                    request.SyncDisplayName = sync;
                }

                return ok;
            case RequestFields.MatchShortCode:
                ok = Text(ref reader, name, out var code, out error);
                if (ok)
                {
                    request.MatchShortCode = code;
                }

                return ok;
            case RequestFields.Skill:
                ok = Number(ref reader, name, out var skill, out error);
                if (ok)
                {
                    request.Skill = skill;
                }

                return ok;
            case RequestFields.Action:
                ok = Text(ref reader, name, out var action, out error);
                if (ok)
                {
                    request.Action = action;
                }

                return ok;
            case RequestFields.MatchId:
                ok = Text(ref reader, name, out var matchId, out error);
                if (ok)
                {
                    request.MatchId = matchId;
                }

                return ok;
            case RequestFields.ChallengeInstanceId:
                ok = Text(ref reader, name, out var challenge, out error);
                if (ok)
                {
                    request.ChallengeInstanceId = challenge;
                }

                return ok;
            case RequestFields.EventKey:
                ok = Text(ref reader, name, out var eventKey, out error, KnownText.EventKeyNames);
                if (ok)
                {
                    request.EventKey = eventKey;
                }

                return ok;
            case RequestFields.Attributes:
                return ReadAttributes(ref reader, request, out error);
            case RequestFields.LeaderboardShortCode:
                ok = Text(ref reader, name, out var board, out error);
                if (ok)
                {
                    request.LeaderboardShortCode = board;
                }

                return ok;
            case RequestFields.EntryCount:
                ok = Number(ref reader, name, out var count, out error);
                if (ok)
                {
                    request.EntryCount = count;
                }

                return ok;
            // Names match by exact case, so "Rid" ends here too. The value is not skipped over, as
            // refusing ends the whole pass.
            default:
                error = new ProtocolError(ErrorCodes.Unknown, $"unknown field \"{name}\"");
                return false;
        }
    }

    /// <summary>
    /// Collects into a fresh WireData and assigns it only after the last attribute, so a refused
    /// one leaves the request's attributes as they were. Success ends on the object's closing
    /// brace, where TryRead's loop expects the reader. For a repeated key the last value wins in
    /// the first one's place: {"a":1,"b":2,"a":3} gives a=3, b=2.
    /// </summary>
    private static bool ReadAttributes(ref Utf8JsonReader reader, RequestFrame request, out ProtocolError error)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            error = new ProtocolError(ErrorCodes.Invalid, $"\"{RequestFields.Attributes}\" is an object");
            return false;
        }

        var attributes = new WireData();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            switch (reader.TokenType)
            {
                // A number such as 1.5 or 9223372036854775808 fails the guard and gets the same
                // refusal as a boolean, null or nested value.
                case JsonTokenType.Number when reader.TryGetInt64(out var number):
                    attributes.Set(key, number);
                    break;
                case JsonTokenType.String:
                    attributes.Set(key, reader.GetString()!);
                    break;
                default:
                    error = new ProtocolError(ErrorCodes.Invalid, $"attribute \"{key}\" is a 64-bit integer or a string");
                    return false;
            }
        }

        request.Attributes = attributes;
        error = default;
        return true;
    }

    /// <summary>
    /// The token type is tested first because TryGetInt64 throws on a token that is no number. Only
    /// the 64-bit range is checked, so zero and negative values pass.
    /// </summary>
    private static bool Number(ref Utf8JsonReader reader, string name, out long value, out ProtocolError error)
    {
        value = 0;
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out value))
        {
            error = default;
            return true;
        }

        error = new ProtocolError(ErrorCodes.Invalid, $"\"{name}\" is a 64-bit integer");
        return false;
    }

    /// <summary>
    /// Passing known merely lets a common text reuse an existing string; it does not restrict what
    /// is accepted, and "" passes as well.
    /// </summary>
    private static bool Text(ref Utf8JsonReader reader, string name, out string value, out ProtocolError error, KnownText? known = null)
    {
        value = "";
        if (reader.TokenType == JsonTokenType.String)
        {
            value = known is null ? reader.GetString()! : known.Read(ref reader);
            error = default;
            return true;
        }

        error = new ProtocolError(ErrorCodes.Invalid, $"\"{name}\" is a string");
        return false;
    }

    /// <summary>
    /// Only the JSON literals count: 1 and "true" are refused, with value left false.
    /// </summary>
    private static bool Flag(ref Utf8JsonReader reader, string name, out bool value, out ProtocolError error)
    {
        value = reader.TokenType == JsonTokenType.True;
        if (reader.TokenType is JsonTokenType.True or JsonTokenType.False)
        {
            error = default;
            return true;
        }

        error = new ProtocolError(ErrorCodes.Invalid, $"\"{name}\" is true or false");
        return false;
    }
}
