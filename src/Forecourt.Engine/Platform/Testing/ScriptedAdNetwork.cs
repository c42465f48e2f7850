namespace Forecourt.Engine.Platform.Testing;

/// <summary>
/// An advert network answered by the test. By default every load fills at once and a shown
/// rewarded advert earns its reward and closes at once; turn <see cref="AutoFill"/> and
/// <see cref="AutoFinish"/> off to drive each advert by hand. With <see cref="RaiseOnOtherThread"/>
/// every event is raised on a thread of its own, which has ended when the call returns.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    public List<ScriptedAdvert> Created { get; } = new();
    public bool? Consented { get; private set; }
    public int Initializations { get; private set; }
    public bool AutoFill { get; set; } = true;
    public bool AutoFinish { get; set; } = true;
    public bool RaiseOnOtherThread { get; set; }
    public IAdScreen? Screen { get; set; }

    public void SetConsent(bool consented) => Consented = consented;

    public void Initialize(Action onDone)
    {
        Initializations++;
        Raise(onDone);
    }

    public IAdvert CreateRewarded(string adUnitId) => Add(new ScriptedAdvert(this, AdKind.Rewarded, adUnitId));

    public IAdvert CreateInterstitial(string adUnitId) => Add(new ScriptedAdvert(this, AdKind.Interstitial, adUnitId));

    /// <summary>The advert of that kind created last, or null.</summary>
    public ScriptedAdvert? Latest(AdKind kind) => Created.LastOrDefault(a => a.Kind == kind);

    /// <summary>Makes the current rewarded advert loaded or not, as a network with or without fill would.</summary>
    public void SetRewardedReady(bool ready)
    {
        var advert = Latest(AdKind.Rewarded);
        if (advert != null) advert.IsLoaded = ready;
    }

    public int CreatedCount(AdKind kind) => Created.Count(a => a.Kind == kind);

    internal void Raise(Action? raise)
    {
        if (raise == null) return;
        if (!RaiseOnOtherThread)
        {
            raise();
            return;
        }
        var thread = new Thread(() => raise()) { IsBackground = true, Name = "scripted advert network" };
        thread.Start();
        thread.Join();
    }

    private ScriptedAdvert Add(ScriptedAdvert advert)
    {
        Created.Add(advert);
        return advert;
    }
}
