/*
 * Boots from the preferences that LevelTenPreset writes and plays a minute, to show that the
 * stored level opens the right tiers and that cars pay there.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Tests.Boot;

[Collection(RuntimeCollection.Name)]
public sealed class LevelTenPresetTests
{
    [Fact]
    public void The_level_ten_profile_opens_the_second_tier_keeps_the_third_locked_and_its_cars_pay()
    {
        var store = new MemoryPreferenceStore();
        LevelTenPreset.Write(store);
        var platform = new TestPlatform { Preferences = store }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());

        host.RunSeconds(60f);

        Assert.Equal(LevelTenPreset.Level, GradeMgr.Instance.CurGrade);
        var tiers = UpgradeMgr.Instance.upgradeDic[0];
        Assert.Equal(UpgradeState.Unlock, tiers[0].state);
        Assert.Equal(UpgradeState.Unlock, tiers[1].state);
        // The third tier may be in any state but open; the check doesn't tie it to one kind of
        // locked.
        Assert.NotEqual(UpgradeState.Unlock, tiers[2].state);
        Assert.All(tiers[0].petrolInfoList, p => Assert.Equal(PetrolInfo.MAX_LEVEL, p.PetrolLevel));
        // A low floor rather than an exact count, so that changes in traffic don't break the test.
        Assert.True(host.Stats.PaidCount > 10, "paid " + host.Stats.PaidCount);
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }
}
