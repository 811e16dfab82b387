/*
 * Wraps the two requests the economy tests make over a socket: sending a player event, with
 * ready-made attributes or a single number, and reading the currency balances back.
 */
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Economy;

/// <summary>Player events and account details over a real connection.</summary>
internal static class AccountWire
{
    public static Task<IncomingFrame> EventAsync(WireClient client, string eventKey, WireData attributes) =>
        client.RequestAsync(new RequestFrame { Op = Operations.PlayerEvent, EventKey = eventKey, Attributes = attributes });

    public static Task<IncomingFrame> EventAsync(WireClient client, string eventKey, string attribute, long value) =>
        EventAsync(client, eventKey, new WireData().Set(attribute, value));

    /// <summary>The six currency slots of the account details reply, slot 1 first.</summary>
    public static async Task<long[]> SlotsAsync(WireClient client)
    {
        var reply = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.Null(reply.Errors);
        using var document = JsonDocument.Parse(reply.JsonText);
        var currencies = document.RootElement.GetProperty(FrameFields.Data).GetProperty(AccountFields.Currencies);
        // Slots are keyed "1" to "6" in the JSON and land at index 0 to 5. A missing slot throws,
        // so all six must be present. The numbers are copied into the array before the document is
        // disposed.
        return [.. Enumerable.Range(1, 6).Select(slot => currencies.GetProperty(slot.ToString(System.Globalization.CultureInfo.InvariantCulture)).GetInt64())];
    }
}
