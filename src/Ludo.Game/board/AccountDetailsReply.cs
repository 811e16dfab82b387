namespace Ludo.Game.Board;

/// <summary>The part of an account details answer the board reads: the currency slots as text, or the error.</summary>
/// <param name="Currencies">The currency slots by number ("1" to "6"); empty on an error.</param>
/// <param name="Error">The backend's error text, or null when the request succeeded.</param>
public sealed record AccountDetailsReply(IReadOnlyDictionary<string, string> Currencies, string? Error = null)
{
    /// <summary>The slot that holds the number of the goti model in use.</summary>
    public const string GotiModelSlot = "3";

    /// <summary>An error answer.</summary>
    public static AccountDetailsReply Failed(string error) => new(new Dictionary<string, string>(), error);

    /// <summary>The model number in slot 3, or null when the answer is an error or the slot is missing or no integer.</summary>
    public int? GotiModel =>
        Error == null && Currencies.TryGetValue(GotiModelSlot, out var text)
            && int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var m)
            ? m
            : null;
}
