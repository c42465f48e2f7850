using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;

namespace Forecourt.Game.UI.Framework;

/// <summary>Shrinks a window's content on tablets, whose wider screen would otherwise stretch it.</summary>
public sealed class AdaptRoot : Component
{
    public const float IPAD_SCALE = 0.75f;

    protected override void OnCreate()
    {
        if (BattleMgr.Instance.deviceType == DeviceType.Ipad) Transform.LocalScale = new Vector3(IPAD_SCALE);
    }
}
