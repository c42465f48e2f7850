using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>
/// The main screen's showroom button: its label says a new car can be had, or how long until one
/// can; pressing it leaves the station for the showroom.
/// </summary>
public sealed class NewSkinProxy : Component
{
    public const string LABEL = "txtTime";

    private Text? _label;
    private readonly MsgTable _msgs;

    public NewSkinProxy() => _msgs = new MsgTable()
        .On(BonusMessages.GetNewSkinTimeChange, Refresh)
        .On(SendType.LangChange, Refresh);

    protected override void OnCreate() => _label = SceneObject.Find(LABEL)?.GetComponent<Text>();

    protected override void OnEnable()
    {
        _msgs.Register();
        Refresh();
    }

    protected override void OnDisable() => _msgs.Unregister();

    /// <summary>The press: from the main screen to the showroom.</summary>
    public static void OpenShowroom()
    {
        Send.SendMsg(SendType.OnBtnNewCarClick);
        BonusWindows.OpenShowroom();
        Send.SendMsg(SendType.OpenNewSkin);
    }

    private void Refresh()
    {
        if (_label == null || !SkinMgr.HasInstance) return;
        var skins = SkinMgr.Instance;
        _label.Value = skins.IsNewSkinReady()
            ? RefLanguage.GetValue("Get New Car")
            : ToolMgr.Format3LengthTime(skins.GetNewTime);
    }
}
