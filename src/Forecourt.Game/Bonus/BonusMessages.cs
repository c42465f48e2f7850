using System.Numerics;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Bonus;

/// <summary>The typed messages of the timed bonuses and their offers, posted every frame while they run.</summary>
public static class BonusMessages
{
    /// <summary>A running bonus ticked.</summary>
    public static readonly Message<BonusTick> BonusTimeChange = new(SendType.BonusTimeChange);

    /// <summary>The cars' countdown ran out: an offer of this bonus starts.</summary>
    public static readonly Message<BonusType> SetRewardView = new(SendType.SetRewardView);

    /// <summary>The offer of this bonus shows over a car.</summary>
    public static readonly Message<BonusType> ShowRewardView = new(SendType.ShowRewardView);

    /// <summary>The offer's time left, as a fraction of its display time.</summary>
    public static readonly Message<float> RefreshRewardProgress = new(SendType.RefreshRewardProgress);

    /// <summary>The showroom camera turns by the drag since the press, divided by 1000.</summary>
    public static readonly Message<Vector2> MoveSkinCamera = new(SendType.MoveSkinCamera);

    /// <summary>The seconds until the next free showroom car.</summary>
    public static readonly Message<float> GetNewSkinTimeChange = new(SendType.GetNewSkinTimeChange);
}
