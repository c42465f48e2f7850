using System.Globalization;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>
/// A levelled, priced upgrade with an effect value: the marketing upgrades and, through
/// <c>ExitInfo</c>, the checkout upgrades.
/// </summary>
public abstract class AdInfo
{
    protected int m_stationID;
    protected string m_strTitle = "";
    protected int m_maxLevel;
    protected int m_curLevel;
    protected AdInfoType m_adInfoType;
    public string strEvent;
    public string strParameter;
    public string strParameterValue = "";
    public string saveTitle;
    public float basePrice;
    public float levelPriceMul;
    public float stationMul;
    public float baseEffect;
    public float addEffect;
    public SendType upgradeType;

    // The price compared with the gold at every change of gold: written in place, never handed out.
    private readonly BigNumber _priceCheck = new(0);

    protected AdInfo(int stationID)
    {
        strEvent = "marketing_upgrade_purchased_new";
        strParameter = "placement";
        saveTitle = "AdvertingsKey";
        m_stationID = stationID;
        upgradeType = SendType.AdvertisingChange;
    }

    public int StationID => m_stationID;
    public string StrTitle => m_strTitle;
    public int MaxLevel => m_maxLevel;
    public AdInfoType AdInfoType => m_adInfoType;

    public int CurLevel
    {
        get => m_curLevel;
        set
        {
            m_curLevel = value;
            LocalSave.SetInt(SaveKey(), value);
        }
    }

    public string SaveKey() => saveTitle + m_strTitle + m_stationID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads the level; called once the kind has set its title and save prefix.</summary>
    protected void InitData() => m_curLevel = LocalSave.GetIntIn(SaveKey(), 0, 0, m_maxLevel);

    public bool IsMax() => m_curLevel >= m_maxLevel;

    /// <summary>The levels a Shift+click would buy with the gold there is.</summary>
    public int AffordableLevels() => BulkPurchase.Affordable(m_curLevel, m_maxLevel, GetPrice);

    public float GetEffectValue() => GetEffectValue(m_curLevel);

    /// <summary>The effect at <paramref name="level"/>: what the window would read after buying up to it.</summary>
    public virtual float GetEffectValue(int level) => baseEffect + addEffect * level;

    /// <summary>An effect value in a few characters ("x1.3", "12%"), for the before and after of an upgrade.</summary>
    public virtual string ShortEffect(float value) => "x" + FormatEffect(value);

    /// <summary>What the next level changes, "x1.3 → x1.6"; empty at the top level.</summary>
    public string NextStep() =>
        IsMax() ? "" : ShortEffect(GetEffectValue(m_curLevel)) + " → " + ShortEffect(GetEffectValue(m_curLevel + 1));

    public abstract string GetEffectDes();

    public BigNumber GetPrice() => GetPrice(new BigNumber(0));

    /// <summary>As <see cref="GetPrice()"/>, written into <paramref name="into"/>, which the caller owns.</summary>
    public BigNumber GetPrice(BigNumber into) => GetPrice(m_curLevel, into);

    /// <summary>The price of the level after <paramref name="level"/>, written into <paramref name="into"/>.</summary>
    public virtual BigNumber GetPrice(int level, BigNumber into) => GetOriginPrice(level, into).Times(EconomyConfig.Current.multiplier_upgrade_marketing);

    /// <summary>The price of the next level before the remote multiplier.</summary>
    public BigNumber GetOriginPrice() => GetOriginPrice(new BigNumber(0));

    /// <summary>As <see cref="GetOriginPrice()"/>, written into <paramref name="into"/>, which the caller owns.</summary>
    public BigNumber GetOriginPrice(BigNumber into) => GetOriginPrice(m_curLevel, into);

    public BigNumber GetOriginPrice(int level, BigNumber into)
    {
        double a = level != 0 ? levelPriceMul * level : 1;
        var v = a * basePrice;
        if (m_stationID != 0) v *= ToolMgr.Pow(stationMul, m_stationID);
        return into.SetNumber(v);
    }

    public bool CanUpgrade() =>
        m_curLevel < m_maxLevel && CurrencyMgr.Instance.CurrentGold.IsBiggerThan(GetPrice(_priceCheck));

    public virtual void TryUpgrade()
    {
        if (!CanUpgrade()) return;
        CurrencyMgr.Instance.MinusGold(GetPrice(), GoldType.Gold);
        CurLevel = m_curLevel + 1;
        Send.SendMsg(upgradeType, Send.NoArgs);
        LogEvent();
    }

    public string GetLevelDes() => string.Format(CultureInfo.InvariantCulture,
        IsMax() ? "<color=#60E350FF>{0}</color>/{1}" : "<color=#F74D53FF>{0}</color>/{1}", m_curLevel, m_maxLevel);

    public void LogEvent()
    {
        var analytics = AnalyticsMgr.Instance;
        analytics.Log_Event("upgrade_purchased");
        analytics.Log_App_Event(strEvent,
            string.Format(CultureInfo.InvariantCulture, "world_{0}_{1}_{2}", m_stationID + 1, strParameterValue, m_curLevel),
            strParameter);
    }

    /// <summary>An effect value for a label: at most two decimals, invariant culture.</summary>
    protected static string FormatEffect(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A percentage for a label, "#,0" in the invariant culture.</summary>
    protected static string FormatPercent(float fraction) =>
        (fraction * 100f).ToString("#,0", CultureInfo.InvariantCulture);
}
