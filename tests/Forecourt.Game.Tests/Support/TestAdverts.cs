using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Support;

/// <summary>Advert readiness as the scripted advert network of the running test answers it.</summary>
public static class TestAdverts
{
    public static void SetRewardedReady(bool ready) => ((ScriptedAdNetwork)Runtime.Services.Ads).SetRewardedReady(ready);
}
