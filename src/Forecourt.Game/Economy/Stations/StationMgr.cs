/*
 * Owns the station list and the ID of the current station, and keeps both in step with the save.
 * Init loads the ID, builds the StationInfo objects and registers the messages; Update then runs
 * their car timers. Choosing a station goes through the StationID setter, which saves it,
 * refreshes all states and announces the change. Gold, grade and unlock messages lead to the same
 * refresh, and a grade change may also announce that a new station is within reach.
 */
using System.Collections;
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Game.Economy.Stations;

/// <summary>
/// The nine stations, the current one, the unlock announcements and the per-frame car timers.
/// Every unlocked station keeps its timer running while another one is on screen.
/// </summary>
public sealed class StationMgr : Singleton<StationMgr>
{
    /// <summary>
    /// The interval at a speed factor of 1; StationInfo divides it by its own factor, so a factor
    /// of 2 gives 1.25.
    /// </summary>
    public const float CREATE_CAR_TIME = 2.5f;
    public const string STATION_INDEX = "Station_Index";
    public const string STATION_TIP_KEY = "Station_tip_key";
    public const string TOUCH_TIP = "Touch_Tip";

    /// <summary>
    /// The position is the station ID used in save keys, prices and unlock levels, so a new order
    /// would give saved progress to other stations. The length also sets how many entries DataMgr
    /// makes.
    /// </summary>
    public static readonly string[] stations =
        { "AMERICA", "AUSTRIA", "ITALY", "FRANCE", "GERMANY", "SWEDEN", "ENGLAND", "RUSSIA", "ROMANIA" };

    public readonly List<StationInfo> stationInfoList = new();

    private int m_stationID;
    /// <summary>
    /// Counts in unlock steps: the next announcement is due at this many times GetUnlockLevel. It
    /// starts at 1 because station 0 is open from the beginning.
    /// </summary>
    private int m_stationTipIndex = 1;
    private bool m_touchTip;

    private readonly MsgTable _msgs;

    public StationMgr()
    {
        _msgs = new MsgTable()
            .On<int>(SendType.CheckWorldComplete, OnCheckWorldComplete)
            .On(SendType.UnlockNewStation, RefreshInfo)
            .On(SendType.BtnStationClick, () => TouchTip = false)
            .On<int>(SendType.ChooseStation, OnChooseStation)
            .On(SendType.GradeChange, OnGradeChange)
            .On(SendType.GoldChange, RefreshInfo);
    }

    public int StationID
    {
        get => m_stationID;
        set
        {
            // Written before the refresh, because SetState compares each station with it to pick
            // InUse. StationChange goes last, so that listeners find the new states. The value is
            // not checked here; OnChooseStation does that first.
            m_stationID = value;
            LocalSave.SetInt(STATION_INDEX, value);
            RefreshInfo();
            Send.SendMsg(SendType.StationChange, value);
        }
    }

    public int StationTipIndex
    {
        get => m_stationTipIndex;
        set
        {
            m_stationTipIndex = value;
            LocalSave.SetInt(STATION_TIP_KEY, value);
        }
    }

    public bool TouchTip
    {
        get => m_touchTip;
        set
        {
            m_touchTip = value;
            LocalSave.SetBool(TOUCH_TIP, value);
        }
    }

    public void Init()
    {
        // Loading writes the fields, not the properties, so it neither saves nor sends messages.
        m_touchTip = LocalSave.GetBool(TOUCH_TIP, false);
        m_stationTipIndex = LocalSave.GetInt(STATION_TIP_KEY, 1);
        m_stationID = LocalSave.GetInt(STATION_INDEX, 0);
        if (m_stationID < 0 || m_stationID >= stations.Length)
        {
            Runtime.LogWarning("Stored station " + m_stationID + " does not exist, back to station 0");
            m_stationID = 0;
        }
        // The ID must be valid by now: each StationInfo sets its state in its constructor and
        // reads StationID for it.
        InitList();
        InitMsg();
    }

    public void InitList()
    {
        stationInfoList.Clear();
        for (var id = 0; id < stations.Length; id++) stationInfoList.Add(new StationInfo(id, stations[id]));
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public void StartBattle()
    {
        Send.SendMsg(SendType.InitStation, Send.NoArgs);
    }

    /// <summary>The car timers of every station, in list order; only while play runs.</summary>
    public void Update()
    {
        if (!EconomyBattle.IsRunning) return;
        for (var i = 0; i < stationInfoList.Count; i++) stationInfoList[i].Update();
    }

    /// <summary>
    /// Also answers UnlockNewStation: StationInfo.TryUnlock chooses the station right after sending
    /// it, and TryChoose needs the Unlock state that SetState writes here.
    /// </summary>
    public void RefreshInfo()
    {
        for (var i = 0; i < stationInfoList.Count; i++) stationInfoList[i].SetState();
        Send.SendMsg(SendType.StationInfoChange, Send.NoArgs);
    }

    /// <summary>The station level step: levels between two station unlocks.</summary>
    public int GetUnlockLevel() => (int)EconomyConfig.Current.new_station_level;

    public int GetSceneCount() => stations.Length;

    public string GetCurrentStaionName() => stations[m_stationID];

    public StationInfo? GetStationInfo(int id)
    {
        for (var i = 0; i < stationInfoList.Count; i++)
            if (stationInfoList[i].stationID == id) return stationInfoList[i];
        return null;
    }

    public bool IsStationUnlock(int id)
    {
        var info = GetStationInfo(id);
        // An unlocked station is in one of these two states, depending on whether it is the
        // current one; an unknown ID counts as locked.
        return info != null && (info.state == StationState.InUse || info.state == StationState.Unlock);
    }

    public int GetMaxStationID()
    {
        // Searches from the end, so gaps do not matter: with stations 0, 1 and 4 unlocked the
        // result is 4. The index equals the ID because InitList adds them in order.
        for (var i = stationInfoList.Count - 1; i >= 0; i--)
            if (stationInfoList[i].IsUnlcok) return i;
        return 0;
    }

    public bool IsInMaxStation() => m_stationID == GetMaxStationID();

    public void LogEventWord(string eventName) =>
        AnalyticsMgr.Instance.Log_App_Event(eventName, GradeMgr.Instance.GetLevelsRange(), "level_range");

    public void CanUnlockNewStation() => EconomyWindows.OpenNewStation();

    private void OnCheckWorldComplete(int id)
    {
        // Checked after each data purchase; both the pump upgrades and the three data entries must
        // be complete. Event names count from 1, so station 0 logs world_1_completed.
        if (UpgradeMgr.Instance.IsWorldUpgradeComplete(id) && DataMgr.Instance.IsWorldComplete(id))
            LogEventWord(string.Format(CultureInfo.InvariantCulture, "world_{0}_completed", id + 1));
    }

    private void OnChooseStation(int id)
    {
        if (!IsStationUnlock(id))
        {
            Runtime.LogError("Can't choose station " + id + ": it is not unlocked");
            return;
        }
        StationID = id;
    }

    private void OnGradeChange()
    {
        var level = GradeMgr.Instance.CurGrade;
        var n = GetUnlockLevel();
        // A step below 1 announces nothing, which also keeps the division below from dividing by
        // zero. The last test ends the announcements once every station after the first has had
        // its turn.
        if (n >= 1 && level >= n * m_stationTipIndex && m_stationTipIndex < stations.Length)
        {
            TouchTip = true;
            // Skips steps passed in one jump: with a step of 5 and index 1, level 12 gives 2 here
            // and 3 after the increment, so there is one announcement and the next comes at level
            // 15.
            StationTipIndex = level / n;
            EconomyTasks.Start(AnnounceWhenNoAdvert());
            StationTipIndex = m_stationTipIndex + 1;
        }
        // Needed at every grade, announced or not, since the grade decides between Lock and
        // CanUnlock.
        RefreshInfo();
    }

    /// <summary>
    /// Looks again each frame while an advert plays, so the window opens only after it has ended.
    /// </summary>
    private IEnumerator AnnounceWhenNoAdvert()
    {
        while (AdManager.Instance.IsPlayAD) yield return null;
        CanUnlockNewStation();
    }
}
