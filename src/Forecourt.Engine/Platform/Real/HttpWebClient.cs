using System.Text;

namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// Web GETs over HttpClient. Only absolute http and https addresses are requested; anything else is
/// answered with a failure at once, on the calling thread. Otherwise the answer comes on a pool thread.
/// A body larger than the cap is a failure, never cut-off data; the timeout covers the whole exchange.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private const int ReadChunk = 16 * 1024;

    private readonly HttpClient _http;
    private readonly ILog? _log;

    public HttpWebClient(ILog? log = null, HttpMessageHandler? handler = null)
    {
        _log = log;
        _http = handler == null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    public void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<WebResponse> onDone)
    {
        if (!IsWebAddress(url, out var uri))
        {
            Deliver(onDone, Failure(0, "", $"refused to request '{url}': only http and https addresses are allowed"));
            return;
        }

        if (timeout <= TimeSpan.Zero || maxBodyBytes < 0)
        {
            Deliver(onDone, Failure(0, "", $"refused to request '{url}': the timeout must be positive and the body cap not negative"));
            return;
        }

        _ = Task.Run(async () => Deliver(onDone, await FetchOrFailAsync(uri, timeout, maxBodyBytes).ConfigureAwait(false)));
    }

    public void Dispose() => _http.Dispose();

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url, out Uri uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }

    /// <summary>
    /// Every request ends in exactly one answer: whatever the client throws (a redirect to an address
    /// it will not follow throws types no documented failure uses) is a failed attempt, not a lost one.
    /// </summary>
    private async Task<WebResponse> FetchOrFailAsync(Uri uri, TimeSpan timeout, int maxBodyBytes)
    {
        try
        {
            return await FetchAsync(uri, timeout, maxBodyBytes).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            _log?.Write(LogLevel.Warning, $"Web request to {uri} failed unexpectedly", e);
            return Failure(0, "", e.GetType().Name + ": " + e.Message);
        }
    }

    private async Task<WebResponse> FetchAsync(Uri uri, TimeSpan timeout, int maxBodyBytes)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;

            var declared = response.Content.Headers.ContentLength;
            if (declared > maxBodyBytes) return Failure(status, "", TooLarge(maxBodyBytes));

            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var body = await ReadCappedAsync(stream, maxBodyBytes, cts.Token).ConfigureAwait(false);
            if (body == null) return Failure(status, "", TooLarge(maxBodyBytes));

            var text = Decode(body, response.Content.Headers.ContentType?.CharSet);
            return response.IsSuccessStatusCode
                ? new WebResponse(true, status, text, "")
                : Failure(status, text, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return Failure(0, "", $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            return Failure(e.StatusCode is { } code ? (int)code : 0, "", e.Message);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or NotSupportedException)
        {
            return Failure(0, "", e.Message);
        }
    }

    /// <summary>Reads the whole body, or returns null as soon as it passes the cap.</summary>
    private static async Task<byte[]?> ReadCappedAsync(Stream stream, int maxBodyBytes, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ReadChunk];
        while (true)
        {
            var read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0) return buffer.ToArray();
            if (buffer.Length + read > maxBodyBytes) return null;
            buffer.Write(chunk, 0, read);
        }
    }

    private static string Decode(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset is read as UTF-8, the only one the game's documents use.
            }
        }

        return encoding.GetString(body);
    }

    private static string TooLarge(int maxBodyBytes) => $"the response body is larger than the limit of {maxBodyBytes} bytes";

    private static WebResponse Failure(int status, string body, string error) => new(false, status, body, error);

    private void Deliver(Action<WebResponse> onDone, WebResponse response)
    {
        try
        {
            onDone(response);
        }
        catch (Exception e)
        {
            // A throwing callback must not take down a pool thread; it is a bug in the caller.
            _log?.Write(LogLevel.Error, $"Web request callback failed: {e.GetType().Name}: {e.Message}", e);
        }
    }
}
