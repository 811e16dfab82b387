using System.Net;
using System.Net.Sockets;

namespace Ludo.Server.Hosting;

/// <summary>Picks a loopback port that nothing listens on, for a silo or gateway port set to 0.</summary>
internal static class FreeLoopbackPort
{
    /// <summary><paramref name="configured"/>, or a free port when it is 0.</summary>
    public static int Or(int configured)
    {
        if (configured != 0)
        {
            return configured;
        }

        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
