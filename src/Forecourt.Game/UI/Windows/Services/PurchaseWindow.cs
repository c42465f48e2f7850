/*
 * Shows that a store restore is under way and then how it ended. OnPreOpen puts the window into
 * its waiting look, and OnOpen starts a task that reveals the confirm button after a delay. The
 * Restore message, handled by OnRestore while the message table is registered, replaces the
 * waiting look with the result. Whichever comes first reveals the button, so a store that stays
 * silent does not hold the player.
 */
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Services;

/// <summary>
/// The purchase waiting window: a waiting icon and text until the store answers a restore, with the
/// confirm button shown once it has answered or ten seconds have passed.
/// </summary>
public sealed class PurchaseWindow : BaseWindowWrapper<PurchaseWindow>
{
    public const string strWait = "Waiting for server";
    public const string strSuccess = "Purchase restored!";
    public const string strFail = "No purchase found.\n Please check your Apple ID.";
    public const float SURE_DELAY = 10f;

    // The language table writes the line break as "\n".
    private const string FailKey = "No purchase found.\\n Please check your Apple ID.";

    private readonly MsgTable _msgs;
    private readonly WaitRealSeconds _sureDelay = new(SURE_DELAY);
    private SceneObject? _icon;
    private SceneObject? _sure;
    private Text? _des;
    private TaskHandle? _showSure;

    public PurchaseWindow() => _msgs = new MsgTable().On<bool>(SendType.Restore, OnRestore);

    public override void InitCtrl()
    {
        _icon = SceneObject.Find("Bg/imgIcon");
        _icon?.SetActive(false);
        _sure = SceneObject.Find("Bg/btnSure");
        _sure?.GetComponent<Button>()?.OnClick.AddListener(CloseWindow);
        _des = SceneObject.Find("Bg/txtDes")?.GetComponent<Text>();
    }

    public override void InitMsg() => _msgs.Register();

    public override void ClearMsg() => _msgs.Unregister();

    public override void OnPreOpen()
    {
        _sure?.SetActive(false);
        _icon?.SetActive(true);
        if (_des != null) _des.Value = RefLanguage.GetValue(strWait);
    }

    public override void OnOpen()
    {
        // Opening again during the wait keeps the running timer instead of starting another beside
        // it.
        if (_showSure is { IsRunning: true }) return;
        _showSure = StartTask(CoShowSure(), nameof(CoShowSure));
    }

    /// <summary>
    /// Without this, a timer left from one opening could reveal the button too early in the next.
    /// </summary>
    public override void OnPreClose() => StopTask(_showSure);

    private System.Collections.IEnumerator CoShowSure()
    {
        yield return _sureDelay;
        _sure?.SetActive(true);
    }

    private void OnRestore(bool found)
    {
        _icon?.SetActive(false);
        if (_des != null) _des.Value = RefLanguage.GetValue(found ? strSuccess : FailKey);
        // The answer may come before the delay ends; the timer then activates a button that is
        // already shown.
        _sure?.SetActive(true);
    }
}
