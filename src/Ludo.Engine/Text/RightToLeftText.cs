namespace Ludo.Engine.Text;

/// <summary>Shows Hebrew and Arabic in a UI that draws glyphs one after another from left to right: a line of logical
/// text (the order it is typed, stored and sent in) becomes the order it is drawn in, with Arabic letters joined.
/// Text with no right-to-left letter comes back unchanged.</summary>
public static class RightToLeftText
{
    /// <summary>The visual order of one line of <paramref name="logical"/> text, Arabic letters in their joined forms
    /// (letters of the basic Arabic range; others stay unjoined).</summary>
    public static string Visual(string logical)
    {
        ArgumentNullException.ThrowIfNull(logical);
        if (!HasRightToLeft(logical)) return logical;
        return VisualOrder.Of(ArabicShaping.Shape(logical));
    }

    /// <summary>True when the line reads right to left: its first letter is Hebrew or Arabic.</summary>
    public static bool IsRightToLeftLine(string logical)
    {
        ArgumentNullException.ThrowIfNull(logical);
        foreach (var rune in logical.EnumerateRunes())
        {
            var c = BidiClasses.Of(rune.Value);
            if (c is BidiClass.Left or BidiClass.Right) return c == BidiClass.Right;
        }
        return false;
    }

    private static bool HasRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (BidiClasses.IsRightToLeft(rune.Value)) return true;
        return false;
    }
}
