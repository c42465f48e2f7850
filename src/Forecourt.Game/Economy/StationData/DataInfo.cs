using System.Globalization;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Game.Economy.StationData;

/// <summary>One levelled station data upgrade (speed, price or parking) of one station.</summary>
public abstract class DataInfo
{
    public string strDes = "";
    public int stationID;
    public DataType dataType;
    public int maxLevel;
    public double defaultCost;
    public double costMul;
    public double sceneCostMul;
    public float defaultAttribute;
    public float addAttribute;
    public string key;
    protected int m_level;

    // The price compared with the gold at every change of gold: written in place, never handed out.
    private readonly BigNumber _priceCheck = new(0);

    // The last label and what it showed: the bottom panel asks for it at every change of gold.
    private string? _label;
    private int _labelValueBits;
    private int _labelTotalBits;

    protected DataInfo(int stationID)
    {
        sceneCostMul = 500;
        key = "DataLevel";
        this.stationID = stationID;
        InitData();
    }

    /// <summary>Sets the constants of the kind and loads the level under its own key.</summary>
    public abstract void InitData();

    public int Level
    {
        get => m_level;
        set
        {
            m_level = value;
            LocalSave.SetInt(LevelKey(), value);
        }
    }

    protected void LoadLevel() => m_level = LocalSave.GetIntIn(LevelKey(), 0, 0, maxLevel);

    private string LevelKey() => key + stationID.ToString(CultureInfo.InvariantCulture);

    public virtual void Refresh() { }

    public float GetAttribute() => GetAttribute(m_level);

    /// <summary>The attribute at <paramref name="level"/>: what the card would read after buying up to it.</summary>
    public virtual float GetAttribute(int level) => defaultAttribute + addAttribute * level;

    /// <summary>An attribute in a few characters, for the before and after of an upgrade.</summary>
    public virtual string ShortAttribute(float value) => FormatValue(value);

    /// <summary>What the next level changes, "x1.3 → x1.4"; empty at the top level.</summary>
    public string NextStep() =>
        IsMax() ? "" : ShortAttribute(GetAttribute(m_level)) + " → " + ShortAttribute(GetAttribute(m_level + 1));

    public virtual bool IsUnlock() => true;

    public virtual bool CanUpgrade() =>
        m_level < maxLevel && CurrencyMgr.Instance.CurrentGold.IsBiggerThan(GetCost(_priceCheck));

    public abstract string GetAttributeDes();

    public bool IsMax() => m_level >= maxLevel;

    /// <summary>The levels a Shift+click would buy with the gold there is.</summary>
    public int AffordableLevels() => IsMax() || !IsUnlock() ? 0 : BulkPurchase.Affordable(m_level, TopBuyableLevel(), GetCost);

    /// <summary>The highest level that can be bought now (the parking data is capped by the pumps owned).</summary>
    public virtual int TopBuyableLevel() => maxLevel;

    /// <summary>The price of the next level: linear in the level, × 500 per station.</summary>
    public BigNumber GetCost() => GetCost(new BigNumber(0));

    /// <summary>As <see cref="GetCost()"/>, written into <paramref name="cost"/>, which the caller owns.</summary>
    public BigNumber GetCost(BigNumber cost) => GetCost(m_level, cost);

    /// <summary>The price of the level after <paramref name="level"/>, written into <paramref name="cost"/>.</summary>
    public BigNumber GetCost(int level, BigNumber cost)
    {
        var a = level != 0 ? costMul * level : 1;
        cost.SetNumber(a * defaultCost);
        if (stationID > 0) cost.Times(ToolMgr.Pow(sceneCostMul, stationID));
        return cost.Times(EconomyConfig.Current.multiplier_upgrade_bottom);
    }

    public void TryUpgrade()
    {
        if (stationID != StationMgr.Instance.StationID || !CanUpgrade()) return;
        // A level above the parking cap would be taken back at the next start, and its gold with it.
        if (!IsUnlock()) return;
        EconomyFeedback.VibrateLight();
        EconomyFeedback.PlaySound(EconomyFeedback.SoundCost);
        Unlock();
        AdManager.Instance.Show_Inter(AdType.Upgrade);
        Send.SendMsg(SendType.CheckWorldComplete, stationID);
    }

    /// <summary>The paying step of a purchase.</summary>
    public void Unlock()
    {
        CurrencyMgr.Instance.MinusGold(GetCost(), GoldType.Gold);
        Level = m_level + 1;
        Send.SendMsg(SendType.DataInfoChange, stationID);
    }

    /// <summary>A value label: at most two decimals, invariant culture.</summary>
    protected static string FormatValue(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The label of <paramref name="value"/> (and <paramref name="total"/>, where the label shows one),
    /// built by <paramref name="format"/> only when one of them differs from the last label's.
    /// </summary>
    protected string Label(float value, float total, Func<float, float, string> format)
    {
        var valueBits = BitConverter.SingleToInt32Bits(value);
        var totalBits = BitConverter.SingleToInt32Bits(total);
        if (_label != null && valueBits == _labelValueBits && totalBits == _labelTotalBits) return _label;
        _labelValueBits = valueBits;
        _labelTotalBits = totalBits;
        return _label = format(value, total);
    }
}
