/*
 * Boots the whole game on a test platform, grants bonuses through BonusMgr and looks at what the
 * car views show. Views come from two lists of CarsView, one for ordinary models and one for
 * ghosts, and a view that is not free is bound to a car. Each test first calls Play, which reaches
 * the main scene and lets traffic build up, and then steps time past a bonus's start or end. The
 * timings rest on bonuses that last 30 seconds.
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Tests.Traffic.Views;

/// <summary>How the bonuses look on the road: the shine, the glow, the models and the parked side.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CarLookTests
{
    /// <summary>
    /// Initializers run in textual order, so the platform is installed before the boot; xUnit
    /// builds a new instance, and so a new host, for each test.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    private void Play(float seconds)
    {
        Assert.True(_host.RunUntilMain());
        _host.RunSeconds(seconds);
    }

    /// <summary>
    /// Returns a snapshot: views bound or freed by later frames do not change it, so tests query
    /// again after stepping.
    /// </summary>
    private static List<CarItemView> Bound(List<CarItemView> views) => views.Where(v => !v.IsFree).ToList();

    private static bool Shines(CarItemView view) => view.shineTR!.SceneObject.ActiveSelf;

    [Fact]
    public void The_speed_bonus_makes_every_car_shine_and_the_scene_glow_and_both_end_with_it()
    {
        Play(6f);
        var camera = Camera.Main!;
        Assert.All(Bound(CarsView.Instance.noramlViewList), v => Assert.False(Shines(v)));
        Assert.False(camera.GlowEnabled);

        BonusMgr.Instance.ShowReward(BonusType.Nitro);
        _host.RunFrames(2);
        // The nitro cars sent by the bonus share this list, so the filter keeps the check on
        // ordinary cars.
        var normal = Bound(CarsView.Instance.noramlViewList).Where(v => v.carType == CarType.Normal).ToList();
        Assert.NotEmpty(normal);
        Assert.All(normal, v => Assert.True(Shines(v)));
        Assert.True(camera.GlowEnabled);

        // 30 s of bonus; the nitro cars it sent are gone some seconds later.
        _host.RunSeconds(31f);
        Assert.False(BonusMgr.Instance.IsGlobalUp(BonusType.Nitro));
        Assert.All(Bound(CarsView.Instance.noramlViewList).Where(v => v.carType == CarType.Normal), v => Assert.False(Shines(v)));
        Assert.False(camera.GlowEnabled);
    }

    [Fact]
    public void A_refuelling_model_stands_1_64_to_the_side_of_its_bay()
    {
        Play(1f);
        // Bays 0 to 5: both sides of the first lane pair.
        DataMgr.Instance.GetDatas(0).parkInfo!.Level = 3;
        UpgradeMgr.Instance.upgradeDic[0][0].RefreshParkInfo();
        // Collects the sides seen so far; the run ends once a left and a right bay have both been
        // checked, so neither sign can go untested.
        var seen = new HashSet<bool>();
        Assert.True(_host.RunUntil(() =>
        {
            foreach (var view in Bound(CarsView.Instance.noramlViewList))
            {
                var car = view.carInfo!;
                if (car.CurCarState != CarState.Refuel) continue;
                var right = car.parkInfo!.GetParkType() == ParkType.Right;
                Assert.Equal(new Vector3(right ? -1.64f : 1.64f, 0f, 0f), view.parkRT!.LocalPosition);
                seen.Add(right);
            }
            return seen.Count == 2;
        }, 60 * 120));
    }

    /// <summary>
    /// Takes the nitro views once one of them has become free, waits for the bonus to end, then
    /// watches them for 40 seconds of ordinary traffic. The closing check shows that normal cars do
    /// have views, so the nitro views were not spared merely by an empty road.
    /// </summary>
    [Fact]
    public void A_free_view_serves_only_cars_of_its_own_type()
    {
        Play(1f);
        BonusMgr.Instance.ShowReward(BonusType.Nitro);
        Assert.True(_host.RunUntil(() => CarsView.Instance.noramlViewList.Any(v => v.carType == CarType.Nitro && v.IsFree), 60 * 90));
        var freeNitro = CarsView.Instance.noramlViewList.Where(v => v.carType == CarType.Nitro).ToList();
        Assert.True(_host.RunUntil(() => !BonusMgr.Instance.IsGlobalUp(BonusType.Nitro), 60 * 40));

        for (var s = 0; s < 40; s++)
        {
            _host.RunSeconds(1f);
            Assert.All(freeNitro, v => Assert.True(v.IsFree || v.carInfo!.CarType == CarType.Nitro));
        }
        Assert.Contains(CarsView.Instance.noramlViewList, v => !v.IsFree && v.carType == CarType.Normal);
    }

    [Fact]
    public void When_the_experience_bonus_ends_while_money_and_speed_run_the_cars_take_the_money_look()
    {
        Play(6f);
        BonusMgr.Instance.ShowReward(BonusType.Ghost);
        // The ghost bonus has used 20 of its 30 seconds when the other two start, so after another
        // 10.5 it is over while they have 19.5 left.
        _host.RunSeconds(20f);
        BonusMgr.Instance.ShowReward(BonusType.Shiny);
        BonusMgr.Instance.ShowReward(BonusType.Nitro);
        Assert.All(Bound(CarsView.Instance.ghostViewList), v => Assert.Equal("Car_Ghost(Clone)", v.Name));

        // The experience bonus has 10 s left; money and speed run for 30.
        _host.RunSeconds(10.5f);
        Assert.False(BonusMgr.Instance.IsGlobalUp(BonusType.Ghost));
        Assert.Empty(Bound(CarsView.Instance.ghostViewList));
        var bound = Bound(CarsView.Instance.noramlViewList);
        Assert.NotEmpty(bound);
        Assert.All(bound, v =>
        {
            // Money and speed are both running, so this also pins that the money look wins over
            // the speed look.
            Assert.Equal(CarType.Shiny, v.carInfo!.CarType);
            Assert.Equal("Car_Shiny(Clone)", v.Name);
        });
    }
}
