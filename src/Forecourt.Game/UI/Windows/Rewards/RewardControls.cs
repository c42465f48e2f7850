using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>Finding and wiring the controls of the reward and feature windows.</summary>
public static class RewardControls
{
    public const string SHINY = "Shiny";

    /// <summary>The button at the path, with <paramref name="onClick"/> as its one listener.</summary>
    public static Button? Button(SceneObject root, string path, Action onClick)
    {
        var button = Util.GetChildControl<Button>(root, path);
        if (button == null)
        {
            Runtime.LogError("No button " + path + " under " + root.Name);
            return null;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static Text? Text(SceneObject root, string path) => Util.GetChildControl<Text>(root, path);

    /// <summary>Shows a text as it stands (a number, or a text already looked up).</summary>
    public static void SetValue(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    public static Image? Image(SceneObject root, string path) => Util.GetChildControl<Image>(root, path);

    /// <summary>Enables or disables a button and tints its picture.</summary>
    public static void SetState(Button? button, bool enabled, Color color)
    {
        if (button == null) return;
        button.Interactable = enabled;
        if (button.SceneObject.GetComponent<Image>() is { } picture) picture.Color = color;
    }

    /// <summary>The shine of a button's animator.</summary>
    public static void SetShiny(Button? button, bool shiny) => button?.SceneObject.GetComponent<Animator>()?.SetBool(SHINY, shiny);
}
