using Forecourt.Engine.Loop;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>
/// The main screen's menu, on the back key (Escape): back to play, the settings, the statistics, or
/// quitting, which saves as closing the window does.
/// </summary>
public sealed class MenuWindow : BaseWindowWrapper<MenuWindow>
{
    public override void InitCtrl()
    {
        RewardControls.Button(SceneObject, "btnClose", Resume);
        RewardControls.Button(SceneObject, "btnResume", Resume);
        RewardControls.Button(SceneObject, "btnSettings", () => Then(WindowMgr.Instance.OpenWindow<SettingWindow>));
        RewardControls.Button(SceneObject, "btnStatistics", () => Then(WindowMgr.Instance.OpenWindow<StatsWindow>));
        RewardControls.Button(SceneObject, "btnQuit", () => Then(ExitRequest.Request));
    }

    private void Resume() => Then(() => { });

    private void Then(Action next)
    {
        if (!hasOpen) return;
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        CloseWindow();
        next();
    }
}
