/*
 * Checks how an account details reply becomes currency slots, or an error text when it can't. The
 * theory feeds raw frames straight to BackendAccountDetails.Read; the other test goes through a
 * client that is connected to the fixture's server but not signed in.
 */
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Tests.Shop;

/// <summary>The account details reply read into the currency slots the shop shows.</summary>
public sealed class AccountDetailsReadingTests(ShopServerFixture fixture) : IClassFixture<ShopServerFixture>
{
    /// <summary>
    /// The second row holds a negative amount and 9000000000, which is beyond the 32-bit range. The
    /// next two are valid JSON without a currencies object, and the last is cut off after "data".
    /// </summary>
    [Theory]
    [InlineData("""{"rid":3,"data":{"displayName":"ann1","currencies":{"1":10000,"2":50,"3":0,"4":0,"5":1,"6":0}}}""", "1=10000 2=50 3=0 4=0 5=1 6=0", null)]
    [InlineData("""{"rid":3,"data":{"currencies":{"1":-5,"2":9000000000}}}""", "1=-5 2=9000000000", null)]
    [InlineData("""{"rid":3,"data":{"displayName":"ann1"}}""", "", "no currencies")]
    [InlineData("""{"rid":3,"data":[1,2]}""", "", "no currencies")]
    [InlineData("""{"rid":3,"data":""", "", "not JSON")]
    public void AReplyBecomesItsSlotsOrAnErrorThatSaysWhy(string frame, string slots, string? error)
    {
        var read = BackendAccountDetails.Read(frame);

        // Sorting by key makes the text independent of dictionary order; the error rows expect no
        // slots at all.
        Assert.Equal(slots, string.Join(" ", read.Currencies.OrderBy(s => s.Key).Select(s => $"{s.Key}={s.Value}")));
        if (error == null) Assert.Null(read.Error);
        else Assert.Contains(error, read.Error);
    }

    [Fact]
    public void AnAccountAskedForBeforeSignInIsAnErrorWithNoModelInUse()
    {
        using var seat = OnlineSeat.Connected(fixture.Server);
        AccountDetailsReply? reply = null;
        new BackendAccountDetails(seat.Client).RequestAccountDetails(r => reply = r);
        LoopPump.Until(seat.World, () => reply != null, "the account reply");

        Assert.Contains(ErrorCodes.NotSignedIn, reply!.Error);
        Assert.Null(reply.GotiModel);
    }
}
