/*
 * Sends events that must be refused and checks both the error code and that the account's slots
 * stay as they were. The cases share the fixture's server, so each one signs in a new player under
 * a random name and buys model 1 before its event is sent.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Economy;

public sealed class RefusedEventTests(EconomyServerFixture fixture) : IClassFixture<EconomyServerFixture>
{
    /// <summary>
    /// Some rows also pin the order of the checks. The "extra" row names model 1, which is already
    /// owned, yet expects Unknown, so attribute names are checked before ownership. Sending Num to
    /// ChangeCurrentGoti likewise reports the unknown name rather than the missing one.
    /// </summary>
    [Theory]
    [InlineData(EventKeys.BuyGoti, null, 0L, ErrorCodes.Missing)]
    [InlineData(EventKeys.BuyGoti, "text", 0L, ErrorCodes.Invalid)]
    [InlineData(EventKeys.BuyGoti, Attributes.Num, 0L, ErrorCodes.Invalid)]
    [InlineData(EventKeys.BuyGoti, Attributes.Num, 4L, ErrorCodes.Invalid)]
    [InlineData(EventKeys.BuyGoti, "extra", 1L, ErrorCodes.Unknown)]
    [InlineData(EventKeys.BuyGoti, Attributes.Num, 2L, ErrorCodes.ShortBalance)]
    [InlineData(EventKeys.BuyGoti, Attributes.Num, 1L, ErrorCodes.AlreadyDone)]
    [InlineData(EventKeys.ChangeCurrentGoti, Attributes.GotiNum2, 2L, ErrorCodes.NotFound)]
    [InlineData(EventKeys.ChangeCurrentGoti, Attributes.GotiNum2, 9L, ErrorCodes.Invalid)]
    [InlineData(EventKeys.ChangeCurrentGoti, Attributes.Num, 1L, ErrorCodes.Unknown)]
    [InlineData(EventKeys.BuyCoins, Attributes.Num, 51L, ErrorCodes.ShortBalance)]
    [InlineData(EventKeys.BuyCoins, Attributes.Num, 0L, ErrorCodes.Invalid)]
    [InlineData(EventKeys.BuyCoins, Attributes.Num, -5L, ErrorCodes.Invalid)]
    [InlineData(EventKeys.BuyCoins, "text", 0L, ErrorCodes.Invalid)]
    [InlineData(EventKeys.BuyGems, Attributes.Num, 25L, ErrorCodes.NotFound)]
    [InlineData(EventKeys.BuyGems, null, 0L, ErrorCodes.Missing)]
    [InlineData(EventKeys.VipScore, Attributes.VipAtt, 25L, ErrorCodes.NotFound)]
    [InlineData(EventKeys.VipScore, Attributes.VipAtt, -1L, ErrorCodes.Invalid)]
    public async Task ABadOrRefusedEventGetsItsErrorAndChangesNothing(string eventKey, string? attribute, long value, string expected)
    {
        var (client, _) = await SocialAccounts.SignedInAsync(fixture.Server, "careful " + Guid.NewGuid().ToString("N")[..8]);
        await using var _ = client;
        // Owning model 1 is what makes a second purchase AlreadyDone, while model 2 remains
        // unowned and so NotFound when chosen.
        Assert.Null((await AccountWire.EventAsync(client, EventKeys.BuyGoti, Attributes.Num, 1)).Errors);
        var before = await AccountWire.SlotsAsync(client);
        // Null, "text" and "extra" are markers, not attribute names: they send no attributes, a
        // string where a number belongs, and a valid number beside an unknown name. The row's
        // value is ignored for the first two.
        var attributes = attribute switch
        {
            null => new WireData(),
            "text" => new WireData().Set(eventKey == EventKeys.ChangeCurrentGoti ? Attributes.GotiNum2 : Attributes.Num, "2"),
            "extra" => new WireData().Set(Attributes.Num, value).Set("colour", "Blue"),
            _ => new WireData().Set(attribute, value),
        };

        var reply = await AccountWire.EventAsync(client, eventKey, attributes);

        Assert.Equal(expected, reply.Errors?.Code);
        Assert.NotEmpty(reply.Errors!.Value.Message);
        Assert.Equal(before, await AccountWire.SlotsAsync(client));
    }
}
