/*
 * Starts a real server and checks that its health path answers "ok" over HTTP and that the
 * server's address is the loopback one, 127.0.0.1.
 */
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests;

public sealed class HealthTests
{
    [Fact]
    public async Task ServerAnswersHealthOnItsLoopbackPort()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.BaseAddress };

        var response = await http.GetAsync("healthz");

        Assert.True(response.IsSuccessStatusCode);
        Assert.Equal("ok", await response.Content.ReadAsStringAsync());
        Assert.Equal("127.0.0.1", server.BaseAddress.Host);
    }
}
