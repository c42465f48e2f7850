/*
 * Draws one bay from its ParkInfo. SetData binds the bay, finds the parts and sizes the pump
 * decoration, and Refresh then shows or hides the nodes by lock state and pump level. While a car
 * is in the bay, OnUpdate poses the hose from that car's timer. ClearData unbinds and hides the
 * view, which can then take another bay.
 */
using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.Views;

/// <summary>One parking bay of the station on screen: its lock marker, fuel hose and pump decoration.</summary>
public sealed class ParkItemView : Component
{
    public const int LEVEL_COUNT = 4;
    public const float ADD_SCALE = 0.1f;

    public ParkInfo? parkInfo;
    public int petrolID;
    public ParticleSystem? ps;
    public Transform? parkTR;
    public Transform? lockTR;
    public Transform? pipleTR;
    public Animator? pipleAnim;
    public readonly List<Transform?> levelList = new(LEVEL_COUNT);
    public int levelIndex;
    public Tween? scaleTW;
    public float animSpeed = 2f;

    private Action? _refresh;

    public void SetData(ParkInfo bay)
    {
        parkInfo = bay;
        FindParts();
        // Unlock shrinks the marker to nothing, so a reused view must restore its size or a locked
        // bay would show no marker.
        if (lockTR != null) lockTR.LocalScale = Vector3.One;
        petrolID = bay.petrolInfo?.petrolID ?? 0;
        // Bays repeat in blocks of twelve, three to each decoration: parkID 7 gives 7 / 3 = 2, and
        // 14 gives 2 / 3 = 0. For IDs from zero up the result stays within 0 to 3, matching
        // LEVEL_COUNT.
        levelIndex = bay.parkID % 12 / 3;
        LevelUp();
        scaleTW?.Kill();
        scaleTW = null;
        ps?.Stop();
        Refresh();
    }

    public void Refresh()
    {
        // Also covers a shrink that completes after ClearData, when there is no bay left to draw.
        if (parkInfo == null) return;
        SceneObject.SetActive(parkInfo.parkState != ParkState.Hide);
        Util.SetActiveExten(lockTR?.SceneObject, parkInfo.parkState == ParkState.Lock);
        // Level 0, or no pump at all, hides the hose and every decoration; above that, only the
        // one at levelIndex shows.
        var level = parkInfo.petrolInfo?.PetrolLevel ?? 0;
        Util.SetActiveExten(pipleTR?.SceneObject, level != 0);
        for (var i = 0; i < levelList.Count; i++) Util.SetActiveExten(levelList[i]?.SceneObject, level != 0 && i == levelIndex);
    }

    public void LevelUp()
    {
        var decoration = levelIndex < levelList.Count ? levelList[levelIndex] : null;
        if (decoration == null)
        {
            Runtime.LogError("Park Level is null :" + petrolID.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var level = parkInfo?.petrolInfo?.PetrolLevel ?? 0;
        // Each level adds a tenth to the size, so level 3 gives 1.3. The scale is computed from
        // the level, not added to the last one, so repeated calls don't build up.
        decoration.LocalScale = new Vector3(1f + ADD_SCALE * level);
    }

    /// <summary>
    /// Refresh waits for the 0.2 s shrink to end, because it may switch the marker off at once. An
    /// earlier shrink is killed first so that two don't drive the same scale.
    /// </summary>
    public void Unlock()
    {
        if (lockTR == null) return;
        ParticleMgr.Instance.CreateParticle(ParticleType.Unlock, lockTR.Position);
        scaleTW?.Kill();
        _refresh ??= Refresh;
        scaleTW = Runtime.Tweens.Scale(lockTR, Vector3.Zero, 0.2f).OnComplete(_refresh);
    }

    public void CustomerService()
    {
        if (lockTR != null) ParticleMgr.Instance.CreateParticle(ParticleType.CustomerService, lockTR.Position);
    }

    public void PlayUpgradeEffect() => ps?.Play();

    public void ClearData()
    {
        ps?.Stop();
        parkInfo = null;
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (parkInfo?.carInfo is not CarInfo car || pipleAnim == null) return;
        var clip = parkInfo.animState switch
        {
            ParkAnimState.Open => "Open",
            ParkAnimState.Close => "Close",
            _ => "Idle",
        };
        // The hose clip is placed by the car's timer: at speed 2, a wait of 0.25 s gives 0.5, and
        // the end is reached at 0.5 s. Idle is held at its first frame.
        pipleAnim.Play(clip, 0, clip == "Idle" ? 0f : car.curWaitTime * animSpeed);
    }

    private void FindParts()
    {
        if (parkTR != null) return;
        ps = SceneObject.Find("Upgrade")?.GetComponent<ParticleSystem>();
        parkTR = Transform.Find("ParkPos");
        lockTR = Transform.Find("Lock");
        pipleTR = Transform.Find("Pipe");
        pipleAnim = Transform.Find("Pipe/Fuel_Pipe03")?.SceneObject.GetComponent<Animator>();
        levelList.Clear();
        // Missing nodes are added as null so that index 0 still means Level1 and levelIndex keeps
        // pointing at the right node.
        for (var i = 1; i <= LEVEL_COUNT; i++) levelList.Add(Transform.Find("Level" + i.ToString(CultureInfo.InvariantCulture)));
    }
}
