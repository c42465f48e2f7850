/*
 * Builds three upgrade objects per station and answers questions about them from exitInfoDic, by
 * the current station or a given id. Init fills that dictionary, sends the gate level and then
 * registers the message table. From then on gold, station and upgrade messages lead back here, and
 * the answers go out as SetGate and RefreshExitTipArrow messages. Payments take a separate path:
 * each CreateGold message becomes a particle and a floating text.
 */
using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Economy.Checkout;

/// <summary>
/// The checkout upgrades of every station, the number of gates the scene shows and the floating
/// payment text over paying cars.
/// </summary>
public sealed class ExitMgr : Singleton<ExitMgr>
{
    /// <summary>
    /// SetGate sends its flag as an object; these two boxes are reused so that no bool is boxed per
    /// message.
    /// </summary>
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;
    /// <summary>
    /// One shared list stands for every missing station, so callers must not add to it.
    /// </summary>
    private static readonly List<ExitInfo> NoExitInfos = new();
    private static readonly Vector3 EarnTextAngles = new(55f, -90f, 0f);
    private const float EarnTextHeight = 2f;

    public readonly Dictionary<int, List<ExitInfo>> exitInfoDic = new();

    private readonly MsgTable _msgs;

    // A station's cars pay a handful of different amounts; their floating texts are built once.
    private readonly RoundStringCache _earnTexts = new(32);

    public ExitMgr()
    {
        // The handlers are only collected here; InitMsg registers them and ClearMsg takes the same
        // table off again.
        _msgs = new MsgTable()
            .On(SendType.ExitChange, RefreshTip)
            .On(SendType.GoldChange, RefreshTip)
            .On(IncomeMessages.CreateGold, OnCreateGold)
            .On(SendType.OpenExitWin, EconomyWindows.OpenExit)
            .On(SendType.StationChange, () =>
            {
                SetGate(false);
                RefreshTip();
            })
            .On(SendType.RegisterChange, () => SetGate(true));
    }

    public void Init()
    {
        // The list comes first because SetGate reads the register level from it; with an empty
        // dictionary it would log an error and send level 0.
        InitList();
        SetGate(false);
        InitMsg();
    }

    private void InitList()
    {
        // A second Init makes new upgrade objects, while ExitData handed out earlier still refers
        // to the old ones.
        exitInfoDic.Clear();
        var stations = StationMgr.Instance.stationInfoList;
        for (var i = 0; i < stations.Count; i++)
        {
            var id = stations[i].stationID;
            exitInfoDic[id] = new List<ExitInfo> { new EmployeeInfo(id), new RegisterInfo(id), new FoodInfo(id) };
        }
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public void StartBattle()
    {
        SetGate(false);
        RefreshTip();
    }

    public List<ExitInfo> GetCurExitInfoList()
    {
        var id = StationMgr.Instance.StationID;
        if (exitInfoDic.TryGetValue(id, out var list)) return list;
        LogMissingStation(id);
        return NoExitInfos;
    }

    /// <summary>The current station's register level: gates 0 to this level are open.</summary>
    public int GetCurGateLv()
    {
        // A missing station gives the empty list, so the result is 0, the same as an unbought
        // register.
        var list = GetCurExitInfoList();
        for (var i = 0; i < list.Count; i++)
            if (list[i].ExitType == ExitInfoType.Register) return list[i].CurLevel;
        return 0;
    }

    /// <summary>
    /// The flag is true only after a register purchase; start-up, station change and StartBattle
    /// send the level with false.
    /// </summary>
    public void SetGate(bool isShowTip) => Send.SendMsg(SendType.SetGate, GetCurGateLv(), isShowTip ? BoxedTrue : BoxedFalse);

    public ExitData GetExitData(int stationID)
    {
        var data = new ExitData();
        if (!exitInfoDic.TryGetValue(stationID, out var list))
        {
            LogMissingStation(stationID);
            // All three fields are still null here, so callers must allow for that.
            return data;
        }
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case EmployeeInfo employee: data.employeeInfo = employee; break;
                case FoodInfo food: data.foodInfo = food; break;
                case RegisterInfo register: data.registerInfo = register; break;
            }
        }
        return data;
    }

    /// <summary>The upselling factor of a station's payments, 0.1 per level.</summary>
    public float GetFoodEarn(int stationID)
    {
        if (exitInfoDic.TryGetValue(stationID, out var list))
            for (var i = 0; i < list.Count; i++)
                if (list[i].ExitType == ExitInfoType.Food) return list[i].GetEffectValue();
        LogMissingStation(stationID);
        return 0f;
    }

    public bool IsCanUpgrade()
    {
        // Unlike the lookups above, a missing station gives false without an error line;
        // RefreshTip comes here on every gold change.
        if (!exitInfoDic.TryGetValue(StationMgr.Instance.StationID, out var list)) return false;
        for (var i = 0; i < list.Count; i++)
            if (list[i].CanUpgrade()) return true;
        return false;
    }

    public void RefreshTip() => Send.SendMsg(SendType.RefreshExitTipArrow, Send.FlagArgs(IsCanUpgrade()));

    private static void LogMissingStation(int stationID) =>
        Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "Adinfo dic not contain the key :{0}", stationID));

    private void OnCreateGold(GoldMade made)
    {
        var p = made.Position;
        var amount = made.Amount;
        EconomyFeedback.CreateParticle(EconomyFeedback.ParticleMoney, p);
        // The text keeps the payment's x and z but has a fixed height: a payment at (3, 0, 7)
        // shows its text at (3, 2, 7).
        EconomyFeedback.ShowEarnText(new Vector3(p.X, EarnTextHeight, p.Z), EarnTextAngles, _earnTexts.Get(amount),
            BonusMgr.Instance.IsGlobalUp(BonusType.Boost));
    }
}
