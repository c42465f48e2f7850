using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Bonus;

/// <summary>The flying bonus: when it appears, what it pays and the advert around the payment.</summary>
public sealed partial class BonusMgr
{
    public const float FLY_BONUS_MIN_TIME = 45f;
    public const float FLY_BONUS_MAX_TIME = 90f;
    public const float FLY_BONUS_MIN_SHARE = 0.45f;
    public const float FLY_BONUS_MAX_SHARE = 0.7f;
    public const double FLY_BONUS_MIN_GOLD = 200;

    /// <summary>Seconds until the flying bonus may appear.</summary>
    public float showFlyBonusTime;

    /// <summary>The last computed flying-bonus gold.</summary>
    public BigNumber flyBonusNum = new(0);

    // The drawn amount has not been paid yet: one draw pays once, however often collect is posted.
    private bool _flyUnpaid;

    /// <summary>The flying bonus is out; its timer waits until it is reset.</summary>
    public bool IsShowFly { get; set; }

    public bool IsFlyGrey() => JsonMgr.Instance.CurJsonInfo().flying_greypattern;

    /// <summary>A new draw of the flying-bonus gold: 45–70 % of the level's requirement, at least 200, times the remote multiplier.</summary>
    public BigNumber GetFlyBonusReward()
    {
        var f = Runtime.Random.Range(FLY_BONUS_MIN_SHARE, FLY_BONUS_MAX_SHARE);
        var g = new BigNumber(GradeMgr.Instance.GetColletGold()).Times(f);
        var floor = new BigNumber(FLY_BONUS_MIN_GOLD);
        if (floor.IsBiggerAndNotEquals(g)) g = floor;
        g.Times(JsonMgr.Instance.CurJsonInfo().multiplier_flying);
        flyBonusNum = g;
        _flyUnpaid = true;
        return g;
    }

    private void UpdateFlyBonus(float deltaTime)
    {
        if (IsShowFly) return;
        showFlyBonusTime -= deltaTime;
        // Without a ready advert the timer runs on below 0 and the bonus appears on the first ready frame.
        if (showFlyBonusTime > 0 || !BonusAdverts.IsReady()) return;
        IsShowFly = true;
        Send.SendMsg(SendType.ShowFlyBonus, Send.NoArgs);
    }

    private void ResetFlyBonus()
    {
        showFlyBonusTime = NextFlyBonusTime();
        IsShowFly = false;
    }

    private static float NextFlyBonusTime() => Runtime.Random.Range(FLY_BONUS_MIN_TIME, FLY_BONUS_MAX_TIME);

    // The grey pattern shows the window first and plays the advert on collect; otherwise the advert comes first.
    private void OnFlyBonusClick()
    {
        if (IsFlyGrey()) BonusWindows.OpenFlyBonus();
        else BonusAdverts.Show(AdType.Fly, _ => BonusWindows.OpenFlyBonus());
    }

    private void OnAddFlyBonusGold()
    {
        if (!_flyUnpaid)
        {
            Runtime.LogWarning("The flying bonus has no amount left to pay");
            return;
        }
        if (IsFlyGrey()) BonusAdverts.Show(AdType.Fly, _ => PayFlyBonus());
        else PayFlyBonus();
    }

    private void PayFlyBonus()
    {
        if (!_flyUnpaid) return;
        _flyUnpaid = false;
        PayGold(flyBonusNum);
    }

    private static void PayGold(BigNumber amount)
    {
        CurrencyMgr.Instance.AddGold(new BigNumber(amount), GoldType.Gold);
        ParticleMgr.Instance.CreateParticle(ParticleType.CollectionCoins, Vector3.Zero);
        SettingsMgr.Instance.PlaySound(SoundType.Collect, false);
    }
}
