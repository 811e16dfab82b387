using System.Text;

namespace Ludo.Engine.Text;

/// <summary>Gives each basic Arabic letter (U+0621 to U+064A) the presentation form its neighbours call for
/// (isolated, final, initial or medial), and joins lam with a following alef into one ligature, as the font draws
/// letters one by one and cannot join them itself. Vowel marks are passed over when looking for neighbours; letters
/// outside the basic range (the Persian additions among them) stay as they are.</summary>
internal static class ArabicShaping
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';

    // The number of forms of each letter from U+0621, in the order of the presentation forms from U+FE80: 1 for a letter
    // that never joins, 2 for one that joins only the letter before it, 4 for one that joins on both sides; 0 for a
    // code point of the range that has none.
    private static readonly int[] FormCounts =
    [
        1, 2, 2, 2, 2, 4, 2, 4, 2, 4, 4, 4, 4, 4, 2, 2, 2, 2, 4, 4, 4, 4, 4, 4, 4, 4, // U+0621..U+063A
        0, 0, 0, 0, 0, 0, // U+063B..U+0640
        4, 4, 4, 4, 4, 4, 4, 2, 2, 4, // U+0641..U+064A
    ];

    private static readonly int[] FirstForm = FirstForms();

    /// <summary>The text with its Arabic letters in their joined forms; text without any stays the same string.</summary>
    public static string Shape(string text)
    {
        if (!text.Any(IsBasicLetter)) return text;
        var shaped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!IsBasicLetter(c))
            {
                shaped.Append(c);
                continue;
            }
            var joinsBefore = JoinsForward(text, Neighbour(text, i, -1));
            var next = Neighbour(text, i, +1);
            if (c == Lam && next is { } n && LamAlef(text[n]) is { } ligature)
            {
                shaped.Append((char)(ligature + (joinsBefore ? 1 : 0)));
                i = n;
                continue;
            }
            var joinsAfter = JoinsForward(text, i) && JoinsBackward(text, next);
            var form = (joinsBefore, joinsAfter) switch
            {
                (true, true) => 3,
                (false, true) => 2,
                (true, false) => 1,
                _ => 0,
            };
            // A letter of one form (hamza) joins neither side.
            if (!JoinsBackward(text, i)) form = 0;
            shaped.Append((char)(FirstForm[c - 0x0621] + form));
        }
        return shaped.ToString();
    }

    private static bool IsBasicLetter(char c) => c is >= '\u0621' and <= '\u064A' && FormCounts[c - 0x0621] > 0;

    /// <summary>True when the letter at <paramref name="index"/> joins the letter after it.</summary>
    private static bool JoinsForward(string text, int? index) => index is { } i && (text[i] == Tatweel || IsBasicLetter(text[i]) && FormCounts[text[i] - 0x0621] == 4);

    /// <summary>True when the letter at <paramref name="index"/> joins the letter before it.</summary>
    private static bool JoinsBackward(string text, int? index) => index is { } i && (text[i] == Tatweel || IsBasicLetter(text[i]) && FormCounts[text[i] - 0x0621] >= 2);

    /// <summary>The index of the nearest letter before or after <paramref name="i"/>, passing over vowel marks.</summary>
    private static int? Neighbour(string text, int i, int step)
    {
        for (var j = i + step; j >= 0 && j < text.Length; j += step)
            if (!IsMark(text[j])) return j;
        return null;
    }

    private static bool IsMark(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    /// <summary>The isolated lam-alef ligature for an alef after a lam (its final form is the next code point).</summary>
    private static int? LamAlef(char alef) => alef switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => null,
    };

    private static int[] FirstForms()
    {
        var first = new int[FormCounts.Length];
        var next = 0xFE80;
        for (var i = 0; i < FormCounts.Length; i++)
        {
            first[i] = next;
            next += FormCounts[i];
        }
        return first;
    }
}
