using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// Stand-in for the configuration record until the remote configuration is attached: the economy's
/// fields with their built-in defaults, under their configuration names.
/// </summary>
public sealed class RemoteValues : Singleton<RemoteValues>
{
    public bool balancing_fix = true;
    public float multiplier_xp = 0.75f;
    public float new_station_level = 25f;
    public float multiplier_unlock_world = 0.8f;
    public float multiplier_unlock_station = 0.8f;
    public float multiplier_unlock_pump = 0.8f;
    public float multiplier_upgrade_station = 0.85f;
    public float multiplier_upgrade_bottom = 0.8f;
    public float multiplier_upgrade_marketing = 0.8f;
    public float multiplier_upgrade_exit = 0.8f;
    public float multiplier_cash_earning = 1.25f;
    public float multiplier_xp_earning = 1.25f;
    public float maximumspeed = 1f;
}
