/*
 * These values index AdManager's label array, so renumbering shifts analytics labels; Boost is
 * labelled by its counter.
 */
namespace Forecourt.Game.Services.Ads;

/// <summary>Advert placements.</summary>
public enum AdType
{
    Null = 0,
    SpeedUp = 1,
    ExpUp = 2,
    DoubleMoney = 3,
    LevelUp = 4,
    Upgrade = 5,
    Offline = 6,
    Fly = 7,
    Boost = 8,
    VIP = 9,
    Spin = 10,
    NewSkin = 11,
}
