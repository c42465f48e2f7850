namespace Forecourt.Game.Boot;

/// <summary>The screen shape the layout adapts to.</summary>
public enum DeviceType
{
    Phone = 0,
    PhoneX = 1,
    Ipad = 2,
}
