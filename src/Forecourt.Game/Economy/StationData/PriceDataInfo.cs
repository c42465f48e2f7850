/*
 * Supplies the constants and the "x" labels of the price entry; level handling comes from the
 * DataInfo base.
 */
namespace Forecourt.Game.Economy.StationData;

/// <summary>A factor on every car payment of a station.</summary>
public sealed class PriceDataInfo : DataInfo
{
    public const string PRICE_LEVEL = "Price_Level";

    public PriceDataInfo(int stationID) : base(stationID) { }

    public override void InitData()
    {
        dataType = DataType.Price;
        strDes = "Price";
        key = PRICE_LEVEL;
        defaultAttribute = 1f;
        addAttribute = 0.1f;
        maxLevel = 40;
        defaultCost = 50;
        costMul = 1.2400000095367432;
        LoadLevel();
    }

    public override string ShortAttribute(float value) => "x" + FormatValue(value);

    /// <summary>
    /// The second argument is 0 and the formatter ignores it, so the label shows the factor alone,
    /// without a maximum.
    /// </summary>
    public override string GetAttributeDes() => Label(GetAttribute(), 0f, static (value, _) => "x" + FormatValue(value));
}
