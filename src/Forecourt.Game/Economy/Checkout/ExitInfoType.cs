/*
 * Lets ExitMgr pick one kind of upgrade from a station's list.
 */
namespace Forecourt.Game.Economy.Checkout;

public enum ExitInfoType
{
    Employee = 0,
    Food = 1,
    Register = 2,
}
