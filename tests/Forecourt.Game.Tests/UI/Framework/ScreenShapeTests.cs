/*
 * Checks how the Adaptive and AdaptRoot components change a layout for the device type held in
 * BattleMgr. The type is a static setting that the components read when they come alive, so each
 * test sets it before adding or activating anything.
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI.Framework;

[Collection(RuntimeCollection.Name)]
public sealed class ScreenShapeTests
{
    public ScreenShapeTests() => new TestPlatform().Install();

    /// <summary>
    /// Builds the object inactive so that both Adaptive fields are set before activation lets the
    /// component act on them. With a value of 60, a matching PhoneX moves Y from -40 to -100 and
    /// leaves X at 10.
    /// </summary>
    private static RectTransform Lowered(DeviceType device, DeviceType adaptsTo)
    {
        BattleMgr.Instance.deviceType = device;
        var obj = new SceneObject("Top", isRect: true);
        obj.SetActive(false);
        obj.RectTransform!.AnchoredPosition = new Vector2(10, -40);
        var adaptive = obj.AddComponent<Adaptive>();
        adaptive.adaptiveValue = 60;
        adaptive.m_deviceType = adaptsTo;
        obj.SetActive(true);
        return obj.RectTransform;
    }

    [Fact]
    public void A_tall_phone_lowers_the_element_by_its_value() =>
        Assert.Equal(new Vector2(10, -100), Lowered(DeviceType.PhoneX, DeviceType.PhoneX).AnchoredPosition);

    /// <summary>
    /// The last row shows that a match between device and component is not enough: an Ipad set to
    /// adapt to Ipad still stays at -40.
    /// </summary>
    [Theory]
    [InlineData(DeviceType.Phone, DeviceType.PhoneX)]
    [InlineData(DeviceType.Ipad, DeviceType.PhoneX)]
    [InlineData(DeviceType.Ipad, DeviceType.Ipad)]
    public void Other_shapes_leave_the_element_in_place(DeviceType device, DeviceType adaptsTo) =>
        Assert.Equal(new Vector2(10, -40), Lowered(device, adaptsTo).AnchoredPosition);

    [Theory]
    [InlineData(DeviceType.Ipad, 0.75f)]
    [InlineData(DeviceType.Phone, 1f)]
    [InlineData(DeviceType.PhoneX, 1f)]
    public void Tablets_shrink_the_root_to_three_quarters(DeviceType device, float scale)
    {
        BattleMgr.Instance.deviceType = device;

        var root = new SceneObject("Root", isRect: true);
        root.AddComponent<AdaptRoot>();

        Assert.Equal(new Vector3(scale), root.Transform.LocalScale);
    }
}
