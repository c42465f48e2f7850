/*
 * Boots from the preferences that FullLoadPreset writes and plays a minute, to show that the
 * stored profile loads as a fully opened game and that its stations earn.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Tests.Boot;

[Collection(RuntimeCollection.Name)]
public sealed class FullLoadPresetTests
{
    [Fact]
    public void The_full_load_profile_opens_every_station_with_every_bay_and_gate_and_all_of_them_pay()
    {
        var store = new MemoryPreferenceStore();
        // The profile must be in the store before the boot, because the managers read their saved
        // state while they start.
        FullLoadPreset.Write(store);
        var platform = new TestPlatform { Preferences = store }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());

        host.RunSeconds(60f);

        Assert.Equal(FullLoadPreset.CurrentStation, StationMgr.Instance.StationID);
        for (var s = 0; s < StationMgr.stations.Length; s++)
        {
            Assert.True(StationMgr.Instance.IsStationUnlock(s));
            var tiers = UpgradeMgr.Instance.upgradeDic[s];
            Assert.All(tiers, t => Assert.Equal(UpgradeState.Unlock, t.state));
            Assert.All(tiers, t => Assert.All(t.petrolInfoList, p => Assert.Equal(PetrolInfo.MAX_LEVEL, p.PetrolLevel)));
            // The 36 open bays are the sum over a station's tiers, not the number in one tier.
            Assert.Equal(36, tiers.Sum(t => t.parksDic.Values.Count(b => b.parkState == ParkState.Unlock)));
            Assert.Equal(4, ExitMgr.Instance.GetExitData(s).registerInfo!.CurLevel);
            // Earnings are kept per station, so this holds for those the player isn't at as well;
            // the message names the one that failed.
            Assert.True(new Forecourt.Game.Core.Numbers.BigNumber(host.Stats.GoldEarnedAt(s)).TurnToDoble() > 0, "station " + s + " earned nothing");
        }
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }
}
