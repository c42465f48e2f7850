/*
 * Checks how a run waits for web answers still under way. TrackedWebClient counts open requests in
 * Pending, and WaitForAnswers blocks until an answer, a quit request or the request's own time-out
 * ends the wait.
 */
using Forecourt.Desktop.Hosting;
using Forecourt.Engine.Platform;

namespace Forecourt.Tests.Hosting;

public sealed class TrackedWebClientTests
{
    /// <summary>Holds every request until the test answers it.</summary>
    private sealed class Held : IWebClient
    {
        public Action<WebResponse>? OnDone;
        public void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<WebResponse> onDone) => OnDone = onDone;
    }

    [Fact]
    public async Task The_wait_ends_once_the_answer_was_handed_on()
    {
        var inner = new Held();
        var web = new TrackedWebClient(inner);
        WebResponse? delivered = null;
        web.Get("http://config.invalid/", TimeSpan.FromSeconds(30), 100, r => delivered = r);
        Assert.Equal(1, web.Pending);

        var answer = Task.Run(async () =>
        {
            // The delay lets the wait begin before the answer arrives from another thread.
            await Task.Delay(100);
            inner.OnDone!(new WebResponse(true, 200, "{}", ""));
        });
        // WaitForAnswers blocks its thread, so it runs in a task with a limit: a wait that never
        // ends fails the test instead of hanging it.
        await Task.Run(() => web.WaitForAnswers()).WaitAsync(TimeSpan.FromSeconds(10));
        await answer;

        Assert.Equal(0, web.Pending);
        Assert.Equal("{}", delivered!.Value.Body);
    }

    [Fact]
    public async Task A_quit_request_ends_the_wait_without_an_answer()
    {
        var web = new TrackedWebClient(new Held());
        web.Get("http://config.invalid/", TimeSpan.FromSeconds(30), 100, _ => { });
        var quit = new QuitRequest();
        // Requested before the wait starts, so the wait must also notice a quit that is already
        // there.
        quit.Request(QuitSignals.SIGTERM);

        await Task.Run(() => web.WaitForAnswers(quit)).WaitAsync(TimeSpan.FromSeconds(5));

        // Ending the wait does not close the request, which still counts as pending.
        Assert.Equal(1, web.Pending);
    }

    [Fact]
    public async Task An_answer_that_never_comes_is_waited_for_only_until_its_time_out()
    {
        var web = new TrackedWebClient(new Held());
        // The 100 ms given here also limit the wait, since Held never answers and reports no
        // time-out itself.
        web.Get("http://config.invalid/", TimeSpan.FromMilliseconds(100), 100, _ => { });

        await Task.Run(() => web.WaitForAnswers()).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(1, web.Pending);
    }
}
