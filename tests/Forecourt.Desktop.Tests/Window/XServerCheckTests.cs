/*
 * Runs XServerCheck.Ask against a Unix socket in a temporary folder, with the test playing the X
 * server. Three results are kept apart: true for an answer, false for a connection that brings
 * none, null when nothing listens. Where a server is wanted, Listen must run before Ask, because
 * binding creates the socket that Ask connects to.
 */
using System.Net.Sockets;
using Forecourt.Desktop.Window;

namespace Forecourt.Tests.Window;

/// <summary>A connection that ended while its X server runs on means the window was killed; a server that is gone or going does not answer.</summary>
public sealed class XServerCheckTests : IDisposable
{
    /// <summary>
    /// Kept short because a silent server makes Ask wait for the whole of it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(300);

    private readonly string _folder = Directory.CreateTempSubdirectory("forecourt-x-").FullName;
    private readonly Socket _server = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private UnixDomainSocketEndPoint Listen()
    {
        var endPoint = new UnixDomainSocketEndPoint(Path.Combine(_folder, "X7"));
        _server.Bind(endPoint);
        _server.Listen();
        return endPoint;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_server_that_answers_the_setup_at_all_still_serves(byte answer)
    {
        var endPoint = Listen();
        var serve = Task.Run(() =>
        {
            using var client = _server.Accept();
            var setup = new byte[12];
            // A stream may deliver the 12 bytes in pieces, so reading goes on until the request is
            // complete.
            var read = 0;
            while (read < setup.Length) read += client.Receive(setup, read, setup.Length - read, SocketFlags.None);
            // The value under test is sent only if the request starts with 'l' for little-endian
            // and names protocol version 11. Otherwise the reply is 9, which is none of the three
            // cases.
            client.Send(setup[0] == 'l' && setup[2] == 11 ? [answer] : [(byte)9]);
        });
        Assert.True(XServerCheck.Ask(endPoint, TimeSpan.FromSeconds(10)));
        // Awaiting the task brings out an exception thrown on the server side.
        await serve;
    }

    [Fact]
    public void A_server_that_takes_the_connection_but_never_answers_is_going()
    {
        // No Accept is needed: the system completes the connection from the listen queue, so Ask
        // connects and then hears nothing.
        var endPoint = Listen();
        Assert.False(XServerCheck.Ask(endPoint, Patience));
    }

    [Fact]
    public async Task A_server_that_closes_the_connection_unanswered_is_gone()
    {
        var endPoint = Listen();
        var serve = Task.Run(() => _server.Accept().Dispose());
        Assert.False(XServerCheck.Ask(endPoint, TimeSpan.FromSeconds(10)));
        await serve;
    }

    [Fact]
    public void Nothing_listening_is_no_answer_at_all() =>
        Assert.Null(XServerCheck.Ask(new UnixDomainSocketEndPoint(Path.Combine(_folder, "X8")), Patience));

    /// <summary>
    /// The screen after the dot is dropped, and a host before the colon gives null unless it is
    /// "unix".
    /// </summary>
    [Theory]
    [InlineData(":0", "0")]
    [InlineData(":12", "12")]
    [InlineData(":1.0", "1")]
    [InlineData("unix:3", "3")]
    [InlineData("localhost:10.0", null)]
    [InlineData("remote.example:1", null)]
    [InlineData(":", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_displays_on_the_local_socket_are_asked(string? display, string? number) =>
        Assert.Equal(number, XServerCheck.LocalDisplayNumber(display));
}
