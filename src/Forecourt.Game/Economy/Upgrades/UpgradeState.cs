/*
 * Names three stages of an upgrade; an unset value reads as Lock.
 */
namespace Forecourt.Game.Economy.Upgrades;

public enum UpgradeState
{
    Lock = 0,
    CanUnlock = 1,
    Unlock = 2,
}
