using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Bonus;

/// <summary>The real game with a remote strength of the bonuses kept from an earlier download.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BonusPowerPlayTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    public void A_strength_that_would_stop_every_car_is_refused_and_cars_still_pay(string power)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(JsonMgr.JSON_SAVE_KEY + JsonMgr.DEFAULT_VALUE + "bonus_power", power);
        var platform = new TestPlatform { Preferences = store }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());

        host.RunSeconds(60f);

        Assert.Equal(1f, BonusMgr.Instance.GetGlobalValue(BonusType.Nitro));
        Assert.True(host.Stats.PaidCount > 0);
        // Refused where it is kept, at start: the stored value is reset before any bonus reads it.
        Assert.Single(platform.Log.At(LogLevel.Warning), l => l.StartsWith("【JsonMgr】Stored value out of range key:DefaultValue.bonus_power, value:" + power + " ", StringComparison.Ordinal));
        Assert.Equal("1", store.GetString(JsonMgr.JSON_SAVE_KEY + JsonMgr.DEFAULT_VALUE + "bonus_power"));
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }
}
