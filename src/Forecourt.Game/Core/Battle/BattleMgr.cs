using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Startup;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.Core.Battle;

/// <summary>Starts play once everything is loaded and keeps the play-wide state.</summary>
public sealed class BattleMgr : Singleton<BattleMgr>
{
    public const string UI_ROOT_TAG = "UIRoot";

    public BattleState state = BattleState.Wait;
    public DeviceType deviceType;
    public Transform? envTR;
    public SceneObject? UIRoot;

    public void Init()
    {
        envTR = BootSteps.SpawnEnvironment();
        Send.SendMsg(SendType.ResetNewSkinData);
        deviceType = Launch.Instance.deviceType;
        InitMsg();
    }

    private void InitMsg()
    {
        Send.RegisterMsg(SendType.SaveLastTime, OnSaveLastTime);
        Send.RegisterMsg(SendType.ReadyJson, OnReadyJson);
    }

    public void Clear() => ClearMsg();

    private void ClearMsg()
    {
        Send.UnregisterMsg(SendType.SaveLastTime, OnSaveLastTime);
        Send.UnregisterMsg(SendType.ReadyJson, OnReadyJson);
    }

    public void StartBattle()
    {
        BootSteps.StartData();
        BootSteps.StartPlayer();
        BootSteps.StartBonus();
        BootSteps.StartExit();
        BootSteps.RefreshAdvertisingTip();
        BootSteps.StartUpgrades();
        BootSteps.StartParksView();
        BootSteps.StartOffline();
        BootSteps.StartStations();
        Send.SendMsg(SendType.CheckOffline);
        Send.SendMsg(SendType.Adapt, deviceType);
        UIRoot = Runtime.Scene.FindWithTag(UI_ROOT_TAG);
        state = BattleState.Game;
        Send.SendMsg(SendType.GameStart);
    }

    // A button held while the app loses focus must not stay pressed when it comes back.
    private void OnSaveLastTime(object[] args) => UiPointer.ReleaseSelected();

    private void OnReadyJson(object[] args) => Send.SendMsg(SendType.ResetNewSkinData);
}
