/*
 * Checks that BulkBadge.Click buys one level on a plain click and repeats the purchase while shift
 * is held. The upgrade supplies the number of affordable levels, the test whether it can be bought
 * and the purchase itself, so gold and level limits stay under its own rules.
 */
using Forecourt.Engine.Input;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Tests.Economy.Upgrades;

/// <summary>Shift+click: every level the gold pays for, each bought through the upgrade's own purchase.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BulkPurchaseTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void A_shift_click_buys_as_many_price_levels_as_the_gold_pays_for(int affordable, int bought)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var price = world.Data(0).priceInfo!;
        var gold = new BigNumber(0);
        // Adds the prices of levels 0 up to affordable - 1. The one extra gold must be left over,
        // which shows that each level was charged its own price.
        for (var level = 0; level < affordable; level++) gold.Add(price.GetCost(level, new BigNumber(0)));
        gold.Add(1);
        world.SetGold(gold);

        Assert.Equal(affordable, price.AffordableLevels());
        DeviceInput.ShiftHeld = true;
        BulkBadge.Click(price.AffordableLevels, () => price.CanUpgrade() && price.IsUnlock(), price.TryUpgrade);

        Assert.Equal(bought, price.Level);
        Assert.Equal(1.0, world.GoldValue, 6);
    }

    [Fact]
    public void Without_shift_a_click_buys_one_level_and_marketing_counts_to_its_top_only()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var ad = world.Marketing(0, AdInfoType.Advertising);
        world.SetGold(1e12);

        // The gold would pay for more, but the count stops at the top level, 5.
        Assert.Equal(5, ad.AffordableLevels());
        BulkBadge.Click(ad.AffordableLevels, ad.CanUpgrade, ad.TryUpgrade);
        Assert.Equal(1, ad.CurLevel);

        DeviceInput.ShiftHeld = true;
        // The count is passed as a method and read at the click, so it covers the four levels
        // still missing.
        BulkBadge.Click(ad.AffordableLevels, ad.CanUpgrade, ad.TryUpgrade);
        Assert.Equal(5, ad.CurLevel);
        Assert.Equal(0, ad.AffordableLevels());
    }
}
