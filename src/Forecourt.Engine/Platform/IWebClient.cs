namespace Forecourt.Engine.Platform;

/// <summary>The outcome of one web GET.</summary>
public readonly record struct WebResponse(bool Success, int StatusCode, string Body, string Error);

public interface IWebClient
{
    /// <summary>
    /// Starts a GET of <paramref name="url"/>. <paramref name="onDone"/> may be called on any thread;
    /// callers hand it to the main thread themselves.
    /// </summary>
    void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<WebResponse> onDone);
}
