namespace Forecourt.Game.Economy.Stations;

public enum StationState
{
    /// <summary>Unlocked and current.</summary>
    InUse = 0,
    /// <summary>Unlocked, not current.</summary>
    Unlock = 1,
    /// <summary>Locked, level reached.</summary>
    CanUnlock = 2,
    /// <summary>Locked, level too low.</summary>
    Lock = 3,
}
