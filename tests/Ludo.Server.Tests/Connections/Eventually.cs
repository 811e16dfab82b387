using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Connections;

/// <summary>Waits, within the test client's patience, for something the server does after a reply or a close.</summary>
internal static class Eventually
{
    public static async Task HoldsAsync(Func<Task<bool>> condition, string what)
    {
        using var patience = new CancellationTokenSource(WireClient.Patience);
        while (!await condition())
        {
            try
            {
                await Task.Delay(TimeSpan.FromMilliseconds(10), TimeProvider.System, patience.Token);
            }
            catch (OperationCanceledException)
            {
                throw new TimeoutException($"{what} did not happen within {WireClient.Patience.TotalSeconds} s");
            }
        }
    }
}
