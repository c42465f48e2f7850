using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Battle;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// Builds the UI root: a screen-covering canvas, tagged for lookup, with its four full-screen drawing
/// layers as children in drawing order (normal windows at the bottom, system windows on top).
/// </summary>
public static class UIRootBuilder
{
    public const string ROOT_NAME = "UIRoot";

    public static UIRootTwoD Build()
    {
        var root = new SceneObject(ROOT_NAME, isRect: true) { Tag = BattleMgr.UI_ROOT_TAG };
        root.AddComponent<Canvas>();
        var ui = root.AddComponent<UIRootTwoD>();
        if (ui.IsDestroyed) return UIRootTwoD.Instance!;
        ui.normalCanvas = Layer(root, "NormalCanvas");
        ui.modalCanvas = Layer(root, "ModalCanvas");
        ui.tipCanvas = Layer(root, "TipCanvas");
        ui.systemCanvas = Layer(root, "SystemCanvas");
        return ui;
    }

    private static Transform Layer(SceneObject root, string name)
    {
        var layer = new SceneObject(name, isRect: true, parent: root.Transform);
        Stretch(layer.RectTransform!);
        return layer.Transform;
    }

    /// <summary>Makes a rectangle cover its parent exactly.</summary>
    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
