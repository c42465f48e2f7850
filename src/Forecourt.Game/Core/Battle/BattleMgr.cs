/*
 * Holds the play state and brings play up in two stages. Init spawns the environment, copies the
 * device type that Launch worked out and registers the bus handlers; StartBattle runs the
 * play-start steps, sends that device type out and announces the game. Clear only removes the
 * handlers, leaving the state and scene references as they were.
 */
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Core.Battle;

/// <summary>Starts play once everything is loaded and keeps the play-wide state.</summary>
public sealed class BattleMgr : Singleton<BattleMgr>
{
    public const string UI_ROOT_TAG = "UIRoot";

    public BattleState state = BattleState.Wait;
    public DeviceType deviceType;
    public Transform? envTR;
    public SceneObject? UIRoot;

    private readonly MsgTable _msgs;

    public BattleMgr()
    {
        _msgs = new MsgTable()
            .On(SendType.SaveLastTime, CoreWindows.ReleasePointer)
            .On(SendType.ReadyJson, () => Send.SendMsg(SendType.ResetNewSkinData));
    }

    public void Init()
    {
        envTR = BootSteps.SpawnEnvironment();
        Send.SendMsg(SendType.ResetNewSkinData);
        deviceType = Launch.Instance.deviceType;
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public void StartBattle()
    {
        BootOrder.Run(BootOrder.PlayStart);
        Send.SendMsg(SendType.Adapt, deviceType);
        UIRoot = Runtime.Scene.FindWithTag(UI_ROOT_TAG);
        // Set before GameStart is sent: dispatch is synchronous, so its listeners would otherwise
        // still read the earlier state.
        state = BattleState.Game;
        Send.SendMsg(SendType.GameStart);
    }
}
