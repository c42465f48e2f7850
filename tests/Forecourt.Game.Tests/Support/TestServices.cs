using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Support;

internal static class TestServices
{
    /// <summary>The platform's doubles with <paramref name="web"/> in place of its scripted web client.</summary>
    public static PlatformServices WithWeb(this TestPlatform platform, IWebClient web) =>
        platform.ToServices() with { Web = web };
}
