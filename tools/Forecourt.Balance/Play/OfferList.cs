/*
 * Builds the list of offers a strategy chooses from. Collect hands each open station to
 * CollectStation, which reads the parking first because pump and tier offers depend on whether it
 * is full, then adds station data, marketing and checkout. In an upgrade offer, CanBuy asks the
 * game again at each call, Buy makes the purchase, and Apply changes only the StationFigures
 * passed to it. Prices are taken while collecting, so a list made before a purchase can be out of
 * date after it.
 */
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Balance.Play;

/// <summary>
/// Gathers what the upgrade windows offer in every open station, and the stations that can be
/// opened, each bought through the call its window's button makes. Pumps, tiers and station data
/// are bought in the station on screen, as their windows are; the player switches there first
/// through the station card.
/// </summary>
public static class OfferList
{
    /// <summary>
    /// Refills the caller's list instead of adding to it. A station in a state other than the three
    /// named here gives no offer.
    /// </summary>
    public static void Collect(List<Offer> offers)
    {
        offers.Clear();
        foreach (var station in StationMgr.Instance.stationInfoList)
        {
            if (station.state is StationState.InUse or StationState.Unlock) CollectStation(offers, station.stationID);
            else if (station.state == StationState.CanUnlock)
            {
                var s = station;
                // Apply stays unset, as there are no existing figures to change, and the purchase
                // does not go through InStation as the upgrades do.
                offers.Add(new Offer
                {
                    Kind = OfferKind.Station,
                    Station = s.stationID,
                    Price = s.GetCost(),
                    CanBuy = s.CanUnlock,
                    Buy = s.TryUnlock,
                    Question = StationItemView.UnlockQuestion(s),
                });
            }
        }
    }

    /// <summary>
    /// Parking, speed and price data that are null or at their maximum give no offer of their own.
    /// </summary>
    private static void CollectStation(List<Offer> offers, int station)
    {
        var datas = DataMgr.Instance.GetDatasFromScene(station);
        var park = datas.parkInfo;
        // A full parking (three bays per owned pump) opens again with the next pump or tier.
        var parkingFull = park != null && !park.IsMax() && !park.IsUnlock();
        // Matters only while the parking is full, as the follow-up price of a pump or tier; zero
        // when no parking level is left to buy.
        var parkPrice = park != null && !park.IsMax() ? park.GetCost().TurnToDoble() : 0;
        CollectPumps(offers, station, parkingFull, parkPrice);
        if (datas.speedInfo is { } speed && !speed.IsMax())
            offers.Add(Data(OfferKind.Speed, station, speed, f => f.SpeedData += speed.addAttribute));
        if (datas.priceInfo is { } price && !price.IsMax())
            offers.Add(Data(OfferKind.Price, station, price, f => f.PriceData += price.addAttribute));
        // Cannot hold together with parkingFull: the next parking level is either offered by
        // itself here or counted into a pump or tier offer, not both.
        if (park != null && !park.IsMax() && park.IsUnlock())
            offers.Add(Data(OfferKind.Parking, station, park, f => f.ParkLevel++));
        CollectMarketing(offers, station);
        CollectCheckout(offers, station);
    }

    /// <summary>
    /// A tier ready to unlock gives one offer, and an unlocked tier gives one for each pump that
    /// can still be raised. A station without an entry in upgradeDic gives none.
    /// </summary>
    private static void CollectPumps(List<Offer> offers, int station, bool parkingFull, double parkPrice)
    {
        if (!UpgradeMgr.Instance.upgradeDic.TryGetValue(station, out var tiers)) return;
        foreach (var tier in tiers)
        {
            // The figures' rows count from zero, so tier 1 uses row 0; petrolID further down is
            // used as a column unchanged.
            var t = tier.upgradeID - 1;
            if (tier.state == UpgradeState.CanUnlock && tier.IsUnlockUpgrade() && tier.IsLevelEngouh())
            {
                var bought = tier;
                offers.Add(new Offer
                {
                    Kind = OfferKind.Tier,
                    Station = station,
                    Price = tier.GetUnlockCost(0, 0),
                    CanBuy = () => bought.state == UpgradeState.CanUnlock && bought.CanUnlock(),
                    Buy = () => InStation(station, () => bought.TryUnlock()),
                    Apply = f =>
                    {
                        // A new tier counts as owned with its first pump at level 1. If the
                        // parking was full, the parking level it makes room for is counted too,
                        // matching the follow-up price.
                        f.TierOwned[t] = true;
                        f.PumpLevel[t, 0] = 1;
                        if (parkingFull) f.ParkLevel++;
                    },
                    FollowUpPrice = parkingFull ? parkPrice : 0,
                });
            }
            if (tier.state != UpgradeState.Unlock) continue;
            foreach (var pump in tier.petrolInfoList)
            {
                if (pump.IsMaxLevel() || !pump.IsCanUnlock()) continue;
                var p = pump.petrolID;
                // Only the step from level 0 adds an owned pump and so makes room for parking;
                // raising a pump from level 3 to 4 carries no follow-up price.
                var opens = pump.PetrolLevel == 0;
                var bought = pump;
                offers.Add(new Offer
                {
                    Kind = OfferKind.Pump,
                    Station = station,
                    Price = pump.GetCost(),
                    CanBuy = () => bought.IsCanUnlock() && bought.CanUpgrade(),
                    Buy = () => InStation(station, bought.TryUpgrade),
                    Apply = f =>
                    {
                        f.PumpLevel[t, p]++;
                        if (opens && parkingFull) f.ParkLevel++;
                    },
                    FollowUpPrice = opens && parkingFull ? parkPrice : 0,
                });
            }
        }
    }

    /// <summary>
    /// Shared by speed, price and parking. CanBuy needs both the unlock and the upgrade check at
    /// the time of the call, and the follow-up price stays zero.
    /// </summary>
    private static Offer Data(OfferKind kind, int station, DataInfo info, Action<StationFigures> apply) => new()
    {
        Kind = kind,
        Station = station,
        Price = info.GetCost(),
        CanBuy = () => info.IsUnlock() && info.CanUpgrade(),
        Buy = () => InStation(station, info.TryUpgrade),
        Apply = apply,
    };

    private static void CollectMarketing(List<Offer> offers, int station)
    {
        var marketing = AdvertisingMgr.Instance;
        if (marketing.GetAdInfo(station, AdInfoType.Advertising) is { } advertising && !advertising.IsMax())
        {
            // The first level halves the car flow and the second only restores it: the flow grows from the third.
            var steps = advertising.CurLevel == 0 ? Math.Min(3, advertising.MaxLevel) : 1;
            // At level 0 with three or more levels, the estimate counts three levels and FollowUp
            // prices the two after the next. From level 1 on, steps is 1 and the follow-up is
            // zero.
            offers.Add(Marketing(OfferKind.Advertising, station, advertising, f => f.AdvertisingLevel += steps,
                FollowUp(advertising, steps)));
        }
        if (marketing.GetAdInfo(station, AdInfoType.Promotions) is { } promotions && !promotions.IsMax())
            offers.Add(Marketing(OfferKind.Promotions, station, promotions, f => f.Promotions += promotions.addEffect, 0));
        if (marketing.GetAdInfo(station, AdInfoType.Customer) is { } customer && !customer.IsMax())
            offers.Add(Marketing(OfferKind.Customer, station, customer, f => f.CustomerChance += customer.addEffect, 0));
    }

    private static void CollectCheckout(List<Offer> offers, int station)
    {
        var exits = ExitMgr.Instance.GetExitData(station);
        // The effect is added to the employee's seconds and held at zero or above, so the gate
        // time in IncomeModel does not fall below its fixed 1.5 s.
        if (exits.employeeInfo is { } employee && !employee.IsMax())
            offers.Add(Marketing(OfferKind.Employee, station, employee, f => f.EmployeeSeconds = Math.Max(0f, f.EmployeeSeconds + employee.addEffect), 0));
        if (exits.registerInfo is { } register && !register.IsMax())
            offers.Add(Marketing(OfferKind.Register, station, register, f => f.RegisterLevel++, 0));
        if (exits.foodInfo is { } food && !food.IsMax())
            offers.Add(Marketing(OfferKind.Food, station, food, f => f.Food += food.addEffect, 0));
    }

    /// <summary>
    /// Serves the checkout offers as well as marketing. The follow-up price is only information for
    /// the estimate: Buy still makes a single TryUpgrade call.
    /// </summary>
    private static Offer Marketing(OfferKind kind, int station, AdInfo info, Action<StationFigures> apply, double followUp) => new()
    {
        Kind = kind,
        Station = station,
        Price = info.GetPrice(),
        CanBuy = info.CanUpgrade,
        Buy = () => InStation(station, info.TryUpgrade),
        Apply = apply,
        FollowUpPrice = followUp,
    };

    /// <summary>The prices of the levels after the next one, up to <paramref name="steps"/> levels in all, by the marketing price rule.</summary>
    private static double FollowUp(AdInfo info, int steps)
    {
        var next = info.GetPrice().TurnToDoble();
        // Level 0 needs a factor of its own, because the product would be zero and the sum below
        // divides by the current level's factor.
        double Factor(int level) => level == 0 ? 1.0 : info.levelPriceMul * level;
        var sum = 0.0;
        // Dividing by the current factor gives the base price, which is then scaled to each later
        // level. With a next price of 100 at level 0, levelPriceMul 2 and three steps, this adds
        // 200 and 400, so 600; with one step it adds nothing.
        for (var i = 1; i < steps; i++) sum += next * Factor(info.CurLevel + i) / Factor(info.CurLevel);
        return sum;
    }

    /// <summary>Runs the purchase with its station on screen, switching there through the station card first.</summary>
    public static void InStation(int station, Action buy)
    {
        if (StationMgr.Instance.StationID != station) StationMgr.Instance.GetStationInfo(station)?.TryChoose();
        // Asked again because the switch may not have happened: the station may not be found, or
        // TryChoose may leave another one on screen. Then nothing is bought and nothing is
        // reported, so a caller cannot take a normal return as proof of a purchase.
        if (StationMgr.Instance.StationID == station) buy();
    }
}
