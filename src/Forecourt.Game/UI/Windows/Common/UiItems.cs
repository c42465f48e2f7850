using Forecourt.Engine.Scene;
using Forecourt.Game.RefData;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>
/// List items made from a stored item template ("ui/Prefab/" + name); the hidden template object a
/// window keeps in its list is an instance of the same template.
/// </summary>
public static class UiItems
{
    public static T? Create<T>(string templateName, Transform parent) where T : class
    {
        var obj = LocalAssetMgr.Instance.Load_UITemplate(templateName)?.Instantiate(parent);
        if (obj == null) return null;
        obj.SetActive(true);
        return obj.GetComponent<T>();
    }
}
