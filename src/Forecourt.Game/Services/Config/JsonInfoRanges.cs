namespace Forecourt.Game.Services.Config;

/// <summary>
/// The span each numeric configuration value may take, from what the value does: prices and earnings
/// are scaled by positive, bounded factors (a tenth to ten times the built-in balance), durations and
/// intervals lie between seconds and a day, levels within the game's levels, shares within 0–100 %. A
/// value outside its span is refused where it arrives and never stored; one stored earlier is reset
/// at start. The switches (true or false) need no span. Every number field of <see cref="JsonInfo"/>
/// has a row here, and no row names a missing field.
/// </summary>
public static class JsonInfoRanges
{
    public readonly record struct Span(float Min, float Max)
    {
        public bool Holds(float value) => value >= Min && value <= Max;
    }

    private const float Day = 24 * 3600;

    private static readonly Span Factor = new(0.1f, 10f);

    public static readonly IReadOnlyDictionary<string, Span> ByField = new Dictionary<string, Span>(StringComparer.Ordinal)
    {
        ["interstitials_frequency"] = new(10f, Day),
        ["interstitials_first_delay"] = new(0f, Day),
        ["interstitials_first_level"] = new(1f, 100f),
        ["bonus_display_time"] = new(1f, 600f),
        ["bonus_duration"] = new(1f, 3600f),
        ["bonus_frequency_min"] = new(5f, Day),
        ["bonus_frequency_max"] = new(5f, Day),
        // The bonus strength: beyond 100 a fast car crosses a whole leg in under a frame.
        ["bonus_power"] = new(0.1f, 100f),
        ["rating_display_1"] = new(1f, 100f),
        ["rating_display_2"] = new(1f, 100f),
        ["rating_display_3"] = new(1f, 100f),
        ["rating_time_delay"] = new(0f, 7 * Day),
        ["rating_frequency"] = new(0f, 100f),
        ["AB_test_users"] = new(0f, 100f),
        ["multiplier_xp"] = Factor,
        ["multiplier_upgrade_marketing"] = Factor,
        ["multiplier_upgrade_exit"] = Factor,
        ["multiplier_upgrade_station"] = Factor,
        ["multiplier_upgrade_bottom"] = Factor,
        ["multiplier_unlock_pump"] = Factor,
        ["multiplier_unlock_station"] = Factor,
        ["multiplier_unlock_world"] = Factor,
        ["multiplier_flying"] = Factor,
        ["multiplier_xp_earning"] = Factor,
        ["multiplier_cash_earning"] = Factor,
        ["vip_car_frequency"] = new(10f, Day),
        ["vip_car_park_time"] = new(1f, 600f),
        ["vip_car_money"] = Factor,
        ["fast_food_frequency"] = new(10f, Day),
        ["fast_food_money"] = Factor,
        // The factor on each speed level: 0 leaves the speed upgrades without effect.
        ["maximumspeed"] = new(0f, 10f),
        // The station step: one station per so many levels.
        ["new_station_level"] = new(1f, 100f),
    };

    /// <summary>True when the value may be applied: not a number field, or within its span.</summary>
    public static bool Allows(string field, object value, out Span span)
    {
        span = default;
        return value is not float f || !ByField.TryGetValue(field, out span) || span.Holds(f);
    }
}
