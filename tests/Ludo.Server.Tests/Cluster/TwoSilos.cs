using Ludo.Server.Hosting;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Cluster;

/// <summary>Two servers that are two silos of one cluster: the second joins the first's localhost clustering and shares
/// its database, as two machines would share a server database.</summary>
internal sealed class TwoSilos : IAsyncDisposable
{
    private TwoSilos(TestServer first, TestServer second)
    {
        First = first;
        Second = second;
    }

    public TestServer First { get; }

    public TestServer Second { get; }

    public static async Task<TwoSilos> StartAsync(params string[] extraArgs)
    {
        var first = await TestServer.StartAsync(extraArgs);
        var primaryPort = first.Services.GetRequiredService<ServerOptions>().SiloPort;
        var second = await TestServer.StartAsync([.. extraArgs, $"--Ludo:DatabasePath={first.DatabasePath}", $"--Ludo:PrimarySiloPort={primaryPort}"]);
        return new TwoSilos(first, second);
    }

    public async ValueTask DisposeAsync()
    {
        await Second.DisposeAsync();
        await First.DisposeAsync();
    }
}
