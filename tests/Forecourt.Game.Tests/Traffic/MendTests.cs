/*
 * Puts cars, checkouts, speed upgrades and advertising into small worlds and checks the numbers
 * they give. The car tests start a TrafficWorld, set the levels, add a car by hand and, where time
 * matters, step frames at a fixed step; the advertising test needs no road and starts an
 * EconomyWorld alone. The worlds sit on global managers such as StationMgr.Instance, so the class
 * joins the runtime collection, whose tests xUnit does not run in parallel.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;
using Forecourt.Tests.Economy;

namespace Forecourt.Tests.Traffic;

/// <summary>Faults of the traffic and of the economy behind it that cars made visible.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class MendTests
{
    [Fact]
    public void A_car_tapped_just_before_a_station_switch_loses_its_boost_after_two_and_a_half_seconds()
    {
        var store = new MemoryPreferenceStore();
        // Written before the start, so the world comes up with the key already stored.
        store.SetInt("UnLockStationId1", 1);
        var world = TrafficWorld.Start(store: store);
        world.OpenBays(3);
        var car = world.NewCar();
        car.SetData(world.Reserve(0), SpawnType.Mid, 1);
        world.Frames(10);

        car.OnClickCar();
        StationMgr.Instance.StationID = 1;
        // Three seconds reach past the two and a half of the boost, with the station switch
        // falling inside that time.
        world.Seconds(3);

        Assert.Equal(CarInfo.DEFAULT_CLICK_SPEED, car.ClickSpeed);
        // Running tweens must have dropped to the reset speed too; with no active tween this
        // passes trivially and the next line checks the speed alone.
        Assert.All(car.tweenerList.Where(t => t.IsActive), t => Assert.Equal(car.Speed(), t.TimeScale, 5));
        Assert.Equal(1f, car.Speed(), 5);
    }

    [Fact]
    public void A_checkout_without_a_wait_shows_a_full_bar()
    {
        var world = TrafficWorld.Start();
        world.Economy.Checkout(0, ExitInfoType.Employee).CurLevel = 5;
        var car = world.NewCar();
        car.SetWaitRegisterPos(world.Queue(0, 0).PlacePosition(0), 0, world.Queue(0, 0).exitData);

        // No frame is stepped, so the full bar must come straight from the query, without dividing
        // by a zero wait.
        Assert.Equal(1f, car.GetRegisterProgress());
    }

    [Fact]
    public void At_employee_level_5_cars_pay_at_once_on_reaching_the_register()
    {
        var world = TrafficWorld.Start();
        world.OpenBays(3);
        world.Economy.Checkout(0, ExitInfoType.Employee).CurLevel = 5;
        var car = world.NewCar();
        car.SetData(world.Reserve(0), SpawnType.Down, 1);

        // RunUntil tests its condition before the first step, so this relies on SetData having
        // taken the car out of None; PaidCount then proves that the visit went through the
        // register.
        Assert.True(world.RunUntil(() => car.CurCarState == CarState.None, 60));
        Assert.Equal(1, world.Stats.PaidCount);
        Assert.Empty(world.Economy.Errors);
    }

    /// <summary>
    /// With the formula 1 + value * 0.15 * level, -0.5 at level 18 would give 1 - 1.35 = -0.35, a
    /// car driving backwards.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_maximum_speed_that_would_stop_the_cars_is_refused_with_one_line_and_the_default_kept(float value)
    {
        var world = TrafficWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            c.maximumspeed = value;
        });
        var speed = world.Economy.Data(0).speedInfo!;
        speed.Level = 18;

        // The default factor 1 gives 1 + 2.7 = 3.7; reading three times shows that repeated
        // queries add no further warnings.
        for (var i = 0; i < 3; i++) Assert.Equal(1f + 0.15f * 18, speed.GetAttribute(), 5);

        Assert.Single(world.Economy.Platform.Log.At(LogLevel.Warning), l => l.StartsWith("maximumspeed", StringComparison.Ordinal));
        Assert.True(world.Economy.Station(0).SpeedMul() > 0f);
    }

    /// <summary>
    /// Zero is valid: it removes the upgrade's gain but leaves the base speed 1, while 2 doubles
    /// the gain to 1 + 5.4 = 6.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1f + 2f * 0.15f * 18)]
    public void A_usable_maximum_speed_is_taken_as_it_comes(float value, float attribute)
    {
        var world = TrafficWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            c.maximumspeed = value;
        });
        var speed = world.Economy.Data(0).speedInfo!;
        speed.Level = 18;

        Assert.Equal(attribute, speed.GetAttribute(), 4);
        Assert.Empty(world.Economy.Platform.Log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Each level adds 0.3 to a base of 1, so level 3 gives 1.9; label, effect and station
    /// multiplier must agree.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, "Customers frequency x1")]
    [InlineData(1, 1.3f, "Customers frequency x1.3")]
    [InlineData(2, 1.6f, "Customers frequency x1.6")]
    [InlineData(3, 1.9f, "Customers frequency x1.9")]
    [InlineData(4, 2.2f, "Customers frequency x2.2")]
    [InlineData(5, 2.5f, "Customers frequency x2.5")]
    public void Every_advertising_level_adds_customers_and_its_text_shows_the_factor_cars_see(int level, float factor, string text)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var ad = world.Marketing(0, AdInfoType.Advertising);
        ad.CurLevel = level;

        Assert.Equal(factor, ad.GetEffectValue(), 5);
        Assert.Equal(text, ad.GetEffectDes());
        Assert.Equal(factor, world.Station(0).SpeedMul(), 5);
        Assert.True(world.Station(0).GetCreateTime() <= StationMgr.CREATE_CAR_TIME);
    }

    [Fact]
    public void The_speed_label_promises_what_the_cars_get()
    {
        var world = TrafficWorld.Start();
        var speed = world.Economy.Data(0).speedInfo!;
        speed.Level = 5;
        var car = world.NewCar();

        // Level 5 gives 1 + 5 * 0.15 = 1.75, in the label as in the car.
        Assert.Equal("1.75", speed.GetAttributeDes());
        Assert.Equal(1.75f, car.Speed(), 5);
    }
}
