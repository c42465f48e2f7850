/*
 * Lets a test supply its own web client while the other services stay the test platform's doubles,
 * by copying them one by one into a new PlatformServices.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Support;

internal static class TestServices
{
    /// <summary>The platform's doubles with <paramref name="web"/> in place of its scripted web client.</summary>
    public static PlatformServices WithWeb(this TestPlatform platform, IWebClient web)
    {
        var doubles = platform.ToServices();
        // A service added to PlatformServices must be copied here as well.
        return new PlatformServices
        {
            Log = doubles.Log,
            Preferences = doubles.Preferences,
            WallClock = doubles.WallClock,
            Language = doubles.Language,
            Audio = doubles.Audio,
            Haptics = doubles.Haptics,
            Web = web,
            UrlOpener = doubles.UrlOpener,
            Random = doubles.Random,
        };
    }
}
