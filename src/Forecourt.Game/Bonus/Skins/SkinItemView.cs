/*
 * Ties a showroom car and its plaque to one SkinInfo and shows both only while that skin is owned.
 * The constructor hides them; SetData stores the skin and calls Refresh, which can be called again
 * after a level change. Refresh reads the level anew each time.
 */
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>One skin in the showroom: its car on its bay and its level plaque, shown once owned.</summary>
public sealed class SkinItemView
{
    public const string SHOW_TRIGGER = "Show";

    public readonly SceneObject carGO;
    public readonly SceneObject labelGO;
    public SkinInfo? skinInfo;

    private readonly SkinLevelLabel? _label;
    private readonly Animator? _labelAnim;

    public SkinItemView(SceneObject carGO, SceneObject labelGO)
    {
        this.carGO = carGO;
        this.labelGO = labelGO;
        // A plaque lacking the component gets one, so its texts have a place to go.
        _label = labelGO.GetComponent<SkinLevelLabel>() ?? labelGO.AddComponent<SkinLevelLabel>();
        _labelAnim = labelGO.GetComponent<Animator>();
        carGO.SetActive(false);
        labelGO.SetActive(false);
    }

    public void SetData(SkinInfo? skin, bool isSkipAnim)
    {
        skinInfo = skin;
        Refresh(isSkipAnim);
    }

    public void Refresh(bool isSkipAnim)
    {
        if (skinInfo == null)
        {
            Runtime.LogError("SkinInfo is null!");
            return;
        }
        var owned = skinInfo.IsUnlock();
        if (carGO.ActiveSelf != owned) carGO.SetActive(owned);
        if (labelGO.ActiveSelf != owned) labelGO.SetActive(owned);
        if (!owned) return;
        // Skipped on the first fill, so plaques of skins owned already appear without the Show
        // animation.
        if (!isSkipAnim) _labelAnim?.SetTrigger(SHOW_TRIGGER);
        if (_label == null) return;
        _label.levelDes = skinInfo.GetLevelDes();
        _label.factorDes = skinInfo.GetFactorDes();
    }
}
