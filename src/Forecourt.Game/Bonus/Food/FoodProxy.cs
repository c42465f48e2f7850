using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Bonus.Food;

/// <summary>
/// The fast-food stand: after a fixed time of play its "Collect" marker shows, and a tap on the stand
/// then pays half a flying-bonus amount at once. The timer runs only while the stand is active and
/// play runs, and starts from 0 at each start of the game.
/// </summary>
public sealed class FoodProxy : Component
{
    public const string COLLECT_NODE = "Collect";
    public static readonly Vector3 EFFECT_POS = new(0f, 3.5f, 0f);
    public static readonly Vector3 TEXT_POS = new(-1f, 3.5f, 0f);

    public SceneObject? collectGO;
    public bool m_isFoodReady;
    public float curTime;
    public float showFoodTime = 120f;
    public bool foodEnable;

    private readonly MsgTable _msgs;

    public FoodProxy()
    {
        _msgs = new MsgTable()
            .On(SendType.ClickFood, OnClickFood)
            .On(SendType.InitJson, ReadConfig)
            .On(SendType.ReadyJson, ReadConfig);
    }

    protected override void OnCreate()
    {
        collectGO = SceneObject.Find(COLLECT_NODE);
        if (collectGO == null) Runtime.LogError("FoodProxy: no child " + COLLECT_NODE + " under " + Name);
        ReadConfig();
        ShowMarker(false);
    }

    protected override void OnEnable()
    {
        ReadConfig();
        _msgs.Register();
    }

    protected override void OnDisable() => _msgs.Unregister();

    protected override void OnUpdate()
    {
        if (m_isFoodReady || !foodEnable || !IsPlaying()) return;
        curTime += Runtime.Clock.DeltaTime;
        if (curTime < showFoodTime) return;
        curTime = 0f;
        m_isFoodReady = true;
        ShowMarker(true);
    }

    private void OnClickFood()
    {
        if (!m_isFoodReady || !foodEnable) return;
        m_isFoodReady = false;
        ShowMarker(false);
        var amount = new BigNumber(BonusMgr.Instance.GetFlyBonusReward()).Times(JsonMgr.Instance.CurJsonInfo().fast_food_money);
        BonusWindows.ShowEarnText(Transform.TransformPoint(TEXT_POS), amount.ToRoundString());
        ParticleMgr.Instance.CreateParticle(ParticleType.MuchMoney, Transform, EFFECT_POS);
        CurrencyMgr.Instance.AddGold(amount, GoldType.Gold);
        AnalyticsMgr.Instance.Log_Event("fast_food_bonus");
    }

    private void ReadConfig()
    {
        var config = JsonMgr.Instance.CurJsonInfo();
        showFoodTime = config.fast_food_frequency;
        foodEnable = config.fast_food_sc_enabled;
        // Switched off remotely: a marker already up goes away and the stand pays nothing.
        if (!foodEnable && m_isFoodReady)
        {
            m_isFoodReady = false;
            ShowMarker(false);
        }
    }

    private void ShowMarker(bool show)
    {
        if (collectGO != null && collectGO.ActiveSelf != show) collectGO.SetActive(show);
    }

    private static bool IsPlaying() => BattleMgr.HasInstance && BattleMgr.Instance.state == BattleState.Game;
}
