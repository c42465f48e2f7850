using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>A part of the scene that takes a night look while the ghost (experience) bonus runs.</summary>
public abstract class GhostLook : Component
{
    public bool isGhost;

    private readonly MsgTable _msgs;

    protected GhostLook()
    {
        _msgs = new MsgTable()
            .On<BonusType, bool>(SendType.RewardGhostCar, (_, on) => SetMat(on))
            .On(SendType.RewardDataReady, () => SetMat(BonusMgr.HasInstance && BonusMgr.Instance.IsGlobalUp(BonusType.Ghost)));
    }

    protected override void OnEnable() => _msgs.Register();

    protected override void OnDisable() => _msgs.Unregister();

    /// <summary>Nothing when the look is already the one asked for.</summary>
    public void SetMat(bool ghost)
    {
        if (ghost == isGhost) return;
        isGhost = ghost;
        Apply(ghost);
    }

    protected abstract void Apply(bool ghost);
}
