using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;

namespace Forecourt.Game.UI.Framework;

/// <summary>Lowers a UI element on tall phones, clear of the screen's top cut-out.</summary>
public sealed class Adaptive : Component
{
    public float adaptiveValue;
    public DeviceType m_deviceType = DeviceType.PhoneX;

    private RectTransform? rt;

    protected override void OnCreate()
    {
        rt = SceneObject.RectTransform;
        var device = BattleMgr.Instance.deviceType;
        if (rt == null || device != m_deviceType || device != DeviceType.PhoneX) return;
        rt.AnchoredPosition -= new Vector2(0f, adaptiveValue);
    }
}
