using Forecourt.Engine.Platform;

namespace Forecourt.Tests.Support;

/// <summary>A web client whose requests wait until the test answers them, as a slow server would.</summary>
public sealed class HeldWebClient : IWebClient
{
    private readonly List<(string Url, Action<WebResponse> OnDone)> _pending = new();

    public int PendingCount => _pending.Count;

    public void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<WebResponse> onDone) =>
        _pending.Add((url, onDone));

    /// <summary>Answers every waiting request with a successful body.</summary>
    public void AnswerAll(string body)
    {
        var pending = _pending.ToArray();
        _pending.Clear();
        foreach (var (_, onDone) in pending) onDone(new WebResponse(true, 200, body, ""));
    }

    /// <summary>Answers every waiting request with a failure that had no answer from a server.</summary>
    public void FailAll(string error)
    {
        var pending = _pending.ToArray();
        _pending.Clear();
        foreach (var (_, onDone) in pending) onDone(new WebResponse(false, 0, "", error));
    }
}
