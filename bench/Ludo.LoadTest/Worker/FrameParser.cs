/*
 * Turns one UTF-8 server frame into an IncomingMessage in a single forward pass. TryParse walks
 * the top-level properties and hands its one reader by ref to KindOf and ReadData, which in turn
 * calls ReadCurrencies and the small value readers. The loops rely on each step ending on the last
 * token of its value, so that the next Read lands on a property name or the closing brace. The
 * message starts from Empty, so a field the frame does not name keeps its absent value.
 */
using System.Text;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.LoadTest.Worker;

/// <summary>Reads a server frame into an <see cref="IncomingMessage"/> with one pass of a <see cref="Utf8JsonReader"/>,
/// allocating only for the ids of a new challenge, so the generator stays cheap beside the server it loads.</summary>
internal static class FrameParser
{
    /// <summary>
    /// Encoded once, so matching a push compares raw bytes and makes no string per frame.
    /// </summary>
    private static readonly (byte[] Code, PushKind Kind)[] Codes =
    [
        (Utf8(ShortCodes.RollDiceMsg), PushKind.RollDice),
        (Utf8(ShortCodes.MoveGotiMsg), PushKind.MoveGoti),
        (Utf8(ShortCodes.TurnMsg), PushKind.Turn),
        (Utf8(ShortCodes.LeaveMsg), PushKind.Leave),
        (Utf8(ShortCodes.MatchOverMsg), PushKind.MatchOver),
        (Utf8(ShortCodes.AllReadyMsg), PushKind.AllReady),
        (Utf8(ShortCodes.MatchFound), PushKind.MatchFound),
        (Utf8(ShortCodes.ChallengeStarted), PushKind.ChallengeStarted),
    ];

    /// <summary>
    /// Index i holds the key of colour code i + 1, so ReadColour can cast the index straight to
    /// Colour; reordering this array would swap seats.
    /// </summary>
    private static readonly byte[][] ColourKeys = [.. Enumerable.Range(1, 4).Select(code => Utf8(ColourCodes.KeyOf(code)!))];
    private static readonly byte[] Timeout = Utf8(TurnReasons.Timeout);

    /// <summary>Reads <paramref name="utf8"/>; false when it is not a JSON object of the wire form.</summary>
    public static bool TryParse(ReadOnlySpan<byte> utf8, out IncomingMessage message)
    {
        message = IncomingMessage.Empty;
        var isPush = false;
        var hasRid = false;
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            // The closing brace is not a property name, so it ends the loop. The name has to be
            // compared before a branch calls Read, which moves off it.
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals(FrameFields.Push))
                {
                    reader.Read();
                    isPush = true;
                    message.Kind = KindOf(ref reader);
                }
                else if (reader.ValueTextEquals(FrameFields.Rid))
                {
                    reader.Read();
                    // A number that is not a whole one within long, such as 1.5, leaves hasRid
                    // false and Rid 0.
                    hasRid = reader.TryGetInt64(out message.Rid);
                }
                else if (reader.ValueTextEquals(FrameFields.Errors))
                {
                    reader.Read();
                    // The field's presence is what counts: even a null value sets this, and its
                    // content is skipped.
                    message.HasErrors = true;
                    reader.Skip();
                }
                else if (reader.ValueTextEquals(FrameFields.Data))
                {
                    reader.Read();
                    ReadData(ref reader, ref message);
                }
                else
                {
                    reader.Read();
                    reader.Skip();
                }
            }
        }
        catch (JsonException)
        {
            // Malformed or cut-off JSON ends up here with the message perhaps partly filled, so a
            // caller may use the message only after true.
            return false;
        }

        // The kind is settled after the loop because the push field may come after the data in the
        // frame; without one the frame is a reply.
        if (!isPush)
        {
            message.Kind = PushKind.Reply;
        }
        else if (message.AllReady && message.Kind == PushKind.Other)
        {
            // The all-ready message is known by its data, whatever its short code.
            message.Kind = PushKind.AllReady;
        }

        // A frame with neither a push field nor a usable rid is refused.
        return isPush || hasRid;
    }

    /// <summary>
    /// The reader must already be on the value; an unlisted code gives Other, which TryParse may
    /// still raise to AllReady.
    /// </summary>
    private static PushKind KindOf(ref Utf8JsonReader reader)
    {
        foreach (var (code, kind) in Codes)
        {
            if (reader.ValueTextEquals(code))
            {
                return kind;
            }
        }

        return PushKind.Other;
    }

    private static void ReadData(ref Utf8JsonReader reader, ref IncomingMessage message)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals(DataKeys.Doutput))
            {
                message.Doutput = ReadInt(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.DiceNum))
            {
                message.DiceNum = ReadInt(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.GotiNum))
            {
                message.GotiNum = ReadInt(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.Turn))
            {
                message.Turn = ReadInt(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.Seat))
            {
                message.Seat = ReadColour(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.Winner))
            {
                message.Winner = ReadColour(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.Color))
            {
                message.LeftColour = ReadColour(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.Reason))
            {
                reader.Read();
                // The token type is tested first because ValueTextEquals throws on a number or
                // null.
                message.TimedOut = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(Timeout);
            }
            else if (reader.ValueTextEquals(DataKeys.ChallengeInstanceId))
            {
                message.ChallengeId = ReadText(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.MyColor))
            {
                message.MyColor = ReadText(ref reader);
            }
            else if (reader.ValueTextEquals(DataKeys.AllReady))
            {
                message.AllReady = true;
                reader.Read();
                reader.Skip();
            }
            else if (reader.ValueTextEquals(AccountFields.Currencies))
            {
                reader.Read();
                ReadCurrencies(ref reader, ref message);
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
    }

    private static void ReadCurrencies(ref Utf8JsonReader reader, ref IncomingMessage message)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Both names are compared before Read moves on to the value. With {"1":500,"2":3}
            // Coins becomes 500 and Gems 3; a property of another name is passed over.
            var coins = reader.ValueTextEquals("1"u8);
            var gems = reader.ValueTextEquals("2"u8);
            reader.Read();
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var amount))
            {
                if (coins)
                {
                    message.Coins = amount;
                }
                else if (gems)
                {
                    message.Gems = amount;
                }
            }
            else
            {
                reader.Skip();
            }
        }
    }

    /// <summary>
    /// A value that is not a number, or does not fit an int, gives the same -1 as an absent field,
    /// and MatchReplay takes a turn of -1 as not named.
    /// </summary>
    private static int ReadInt(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : -1;
    }

    private static string? ReadText(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType == JsonTokenType.String)
        {
            return reader.GetString();
        }

        reader.Skip();
        return null;
    }

    private static Colour? ReadColour(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType != JsonTokenType.String)
        {
            reader.Skip();
            return null;
        }

        for (var i = 0; i < ColourKeys.Length; i++)
        {
            if (reader.ValueTextEquals(ColourKeys[i]))
            {
                return (Colour)i;
            }
        }

        // A key outside the four gives null; for a seat, MatchReplay then skips the comparison.
        return null;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
