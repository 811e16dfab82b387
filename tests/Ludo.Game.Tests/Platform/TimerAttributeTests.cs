/*
 * Checks how EventAttributes turns numbers into wire values, first on the object alone and then
 * through a server to the other player. TimerSeconds drops the fraction and refuses what does not
 * fit, and Number widens a 32-bit integer to 64 bits. The last test sends a clock from one client
 * and reads it from the push at the other.
 */
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>"Timer_Att" carries the turn clock with its fraction dropped toward zero; number attributes come from
/// 32-bit integers, sign-extended.</summary>
public sealed class TimerAttributeTests
{
    /// <summary>
    /// The negative rows tell truncation from rounding down: -14.9 gives -14, where a floor would
    /// give -15. Likewise 14.9 gives 14, not the rounded 15.
    /// </summary>
    [Theory]
    [InlineData(14.9, 14)]
    [InlineData(14.0, 14)]
    [InlineData(0.99, 0)]
    [InlineData(29.999, 29)]
    [InlineData(-0.5, 0)]
    [InlineData(-14.9, -14)]
    public void TheClockLosesItsFractionTowardZero(double seconds, long expected)
    {
        var attributes = new EventAttributes().TimerSeconds(seconds);

        Assert.True(attributes.Data.TryGet(Attributes.TimerAtt, out var value));
        Assert.Equal(expected, value.Number);
        Assert.False(value.IsText);
    }

    /// <summary>
    /// 3e9 is finite but larger than int.MaxValue, 2147483647, so the range is checked as well.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(3e9)]
    public void AClockThatIsNoNumberOfSecondsIsRefused(double seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new EventAttributes().TimerSeconds(seconds));

    /// <summary>
    /// With its sign kept, -2 stays -2; widened as unsigned it would become 4294967294.
    /// </summary>
    [Theory]
    [InlineData(-2, -2L)]
    [InlineData(int.MinValue, -2147483648L)]
    [InlineData(int.MaxValue, 2147483647L)]
    public void NumberAttributesAreSignExtended(int value, long onTheWire)
    {
        var attributes = new EventAttributes().Number(Attributes.GotiNum2, value);

        Assert.True(attributes.Data.TryGet(Attributes.GotiNum2, out var wire));
        Assert.Equal(onTheWire, wire.Number);
    }

    [Fact]
    public async Task AClockOf14Point9ReachesTheOtherPlayerAs14()
    {
        await using var server = await TestServer.StartAsync();
        using var pair = await MatchedPair.StartAsync(server);
        pair.BothReady();
        var timers = new List<PushMessage>();
        // The general slot also receives other pushes, such as turn messages, so only the timer's
        // are kept.
        pair.NotBlue.Client.SetGeneralPushHandler(m =>
        {
            if (m.ShortCode == ShortCodes.TimerMsg) timers.Add(m);
        });

        var sent = pair.Blue.Await(done => pair.Blue.Client.ChallengeEvent(EventKeys.UpdateTimer, new EventAttributes().TimerSeconds(14.9), done),
            "the timer reply");
        Assert.False(sent.HasErrors, sent.ErrorsJson);
        LoopPump.Until(pair.Worlds, () => timers.Count > 0, "the timer message at the other client");

        Assert.True(timers.Single().TryGetNumber(DataKeys.MatchTimer, out var shown));
        Assert.Equal(14, shown);
    }
}
