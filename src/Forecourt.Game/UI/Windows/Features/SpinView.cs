using System.Globalization;
using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>One segment of the wheel: its prize count and icon, turned to its place on the wheel.</summary>
public sealed class SpinView
{
    public readonly SceneObject root;
    public SpinInfo? spinInfo;

    private readonly Text? _txtCount;
    private readonly Image? _imgIcon;

    public SpinView(SceneObject root)
    {
        this.root = root;
        _txtCount = RewardControls.Text(root, "txtCount");
        _imgIcon = RewardControls.Image(root, "imgIcon");
    }

    public void SetData(SpinInfo info, int index)
    {
        spinInfo = info;
        var gold = info.RewardType == RewardType.Gold;
        RewardControls.SetValue(_txtCount, LabelOf(info));
        ToolMgr.SetSprite(_imgIcon, info.GetRewardData().iconName, "UI", true);
        if (_imgIcon != null) _imgIcon.Transform.LocalScale = Vector3.One * (gold ? 1f : IconScale);
        root.Transform.LocalEulerAngles = new Vector3(0f, 0f, -SpinMgr.SINGLE_AREAR_ANGLE * index);
    }

    /// <summary>
    /// What a segment pays, said in full: an amount of gold or diamonds with the currency's sign, a
    /// timed bonus by its name (a bare "x30" said nothing of what came thirty times).
    /// </summary>
    public static string LabelOf(SpinInfo info) => info.RewardType switch
    {
        RewardType.Gold => COIN + SpinMgr.Instance.GetSpinGoldNum().To3LengthString(),
        RewardType.Diamond => DIAMOND + info.refSpin.RewardNum.ToString(CultureInfo.InvariantCulture),
        _ => RefLanguage.GetValue(info.refSpin.Des),
    };

    private const string COIN = "<sprite=1>";
    private const string DIAMOND = "<sprite=0>";

    // The prizes other than gold come with large pictures.
    private const float IconScale = 0.3f;
}
