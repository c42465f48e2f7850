
/*
 * Sets the constants of the speed entry and replaces the attribute formula so that the remote
 * maximumspeed scales each level's gain.
 */
namespace Forecourt.Game.Economy.StationData;

/// <summary>How fast cars come and move at a station.</summary>
public sealed class SpeedDataInfo : DataInfo
{
    public const string SPEED_LEVEL = "Speed_Level";

    public SpeedDataInfo(int stationID) : base(stationID) { }

    public override void InitData()
    {
        dataType = DataType.Speed;
        strDes = "Speed";
        key = SPEED_LEVEL;
        defaultAttribute = 1f;
        addAttribute = 0.15f;
        maxLevel = 18;
        defaultCost = 70;
        costMul = 1.649999976158142;
        LoadLevel();
    }

    /// <summary>
    /// Level 0 gives 1 whatever the remote factor is; with a factor of 1, level 18 gives 1 + 0.15 ×
    /// 18 = 3.7.
    /// </summary>
    public override float GetAttribute(int level) =>
        defaultAttribute + MaximumSpeed.Instance.Value() * addAttribute * level;

    /// <summary>The value label: the speed in force.</summary>
    public override string GetAttributeDes() => Label(GetAttribute(), 0f, static (value, _) => FormatValue(value));
}
