using System.Numerics;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Game.Economy.Income;

/// <summary>
/// A car paid on the station on screen: the car, its world position and the amount. The amount is the
/// payment's own and is rewritten by the next payment; a listener shows or copies it during the call.
/// </summary>
public readonly record struct GoldMade(object Car, Vector3 Position, BigNumber Amount);
