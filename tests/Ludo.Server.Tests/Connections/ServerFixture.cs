using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Connections;

/// <summary>One server for a class of tests that each use connections of their own; a small frame limit and a rate
/// limit that a test can reach quickly.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public const int MaxFrameBytes = 2048;

    internal TestServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await TestServer.StartAsync($"--Ludo:MaxFrameBytes={MaxFrameBytes}");

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
