using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.GivingWay;

/// <summary>A visit drawn while its lane start was taken: it waits, unseen and with its timers not yet running, to start there.</summary>
public readonly record struct HeldVisit(CarType Type, ParkInfo? Bay, SkinInfo? Skin);
