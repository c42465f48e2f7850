using Forecourt.Engine;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Config;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Services.Config;

/// <summary>
/// One run of the game's configuration over real HTTP: test doubles for everything but the web
/// client. <see cref="Restart"/> starts a new run on the same store, as the next start of the game.
/// </summary>
internal sealed class ConfigHarness : IDisposable
{
    private readonly HttpWebClient _web;
    private TestPlatform _platform;

    public ConfigHarness(int seed = 1234)
    {
        _web = new HttpWebClient();
        _platform = new TestPlatform { Seed = seed };
        Install();
    }

    public MemoryPreferenceStore Preferences => _platform.Preferences;
    public MemoryLog Log => _platform.Log;
    public int FinishPosts { get; private set; }
    public int InitPosts { get; private set; }
    public List<string> Analytics { get; } = new();

    public JsonMgr Json => JsonMgr.Instance;
    public JsonInfo Info => JsonMgr.Instance.CurJsonInfo();

    public void Restart(int seed = 1234)
    {
        _platform = new TestPlatform { Preferences = _platform.Preferences, Seed = seed };
        Install();
    }

    /// <summary>Starts the configuration read at <paramref name="url"/>.</summary>
    public void Start(string url, float outTime = 30f)
    {
        JsonMgr.ConfigUrl = url;
        JsonMgr.OutTime = outTime;
        Json.Init();
    }

    /// <summary>Steps frames, giving the network time, until the condition holds (false after ten real seconds).</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            GameFrame.Step(1f / 60f);
            Thread.Sleep(1);
        }
        return true;
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) GameFrame.Step(1f / 60f);
    }

    public int Count(string text) => Log.Lines.Count(l => l.Message.Contains(text, StringComparison.Ordinal));

    public string Stored(string field) => Preferences.GetString(JsonMgr.JSON_SAVE_KEY + JsonMgr.DEFAULT_VALUE + field, "<none>");

    public void Dispose()
    {
        JsonMgr.ConfigUrl = "";
        JsonMgr.LogAnalyticsEvent = null;
        new TestPlatform().Install();
        _web.Dispose();
    }

    private void Install()
    {
        Runtime.Reset(_platform.WithWeb(_web));
        Runtime.Clock.FixedStep = 1f / 60f;
        FinishPosts = 0;
        InitPosts = 0;
        Send.RegisterMsg(SendType.JsonFinish, _ => FinishPosts++);
        Send.RegisterMsg(SendType.InitJson, _ => InitPosts++);
        JsonMgr.LogAnalyticsEvent = (name, key, value) => Analytics.Add(name + ":" + key + "=" + value);
    }
}
