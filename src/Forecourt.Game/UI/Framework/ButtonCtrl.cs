using Forecourt.Engine.Scene;
using Forecourt.Game.Boot;

namespace Forecourt.Game.UI.Framework;

/// <summary>Click handlers that menu templates bind their buttons to.</summary>
public sealed class ButtonCtrl : Component
{
    public void OnPrivacyClick() => HWManager.Instance.OpenPrivacyUrl();

    public void OnMoreClick() { }

    public void OnRateClick() { }

    public void OnRankClick() { }
}
