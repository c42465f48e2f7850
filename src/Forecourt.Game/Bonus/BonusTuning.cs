using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Bonus;

/// <summary>
/// The remote values the bonuses read, checked once when they are read. A value that would stop or
/// break the simulation (a strength of 0 stops every car and every wait for good; a duration or
/// display time of 0 or less would never end or never start) is refused with one log line and the
/// built-in default kept.
/// </summary>
public sealed class BonusTuning
{
    /// <summary>The weakest accepted strength: the speed bonus's resting factor slows cars at most tenfold.</summary>
    public const float MIN_BONUS_POWER = 0.1f;

    /// <summary>The strongest accepted strength: beyond it a fast car crosses a whole leg in under a frame.</summary>
    public const float MAX_BONUS_POWER = 100f;

    private static readonly JsonInfo Defaults = new();

    public static readonly BonusTuning Default = new(Defaults, log: false);

    private BonusTuning(JsonInfo info, bool log)
    {
        Power = Checked("bonus_power", info.bonus_power, Defaults.bonus_power, MIN_BONUS_POWER, MAX_BONUS_POWER, log);
        Duration = Positive("bonus_duration", info.bonus_duration, Defaults.bonus_duration, log);
        XpEnable = info.bonus_xp_enable;
        SpeedEnable = info.bonus_speed_enable;
        MoneyEnable = info.bonus_money_enable;
        RewardedXp = info.rewarded_bonus_xp;
        RewardedSpeed = info.rewarded_bonus_speed;
        RewardedMoney = info.rewarded_bonus_money;
    }

    public float Power { get; }
    public float Duration { get; }
    public bool XpEnable { get; }
    public bool SpeedEnable { get; }
    public bool MoneyEnable { get; }
    public bool RewardedXp { get; }
    public bool RewardedSpeed { get; }
    public bool RewardedMoney { get; }

    /// <summary>The configuration held now, each refused value logged once.</summary>
    public static BonusTuning Read() => new(JsonMgr.Instance.CurJsonInfo(), log: true);

    /// <summary>
    /// The remote offer display time, or the default when it is 0 or less (which would show an offer
    /// that never ends and so stop every later offer). A refused value is logged the first time only.
    /// </summary>
    public static float DisplayTime(ref float lastRefused)
    {
        var value = JsonMgr.Instance.CurJsonInfo().bonus_display_time;
        var log = BitConverter.SingleToInt32Bits(value) != BitConverter.SingleToInt32Bits(lastRefused);
        var checkedValue = Positive("bonus_display_time", value, Defaults.bonus_display_time, log);
        if (checkedValue != value) lastRefused = value;
        return checkedValue;
    }

    private static float Positive(string name, float value, float fallback, bool log) =>
        Checked(name, value, fallback, float.Epsilon, float.MaxValue, log);

    private static float Checked(string name, float value, float fallback, float min, float max, bool log)
    {
        if (value >= min && value <= max) return value;
        if (log)
        {
            Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "{0} {1} is out of range; the default {2} is kept", name, value, fallback));
        }
        return fallback;
    }
}
