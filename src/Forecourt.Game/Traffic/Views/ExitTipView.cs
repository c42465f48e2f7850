/*
 * Shows or hides the arrow from two sources: a message that carries the answer, and a direct
 * question to the checkout manager on enable and at game start.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Checkout;

namespace Forecourt.Game.Traffic.Views;

/// <summary>The arrow over the checkout that shows while a checkout upgrade is affordable.</summary>
public sealed class ExitTipView : Component
{
    public SceneObject? tipGO;

    private readonly MsgTable _msgs;

    public ExitTipView()
    {
        _msgs = new MsgTable()
            .On<bool>(SendType.RefreshExitTipArrow, Show)
            .On(SendType.GameStart, Evaluate);
    }

    protected override void OnCreate()
    {
        tipGO = SceneObject.Find("Tip/TipArrow");
        Util.SetActiveExten(tipGO, false);
    }

    /// <summary>
    /// Messages are not heard while the component is disabled, so the arrow is worked out anew here
    /// instead of keeping a stale state.
    /// </summary>
    protected override void OnEnable()
    {
        Evaluate();
        _msgs.Register();
    }

    protected override void OnDisable() => _msgs.Unregister();

    /// <summary>
    /// Without a checkout manager the arrow is hidden; the manager is not asked.
    /// </summary>
    private void Evaluate() => Show(ExitMgr.HasInstance && ExitMgr.Instance.IsCanUpgrade());

    private void Show(bool show) => Util.SetActiveExten(tipGO, show);
}
