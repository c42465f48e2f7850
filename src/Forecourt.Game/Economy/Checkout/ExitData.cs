namespace Forecourt.Game.Economy.Checkout;

/// <summary>The employee, food and register upgrades of one station; queues and cars keep copies.</summary>
public struct ExitData
{
    public EmployeeInfo? employeeInfo;
    public FoodInfo? foodInfo;
    public RegisterInfo? registerInfo;
}
