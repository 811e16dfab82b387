using System.Text.Json;
using Ludo.Game.Board;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

/// <summary>The signed-in account's details from the server: its currency slots as text, for the goti models.</summary>
public sealed class BackendAccountDetails(BackendClient backend) : IAccountDetailsSource
{
    private readonly BackendClient _backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <inheritdoc />
    public void RequestAccountDetails(Action<AccountDetailsReply> onReply)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        _backend.AccountDetails(reply => onReply(reply.HasErrors ? AccountDetailsReply.Failed(reply.ErrorsJson) : Read(reply.JsonText)));
    }

    /// <summary>The currency slots of an account details reply's JSON text; a reply without them is an error answer.</summary>
    public static AccountDetailsReply Read(string jsonText)
    {
        try
        {
            using var document = JsonDocument.Parse(jsonText);
            if (!document.RootElement.TryGetProperty(FrameFields.Data, out var data) || data.ValueKind != JsonValueKind.Object
                || !data.TryGetProperty(AccountFields.Currencies, out var slots) || slots.ValueKind != JsonValueKind.Object)
                return AccountDetailsReply.Failed("the account details hold no currencies");
            var currencies = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var slot in slots.EnumerateObject())
                currencies[slot.Name] = slot.Value.ValueKind == JsonValueKind.Number ? slot.Value.GetRawText() : slot.Value.ToString();
            return new AccountDetailsReply(currencies);
        }
        catch (JsonException e)
        {
            return AccountDetailsReply.Failed("the account details are not JSON: " + e.Message);
        }
    }
}
