/*
 * Turns typed messages into plain argument arrays, so that one callback can hear messages whose
 * payloads differ in type. Listen picks the typed message for a SendType together with a lambda
 * that spreads its payload, and Tap registers the wrapped callback with Send. The element order is
 * fixed here, and assertions that index into the array rely on it: CreateCar gives the station id
 * at 0 and the speed at 1. A type without an arm registers nothing and returns false, which tells
 * the caller to listen for it as an argument array instead.
 */
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Input;

namespace Forecourt.Tests.Support;

/// <summary>
/// Hears a message with a typed payload as the argument array it stands for (its fields in order),
/// so a recorder can take every message alike.
/// </summary>
internal static class TypedTaps
{
    /// <summary>Adds a listener of the typed message <paramref name="type"/>; false when it is a message of argument arrays.</summary>
    public static bool Listen(SendType type, Action<object[]> heard) => type switch
    {
        SendType.CreateGold => Tap(IncomeMessages.CreateGold, p => new object[] { p.Car, p.Position, p.Amount }, heard),
        SendType.AddExp => Tap(WalletMessages.AddExp, p => new object[] { p }, heard),
        SendType.ExpChange => Tap(WalletMessages.ExpChange, p => new object[] { p }, heard),
        SendType.CreateCar => Tap(StationMessages.CreateCar, p => new object[] { p.StationID, p.Speed }, heard),
        SendType.RemoveCar => Tap(BayMessages.RemoveCar, p => new object[] { p.StationID, p.Bay! }, heard),
        SendType.ParkInfoChange => Tap(BayMessages.ParkInfoChange, p => new object[] { p }, heard),
        SendType.CreateCustomerService => Tap(BayMessages.CreateCustomerService, p => new object[] { p }, heard),
        SendType.EmptyCountChange => Tap(BayMessages.EmptyCountChange, p => new object[] { p }, heard),
        SendType.BonusTimeChange => Tap(BonusMessages.BonusTimeChange, p => new object[] { p.Type, p.SecondsLeft, p.Bonus }, heard),
        SendType.SetRewardView => Tap(BonusMessages.SetRewardView, p => new object[] { p }, heard),
        SendType.ShowRewardView => Tap(BonusMessages.ShowRewardView, p => new object[] { p }, heard),
        SendType.RefreshRewardProgress => Tap(BonusMessages.RefreshRewardProgress, p => new object[] { p }, heard),
        SendType.MoveSkinCamera => Tap(BonusMessages.MoveSkinCamera, p => new object[] { p }, heard),
        SendType.GetNewSkinTimeChange => Tap(BonusMessages.GetNewSkinTimeChange, p => new object[] { p }, heard),
        SendType.AddExitCar => Tap(TrafficMessages.AddExitCar, p => new object[] { p }, heard),
        SendType.RemoveExitCar => Tap(TrafficMessages.RemoveExitCar, p => new object[] { p }, heard),
        SendType.RefreshQueue => Tap(TrafficMessages.RefreshQueue, p => new object[] { p }, heard),
        SendType.PlayGateAnim => Tap(TrafficMessages.PlayGateAnim, p => new object[] { p }, heard),
        SendType.ClearCarInfo => Tap(TrafficMessages.ClearCarInfo, p => new object[] { p }, heard),
        SendType.CtrlDown => Tap(InputMessages.CtrlDown, p => new object[] { p }, heard),
        SendType.CtrlUp => Tap(InputMessages.CtrlUp, p => new object[] { p }, heard),
        SendType.CtrlDrag => Tap(InputMessages.CtrlDrag, p => new object[] { p }, heard),
        SendType.MoveCameraX => Tap(InputMessages.MoveCameraX, p => new object[] { p }, heard),
        _ => false,
    };

    /// <summary>
    /// T is inferred from the message, so the compiler checks that each spread lambda reads the
    /// payload type that message really carries. The constant true lets a switch arm register the
    /// listener and report success in one expression.
    /// </summary>
    private static bool Tap<T>(Message<T> message, Func<T, object[]> spread, Action<object[]> heard)
    {
        // The payload is spread anew on each post, so a recorder may keep the array it is given: a
        // later post brings another array and does not overwrite it.
        Send.Listen(message, payload => heard(spread(payload)));
        return true;
    }
}
