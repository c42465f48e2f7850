/*
 * Sets up a small scene and UI in place of the game. Start installs the event system, then takes
 * the scene from the template, or builds a bare one in code when the template does not load, and
 * adds the UI unless the run is headless. BuildUi makes its rectangles with Element and its texts
 * with Label, which itself goes through Element. It ends by handing the count, the bar fill and
 * its caption to the DemoController on the canvas.
 */
using System.Numerics;
using Forecourt.Desktop.Boot;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using UiColor = Forecourt.Engine.Color;

namespace Forecourt.Desktop.Demo;

/// <summary>
/// The drawing demonstration shown in place of the game on request: the demo scene template (ground
/// and a few lit shapes) and a small UI built here, with a button that reacts to the mouse and
/// counts its clicks, a filling bar and rich text.
/// </summary>
public sealed class DemoBoot : IBoot
{
    public const string SceneTemplate = "demo/Scene";

    public void Start(BootContext context)
    {
        EventSystem.Install();
        var template = ResourceStore.Default.LoadTemplate(SceneTemplate);
        if (template != null) template.Instantiate();
        else BuildFallbackScene();
        if (!context.Headless) BuildUi();
    }

    private static void BuildFallbackScene()
    {
        // The fallback holds a tagged main camera, one light and a ground plane, without the
        // template's shapes.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0f, 7f, -9f);
        camera.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        camera.AddComponent<Camera>();
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>();
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        ground.AddComponent<MeshRenderer>().Shape = Primitive.Plane;
    }

    private static void BuildUi()
    {
        var panel = DemoArt.RoundedPanel();
        var canvasObject = new SceneObject("Canvas", isRect: true);
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;
        // Added before the widgets because the button binds to its Click; the widgets it needs are
        // assigned at the end.
        var controller = canvasObject.AddComponent<DemoController>();

        // Anchored across the canvas's top edge, so the width is relative: -60 leaves 30 units
        // free on each side, while 190 is the full height.
        var header = Element("Header", canvas, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-60f, 190f));
        var headerImage = header.AddComponent<Image>();
        headerImage.Sprite = panel;
        headerImage.Type = ImageType.Sliced;
        headerImage.Color = new UiColor(0.08f, 0.12f, 0.2f, 0.78f);
        headerImage.RaycastTarget = false;
        // Offsets run down from the header's top: the title covers 24 to 104 and the subtitle 112
        // to 156, inside the 190 high panel.
        Label("Title", header.Transform, "Forecourt", 64f, TextAnchor.UpperCenter, new Vector2(0f, -24f), new Vector2(-40f, 80f), UiColor.White);
        Label("Subtitle", header.Transform, "Gas station tycoon  ·  desktop preview", 30f, TextAnchor.UpperCenter, new Vector2(0f, -112f), new Vector2(-40f, 44f),
            new UiColor(0.78f, 0.85f, 0.95f));

        var bar = Element("Bar", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 430f), new Vector2(560f, 44f));
        var barBack = bar.AddComponent<Image>();
        barBack.Sprite = panel;
        barBack.Type = ImageType.Sliced;
        barBack.Color = new UiColor(0.08f, 0.12f, 0.2f, 0.7f);
        // Anchored to all of the bar and 12 smaller each way, so a 6 unit rim shows: 548 by 32
        // inside 560 by 44.
        var fill = Element("Fill", bar.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-12f, -12f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.Color = new UiColor(0.35f, 0.8f, 0.45f);
        fillImage.RaycastTarget = false;
        // Hangs from the bar's top edge, raised by 52 and 40 high, which leaves a 12 unit gap
        // above the bar.
        var fillLabel = Label("FillLabel", bar.Transform, "Refuelling", 28f, TextAnchor.MiddleCenter, new Vector2(0f, 52f), new Vector2(0f, 40f), UiColor.White);

        // Heights above the canvas bottom must not overlap: income 80 to 128, count 140 to 190,
        // button 220 to 340, bar 430 to 474.
        var buttonObject = Element("Button", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(420f, 120f));
        var buttonImage = buttonObject.AddComponent<Image>();
        buttonImage.Sprite = panel;
        buttonImage.Type = ImageType.Sliced;
        buttonImage.Color = new UiColor(1f, 0.63f, 0.2f);
        var button = buttonObject.AddComponent<Button>();
        // Tints multiply the colour: the button rests a little dimmed so that hovering can light it up.
        button.NormalColor = new UiColor(0.9f, 0.9f, 0.9f);
        button.HighlightedColor = UiColor.White;
        // Multiplied with the orange image, this gives about (0.72, 0.42, 0.12) while pressed.
        button.PressedColor = new UiColor(0.72f, 0.66f, 0.6f);
        button.OnClick.AddListener(controller.Click);
        Label("Label", buttonObject.Transform, "Tap to serve", 44f, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.Zero, UiColor.White, stretch: true);

        var count = Label("Count", canvas, "", 36f, TextAnchor.MiddleCenter, new Vector2(0f, 140f), new Vector2(600f, 50f), UiColor.White, bottom: true);
        Label("Income", canvas, "Each car pays <color=#FFD54A>1.25K</color> <sprite=1> gold", 32f, TextAnchor.MiddleCenter,
            new Vector2(0f, 80f), new Vector2(680f, 48f), new UiColor(0.92f, 0.95f, 1f), bottom: true);

        controller.CountLabel = count;
        controller.FillBar = fillImage;
        controller.FillLabel = fillLabel;
    }

    /// <summary>
    /// Where the two anchors agree on an axis, size is the real extent; where they differ, it is
    /// added to the span between them.
    /// </summary>
    private static SceneObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, isRect: true, parent: parent);
        // Non-null because the object was created with isRect: true.
        var rect = obj.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    private static Text Label(string name, Transform parent, string value, float size, TextAnchor alignment, Vector2 position, Vector2 sizeDelta,
        UiColor color, bool stretch = false, bool bottom = false)
    {
        // stretch wins over bottom; with neither, the label spans the parent's top edge and its
        // width is relative to the parent.
        var obj = stretch
            ? Element(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), position, sizeDelta)
            : bottom
                ? Element(name, parent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), position, sizeDelta)
                : Element(name, parent, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), position, sizeDelta);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color;
        // Keeps a label from taking pointer hits meant for what lies under it, such as the
        // button's image.
        text.RaycastTarget = false;
        return text;
    }
}
