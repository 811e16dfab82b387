namespace Ludo.Game.Online;

/// <summary>What a typed chat line becomes before it is sent: plain text, trimmed, and no longer than the server relays.</summary>
public static class ChatText
{
    /// <summary>The longest line the server relays.</summary>
    public const int Longest = 200;

    /// <summary><paramref name="typed"/> trimmed and cut to <see cref="Longest"/> characters, never between the two
    /// halves of a surrogate pair; empty when nothing but blanks was typed.</summary>
    public static string Bounded(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        var text = typed.Trim();
        if (text.Length <= Longest) return text;
        var end = char.IsHighSurrogate(text[Longest - 1]) ? Longest - 1 : Longest;
        return text[..end].TrimEnd();
    }
}
