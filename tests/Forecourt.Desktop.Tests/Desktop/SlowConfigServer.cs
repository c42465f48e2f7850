/*
 * Answers HTTP requests on loopback with one fixed body, late enough for a test to watch a client
 * wait. The constructor finds a free port, starts the listener and launches ServeAsync in the
 * background. That loop counts each request as it arrives and hands it to a task of its own, which
 * sits out the delay and then replies. Dispose closes the listener, and that ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Forecourt.Tests.Desktop;

/// <summary>A real HTTP server on 127.0.0.1 that answers every GET with one document, after a delay.</summary>
internal sealed class SlowConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly byte[] _body;
    private readonly int _delayMs;
    private int _requests;

    public SlowConfigServer(string body, int delayMs)
    {
        _body = Encoding.UTF8.GetBytes(body);
        _delayMs = delayMs;
        // Binding to port 0 makes the system choose a free port. The probe is stopped before the
        // listener starts, or the port would still be taken.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/config.json";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref _requests);

    public void Dispose() => _listener.Close();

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

            // Counted before the delay, so Requests includes those still waiting for their answer.
            Interlocked.Increment(ref _requests);
            // Not awaited, so the loop can accept another request while this one is delayed.
            _ = Task.Run(async () =>
            {
                try
                {
                    await Task.Delay(_delayMs);
                    context.Response.ContentType = "application/json";
                    context.Response.ContentLength64 = _body.Length;
                    await context.Response.OutputStream.WriteAsync(_body);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
                {
                    // The game went away first.
                }
            });
        }
    }
}
