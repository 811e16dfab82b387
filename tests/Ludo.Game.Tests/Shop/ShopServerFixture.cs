using Ludo.Server.Storage;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Game.Tests.Shop;

/// <summary>One real server on loopback for the shop tests; each test makes its own accounts on it.</summary>
public sealed class ShopServerFixture : IAsyncLifetime
{
    internal TestServer Server { get; private set; } = null!;

    /// <summary>The server's own store, for what another device would have done to an account meanwhile.</summary>
    internal IGameStore Store => Server.Services.GetRequiredService<IGameStore>();

    public async Task InitializeAsync() => Server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
