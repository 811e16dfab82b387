using Ludo.Server.Challenges;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>The board the server's challenge keeps, read through its grain.</summary>
internal static class ServerBoard
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The board of the challenge <paramref name="challengeId"/> as it stands now.</summary>
    public static BoardDescription Of(TestServer server, string challengeId)
    {
        var grain = server.Services.GetRequiredService<IGrainFactory>().GetGrain<IChallengeGrain>(challengeId);
        BoardDescription? board = null;
        async Task ReadAsync() => board = await grain.DescribeBoard().ConfigureAwait(false);
        // The test's thread is the devices' frame loop, so the read is waited for here, with a bound.
        Assert.True(ReadAsync().Wait(Patience), $"the server describes challenge {challengeId} within {Patience.TotalSeconds} s");
        return board ?? throw new InvalidOperationException($"challenge {challengeId} has not started");
    }
}
