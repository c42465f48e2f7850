/*
 * Pins down the state a new player begins in, reached by two routes. The first test uses
 * EconomyWorld, which runs only the rules and services of the start-up, and the second boots the
 * whole GameHost until the main scene. Both must end with the same level, station, pump and bays,
 * so a change to the starting state has to hold for both.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Tests.Economy;

[Collection(RuntimeCollection.Name)]
public sealed class FreshProfileTests
{
    [Fact]
    public void A_fresh_profile_starts_at_level_1_in_station_0_with_one_pump_and_three_bays_and_no_error()
    {
        // No config action is passed, so the settings stay as loaded instead of being neutralised.
        var world = EconomyWorld.Start();
        world.Frames(10);

        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.Equal(0.0, world.GoldValue);
        Assert.Equal(0, StationMgr.Instance.StationID);
        Assert.Equal(StationState.InUse, world.Station(0).state);
        Assert.Equal(1, world.Pump(0, 1, 0).PetrolLevel);
        Assert.Equal(PetrolState.Unlock, world.Pump(0, 1, 0).petrolState);
        // The comparison covers order too: the unlocked bays must come out of the dictionary as 0,
        // 1, 2.
        Assert.Equal(new[] { 0, 1, 2 },
            world.Tier(0, 1).parksDic.Values.Where(b => b.parkState == ParkState.Unlock).Select(b => b.parkID));
        Assert.Empty(world.Errors);
        Assert.Empty(world.Platform.Log.At(Forecourt.Engine.Platform.LogLevel.Warning));
    }

    [Fact]
    public void The_real_boot_of_a_fresh_profile_reaches_play_in_the_same_state_without_an_error()
    {
        // The test platform must be installed before the host boots, so that the boot runs on its
        // empty store and writes to its log.
        var platform = new TestPlatform().Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        host.RunSeconds(3f);

        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.Equal(0, StationMgr.Instance.StationID);
        Assert.Equal(StationState.InUse, StationMgr.Instance.GetStationInfo(0)!.state);
        var tier = UpgradeMgr.Instance.upgradeDic[0][0];
        Assert.Equal(1, tier.petrolInfoList[0].PetrolLevel);
        Assert.Equal(new[] { 0, 1, 2 }, tier.parksDic.Values.Where(b => b.parkState == ParkState.Unlock).Select(b => b.parkID));
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }
}
