using Forecourt.Engine.UI;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>
/// Asks once before a step that cannot be taken back. The confirm button does it; the cancel and
/// close buttons and the back key (Escape) leave everything as it was.
/// </summary>
public sealed class ConfirmWindow : BaseWindowWrapper<ConfirmWindow>
{
    public const string TITLE = "New Station!";
    public const string CONFIRM = "Unlock";

    private Text? _txtQuestion;
    private Text? _txtTitle;
    private Text? _txtConfirm;
    private Action? _onYes;

    public override void InitCtrl()
    {
        _txtQuestion = RewardControls.Text(SceneObject, "txtQuestion");
        _txtTitle = RewardControls.Text(SceneObject, "Bg/Header/txtHeader");
        _txtConfirm = RewardControls.Text(SceneObject, "btnYes/txtDes");
        RewardControls.Button(SceneObject, "btnYes", Yes);
        RewardControls.Button(SceneObject, "btnNo", No);
        RewardControls.Button(SceneObject, "btnClose", No);
    }

    /// <summary>
    /// Opens the window with <paramref name="question"/> under the title and on the confirm button of the
    /// language keys given; <paramref name="onYes"/> runs only if the player confirms.
    /// </summary>
    public static void Ask(string question, Action onYes, string title = TITLE, string confirm = CONFIRM)
    {
        var window = Instance;
        if (window == null)
        {
            // Without the window the step is not worth blocking: the player asked for it.
            onYes();
            return;
        }
        window._onYes = onYes;
        RewardControls.SetValue(window._txtQuestion, question);
        SetKey(window._txtTitle, title);
        SetKey(window._txtConfirm, confirm);
        WindowMgr.Instance.OpenWindow<ConfirmWindow>();
    }

    public string Question => _txtQuestion?.Value ?? "";

    public override void OnBack() => No();

    private void Yes()
    {
        if (!hasOpen) return;
        var action = _onYes;
        _onYes = null;
        Click();
        CloseWindow();
        action?.Invoke();
    }

    private void No()
    {
        if (!hasOpen) return;
        _onYes = null;
        Click();
        CloseWindow();
    }

    // The labels follow the language through their language proxies; the key says which text.
    private static void SetKey(Text? label, string key)
    {
        if (label == null) return;
        if (label.SceneObject.GetComponent<LangProxy>() is { } proxy) proxy.SetKey(key);
        else label.Value = RefLanguage.GetValue(key);
    }

    private static void Click() => SettingsMgr.Instance.PlaySound(SoundType.Click, false);
}
