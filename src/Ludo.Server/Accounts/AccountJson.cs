using System.Globalization;
using System.Text.Json;
using Ludo.Protocol;

namespace Ludo.Server.Accounts;

/// <summary>The pieces of the account replies: the external ids object and the currency slots object.</summary>
public static class AccountJson
{
    /// <summary>Writes <c>"externalIds": {"FB": socialId}</c>.</summary>
    public static void ExternalIds(Utf8JsonWriter writer, string socialId)
    {
        writer.WriteStartObject(AccountFields.ExternalIds);
        writer.WriteString(AccountFields.Fb, socialId);
        writer.WriteEndObject();
    }

    /// <summary>Writes <c>"currencies": {"1": …, "6": …}</c> from slot 1 up.</summary>
    public static void Currencies(Utf8JsonWriter writer, IReadOnlyList<long> slots)
    {
        writer.WriteStartObject(AccountFields.Currencies);
        for (var slot = 0; slot < slots.Count; slot++)
        {
            writer.WriteNumber((slot + 1).ToString(CultureInfo.InvariantCulture), slots[slot]);
        }

        writer.WriteEndObject();
    }
}
