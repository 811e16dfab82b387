using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Economy;

/// <summary>One server for the table of refused events: every account starts with enough coins for goti model 1 and
/// too few gems for model 2.</summary>
public sealed class EconomyServerFixture : IAsyncLifetime
{
    internal TestServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await TestServer.StartAsync("--Ludo:StartingCoins=100000", "--Ludo:StartingGems=50");

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
