/*
 * Parses the account details JSON into nullable records and flattens them for the menu:
 * OnAccountDetails calls TryRead first, then takes the balances through Slot and the texts through
 * the properties, where a missing field reads as "".
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Serialization;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

public sealed partial class UserManager
{
    /// <summary>What the menu reads of an account details reply: name, ids and the currency slots.</summary>
    private sealed record AccountDetailsText([property: JsonPropertyName("data")] AccountDetailsData? Data)
    {
        public string DisplayName => Data?.DisplayName ?? "";

        public string UserId => Data?.UserId ?? "";

        /// <summary>
        /// Without an "FB" entry this is "", on which getFBPicture ends at once.
        /// </summary>
        public string SocialId => Data?.ExternalIds?.GetValueOrDefault(AccountFields.Fb) ?? "";

        /// <summary>
        /// Gems, slot 2, is looked up under key "2"; an absent slot gives null, not 0, so its label
        /// goes blank.
        /// </summary>
        public long? Slot(CurrencySlot slot) =>
            Data?.Currencies?.TryGetValue(((int)slot).ToString(CultureInfo.InvariantCulture), out var value) == true ? value : null;

        public static bool TryRead(string jsonText, [NotNullWhen(true)] out AccountDetailsText? account, out string error)
        {
            if (!JsonRecords.TryRead(jsonText, out account, out error)) return false;
            // JSON that parses but lacks "data" must fail here, or the menu would blank its labels
            // and set HasAccount.
            if (account!.Data is not null) return true;
            error = "the reply has no data";
            account = null;
            return false;
        }
    }

    private sealed record AccountDetailsData(
        [property: JsonPropertyName(AccountFields.DisplayName)] string? DisplayName,
        [property: JsonPropertyName(AccountFields.UserId)] string? UserId,
        [property: JsonPropertyName(AccountFields.ExternalIds)] Dictionary<string, string>? ExternalIds,
        [property: JsonPropertyName(AccountFields.Currencies)] Dictionary<string, long>? Currencies);
}
