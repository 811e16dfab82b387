namespace Ludo.Game.Online;

/// <summary>The canned chat lines: the id sent on the wire and the text each shows.</summary>
public static class CannedMessages
{
    /// <summary>Every canned line in button order.</summary>
    public static readonly IReadOnlyList<(string Id, string Text)> All =
    [
        ("hi", "Hello!"),
        ("gl", "Good luck!"),
        ("nice", "Nice move!"),
        ("oops", "Oops!"),
        ("hurry", "Your turn, hurry up!"),
        ("gg", "Good game!"),
    ];

    /// <summary>True when <paramref name="id"/> names a canned line.</summary>
    public static bool IsCanned(string id) => All.Any(line => line.Id == id);

    /// <summary>The text a received id shows: the canned text for a canned id, otherwise the id itself, which is then a
    /// typed line and shown as it came.</summary>
    public static string TextOf(string id) => All.FirstOrDefault(line => line.Id == id).Text ?? id;
}
