namespace Ludo.Engine.Text;

/// <summary>The direction classes that decide where a character goes in a line mixing right-to-left and
/// left-to-right text, reduced to what chat lines need.</summary>
internal enum BidiClass
{
    /// <summary>A left-to-right letter (Latin and every script not written right to left).</summary>
    Left,
    /// <summary>A Hebrew or Arabic letter.</summary>
    Right,
    /// <summary>A European digit.</summary>
    Number,
    /// <summary>An Arabic-Indic digit: a number that never turns left-to-right.</summary>
    ArabicNumber,
    /// <summary>A sign inside a number: plus, minus, comma, full stop, colon, slash.</summary>
    NumberSeparator,
    /// <summary>A sign at a number's end: per cent, currency, degree, hash.</summary>
    NumberTerminator,
    /// <summary>A space or tab.</summary>
    Space,
    /// <summary>Any other sign: it takes the direction of the text round it.</summary>
    Neutral,
}

/// <summary>Finds the direction class of a character.</summary>
internal static class BidiClasses
{
    public static BidiClass Of(int codePoint) => codePoint switch
    {
        >= '0' and <= '9' => BidiClass.Number,
        >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 => BidiClass.ArabicNumber,
        '+' or '-' or ',' or '.' or ':' or '/' => BidiClass.NumberSeparator,
        '%' or '#' or '$' or 0xB0 or 0xA2 or 0xA3 or 0xA5 or 0x20AC or 0x20AA => BidiClass.NumberTerminator,
        ' ' or '\t' or 0xA0 => BidiClass.Space,
        >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => BidiClass.Right,
        _ when codePoint <= 0xFFFF && char.IsLetter((char)codePoint) => BidiClass.Left,
        _ when codePoint > 0xFFFF && char.IsLetter(char.ConvertFromUtf32(codePoint), 0) => BidiClass.Left,
        _ => BidiClass.Neutral,
    };

    /// <summary>True for a character that makes a line right-to-left when it is the line's first letter.</summary>
    public static bool IsRightToLeft(int codePoint) => Of(codePoint) == BidiClass.Right;
}
