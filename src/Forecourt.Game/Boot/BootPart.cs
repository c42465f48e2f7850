namespace Forecourt.Game.Boot;

/// <summary>The subsystem a boot step belongs to, so that a headless world can start only some of them in the real order.</summary>
[Flags]
public enum BootPart
{
    None = 0,
    /// <summary>Clock, pool, battle driver, particles and the loading sequence itself.</summary>
    Core = 1,
    /// <summary>Level, wallet, stations, station data, upgrades, marketing, checkout and offline income.</summary>
    Economy = 2,
    /// <summary>The global bonuses (the multipliers the economy reads).</summary>
    Bonus = 4,
    /// <summary>The prize wheel, skins and the other bonus features.</summary>
    Features = 8,
    /// <summary>Input, camera, cars and queues.</summary>
    Traffic = 16,
    /// <summary>The station, car and sign views.</summary>
    Views = 32,
    /// <summary>Configuration, adverts, analytics, rating and social services.</summary>
    Services = 64,

    /// <summary>The game rules that need neither traffic nor views: what the economy tests and benchmarks start.</summary>
    Rules = Economy | Bonus,
    All = Core | Economy | Bonus | Features | Traffic | Views | Services,
}
