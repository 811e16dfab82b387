using System.Globalization;
using System.Text.Json;
using Ludo.Game.Board;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

/// <summary>The signed-in account's details from the backend, read into the currency slots the shop and the board use.</summary>
public sealed class BackendAccountDetails(BackendClient backend) : IAccountDetailsSource
{
    /// <inheritdoc />
    public void RequestAccountDetails(Action<AccountDetailsReply> onReply)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        backend.AccountDetails(reply => onReply(Read(reply)));
    }

    /// <summary>The slots of an AccountDetails reply, each as decimal text; an error reply, or one without a
    /// "currencies" object, becomes an error answer that says why.</summary>
    public static AccountDetailsReply Read(BackendReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (reply.HasErrors) return AccountDetailsReply.Failed(reply.ErrorsJson);
        try
        {
            using var document = JsonDocument.Parse(reply.JsonText);
            if (!document.RootElement.TryGetProperty(FrameFields.Data, out var data) || data.ValueKind != JsonValueKind.Object
                || !data.TryGetProperty(AccountFields.Currencies, out var currencies) || currencies.ValueKind != JsonValueKind.Object)
                return AccountDetailsReply.Failed($"the account details hold no \"{AccountFields.Currencies}\" object: {reply.JsonText}");
            var slots = new Dictionary<string, string>();
            foreach (var slot in currencies.EnumerateObject())
                if (slot.Value.ValueKind == JsonValueKind.Number && slot.Value.TryGetInt64(out var value))
                    slots[slot.Name] = value.ToString(CultureInfo.InvariantCulture);
            return new AccountDetailsReply(slots);
        }
        catch (JsonException e)
        {
            return AccountDetailsReply.Failed($"the account details are not JSON: {e.Message}");
        }
    }
}
