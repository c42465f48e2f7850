/*
 * Supplies window classes that log their life-cycle calls, and a kit that sets up a small UI
 * around them. A test creates the kit, writes templates with Window, opens windows through the
 * framework, steps time with Frames or Seconds and compares Journal with the expected order of
 * calls. The kit must come first, because its constructor empties the journal, replaces the
 * default resource store and builds the UI root.
 */
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;
using Forecourt.Game.UI.Framework;
using Forecourt.Tests.Assets;

namespace Forecourt.Tests.UI;

/// <summary>Windows that write every life-cycle call into one shared journal.</summary>
public abstract class JournalWindow<T> : BaseWindowWrapper<T> where T : JournalWindow<T>
{
    /// <summary>
    /// Forwards to a list outside this generic class. A static field here would exist once per
    /// closed type, so PlainWindow and OtherWindow would write to different lists and their
    /// relative order would be lost.
    /// </summary>
    public static List<string> Journal => WindowTestKit.Journal;

    /// <summary>
    /// Uses the runtime type, so entries carry the concrete window's name, as in
    /// "PlainWindow:OnOpen".
    /// </summary>
    private string Tag => GetType().Name;

    public override void InitCtrl() => Journal.Add(Tag + ":InitCtrl");
    public override void OnPreOpen() => Journal.Add(Tag + ":OnPreOpen");
    public override void OnOpen() => Journal.Add(Tag + ":OnOpen");
    public override void OnPreClose() => Journal.Add(Tag + ":OnPreClose");
    public override void InitMsg() => Journal.Add(Tag + ":InitMsg");
    public override void ClearMsg() => Journal.Add(Tag + ":ClearMsg");
    public override void InitBtn() => Journal.Add(Tag + ":InitBtn");

    public override void OnClose()
    {
        // Recorded before the base call, so this entry comes ahead of anything the base method
        // sets off. The other overrides here only record.
        Journal.Add(Tag + ":OnClose");
        base.OnClose();
    }
}

/// <summary>
/// Each window passes itself as the type argument. A template made by Window names its component
/// after the window, so its name argument must match one of these class names.
/// </summary>
public sealed class PlainWindow : JournalWindow<PlainWindow>;
public sealed class OtherWindow : JournalWindow<OtherWindow>;
public sealed class GroupAWindow : JournalWindow<GroupAWindow>;
public sealed class GroupBWindow : JournalWindow<GroupBWindow>;
public sealed class ScaleWindow : JournalWindow<ScaleWindow>;
public sealed class AlphaWindow : JournalWindow<AlphaWindow>;
public sealed class SlideWindow : JournalWindow<SlideWindow>;
public sealed class CustomWindow : JournalWindow<CustomWindow>;
public sealed class MixedWindow : JournalWindow<MixedWindow>;
public sealed class DecoratedWindow : JournalWindow<DecoratedWindow>;
public sealed class TipWindow : JournalWindow<TipWindow>;
public sealed class ScriptlessWindow : JournalWindow<ScriptlessWindow>;
public sealed class MissingWindow : JournalWindow<MissingWindow>;

public sealed class KeptWindow : JournalWindow<KeptWindow>
{
    public override bool CloseOnBack => false;
}

/// <summary>A window whose close button does more than close, and which gives the back key that handler.</summary>
public sealed class DeclineWindow : JournalWindow<DeclineWindow>
{
    public void OnDeclineClick()
    {
        // Recorded before closing, so the journal shows the decline ahead of the closing calls.
        Journal.Add("DeclineWindow:Decline");
        CloseWindow();
    }

    public override void OnBack() => OnDeclineClick();
}

/// <summary>
/// A resources folder holding the game's two decoration templates and the templates a test writes,
/// installed as the default store, with the UI root and the event system in place.
/// </summary>
public sealed class WindowTestKit : IDisposable
{
    /// <summary>
    /// Static because the windows have no reference to the kit. All kits share it, so tests that
    /// use it must not run at the same time.
    /// </summary>
    public static readonly List<string> Journal = new();

    private readonly TempResources _resources = new();

    public WindowTestKit()
    {
        Journal.Clear();
        Platform = new TestPlatform().Install();
        // Kept before the default store is replaced, as the two decoration templates are still
        // read from it.
        var shipped = ResourceStore.Default;
        foreach (var decoration in new[] { "WindowMask", "WindowClose" })
        {
            var file = shipped.ResolveFile("ui/Prefab/" + decoration, ResourceKind.Template)!;
            _resources.Write("ui/Prefab/" + decoration + ".json", File.ReadAllText(file));
        }
        // From here on, default lookups go to the temporary folder, so the decorations must be
        // copied by now. The UI root is built after the switch.
        ResourceStore.Default = _resources.Store;
        EventSystem.Install();
        Root = UIRootBuilder.Build();
    }

    public TestPlatform Platform { get; }

    public UIRootTwoD Root { get; }

    /// <summary>Writes "ui/Win_" + name with the window component, a WindowInfo and one content child.</summary>
    public void Window(string name, string info = "", bool withScript = true)
    {
        // The comma belongs to the script part, so leaving the script out still gives valid JSON.
        // The info text is inserted as raw members: "a": 1 becomes { "type": "WindowInfo", "a": 1
        // }.
        var script = withScript ? $"{{ \"type\": \"{name}\" }}," : "";
        var infoMembers = info.Length == 0 ? "" : ", " + info;
        _resources.Write("ui/Win_" + name + ".json", $$"""
            {
              "name": "{{name}}Template", "rect": true,
              "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
              "components": [ {{script}} { "type": "WindowInfo"{{infoMembers}} } ],
              "children": [ { "name": "Content", "sizeDelta": [200, 100], "components": [ { "type": "Image" } ] } ]
            }
            """);
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++) GameFrame.Step(1f / 60f);
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes, give or take the
    /// tolerance. The small subtraction stops a product just above a whole number from adding a
    /// frame: 0.5 gives 29.999 and 30 frames, 0.51 gives 31, and 0 gives none.
    /// </summary>
    public static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public void Dispose() => _resources.Dispose();
}
