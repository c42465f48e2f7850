/*
 * Runs HttpWebClient against a small local server, where the request path picks a canned answer: a
 * good body, an error status, a body over or at the size cap, a redirect or a long silence. Get
 * reports through a callback, which GetAsync turns into a task that a test can await under a time
 * limit. xUnit builds a new instance for each test case, so each has its own server and client,
 * and Dispose closes both.
 */
using System.Net;
using System.Text;
using Forecourt.Engine.Platform.Real;
using WebResponse = Forecourt.Engine.Platform.WebResponse;

namespace Forecourt.Tests.Platform.Real;

public sealed class HttpWebClientTests : IDisposable
{
    /// <summary>
    /// Serves as the request's own timeout and as the limit on waiting for its callback, so a lost
    /// callback fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Answers run on the thread pool, so the long delay of /never does not hold up the listener's
    /// own thread.
    /// </summary>
    private readonly LoopbackListener _server = new(context => _ = Task.Run(() => Answer(context)));
    private readonly string _base;
    private readonly HttpWebClient _client = new();

    /// <summary>
    /// Set here because a field initializer cannot read another instance field.
    /// </summary>
    public HttpWebClientTests() => _base = _server.BaseUrl;

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// A path without a case gets no response, so a new kind of answer needs its own case here.
    /// </summary>
    private static async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/config":
                    await Send(response, 200, "{\"ab\":\"\u00e9\"}", chunked: false);
                    break;
                case "/broken":
                    await Send(response, 500, "server fell over", chunked: false);
                    break;
                case "/big":
                    await Send(response, 200, new string('x', 5000), chunked: false);
                    break;
                case "/big-chunked":
                    await Send(response, 200, new string('x', 5000), chunked: true);
                    break;
                case "/exact":
                    // 1000 bytes is exactly the default cap of GetAsync; one more would be
                    // refused.
                    await Send(response, 200, new string('x', 1000), chunked: true);
                    break;
                case "/to-file":
                    response.StatusCode = 302;
                    response.RedirectLocation = "file:///etc/passwd";
                    response.Close();
                    break;
                case "/to-ftp":
                    response.StatusCode = 301;
                    response.RedirectLocation = "ftp://127.0.0.1/config";
                    response.Close();
                    break;
                case "/never":
                    // Far longer than the 300 ms the timeout test allows, so the client has to
                    // give up first.
                    await Task.Delay(TimeSpan.FromSeconds(30));
                    response.Abort();
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client went away first.
        }
    }

    private static async Task Send(HttpListenerResponse response, int status, string body, bool chunked)
    {
        // The declared length must count bytes, not characters: the /config body has 10 characters
        // but 11 bytes, because its accented letter takes two in UTF-8.
        var bytes = Encoding.UTF8.GetBytes(body);
        response.StatusCode = status;
        response.ContentType = "text/plain; charset=utf-8";
        // A chunked answer declares no length, so the client can learn that it is too big only by
        // counting as it reads. The other form tells it in the headers.
        if (chunked) response.SendChunked = true;
        else response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    private async Task<WebResponse> GetAsync(string url, int maxBodyBytes = 1000, TimeSpan? timeout = null)
    {
        // Without this option SetResult could run the rest of the test on the client's callback
        // thread, inside the callback.
        var done = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        _client.Get(url, timeout ?? Generous, maxBodyBytes, done.SetResult);
        return await done.Task.WaitAsync(Generous);
    }

    [Fact]
    public async Task A_good_answer_delivers_the_body_from_a_background_thread()
    {
        // The caller's thread may go back to the pool and run the callback later, so what is checked
        // is that the callback never runs on the caller's stack, inside Get.
        var insideGet = true;
        var ranInsideGet = false;
        var done = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        _client.Get(_base + "config", Generous, 1000, r =>
        {
            ranInsideGet = Volatile.Read(ref insideGet);
            done.SetResult(r);
        });
        Volatile.Write(ref insideGet, false);
        var response = await done.Task.WaitAsync(Generous);

        // Compares all the values at once; the accented letter shows that the body was decoded as
        // UTF-8.
        Assert.Equal(new WebResponse(true, 200, "{\"ab\":\"\u00e9\"}", ""), response);
        Assert.False(ranInsideGet);
    }

    [Fact]
    public async Task A_server_error_is_a_failure_with_its_status()
    {
        var response = await GetAsync(_base + "broken");
        Assert.False(response.Success);
        Assert.Equal(500, response.StatusCode);
        Assert.Contains("500", response.Error);
    }

    [Theory]
    [InlineData("big")]
    [InlineData("big-chunked")]
    public async Task A_body_over_the_cap_is_a_failure_not_cut_off_data(string path)
    {
        var response = await GetAsync(_base + path, maxBodyBytes: 1000);
        Assert.False(response.Success);
        Assert.Equal("", response.Body);
        Assert.Contains("larger than the limit of 1000 bytes", response.Error);
    }

    [Fact]
    public async Task A_body_exactly_at_the_cap_is_accepted()
    {
        var response = await GetAsync(_base + "exact", maxBodyBytes: 1000);
        Assert.True(response.Success, response.Error);
        Assert.Equal(1000, response.Body.Length);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/config")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("127.0.0.1/config")]
    [InlineData("")]
    public void Only_http_and_https_are_requested_and_anything_else_fails_at_once(string url)
    {
        WebResponse? answer = null;
        // Nothing is awaited: a refused address must call back before Get returns, unlike a real
        // request.
        _client.Get(url, Generous, 1000, r => answer = r);

        Assert.NotNull(answer);
        Assert.False(answer.Value.Success);
        Assert.Contains("only http and https", answer.Value.Error);
    }

    [Theory]
    [InlineData("to-file")]
    [InlineData("to-ftp")]
    public async Task A_redirect_to_an_address_that_is_not_http_is_a_prompt_failure(string path)
    {
        // The request may take 5 seconds but the test waits only 2, so a client that noticed the
        // bad redirect only through its timeout would fail here.
        var response = await GetAsync(_base + path, timeout: TimeSpan.FromSeconds(5)).WaitAsync(TimeSpan.FromSeconds(2));
        Assert.False(response.Success);
        Assert.NotEqual("", response.Error);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        var response = await GetAsync(_base + "never", timeout: TimeSpan.FromMilliseconds(300));
        Assert.False(response.Success);
        Assert.Contains("timed out", response.Error);
    }

    [Fact]
    public async Task A_closed_port_is_a_failure()
    {
        // Nothing is expected to listen on a free port, so the connection itself fails and there
        // is no HTTP status to report.
        var response = await GetAsync($"http://127.0.0.1:{LoopbackListener.FreePort()}/");
        Assert.False(response.Success);
        Assert.NotEqual("", response.Error);
    }
}
