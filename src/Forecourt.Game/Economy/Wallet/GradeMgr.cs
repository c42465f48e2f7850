using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Game.Economy.Wallet;

/// <summary>
/// The player level and the experience towards the next one. The requirement is cumulative: each
/// level adds its increment to the previous requirement before the experience multiplier applies.
/// </summary>
public sealed class GradeMgr : Singleton<GradeMgr>
{
    /// <summary>The highest level a save may hold: far past any station step, short of levels no play reaches.</summary>
    public const int MAX_SAVED_LEVEL = 10000;

    public const double DefaultMaxExp = 20.0;
    public const double EXP_MUL_FIRST = 1.5;
    public const double EXP_MUL_SCOEND = 1.100000023841858;
    public const double EXP_MUL_THIRD = 1.0;
    public const double BASE_MAX_EXP_MUL = 6.0;
    public const string GRADE = "Grade";
    public const string CUR_EXP = "Cur_Exp";
    public const string MAX_EXP = "MaxExp";

    // The growth of the base requirement per station step.
    private const double StepGrowth = 150.0;

    private int m_curGrade = 1;
    private BigNumber m_curExp = new(0);
    private BigNumber m_fixedExp = new(0);
    private BigNumber m_tempExp = new(0);
    private BigNumber m_maxExp;

    private readonly MsgTable _msgs;

    // The experience of one car after its bonus, before it is added; reused by every car.
    private readonly BigNumber _gained = new(0);

    public GradeMgr()
    {
        m_maxExp = m_tempExp;
        _msgs = new MsgTable()
            .On(WalletMessages.AddExp, OnAddExp)
            .On(SendType.ReadyJson, OnJsonRead)
            .On(SendType.GradeUpClick, TryGradeUp)
            .On<int>(SendType.CollectLevelUp, OnCollectLevelUp)
            .On(SendType.OpenLevelCollect, () => EconomyWindows.OpenLevelCollect(GetColletGold()));
    }

    public BigNumber CurExp => m_curExp;

    /// <summary>The experience needed to level up (the live accumulator selected by the balancing switch).</summary>
    public BigNumber MaxExp => m_maxExp;

    public int CurGrade
    {
        get => m_curGrade;
        set
        {
            var previous = m_curGrade;
            m_curGrade = value;
            LocalSave.SetInt(GRADE, value);
            GetMaxExp(value);
            Send.SendMsg(SendType.GradeChange, value - previous, value);
        }
    }

    public void Init()
    {
        var balancingFix = EconomyConfig.Current.balancing_fix;
        m_fixedExp = new BigNumber(0, MAX_EXP);
        m_tempExp = new BigNumber(0);
        m_maxExp = balancingFix ? m_fixedExp : m_tempExp;
        m_curGrade = LocalSave.GetIntIn(GRADE, 1, 1, MAX_SAVED_LEVEL);
        m_curExp = new BigNumber(0, CUR_EXP);
        if (!(m_maxExp.Number > 0)) GetMaxExp(m_curGrade);
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    /// <summary>Adds the requirement increment of <paramref name="level"/> to both accumulators.</summary>
    public void GetMaxExp(int level)
    {
        var f = RequirementIncrement(level);
        m_tempExp.Add(f);
        m_fixedExp.Add(f);
        double multiplier = EconomyConfig.Current.multiplier_xp;
        m_tempExp.Times(multiplier);
        m_fixedExp.Times(multiplier);
    }

    public void MaxExpCalculation() => GetMaxExp(m_curGrade);

    public double GetFirstMul(int lv) => ToolMgr.Pow(EXP_MUL_FIRST, lv - 1);

    public double GetSecondMul(int lv) => ToolMgr.Pow(EXP_MUL_FIRST, 9) * ToolMgr.Pow(EXP_MUL_SCOEND, lv - 11);

    public double GetThirdMul(int lv) => GetSecondMul(lv) * ToolMgr.Pow(EXP_MUL_THIRD, lv - 21);

    // Read without turning the live values into plain doubles, which would rewrite their stored form.
    public float GradeProgress() => (float)(m_curExp.ToDouble() / m_maxExp.ToDouble());

    public bool CanGradeUp() => m_curExp.IsBiggerThan(m_maxExp);

    public void TryGradeUp()
    {
        if (!CanGradeUp()) return;
        m_curExp.ResetBigNum(0);
        AnalyticsMgr.Instance.Log_App_Event("level_achieved", m_curGrade, "level");
        CurGrade = m_curGrade + 1;
        EconomyFeedback.PlaySound(EconomyFeedback.SoundGradeUp);
    }

    /// <summary>The level-up reward before multipliers: a copy of the current requirement.</summary>
    public BigNumber GetColletGold() => new(m_maxExp);

    public string GetLevelsRange() => ToolMgr.IsBelongRange(m_curGrade, m_curGrade <= 20 ? 5 : 10);

    private double RequirementIncrement(int level)
    {
        if (level == 1) return DefaultMaxExp;
        var n = StationMgr.Instance.GetUnlockLevel();
        if (n < 1)
        {
            // A station step below 1 has no meaning; one level per step keeps the curve finite.
            Runtime.LogWarning("new_station_level below 1, using 1");
            n = 1;
        }
        var q = m_curGrade / n;
        var r = level % n;
        var baseExp = m_curGrade * BASE_MAX_EXP_MUL * ToolMgr.Pow(StepGrowth, q);
        double m;
        if (r < 10) m = GetFirstMul(r);
        else if (r < 20) m = GetSecondMul(r);
        else m = GetThirdMul(r);
        return baseExp * m + DefaultMaxExp;
    }

    private void OnAddExp(BigNumber exp)
    {
        m_curExp.Add(_gained.SetNumber(exp).Times(BonusMgr.Instance.GetGlobalValue(BonusType.Ghost)));
        if (CanGradeUp()) Send.SendMsg(SendType.CanGradeUp, Send.NoArgs);
        Send.Post(WalletMessages.ExpChange, GradeProgress());
    }

    private void OnJsonRead() =>
        m_maxExp = EconomyConfig.Current.balancing_fix ? m_fixedExp : m_tempExp;

    private void OnCollectLevelUp(int k)
    {
        // The reward belongs to a level-up that is about to happen; without one it would be free gold.
        if (!CanGradeUp()) return;
        var reward = GetColletGold().Times(k);
        CurrencyMgr.Instance.AddGold(reward, GoldType.Gold);
        EconomyFeedback.CreateParticle(EconomyFeedback.ParticleCollectionCoins, Vector3.Zero);
        EconomyFeedback.PlaySound(EconomyFeedback.SoundCollect);
    }
}
