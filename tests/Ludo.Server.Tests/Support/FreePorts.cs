using System.Net;
using System.Net.Sockets;

namespace Ludo.Server.Tests.Support;

/// <summary>Loopback ports nobody listens on right now, for the silo and gateway of a test server.</summary>
internal static class FreePorts
{
    public static int Next()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
