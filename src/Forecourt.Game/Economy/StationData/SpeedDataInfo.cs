using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.StationData;

/// <summary>How fast cars come and move at a station.</summary>
public sealed class SpeedDataInfo : DataInfo
{
    public const string SPEED_LEVEL = "Speed_Level";

    private const float LabelStep = 0.5f;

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

    public override float GetAttribute() =>
        defaultAttribute + EconomyConfig.Current.maximumspeed * addAttribute * m_level;

    /// <summary>The value label: 1 + 0.5 × level, independent of the remote maximum speed.</summary>
    public override string GetAttributeDes() => FormatValue(defaultAttribute + LabelStep * m_level);
}
