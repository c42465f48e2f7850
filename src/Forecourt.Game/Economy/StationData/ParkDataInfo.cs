using System.Globalization;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Economy.StationData;

/// <summary>The number of usable bays of a station, capped at three per owned pump.</summary>
public sealed class ParkDataInfo : DataInfo
{
    public const string PARK_LEVEL = "Park_Data_Level";

    /// <summary>Bays per owned pump.</summary>
    public int lockLevel = 3;

    public ParkDataInfo(int stationID) : base(stationID) { }

    public override void InitData()
    {
        dataType = DataType.Park;
        strDes = "Parks";
        key = PARK_LEVEL;
        defaultAttribute = 3f;
        addAttribute = 1f;
        maxLevel = 33;
        defaultCost = 113;
        costMul = 1.399999976158142;
        LoadLevel();
    }

    public int GetTopLevel() => UpgradeMgr.Instance.GetCurrentPetrolLevel(stationID) * lockLevel;

    /// <summary>A level is bought only while another bay fits under the cap.</summary>
    public override int TopBuyableLevel() => Math.Min(maxLevel, Math.Max(m_level, GetTopLevel() - (int)defaultAttribute));

    /// <summary>True at the top level, or while another bay fits under the cap.</summary>
    public override bool IsUnlock()
    {
        if (IsMax()) return true;
        return defaultAttribute + m_level < GetTopLevel();
    }

    /// <summary>Lowers a stored level above the cap to the cap.</summary>
    public override void Refresh()
    {
        var top = GetTopLevel();
        if (defaultAttribute + m_level > top) Level = Math.Max(0, top - (int)defaultAttribute);
    }

    public override string GetAttributeDes() => Label(GetAttribute(), defaultAttribute + maxLevel,
        static (value, total) => FormatValue(value) + "/" + total.ToString(CultureInfo.InvariantCulture));
}
