/*
 * Shows one pump's status as a marker with an arrow, a lock or a colon sign. SetData binds the
 * pump, finds the parts and calls Refresh, which works out the visible part from petrolState each
 * time. ClearData unbinds and hides the marker; Refresh and OpenPetrolWindow then do nothing until
 * another SetData.
 */
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.Views;

/// <summary>The tappable marker over a pump: an arrow when it can be upgraded, a lock, or a plain sign.</summary>
public sealed class UpgradeItemView : Component
{
    public PetrolInfo? petrolInfo;
    public SceneObject? spArrow;
    public SceneObject? spLock;
    public SceneObject? spColon;
    public Animator? animator;

    public void SetData(PetrolInfo pump)
    {
        petrolInfo = pump;
        spArrow ??= SceneObject.Find("spArrow");
        spLock ??= SceneObject.Find("spLock");
        spColon ??= SceneObject.Find("spColon");
        animator ??= GetComponent<Animator>();
        Refresh();
    }

    public void Refresh()
    {
        if (petrolInfo == null) return;
        var state = petrolInfo.petrolState;
        SceneObject.SetActive(state != PetrolState.Hide);
        var arrow = false;
        var colon = false;
        if (state == PetrolState.Unlock)
        {
            // CanUpgrade is asked only for an unlocked pump and picks between arrow and colon, so
            // at most one of the three parts is on; in state Lock both stay off and the lock
            // shows.
            var can = petrolInfo.CanUpgrade();
            arrow = can;
            colon = !can;
        }
        Util.SetActiveExten(spArrow, arrow);
        Util.SetActiveExten(spColon, colon);
        Util.SetActiveExten(spLock, state == PetrolState.Lock);
        if (animator != null) animator.Enabled = arrow;
    }

    public void OpenPetrolWindow(bool hideUI)
    {
        if (petrolInfo == null) return;
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        petrolInfo.OpenPetrolWindow();
    }

    public void ClearData()
    {
        petrolInfo = null;
        if (animator != null) animator.Enabled = false;
        SceneObject.SetActive(false);
    }
}
