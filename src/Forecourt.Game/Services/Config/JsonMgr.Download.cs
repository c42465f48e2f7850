using System.Text;
using Forecourt.Engine;
using Forecourt.Engine.Loop;
using Forecourt.Engine.Platform;

namespace Forecourt.Game.Services.Config;

public sealed partial class JsonMgr
{
    public const string NO_ADDRESS = "【JsonMgr】No configuration address is set: the game plays with its own values";

    /// <summary>One download attempt; a failed one is tried again, four attempts in all. Without an address there is none.</summary>
    private void DownLoadJsonUrl()
    {
        var url = JSON_URL;
        if (url.Length == 0)
        {
            // No address set is how the game ships: there is nothing to download and nothing failed.
            Runtime.LogInfo(NO_ADDRESS);
            FinishReadJson();
            return;
        }
        curRetry++;
        Runtime.LogInfo("【JsonMgr】Download Start :" + url);
        if (!IsWebAddress(url))
        {
            Runtime.LogWarning("【JsonMgr】Failed not Done" + url);
            OnDownloadFailed();
            return;
        }
        // The answer may come on another thread. It goes to the dispatcher of this run, so an answer
        // outliving a reset of the runtime is never acted on.
        var dispatcher = Runtime.Dispatcher;
        Runtime.Services.Web.Get(url, RequestTimeout, MAX_BODY_BYTES, response => Deliver(dispatcher, url, response));
    }

    private void Deliver(MainThreadDispatcher dispatcher, string url, WebResponse response) =>
        dispatcher.Post(() => OnResponse(url, response));

    private void OnResponse(string url, WebResponse response)
    {
        if (response.Success)
        {
            if (Encoding.UTF8.GetByteCount(response.Body) > MAX_BODY_BYTES)
            {
                Runtime.LogWarning("【JsonMgr】Failed Done" + url + " the document is larger than " + MAX_BODY_BYTES + " bytes");
                GiveUp();
                return;
            }
            DownLoadUrlSuccess(response.Body);
            return;
        }
        if (response.StatusCode == 0)
        {
            // No answer at all: refused, unreachable or timed out.
            Runtime.LogWarning("【JsonMgr】Failed not Done" + url + " " + response.Error);
            OnDownloadFailed();
            return;
        }
        Runtime.LogWarning("【JsonMgr】Failed Done" + url + " " + response.Error);
        // A good status whose body was refused (too large) would be refused again.
        if (response.StatusCode is >= 200 and < 300) GiveUp();
        else OnDownloadFailed();
    }

    private void OnDownloadFailed()
    {
        if (curRetry <= TOTAL_RETRY && !FinishRead) DownLoadJsonUrl();
        else GiveUp();
    }

    /// <summary>
    /// No further attempt will be made, so nothing can arrive before the time-out: the read ends now,
    /// the way the time-out would end it, instead of holding the "OutTime" line for five seconds.
    /// </summary>
    private void GiveUp()
    {
        isOutTime = true;
        FinishReadJson();
    }

    private void DownLoadUrlSuccess(string body)
    {
        if (string.IsNullOrEmpty(body))
        {
            Runtime.LogWarning("【JsonMgr】url is null");
            GiveUp();
            return;
        }
        Runtime.LogInfo("【JsonMgr】download url Successed,out time: " + (isOutTime ? bool.TrueString : bool.FalseString));
        if (!isOutTime) ReadyJson(body);
        FinishReadJson();
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
