using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Ludo.Server.Hosting;

/// <summary>Picks a loopback port that nothing listens on, for a silo or gateway port set to 0. The port comes from
/// below the system's ephemeral range, so that no outgoing connection can take it between the check and the silo's
/// bind (a port handed out by a bind to port 0 is an ephemeral one, and busy tests open many connections).</summary>
public static class FreeLoopbackPort
{
    private const int First = 20_000;
    private const int Last = 32_767;
    private static readonly Lock Picking = new();
    private static int _next = RandomNumberGenerator.GetInt32(First, Last + 1);

    /// <summary><paramref name="configured"/>, or a free port when it is 0.</summary>
    public static int Or(int configured) => configured != 0 ? configured : Pick();

    private static int Pick()
    {
        lock (Picking)
        {
            for (var tried = 0; tried <= Last - First; tried++)
            {
                var port = _next;
                _next = _next == Last ? First : _next + 1;
                if (IsFree(port))
                {
                    return port;
                }
            }
        }

        throw new InvalidOperationException($"no free loopback port between {First} and {Last}");
    }

    private static bool IsFree(int port)
    {
        try
        {
            using var listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
