using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Statistics;

namespace Forecourt.Game.Economy.Wallet;

/// <summary>The wallet: gold and diamonds, each a persisted big number.</summary>
public sealed class CurrencyMgr : Singleton<CurrencyMgr>
{
    public const string CURRENT_NAME = "CURRENT_NAME";
    public const string SUPER_NAME = "SUPER_NAME";

    private BigNumber? m_currentGold;
    private BigNumber? m_superGold;

    /// <summary>The live gold balance; copy it before doing arithmetic.</summary>
    public BigNumber CurrentGold => m_currentGold ??= new BigNumber(0, CURRENT_NAME);

    /// <summary>The live diamond balance; copy it before doing arithmetic.</summary>
    public BigNumber SuperGold => m_superGold ??= new BigNumber(0, SUPER_NAME);

    public void Init()
    {
        m_currentGold = new BigNumber(0, CURRENT_NAME);
        m_superGold = new BigNumber(0, SUPER_NAME);
        InitMsg();
    }

    public void InitMsg() { }

    public void ClearMsg() { }

    public void Clear() => ClearMsg();

    /// <summary>Adds a strictly positive amount; anything else is ignored without a message.</summary>
    public void AddGold(BigNumber amount, GoldType type) => AddGold(amount, type, GoldSource.Live);

    /// <summary>As <see cref="AddGold(BigNumber, GoldType)"/>, counted in the statistics as earned from <paramref name="source"/>.</summary>
    public void AddGold(BigNumber amount, GoldType type, GoldSource source)
    {
        // Values are never negative, so a positive mantissa is a positive amount; NaN fails too.
        if (!(amount.Number > 0)) return;
        Balance(type).Add(amount);
        if (PlayerStatsMgr.HasInstance) PlayerStatsMgr.Instance.NoteGold(amount, type == GoldType.Diamond, source);
        GoldChange(type);
    }

    /// <summary>Spends the amount when the balance covers it (the exact balance included).</summary>
    public bool MinusGold(BigNumber amount, GoldType type)
    {
        var balance = Balance(type);
        if (!balance.IsBiggerThan(amount)) return false;
        balance.Minus(amount);
        if (PlayerStatsMgr.HasInstance) PlayerStatsMgr.Instance.NotePurchase();
        GoldChange(type);
        return true;
    }

    public bool IsEnoughGold(BigNumber amount, GoldType type) => Balance(type).IsBiggerThan(amount);

    public void GoldChange(GoldType type) =>
        Send.SendMsg(type == GoldType.Diamond ? SendType.SuperChange : SendType.GoldChange, Send.NoArgs);

    private BigNumber Balance(GoldType type) => type == GoldType.Diamond ? SuperGold : CurrentGold;
}
