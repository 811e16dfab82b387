/*
 * Drives OnlineEndpoint through its states by calling its changes directly, with no server
 * running. The first test walks one world's endpoint from offline to unavailable and compares what
 * was announced and exposed on the way. The other two make a change that must be refused and check
 * that the state is still Offline.
 */
using Ludo.Engine;
using Ludo.Game.Platform;

namespace Ludo.Game.Tests.Platform;

/// <summary>The seat of the chosen server: one per world, changed on the loop only, and only to a usable address.</summary>
public sealed class OnlineEndpointTests
{
    [Fact]
    public void AWorldStartsOfflineAndEachChangeIsAnnounced()
    {
        var world = new World();
        var endpoint = OnlineEndpoint.Of(world);
        var seen = new List<OnlineEndpointState>();
        // Reads the state inside the event, so each change must be in place before it is
        // announced.
        endpoint.Changed += () => seen.Add(endpoint.State);

        var first = endpoint.State;
        endpoint.Starting();
        endpoint.UseServer(new Uri("http://127.0.0.1:41000/anything?x=1"));
        // Taken now because StartFailed clears BaseUrl and makes WebSocketUrl throw. The path and
        // query given above are dropped: port 41000 stays, and the socket address ends in /ws.
        var ready = (endpoint.BaseUrl, endpoint.WebSocketUrl);
        endpoint.StartFailed("port taken");

        Assert.Equal(OnlineEndpointState.Offline, first);
        Assert.Same(endpoint, OnlineEndpoint.Of(world));
        Assert.NotSame(endpoint, OnlineEndpoint.Of(new World()));
        Assert.Equal([OnlineEndpointState.Starting, OnlineEndpointState.Ready, OnlineEndpointState.Unavailable], seen);
        Assert.Equal((new Uri("http://127.0.0.1:41000/"), new Uri("ws://127.0.0.1:41000/ws")), ready);
        Assert.Null(endpoint.BaseUrl);
        Assert.Equal("port taken", endpoint.Problem);
        Assert.Throws<InvalidOperationException>(() => endpoint.WebSocketUrl);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1:21/")]
    [InlineData("ws://127.0.0.1:5080/")]
    [InlineData("file:///tmp/x")]
    public void AnAddressThatIsNotHttpIsRefusedAndChangesNothing(string address)
    {
        var endpoint = OnlineEndpoint.Of(new World());

        Assert.Throws<ArgumentException>(() => endpoint.UseServer(new Uri(address)));
        Assert.Equal(OnlineEndpointState.Offline, endpoint.State);
    }

    [Fact]
    public void AChangeFromAnotherThreadIsRefused()
    {
        var endpoint = OnlineEndpoint.Of(new World());

        // Wait wraps the task's exception in an AggregateException, which is why the inner message
        // is looked at first.
        var refused = Assert.ThrowsAny<Exception>(() => Task.Run(endpoint.Starting).Wait(TimeSpan.FromSeconds(10)));

        Assert.Contains("frame loop", refused.InnerException?.Message ?? refused.Message);
        Assert.Equal(OnlineEndpointState.Offline, endpoint.State);
    }
}
