using Ludo.Protocol;

namespace Ludo.Server.Challenges;

/// <summary>Reads the attributes of a custom event: present, of the right type and within bounds, or a clear error.</summary>
public static class EventAttributes
{
    /// <summary>The number under <paramref name="key"/>, between <paramref name="least"/> and <paramref name="most"/>.</summary>
    public static bool TryNumber(WireData attributes, string key, long least, long most, out long value, out ProtocolError error)
    {
        value = 0;
        if (!attributes.TryGet(key, out var wire))
        {
            error = new ProtocolError(ErrorCodes.Missing, $"the event needs the number attribute \"{key}\"");
            return false;
        }

        if (wire.IsText || wire.Number < least || wire.Number > most)
        {
            error = new ProtocolError(ErrorCodes.Invalid, $"\"{key}\" is a number from {least} to {most}");
            return false;
        }

        value = wire.Number;
        error = default;
        return true;
    }

    /// <summary>The text under <paramref name="key"/>, 1 to <paramref name="longest"/> characters.</summary>
    public static bool TryText(WireData attributes, string key, int longest, out string value, out ProtocolError error)
    {
        value = "";
        if (!attributes.TryGet(key, out var wire))
        {
            error = new ProtocolError(ErrorCodes.Missing, $"the event needs the text attribute \"{key}\"");
            return false;
        }

        if (!wire.IsText || wire.Text!.Length == 0 || wire.Text.Length > longest)
        {
            error = new ProtocolError(ErrorCodes.Invalid, $"\"{key}\" is a text of 1 to {longest} characters");
            return false;
        }

        value = wire.Text;
        error = default;
        return true;
    }
}
