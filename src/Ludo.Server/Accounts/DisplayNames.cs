using System.Buffers;
using System.Globalization;
using System.Text;

namespace Ludo.Server.Accounts;

/// <summary>What a display name may be: trimmed, 3 to 24 characters (code points), none of them a control, format,
/// line-separator, private or unassigned character and no broken surrogate (those would hide or reorder text on other
/// players' screens). Names are unique without case.</summary>
public static class DisplayNames
{
    /// <summary>The fewest characters of a name.</summary>
    public const int MinLength = 3;

    /// <summary>The most characters of a name.</summary>
    public const int MaxLength = 24;

    /// <summary>The trimmed name, or null with <paramref name="problem"/> saying why it is not allowed.</summary>
    public static string? Normalize(string? raw, out string problem)
    {
        var name = raw?.Trim() ?? "";
        var rest = name.AsSpan();
        var length = 0;
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != OperationStatus.Done || IsHidden(Rune.GetUnicodeCategory(rune)))
            {
                problem = "a display name has no control or invisible characters";
                return null;
            }

            rest = rest[used..];
            length++;
        }

        if (length is < MinLength or > MaxLength)
        {
            problem = $"a display name has {MinLength} to {MaxLength} characters";
            return null;
        }

        problem = "";
        return name;
    }

    /// <summary>The key under which names compare without case.</summary>
    public static string KeyOf(string name) => name.Trim().ToLowerInvariant();

    private static bool IsHidden(UnicodeCategory category) => category is
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned;
}
