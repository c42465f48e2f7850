namespace Forecourt.Game.Boot;

public static class DeviceShape
{
    /// <summary>Wide screens are tablets, narrow ones tall phones, everything between a classic phone.</summary>
    public static DeviceType FromScreen(float width, float height)
    {
        if (height <= 0f) return DeviceType.Phone;
        var ratio = width / height;
        if (ratio > 0.7f) return DeviceType.Ipad;
        return ratio <= 0.5f ? DeviceType.PhoneX : DeviceType.Phone;
    }
}
