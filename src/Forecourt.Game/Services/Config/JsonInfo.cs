/*
 * Holds the live configuration values, which start at these defaults and are overwritten in place
 * by JsonMgr through reflection. A field's name is its key in the downloaded document and, behind
 * a prefix, in the local save, so a renamed field no longer finds its stored value. Fields must be
 * float, bool, int or string, the types JsonInfoFields converts. Init saves the current value of a
 * field that has none stored, so a default edited here reaches only installs without a stored one.
 */
namespace Forecourt.Game.Services.Config;

/// <summary>
/// The balancing switches and multipliers of the remote configuration, with their built-in defaults.
/// Read by name wherever a value is needed; never cached by callers.
/// </summary>
// Every default is written out, false and zero included: the list is the document's table of defaults.
#pragma warning disable CA1805
public sealed class JsonInfo
{
    public float interstitials_frequency = 60f;
    public float interstitials_first_delay = 60f;
    public float interstitials_first_level = 3f;
    public bool rewarded_level_up = true;
    public bool rewarded_offline = true;
    public bool rewarded_bonus_xp = true;
    public bool rewarded_bonus_speed = true;
    public bool rewarded_bonus_money = true;
    public bool bonus_xp_enable = true;
    public bool bonus_speed_enable = true;
    public bool bonus_money_enable = true;
    public float bonus_display_time = 10f;
    public float bonus_duration = 30f;
    public float bonus_frequency_min = 55f;
    public float bonus_frequency_max = 65f;
    public float bonus_power = 1f;
    public bool notifications = false;
    public bool rating_enabled = true;
    public float rating_display_1 = 3f;
    public float rating_display_2 = 5f;
    public float rating_display_3 = 11f;
    public float rating_time_delay = 300f;
    public float rating_frequency = 2f;
    /// <summary>
    /// Percentage of players without a stored group who may join an A/B test: JsonMgr draws r from
    /// 0 to 99 and admits when this is at least r + 1, so 25 admits 0 to 24 and 0 admits nobody. A
    /// refusal is saved and not drawn again.
    /// </summary>
    public float AB_test_users = 0f;
    public float multiplier_xp = 0.75f;
    public float multiplier_upgrade_marketing = 0.8f;
    public float multiplier_upgrade_exit = 0.8f;
    public float multiplier_upgrade_station = 0.85f;
    public float multiplier_upgrade_bottom = 0.8f;
    public float multiplier_unlock_pump = 0.8f;
    public float multiplier_unlock_station = 0.8f;
    public float multiplier_unlock_world = 0.8f;
    public float multiplier_flying = 1.25f;
    public float multiplier_xp_earning = 1.25f;
    public float multiplier_cash_earning = 1.25f;
    public bool flying_greypattern = true;
    public float vip_car_frequency = 90f;
    public float vip_car_park_time = 15f;
    public float vip_car_money = 1.5f;
    public bool vip_permanent = true;
    public bool vip_car_enabled = false;
    public float fast_food_frequency = 120f;
    public float fast_food_money = 0.5f;
    public bool fast_food_sc_enabled = false;
    public bool balancing_fix = true;
    public float maximumspeed = 1f;
    public float new_station_level = 25f;
    public bool bonus_greypattern = false;
}
#pragma warning restore CA1805
