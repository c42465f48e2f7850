/*
 * Pins how a screen's width divided by its height picks the device type.
 */
using Forecourt.Game.Boot;

namespace Forecourt.Tests.Boot;

public sealed class DeviceShapeTests
{
    /// <summary>
    /// A ratio of 0.5 gives PhoneX, 0.7 still Phone and 0.701 already Ipad, so a landscape screen
    /// counts as Ipad too.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, DeviceType.Phone)]
    [InlineData(1080, 2340, DeviceType.PhoneX)]
    [InlineData(1000, 2000, DeviceType.PhoneX)]
    [InlineData(700, 1000, DeviceType.Phone)]
    [InlineData(701, 1000, DeviceType.Ipad)]
    [InlineData(1536, 2048, DeviceType.Ipad)]
    [InlineData(1920, 1080, DeviceType.Ipad)]
    public void The_device_type_follows_the_width_to_height_ratio(float width, float height, DeviceType expected) =>
        Assert.Equal(expected, DeviceShape.FromScreen(width, height));
}
