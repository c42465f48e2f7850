using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Bench.Frame;

/// <summary>Every timed bonus at once, as if the player had taken every offer: the boost and the three reward-car bonuses.</summary>
public static class TimedBonuses
{
    private static readonly BonusType[] Kinds = { BonusType.Shiny, BonusType.Nitro, BonusType.Ghost, BonusType.Boost };

    public static void StartAll()
    {
        foreach (var type in Kinds) Send.SendMsg(SendType.RewardBonus, type);
    }

    public static bool NoneUp()
    {
        foreach (var type in Kinds)
            if (BonusMgr.Instance.IsGlobalUp(type)) return false;
        return true;
    }

    /// <summary>
    /// Runs every bonus once to its end, so that the cars of their kinds exist, then starts them all
    /// again and steps one more second: the second run is the one to measure.
    /// </summary>
    public static void StartSecondRun(Action step, int maxFrames, int framesPerSecond)
    {
        StartAll();
        for (var i = 0; i < maxFrames && !NoneUp(); i++) step();
        StartAll();
        for (var i = 0; i < framesPerSecond; i++) step();
    }
}
