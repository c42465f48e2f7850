using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Tells a display that went away from a connection that was closed while its X server runs on (the
/// window was killed from outside, as <c>xkill</c> or <c>xdotool windowkill</c> do): a new connection
/// to a local display is asked to set up, and any answer, even a refusal, means the server still
/// serves. A server that is shutting down takes connections but never answers them. Remote displays
/// are not asked.
/// </summary>
public static partial class XServerCheck
{
    /// <summary>How long the server has to answer.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    // A connection setup with no authorisation: little-endian byte order, protocol 11.0.
    private static readonly byte[] Setup = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Whether the X server of <paramref name="display"/> answers a new connection within <see cref="Patience"/>.</summary>
    public static bool IsServing(string? display)
    {
        var number = LocalDisplayNumber(display);
        if (number == null) return false;
        var path = "/tmp/.X11-unix/X" + number;
        // Linux servers also listen on the abstract name, which a stale socket file cannot shadow.
        return (Ask(new UnixDomainSocketEndPoint("\0" + path), Patience) ?? Ask(new UnixDomainSocketEndPoint(path), Patience)) == true;
    }

    /// <summary>The number of a display on this machine's local socket (":1", ":1.0", "unix:1"); null for any other.</summary>
    public static string? LocalDisplayNumber(string? display)
    {
        if (string.IsNullOrEmpty(display)) return null;
        var match = LocalDisplay().Match(display);
        return match.Success ? match.Groups["number"].Value : null;
    }

    /// <summary>
    /// Whether something at <paramref name="endPoint"/> answers an X connection setup within
    /// <paramref name="patience"/>; null when nothing takes the connection.
    /// </summary>
    public static bool? Ask(EndPoint endPoint, TimeSpan patience)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.SendTimeout = socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
        try
        {
            socket.Connect(endPoint);
        }
        catch (SocketException)
        {
            return null;
        }
        try
        {
            socket.Send(Setup);
            // Failed (0), Success (1) or Authenticate (2): the server read the setup and replied.
            var reply = new byte[1];
            return socket.Receive(reply) == 1 && reply[0] <= 2;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^(unix)?:(?<number>[0-9]+)(\.[0-9]+)?$")]
    private static partial Regex LocalDisplay();
}
