/*
 * Loads one material for each listed station into a dictionary and puts the current station's on
 * the renderer. Enabling the component or a ready-data message reloads the set and then applies
 * it; station messages only apply what is already loaded. Subclasses change the station list, the
 * name prefix and the key format.
 */
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>
/// Gives its renderer the combined scene material of the station on screen, from the resource
/// folder "Station"; a station without a material of its own keeps whatever is on.
/// </summary>
public class SceneMatProxy : Component
{
    public const string FOLDER = "Station";

    public readonly Dictionary<int, Material> matDic = new();
    public List<int> repeatWorldList = new() { 0, 5, 6, 7, 8 };
    public string matName = "SceneCombine_";
    public MeshRenderer? meshRenderer;

    private readonly MsgTable _msgs;

    public SceneMatProxy()
    {
        _msgs = new MsgTable()
            .On(SendType.StationChange, SetMat)
            .On(SendType.InitStation, SetMat)
            .On(SendType.ReadyJson, () =>
            {
                InitMat();
                SetMat();
            });
    }

    protected override void OnCreate()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        // Replaces the field's initial prefix, and must run before InitMat, which builds its
        // resource names from it.
        SetMatName();
    }

    public virtual void SetMatName() => matName = "SceneCombine_";

    /// <summary>
    /// Station 5 gives "SceneCombine_5_New" with the default prefix.
    /// </summary>
    public virtual string GetKey(int i) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", matName + i.ToString(CultureInfo.InvariantCulture), "New");

    protected override void OnEnable()
    {
        // Messages are not heard while disabled, so the set is loaded and applied afresh before
        // listening resumes.
        InitMat();
        SetMat();
        _msgs.Register();
    }

    protected override void OnDisable() => _msgs.Unregister();

    public void InitMat()
    {
        matDic.Clear();
        foreach (var k in repeatWorldList)
        {
            var name = GetKey(k);
            var path = FOLDER + "/" + name;
            // Missing is this component's one line, not the loader's as well.
            var material = Materials.TryGetRegistered(path, out var known)
                ? known
                : ResourceStore.Default.LoadMaterial(Materials.ResourcePrefix + path, logMissing: false);
            if (material == null)
            {
                // The station gets no entry, so SetMat leaves the renderer alone for it; the other
                // stations still load.
                Runtime.LogError("Load Mat Fail : " + name);
                continue;
            }
            matDic[k] = material;
        }
    }

    public void SetMat()
    {
        var id = StationMgr.HasInstance ? StationMgr.Instance.StationID : 0;
        // An id outside the list, such as 3 with the default one, finds no entry and the previous
        // material stays on.
        if (meshRenderer != null && matDic.TryGetValue(id, out var material)) meshRenderer.Material = material;
    }
}
