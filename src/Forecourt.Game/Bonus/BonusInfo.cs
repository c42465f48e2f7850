using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;

namespace Forecourt.Game.Bonus;

/// <summary>
/// One timed multiplier: a remaining time in game seconds that counts down while play runs and is
/// saved on every change, so a running bonus resumes where it stood after a restart. Remaining time,
/// not an end date, is kept so that a wall clock set back or forward cannot lengthen or end it.
/// </summary>
public abstract class BonusInfo
{
    /// <summary>The full scale of the boost's progress bar, in seconds.</summary>
    public const float maxBoostTime = 1800f;

    public int upgradeMul = 2;
    public string saveKey = "";
    public float globalValue = 1f;
    public float defaultGlobalValue = 1f;
    public bool isRewardUp;
    public SendType sendType = SendType.RewardOver;
    public BonusType bonusType;
    public float m_upGlobalValue = 1f;
    public float totalUpTime;
    public float m_bonusTime;

    public float UpGlobalValue
    {
        get => m_upGlobalValue;
        set => m_upGlobalValue = value;
    }

    public float TotalUpTime
    {
        get => totalUpTime;
        set => totalUpTime = value;
    }

    /// <summary>Remaining seconds. Setting saves, posts BonusTimeChange and ends the bonus at 0 or below.</summary>
    public float BonusTime
    {
        get => m_bonusTime;
        set
        {
            m_bonusTime = value;
            LocalSave.SetFloat(saveKey, value);
            PostTime();
            if (m_bonusTime > 0) return;
            isRewardUp = false;
            globalValue = defaultGlobalValue;
            Send.SendMsg(sendType, bonusType, false);
            OnExpired();
        }
    }

    public virtual bool CanShow() => true;

    public virtual bool CanRewarded() => true;

    /// <summary>Grants the bonus once: it starts, or a running one runs <see cref="totalUpTime"/> longer.</summary>
    public abstract void Reward();

    public virtual float GetProgress() => 0f;

    public void StartBattle() => PostTime();

    /// <summary>The per-frame step: a running bonus loses the frame's game time.</summary>
    public void Upgrade(float deltaTime)
    {
        if (isRewardUp) BonusTime = m_bonusTime - deltaTime;
    }

    public float GetGlobalValue() => globalValue;

    public bool IsRewardUp() => isRewardUp;

    /// <summary>
    /// Applies the kind's multipliers and, when <paramref name="fromStore"/>, the saved remaining time
    /// (straight into the field, without the setter's messages).
    /// </summary>
    protected void Restore(BonusTuning tuning, bool fromStore)
    {
        defaultGlobalValue = tuning.Power;
        m_upGlobalValue = tuning.Power * upgradeMul;
        m_bonusTime = fromStore ? ReadSaved() : 0f;
        isRewardUp = m_bonusTime > 0;
        globalValue = isRewardUp ? m_upGlobalValue : defaultGlobalValue;
    }

    /// <summary>
    /// Adds one grant's time. An ended bonus keeps the few milliseconds it ran past 0 in the store;
    /// a new grant starts from 0, so the overshoot is never taken off the next grant.
    /// </summary>
    protected void AddGrantTime() => BonusTime = MathF.Max(0f, m_bonusTime) + totalUpTime;

    /// <summary>After the setter has ended the bonus; the speed bonus re-times the cars.</summary>
    protected virtual void OnExpired() { }

    private float ReadSaved()
    {
        var saved = LocalSave.GetFloat(saveKey, 0f);
        if (float.IsFinite(saved)) return saved;
        Runtime.LogError("Unreadable bonus time under " + saveKey + "; the bonus is not running");
        return 0f;
    }

    private void PostTime()
    {
        Send.Post(BonusMessages.BonusTimeChange, new BonusTick(bonusType, m_bonusTime, this));
    }
}
