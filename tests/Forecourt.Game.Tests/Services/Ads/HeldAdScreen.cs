using Forecourt.Engine.Platform;

namespace Forecourt.Tests.Services.Ads;

/// <summary>An advert screen that keeps the advert up until the test watches it to the end or closes it.</summary>
internal sealed class HeldAdScreen : IAdScreen
{
    private Action<bool>? _finish;

    public int Shown { get; private set; }
    public bool IsShowing => _finish != null;

    public void Show(AdKind kind, Action<bool> onFinished)
    {
        Shown++;
        _finish = onFinished;
    }

    public void WatchToTheEnd() => Finish(true);

    public void CloseEarly() => Finish(false);

    private void Finish(bool watched)
    {
        var finish = _finish;
        _finish = null;
        finish?.Invoke(watched);
    }
}
