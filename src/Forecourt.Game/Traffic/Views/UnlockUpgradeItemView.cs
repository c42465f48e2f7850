/*
 * Shows one tier's unlock state by switching a lock, an unlock mark, a level label and a line on
 * and off. SetData binds the tier, looks up the parts and calls Refresh, which picks the parts to
 * show from the tier's state. ClearData unbinds and hides the sign, after which Refresh does
 * nothing until SetData is called again.
 */
using System.Globalization;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Traffic.Views;

/// <summary>The sign over a tier that is not open yet: its level, a lock, or a pulsing unlock mark.</summary>
public sealed class UnlockUpgradeItemView : Component
{
    public UpgradeInfo? upgradeInfo;
    public SceneObject? lockGO;
    public SceneObject? unlockGO;
    public Animator? unlockAnim;
    public SceneObject? lineGO;
    public WorldText? txtLevel;

    private readonly MsgTable _msgs;

    /// <summary>
    /// Registered from creation to destruction, not just while a tier is bound, so a language
    /// change can arrive with no tier; ShowLevel checks for that.
    /// </summary>
    public UnlockUpgradeItemView() => _msgs = new MsgTable().On(SendType.LangChange, ShowLevel);

    protected override void OnCreate() => _msgs.Register();

    protected override void OnDestroy() => _msgs.Unregister();

    public void SetData(UpgradeInfo tier)
    {
        upgradeInfo = tier;
        // Found parts are kept for later calls; a part still null is looked up again on the next
        // SetData.
        lockGO ??= SceneObject.Find("lock");
        unlockGO ??= SceneObject.Find("unlock");
        unlockAnim ??= unlockGO?.GetComponent<Animator>();
        lineGO ??= SceneObject.Find("line");
        txtLevel ??= SceneObject.Find("txtLevel")?.GetComponent<WorldText>();
        ShowLevel();
        SceneObject.SetActive(true);
        Refresh();
    }

    private void ShowLevel()
    {
        if (txtLevel == null || upgradeInfo == null) return;
        txtLevel.Text = RefLanguage.GetValue("Level") + " " + upgradeInfo.GetUnlockLevel().ToString(CultureInfo.InvariantCulture);
    }

    public void Refresh()
    {
        if (upgradeInfo == null) return;
        // An open tier keeps only the line; the other states hide the line and show the level.
        if (upgradeInfo.state == UpgradeState.Unlock)
        {
            Util.SetActiveExten(lockGO, false);
            Util.SetActiveExten(txtLevel?.SceneObject, false);
            Util.SetActiveExten(unlockGO, false);
            Util.SetActiveExten(lineGO, true);
            return;
        }
        Util.SetActiveExten(lineGO, false);
        SceneObject.SetActive(true);
        Util.SetActiveExten(txtLevel?.SceneObject, true);
        // The two methods are asked only in state CanUnlock. If CanUnlock() is then false, pulse
        // is false: the animator stops, the mark hides and the lock shows.
        var pulse = upgradeInfo.state == UpgradeState.CanUnlock && upgradeInfo.IsUnlockUpgrade() && upgradeInfo.CanUnlock();
        if (unlockAnim != null) unlockAnim.Enabled = pulse;
        Util.SetActiveExten(unlockGO, pulse);
        Util.SetActiveExten(lockGO, !pulse);
    }

    public void OpenUnlockUpgradeWindow()
    {
        // A tier still showing the lock opens the window too; only an open or unbound one is
        // ignored.
        if (upgradeInfo == null || upgradeInfo.state == UpgradeState.Unlock) return;
        EconomyWindows.OpenUnlockUpgrade(upgradeInfo);
    }

    public void ClearData()
    {
        // With no tier, a later Refresh returns before it could activate the hidden sign again.
        upgradeInfo = null;
        if (unlockAnim != null) unlockAnim.Enabled = false;
        SceneObject.SetActive(false);
    }
}
