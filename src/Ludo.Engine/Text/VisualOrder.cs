using System.Globalization;
using System.Text;

namespace Ludo.Engine.Text;

/// <summary>Puts a line of logical text into the order it is drawn in, left to right: the line's direction is that of
/// its first letter; right-to-left runs are reversed while numbers and left-to-right runs inside them keep their own
/// order; signs between runs take the direction round them, or the line's; brackets in right-to-left runs are mirrored.
/// A letter keeps its marks after it. This is the plain-text core of the usual bidirectional algorithm (no explicit
/// direction marks or embeddings).</summary>
internal static class VisualOrder
{
    public static string Of(string text)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        var count = starts.Length;
        var classes = new BidiClass[count];
        for (var i = 0; i < count; i++)
        {
            // A lone surrogate decodes as the replacement character, a neutral sign.
            Rune.DecodeFromUtf16(text.AsSpan(starts[i]), out var rune, out _);
            classes[i] = BidiClasses.Of(rune.Value);
        }
        var rightToLeft = FirstStrongIsRight(classes);
        ResolveNumbers(classes, rightToLeft);
        var levels = Levels(classes, rightToLeft);
        var order = Enumerable.Range(0, count).ToArray();
        var highest = levels.DefaultIfEmpty(0).Max();
        for (var level = highest; level >= 1; level--) ReverseRuns(order, levels, level);
        var visual = new StringBuilder(text.Length);
        foreach (var i in order)
        {
            var end = i + 1 < count ? starts[i + 1] : text.Length;
            var cluster = text.AsSpan(starts[i], end - starts[i]);
            if (levels[i] % 2 == 1 && cluster.Length == 1 && Mirror(cluster[0]) is { } mirrored) visual.Append(mirrored);
            else visual.Append(cluster);
        }
        return visual.ToString();
    }

    /// <summary>True when the first letter of the classes is right-to-left.</summary>
    public static bool FirstStrongIsRight(IReadOnlyList<BidiClass> classes)
    {
        foreach (var c in classes)
            if (c is BidiClass.Left or BidiClass.Right) return c == BidiClass.Right;
        return false;
    }

    /// <summary>Separators between two digits and terminators beside digits join the number; European digits after a
    /// left-to-right letter (or at the start of a left-to-right line) read as left-to-right letters.</summary>
    private static void ResolveNumbers(BidiClass[] classes, bool rightToLeft)
    {
        for (var i = 1; i + 1 < classes.Length; i++)
            if (classes[i] == BidiClass.NumberSeparator && IsDigit(classes[i - 1]) && classes[i + 1] == classes[i - 1]) classes[i] = classes[i - 1];
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] != BidiClass.NumberTerminator) continue;
            var run = i;
            while (run < classes.Length && classes[run] == BidiClass.NumberTerminator) run++;
            var besideNumber = i > 0 && classes[i - 1] == BidiClass.Number || run < classes.Length && classes[run] == BidiClass.Number;
            for (var j = i; j < run; j++) classes[j] = besideNumber ? BidiClass.Number : BidiClass.Neutral;
            i = run - 1;
        }
        var previousStrong = rightToLeft ? BidiClass.Right : BidiClass.Left;
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] == BidiClass.NumberSeparator) classes[i] = BidiClass.Neutral;
            if (classes[i] is BidiClass.Left or BidiClass.Right) previousStrong = classes[i];
            else if (classes[i] == BidiClass.Number && previousStrong == BidiClass.Left) classes[i] = BidiClass.Left;
        }
    }

    private static bool IsDigit(BidiClass c) => c is BidiClass.Number or BidiClass.ArabicNumber;

    /// <summary>The embedding level of each character: even for left-to-right, odd for right-to-left, numbers one above
    /// the right-to-left text they sit in.</summary>
    private static int[] Levels(BidiClass[] classes, bool rightToLeft)
    {
        var baseLevel = rightToLeft ? 1 : 0;
        var levels = new int[classes.Length];
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] is BidiClass.Space or BidiClass.Neutral)
            {
                var run = i;
                while (run < classes.Length && classes[run] is BidiClass.Space or BidiClass.Neutral) run++;
                var before = i > 0 ? IsRightward(classes[i - 1]) : rightToLeft;
                var after = run < classes.Length ? IsRightward(classes[run]) : rightToLeft;
                var direction = before == after ? before : rightToLeft;
                for (var j = i; j < run; j++) levels[j] = LevelOf(direction ? BidiClass.Right : BidiClass.Left, baseLevel);
                i = run - 1;
            }
            else levels[i] = LevelOf(classes[i], baseLevel);
        }
        return levels;
    }

    private static bool IsRightward(BidiClass c) => c is BidiClass.Right or BidiClass.Number or BidiClass.ArabicNumber;

    private static int LevelOf(BidiClass c, int baseLevel) => (c, baseLevel) switch
    {
        (BidiClass.Right, _) => 1,
        (BidiClass.Left, 0) => 0,
        (BidiClass.Left, _) => 2,
        _ => 2,
    };

    /// <summary>Reverses every run of characters at <paramref name="level"/> or above.</summary>
    private static void ReverseRuns(int[] order, int[] levels, int level)
    {
        for (var i = 0; i < order.Length; i++)
        {
            if (levels[order[i]] < level) continue;
            var end = i;
            while (end < order.Length && levels[order[end]] >= level) end++;
            Array.Reverse(order, i, end - i);
            i = end;
        }
    }

    private static char? Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => null,
    };
}
