/*
 * Answers HTTP requests from tests with scripted replies, whatever their method or path.
 * LoopbackListener calls Take for each request on its accept loop; Take counts it, asks the reply
 * function for an answer and leaves the sending to a separate task, so a delayed reply does not
 * hold up later requests. Disposing the server closes the listener.
 */
using System.Net;
using System.Text;

namespace Forecourt.Tests;

/// <summary>A real HTTP server on 127.0.0.1 that answers every GET with one scripted reply (after its delay, if any).</summary>
internal sealed class ConfigServer : IDisposable
{
    public sealed record Reply(int Status, string Body, string ContentType = "application/json", int DelayMs = 0, string? Location = null);

    private readonly LoopbackListener _listener;
    private readonly Func<Reply?> _reply;
    /// <summary>
    /// Written on the accept loop and read from test threads, hence the Interlocked and Volatile
    /// access.
    /// </summary>
    private int _requests;

    /// <param name="reply">The answer to each request; null leaves the request unanswered.</param>
    public ConfigServer(Func<Reply?> reply)
    {
        _reply = reply;
        _listener = new LoopbackListener(Take);
        Url = _listener.BaseUrl + "config.json";
    }

    public static ConfigServer Json(string body) => new(() => new Reply(200, body));

    public string Url { get; }

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>An address on which nothing listens.</summary>
    public static string RefusedUrl() => "http://127.0.0.1:" + LoopbackListener.FreePort() + "/config.json";

    public void Dispose() => _listener.Dispose();

    private void Take(HttpListenerContext context)
    {
        // Counted before the reply is chosen, so unanswered requests count too.
        Interlocked.Increment(ref _requests);
        var reply = _reply();
        // The response stays open, so the client waits until it gives up or the listener closes.
        if (reply == null) return;
        _ = Task.Run(() => AnswerAsync(context, reply));
    }

    private static async Task AnswerAsync(HttpListenerContext context, Reply reply)
    {
        try
        {
            if (reply.DelayMs > 0) await Task.Delay(reply.DelayMs);
            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            if (reply.Location != null) context.Response.RedirectLocation = reply.Location;
            context.Response.ContentType = reply.ContentType;
            // Bytes, not characters: "é" counts as 2 in UTF-8.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
        {
            // The client went away first.
        }
    }
}
