/*
 * Asks the player for a rating and closes on either answer; only the rate button also opens the
 * rating screen and sends AlreadyRate.
 */
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Services;

/// <summary>The rating prompt: the rate button opens the platform's rating screen and ends all prompts.</summary>
public sealed class RatingWindow : BaseWindowWrapper<RatingWindow>
{
    public const string rate1 = "Do you like our game?";

    private Text? _des;

    public override void InitCtrl()
    {
        _des = SceneObject.Find("txtDes")?.GetComponent<Text>();
        SceneObject.Find("btnSure")?.GetComponent<Button>()?.OnClick.AddListener(OnRate);
        SceneObject.Find("btnClose")?.GetComponent<Button>()?.OnClick.AddListener(OnCloseClick);
    }

    public override void OnOpen()
    {
        // Looked up at each opening, so a language changed since InitCtrl is picked up.
        if (_des != null) _des.Value = RefLanguage.GetValue(rate1);
    }

    public void OnRate()
    {
        BootSteps.PlayClickSound();
        HWManager.Instance.OpenRate();
        // Sent without waiting for a result from the rating screen: pressing the button counts as
        // having rated.
        Send.SendMsg(SendType.AlreadyRate);
        CloseWindow();
    }

    public void OnCloseClick()
    {
        BootSteps.PlayClickSound();
        CloseWindow();
    }
}
