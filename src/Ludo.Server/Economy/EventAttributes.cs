using Ludo.Protocol;

namespace Ludo.Server.Economy;

/// <summary>Checks an account event's attributes: exactly the one number attribute it takes, nothing else.</summary>
public static class EventAttributes
{
    /// <summary>The number under <paramref name="key"/>, or false with the error to reply (missing, text, or another
    /// attribute beside it).</summary>
    public static bool TryReadOnlyNumber(WireData attributes, string key, out long value, out ProtocolError error)
    {
        value = 0;
        foreach (var field in attributes.Fields)
        {
            if (field.Key != key)
            {
                error = new ProtocolError(ErrorCodes.Unknown, $"this event takes only the attribute \"{key}\", not \"{field.Key}\"");
                return false;
            }
        }

        if (!attributes.TryGet(key, out var wire))
        {
            error = new ProtocolError(ErrorCodes.Missing, $"this event needs the number attribute \"{key}\"");
            return false;
        }

        if (wire.IsText)
        {
            error = new ProtocolError(ErrorCodes.Invalid, $"the attribute \"{key}\" is a number, not text");
            return false;
        }

        value = wire.Number;
        error = default;
        return true;
    }

    /// <summary>The error of a value out of its range.</summary>
    public static ProtocolError OutOfRange(string key, string range) => new(ErrorCodes.Invalid, $"the attribute \"{key}\" is {range}");
}
