/*
 * Puts a value out of range into a world's store, starts a new world on the same store and clock,
 * and checks what that start makes of it. The value must be written before the second Start, which
 * is when it is read and put right. One warning has to name the bad entry, and in the gold and
 * pump tests a good value beside it must survive.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Tests.Economy;

/// <summary>A valid save holding values that would show nonsense: each is reset with one line and the rest kept.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SavedValueRangeTests
{
    /// <summary>
    /// An amount is stored as two entries and either can be bad: three rows break the mantissa, the
    /// last has a good mantissa with unit -1.
    /// </summary>
    [Theory]
    [InlineData("-5", "0")]
    [InlineData("NaN", "0")]
    [InlineData("-Infinity", "0")]
    [InlineData("2.5", "-1")]
    public void Gold_that_is_not_an_amount_is_reset_and_the_diamonds_kept(string mantissa, string units)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.Store.SetString(BigNumber.NUMBER_KEY + CurrencyMgr.CURRENT_NAME, mantissa);
        world.Store.SetInt(BigNumber.UNITS_KEY + CurrencyMgr.CURRENT_NAME, int.Parse(units, System.Globalization.CultureInfo.InvariantCulture));
        world.Store.SetString(BigNumber.NUMBER_KEY + CurrencyMgr.SUPER_NAME, "7");

        world = EconomyWorld.Start(EconomyWorld.Neutral, world.Store, world.Clock);

        Assert.Equal(0.0, world.GoldValue);
        Assert.Equal(7.0, CurrencyMgr.Instance.SuperGold.Number);
        Assert.Single(world.Platform.Log.At(LogLevel.Warning), l => l.StartsWith("Saved amount " + CurrencyMgr.CURRENT_NAME, StringComparison.Ordinal));
        // The reset must reach the store too, or the next start would meet the bad value again.
        Assert.Equal("0", world.Store.GetString(BigNumber.NUMBER_KEY + CurrencyMgr.CURRENT_NAME, ""));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1_000_000_000)]
    public void A_player_level_outside_the_game_is_reset_to_one(int level)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.Store.SetInt(GradeMgr.GRADE, level);

        world = EconomyWorld.Start(EconomyWorld.Neutral, world.Store, world.Clock);

        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.Single(world.Platform.Log.At(LogLevel.Warning), l => l.StartsWith("Saved Grade " + level.ToString(CultureInfo.InvariantCulture) + " is outside 1 to ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(PetrolInfo.PETROL_LEVEL, 99)]
    [InlineData(PetrolInfo.PETROL_LEVEL, -1)]
    public void A_pump_level_outside_its_table_is_reset_and_the_other_pumps_kept(string prefix, int level)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.Pump(0, 1, 0).PetrolLevel = 3;
        // Picks a pump other than the one just set to 3, in ordinal order so that the choice is
        // repeatable. First throws if no such key is stored, so the start must already have
        // written the other levels.
        var key = world.Store.Values.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && world.Store.GetInt(k, 0) != 3)
            .Order(StringComparer.Ordinal).First();
        world.Store.SetInt(key, level);

        world = EconomyWorld.Start(EconomyWorld.Neutral, world.Store, world.Clock);

        Assert.Equal(3, world.Pump(0, 1, 0).PetrolLevel);
        Assert.Single(world.Platform.Log.At(LogLevel.Warning), l => l.StartsWith("Saved " + key + " " + level.ToString(CultureInfo.InvariantCulture) + " is outside 0 to 4", StringComparison.Ordinal));
        // Only the range is checked, as the picked pump's starting level is not known here; the
        // fallback -9 fails if the key is gone.
        Assert.InRange(world.Store.GetInt(key, -9), 0, PetrolInfo.MAX_LEVEL);
    }
}
