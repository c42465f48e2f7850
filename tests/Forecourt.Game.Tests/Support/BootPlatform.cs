using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Support;

/// <summary>
/// Installs the test doubles with a configuration address whose download waits for the test, so the
/// boot's wait for the configuration can be timed. Dispose to forget the address.
/// </summary>
public sealed class BootPlatform : IDisposable
{
    public const string ConfigUrl = "http://config.invalid/forecourt.json";
    public const string EmptyConfig = "{\"DefaultValues\":{}}";

    public BootPlatform(float? fixedStep = 1f / 60f)
    {
        Platform = new TestPlatform();
        Runtime.Reset(Platform.WithWeb(Web));
        Runtime.Clock.FixedStep = fixedStep;
        JsonMgr.ConfigUrl = ConfigUrl;
    }

    public TestPlatform Platform { get; }

    public MemoryLog Log => Platform.Log;

    public HeldWebClient Web { get; } = new();

    public void Dispose() => JsonMgr.ConfigUrl = "";
}
