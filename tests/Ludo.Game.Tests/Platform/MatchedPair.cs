using Ludo.Engine;
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>Two signed-in clients that matchmade "1v1match" on the real server, with both ids kept in their prefs.</summary>
internal sealed class MatchedPair : IDisposable
{
    public const int Stake = 500;

    private MatchedPair(OnlineSeat first, OnlineSeat second)
    {
        First = first;
        Second = second;
    }

    public OnlineSeat First { get; }

    public OnlineSeat Second { get; }

    public World[] Worlds => [First.World, Second.World];

    /// <summary>Creates two accounts, signs both in and matches them.</summary>
    public static async Task<MatchedPair> StartAsync(TestServer server)
    {
        var (firstToken, _) = await SocialStandIn.CreateAsync(server, "ann" + Guid.NewGuid().ToString("N")[..6]);
        var (secondToken, _) = await SocialStandIn.CreateAsync(server, "bob" + Guid.NewGuid().ToString("N")[..6]);
        var pair = new MatchedPair(OnlineSeat.SignedIn(server, firstToken), OnlineSeat.SignedIn(server, secondToken));
        foreach (var seat in new[] { pair.First, pair.Second })
        {
            seat.KeepMatchIds();
            var reply = seat.Await(done => seat.Client.Matchmaking(MatchShortCodes.OneVsOne, Stake, done), "the matchmaking reply");
            Assert.False(reply.HasErrors, reply.ErrorsJson);
        }

        LoopPump.Until(pair.Worlds, () => pair.First.World.Prefs.HasKey(BackendPrefsKeys.ChallengeId) && pair.Second.World.Prefs.HasKey(BackendPrefsKeys.ChallengeId),
            "both clients hear that their challenge started");
        return pair;
    }

    /// <summary>The client that plays Blue, which is on turn first; known after <see cref="BothReady"/>.</summary>
    public OnlineSeat Blue { get; private set; } = null!;

    /// <summary>The client that does not play Blue.</summary>
    public OnlineSeat NotBlue => Blue == First ? Second : First;

    /// <summary>Sends "GetMyColor" then "ImReady" from both, as the match scene does, and waits for both replies.</summary>
    public void BothReady()
    {
        foreach (var seat in new[] { First, Second })
        {
            var colour = seat.Await(done => seat.Client.ChallengeEvent(EventKeys.GetMyColor, null, done), "the colour reply");
            Assert.False(colour.HasErrors, colour.ErrorsJson);
            Assert.True(colour.Data.TryGetText(DataKeys.MyColor, out var code), colour.JsonText);
            if (code == "1") Blue = seat;
        }

        Assert.NotNull(Blue);

        foreach (var seat in new[] { First, Second })
        {
            var ready = seat.Await(done => seat.Client.ChallengeEvent(EventKeys.ImReady, null, done), "the ready reply");
            Assert.False(ready.HasErrors, ready.ErrorsJson);
        }
    }

    public void Dispose()
    {
        First.Dispose();
        Second.Dispose();
    }
}
