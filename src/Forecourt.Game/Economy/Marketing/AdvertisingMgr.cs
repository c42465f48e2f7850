/*
 * Keeps three marketing entries for each station and turns their summed levels into a billboard
 * look. Game messages drive it: a station change sets the look again, AdvertisingChange does the
 * same with the tip flag on, and gold changes only refresh the upgrade arrow. NewAdvertisingWin
 * stores a look index and opens the window; CloseAdvertisingWin then uses that index for the
 * particles. Init has to run after StationMgr has filled its station list, because the entries are
 * built from it.
 */
using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>
/// The marketing upgrades of every station and the billboard look they select: every five levels
/// in total give the billboard a new look, and a look reached by a purchase is celebrated.
/// </summary>
public sealed class AdvertisingMgr : Singleton<AdvertisingMgr>
{
    public const int ADVERTISING_CHANGE_LEVEL = 5;

    // Celebration particles exist for looks 2 to 4; their effect numbers follow the look index.
    private const int SkinParticleOffset = 9;

    /// <summary>
    /// Shared by every failed lookup of the current station, so callers must not add to the list
    /// they get.
    /// </summary>
    private static readonly List<AdInfo> NoAdInfos = new();

    /// <summary>
    /// Keyed by station ID; the lists are handed out as they are, not copied.
    /// </summary>
    public readonly Dictionary<int, List<AdInfo>> adInfoDic = new();
    public AdvertisingBillboard? advertisingView;
    public bool hasNewUnlock;
    public int skinID;

    private readonly MsgTable _msgs;

    public AdvertisingMgr()
    {
        // The table is only built here; no message reaches the handlers until InitMsg registers
        // it.
        _msgs = new MsgTable()
            .On(SendType.ReadyJson, () => SetSkin(false))
            .On(SendType.GoldChange, RefreshTip)
            .On(SendType.OpenAdvertisingWin, EconomyWindows.OpenAdvertising)
            .On(SendType.StationChange, () =>
            {
                SetSkin(false);
                RefreshTip();
            })
            .On<int>(SendType.NewAdvertisingWin, OnNewAdvertisingWin)
            .On(SendType.AdvertisingChange, () =>
            {
                SetSkin(true);
                RefreshTip();
            })
            .On(SendType.CloseAdvertisingWin, OnCloseAdvertisingWin)
            .On(SendType.ResetNewSkinData, ResetData);
    }

    public void Init()
    {
        ResetData();
        InitMsg();
    }

    /// <summary>
    /// Runs at Init and again on ResetNewSkinData. It finds the billboard anew and replaces every
    /// entry, so an AdInfo kept from before is no longer the one in adInfoDic.
    /// </summary>
    public void ResetData()
    {
        advertisingView = Runtime.Scene.FindWithTag(AdvertisingBillboard.TAG)?.GetComponent<AdvertisingBillboard>();
        // A missing billboard is logged but stops nothing: SetSkin then does nothing, while levels
        // and effects go on working.
        if (advertisingView == null) Runtime.LogError("AdvertisingView is null!");
        InitList();
        SetSkin(false);
    }

    private void InitList()
    {
        adInfoDic.Clear();
        var stations = StationMgr.Instance.stationInfoList;
        for (var i = 0; i < stations.Count; i++)
        {
            var id = stations[i].stationID;
            adInfoDic[id] = new List<AdInfo> { new AdvertisingInfo(id), new PromotionsInfo(id), new CustomerInfo(id) };
        }
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public void StartBattle() => RefreshTip();

    public AdInfo? GetAdInfo(int stationID, AdInfoType type)
    {
        // An unknown station is logged, a missing type is not; both give null, which
        // StationInfo.SpeedMul takes as a factor of 1.
        if (!adInfoDic.TryGetValue(stationID, out var list))
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "the stationID {0} is not contains!", stationID));
            return null;
        }
        for (var i = 0; i < list.Count; i++)
            if (list[i].AdInfoType == type) return list[i];
        return null;
    }

    public List<AdInfo> GetCurAdInfoList()
    {
        var id = StationMgr.Instance.StationID;
        if (adInfoDic.TryGetValue(id, out var list)) return list;
        Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "Adinfo dic not contain the key :{0}", id));
        return NoAdInfos;
    }

    /// <summary>The summed level of the current station's three marketing upgrades (0–15).</summary>
    public int GetCurAdvertisingLv()
    {
        var list = GetCurAdInfoList();
        var sum = 0;
        for (var i = 0; i < list.Count; i++) sum += list[i].CurLevel;
        return sum;
    }

    /// <summary>
    /// Integer division keeps the look until the next full five levels: a total of 7 gives look 1,
    /// 10 gives look 2 and the full 15 gives look 3.
    /// </summary>
    public void SetSkin(bool isShowTip) =>
        advertisingView?.SetSkin(GetCurAdvertisingLv() / ADVERTISING_CHANGE_LEVEL, isShowTip);

    public void RefreshTip()
    {
        var list = GetCurAdInfoList();
        var any = false;
        // One affordable upgrade is enough to show the arrow, so the loop ends at the first.
        for (var i = 0; i < list.Count && !any; i++) any = list[i].CanUpgrade();
        Send.SendMsg(SendType.RefreshAdTipArrow, Send.FlagArgs(any));
    }

    private void OnNewAdvertisingWin(int index)
    {
        // Remembered until the window closes, when OnCloseAdvertisingWin reads both values.
        hasNewUnlock = true;
        skinID = index;
        var text = EconomyTexts.Get("Gas station") + "\n    " + EconomyTexts.Get("Level up!");
        // Only stations 1 to 4 have pictures of their own; the others show those of station 0.
        var station = StationMgr.Instance.StationID;
        var picture = station >= 1 && station <= 4 ? station : 0;
        // Look 2 at station 3 gives ad_skin_2_new_3, at station 6 ad_skin_2_new_0.
        var icon = string.Format(CultureInfo.InvariantCulture, "ad_skin_{0}_new_{1}", index, picture);
        EconomyWindows.OpenNewAdvertising(text, icon);
    }

    private void OnCloseAdvertisingWin()
    {
        if (!hasNewUnlock) return;
        // Cleared before the particles, so another close without a new look celebrates nothing.
        // Look 2 plays effect 11, look 4 effect 13.
        hasNewUnlock = false;
        if (skinID >= 2 && skinID <= 4) EconomyFeedback.CreateParticle(skinID + SkinParticleOffset, Vector3.Zero);
    }
}
