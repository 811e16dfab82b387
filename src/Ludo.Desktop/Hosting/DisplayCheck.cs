using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Ludo.Desktop.Hosting;

/// <summary>Finds out, before the window library is touched, whether there is an X display to open the window on.
/// Without one the window library crashes the process instead of reporting an error. The window library here speaks
/// X11 only, so a Wayland session is usable through its X server (Xwayland), which sets DISPLAY.</summary>
public static class DisplayCheck
{
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(3);

    /// <summary>Null when the display in <paramref name="display"/> (the value of DISPLAY) accepts connections, else
    /// one line saying why there is none. Only Linux is checked; elsewhere the window library finds its own display.</summary>
    public static string? Problem(string? display, string? waylandDisplay)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrWhiteSpace(display))
            return string.IsNullOrWhiteSpace(waylandDisplay)
                ? "no display found: DISPLAY is not set (the game needs an X display, or Xvfb)."
                : "no display found: DISPLAY is not set; the game needs an X display, and under Wayland that is Xwayland.";
        if (Parse(display) is not { } parsed)
            return $"no display found: DISPLAY is '{display}', which is not a display name such as ':0'.";
        return Answers(parsed.Host, parsed.Number) ? null : $"no display found: nothing answers at DISPLAY '{display}'.";
    }

    // "[host]:number[.screen]"; a host of "" or "unix" means the local socket.
    private static (string Host, int Number)? Parse(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        var digits = dot < 0 ? rest : rest[..dot];
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return null;
        return (display[..colon], number);
    }

    private static bool Answers(string host, int number)
    {
        if (host is not ("" or "unix")) return Connects(new DnsEndPoint(host, 6000 + number));
        var path = $"/tmp/.X11-unix/X{number}";
        // X servers on Linux listen on the socket file and on the abstract socket of the same name.
        return Connects(new UnixDomainSocketEndPoint(path)) || Connects(new UnixDomainSocketEndPoint("\0" + path));
    }

    private static bool Connects(EndPoint endPoint)
    {
        using var socket = endPoint is UnixDomainSocketEndPoint
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            return socket.ConnectAsync(endPoint).Wait(ConnectLimit);
        }
        catch (AggregateException)
        {
            // Refused, unreachable or an unknown host: the task failed.
            return false;
        }
    }
}
