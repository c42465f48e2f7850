/*
 * Offers one timed bonus in exchange for an advert. SetData fills the controls and keeps the type,
 * advert type and analytics key that the button handlers read later, so it has to run before a
 * press can report the right bonus. Collecting starts the advert and closes the window straight
 * away, leaving the reward to the advert's callback. Declining, by button or back key, only logs
 * and closes.
 */
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>The offer of one timed bonus: collect after a rewarded advert, or decline.</summary>
public sealed class BonusWindow : BaseWindowWrapper<BonusWindow>
{
    private Image? _imgIcon;
    private Text? _txtTitle;
    private Button? _btnCollect;
    private BonusType _type = BonusType.Shiny;
    private AdType _adType = AdType.DoubleMoney;
    private string _bonusKey = "";

    public override void InitCtrl()
    {
        _imgIcon = RewardControls.Image(SceneObject, "icon/imgIcon");
        _txtTitle = RewardControls.Text(SceneObject, "Bg/btnCollect/txtTitle");
        _btnCollect = RewardControls.Button(SceneObject, "btnRoot/btnCollect", OnCollect);
        RewardControls.Button(SceneObject, "btnRoot/btnSure", OnDecline);
    }

    public void SetData(BonusType type)
    {
        _type = type;
        // Nitro and Ghost have their own arms; every other type, Shiny included, is offered as the
        // money bonus, so a new type needs an arm here.
        var (title, adType, picture) = type switch
        {
            BonusType.Nitro => ("Speed Bonus", AdType.SpeedUp, "NitroADLarge"),
            BonusType.Ghost => ("Exp Bonus", AdType.ExpUp, "GhostADLarge"),
            _ => ("Money Bonus", AdType.DoubleMoney, "ShinyADLarge"),
        };
        _adType = adType;
        RewardControls.SetValue(_txtTitle, title);
        ToolMgr.SetSprite(_imgIcon, picture, "UI", true);
        _bonusKey = BonusMgr.Instance.GetBonusKey(type);
        AnalyticsMgr.Instance.Log_App_Event("bonus_popupshown", "popupshown_" + _bonusKey, "bonus_type");
    }

    public override void OnOpen() => RewardControls.SetShiny(_btnCollect, true);

    public override void OnBack() => OnDecline();

    private void OnDecline()
    {
        if (!hasOpen) return;
        AnalyticsMgr.Instance.Log_App_Event("bonus_popupclose", "popupclose_" + _bonusKey, "bonus_type");
        CloseWindow();
    }

    private void OnCollect()
    {
        if (!hasOpen) return;
        AnalyticsMgr.Instance.Log_App_Event("bonus_taken", "taken_" + _bonusKey, "bonus_type");
        // The callback can run after this window has closed and SetData has stored another type,
        // so it captures this local and not the field.
        var type = _type;
        BonusAdverts.Show(_adType, _ => BonusMgr.Instance.ShowReward(type));
        CloseWindow();
    }
}
