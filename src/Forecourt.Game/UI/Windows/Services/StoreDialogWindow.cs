/*
 * Turns a purchase question into one yes or no: the buttons, the back action and CloseWindow lead
 * to Answer, which closes the window and passes the choice to the callback given to Ask.
 */
using Forecourt.Engine.UI;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Services;

/// <summary>The desktop store's confirm dialog: buy or cancel. Closing it any other way cancels.</summary>
public sealed class StoreDialogWindow : BaseWindowWrapper<StoreDialogWindow>
{
    private Action<bool>? _onAnswer;

    public string ProductId { get; private set; } = "";

    public override void InitCtrl()
    {
        SceneObject.Find("Bg/btnSure")?.GetComponent<Button>()?.OnClick.AddListener(Buy);
        SceneObject.Find("Bg/btnClose")?.GetComponent<Button>()?.OnClick.AddListener(Cancel);
    }

    /// <summary>Asks about <paramref name="productId"/>; <paramref name="onAnswer"/> hears the answer once.</summary>
    public void Ask(string productId, Action<bool> onAnswer)
    {
        // A question still pending is answered no before its callback is replaced.
        Answer(false);
        ProductId = productId;
        _onAnswer = onAnswer;
        WindowMgr.Instance.OpenWindow(WindowName);
    }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    public override void OnBack() => Cancel();

    public override void CloseWindow() => Cancel();

    private void Answer(bool confirmed)
    {
        var onAnswer = _onAnswer;
        // Cleared before the call, so a second answer finds nothing to invoke and a callback that
        // calls Ask again keeps its new question.
        _onAnswer = null;
        WindowMgr.Instance.CloseWindow(WindowName);
        onAnswer?.Invoke(confirmed);
    }
}
