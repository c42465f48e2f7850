using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Battle;

namespace Forecourt.Game.UI.Framework;

/// <summary>Builds the UI root object: tagged for lookup, with its four drawing layers in drawing order.</summary>
public static class UIRootBuilder
{
    public static UIRootTwoD Build()
    {
        var root = new SceneObject("UIRoot", isRect: true) { Tag = BattleMgr.UI_ROOT_TAG };
        var ui = root.AddComponent<UIRootTwoD>();
        ui.normalCanvas = Layer(root, "NormalCanvas");
        ui.modalCanvas = Layer(root, "ModalCanvas");
        ui.tipCanvas = Layer(root, "TipCanvas");
        ui.systemCanvas = Layer(root, "SystemCanvas");
        return ui;
    }

    private static Transform Layer(SceneObject root, string name) =>
        new SceneObject(name, isRect: true, parent: root.Transform).Transform;
}
