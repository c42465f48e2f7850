using Forecourt.Engine;
using Forecourt.Engine.Input;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.UI.Framework;

/// <summary>The UI root: four drawing layers, one per <see cref="WindowType"/>, drawn in that order.</summary>
public sealed class UIRootTwoD : Component
{
    private static UIRootTwoD? _instance;

    static UIRootTwoD() => Runtime.RegisterReset(() => _instance = null);

    public Transform? normalCanvas;
    public Transform? modalCanvas;
    public Transform? tipCanvas;
    public Transform? systemCanvas;

    public static UIRootTwoD? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            Runtime.LogInfo(" UIRoot2D Already Awaked !!! ");
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.SurvivesSceneLoads = true;
    }

    // The back key (Escape on the desktop) goes to the window on top; the root exists once, so it listens.
    protected override void OnUpdate()
    {
        if (DeviceInput.BackPressed) WindowMgr.Instance.OnBackPressed();
        if (DeviceInput.Keys != GameKeys.None) WindowMgr.Instance.OnShortcut(DeviceInput.Keys);
    }

    public Transform? LayerOf(WindowType type) => type switch
    {
        WindowType.Normal => normalCanvas,
        WindowType.Modal => modalCanvas,
        WindowType.Tips => tipCanvas,
        WindowType.System => systemCanvas,
        _ => null,
    };

    /// <summary>Puts a window under the layer of its type, keeping its local placement.</summary>
    public void SortWindow(Transform winNode, WindowType winType)
    {
        var layer = LayerOf(winType);
        if (layer != null) winNode.SetParent(layer, keepWorld: false);
    }
}
