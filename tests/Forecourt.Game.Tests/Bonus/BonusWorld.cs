using Forecourt.Engine.Platform;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Config;
using Forecourt.Tests.Economy;

namespace Forecourt.Tests.Bonus;

/// <summary>The economy in play with the bonus timers stepped each frame, as the frame driver does.</summary>
internal static class BonusWorld
{
    public const float Step = 1f / 60f;

    public static EconomyWorld Start(Action<JsonInfo>? config = null) => EconomyWorld.Start(config);

    public static BonusMgr Mgr => BonusMgr.Instance;

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of game time.</summary>
    public static void Run(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Frames of 1/60 s of the world started last, with the bonuses' frame step.</summary>
    public static void Frames(int count) => EconomyWorld.Current!.Frames(count, BootPart.Bonus);

    /// <summary>Frames until the kind stops running; the count of frames it ran.</summary>
    public static int FramesUntilOver(BonusType type, int limit = 60 * 60 * 10)
    {
        var frames = 0;
        while (BonusMgr.Instance.IsGlobalUp(type) && frames < limit)
        {
            Frames(1);
            frames++;
        }
        return frames;
    }

    public static double Diamonds => new BigNumber(CurrencyMgr.Instance.SuperGold).TurnToDoble();

    public static double Gold => new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble();

    public static IEnumerable<string> Warnings(EconomyWorld world) => world.Platform.Log.At(LogLevel.Warning);
}
