using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>The announcement that a new station can be unlocked; confirming points the HUD at the station button.</summary>
public sealed class NewUnlockWindow : BaseWindowWrapper<NewUnlockWindow>
{
    private Button? _btnSure;

    public override void InitCtrl() => _btnSure = RewardControls.Button(SceneObject, "btnSure", OnSure);

    public override void OnOpen() => RewardControls.SetShiny(_btnSure, true);

    public override void OnBack() => OnSure();

    private void OnSure()
    {
        if (!hasOpen) return;
        CloseWindow();
        Send.SendMsg(SendType.ShowStationTip);
    }
}
