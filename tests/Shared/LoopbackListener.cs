using System.Net;
using System.Net.Sockets;

namespace Forecourt.Tests;

/// <summary>A real HTTP listener on 127.0.0.1, on a port free when it starts, that hands every request to its answer.</summary>
internal sealed class LoopbackListener : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Action<HttpListenerContext> _answer;

    /// <param name="answer">Called on the listening loop in the order the requests came; slow work goes on a task of its own.</param>
    public LoopbackListener(Action<HttpListenerContext> answer)
    {
        _answer = answer;
        BaseUrl = "http://127.0.0.1:" + FreePort() + "/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>The listener's address, ending in a slash.</summary>
    public string BaseUrl { get; }

    public void Dispose()
    {
        try
        {
            _listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>A loopback port nothing listens on at the moment of asking.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _answer(context);
        }
    }
}
