/*
 * Checks how WindowMgr creates, orders, groups, opens and closes windows, apart from their
 * animations. Templates are registered through the kit and a window is built on first use, by
 * reading its Instance or by an open or close call. After that, allList holds it by name and
 * openList holds the names of open windows in opening order. Lifecycle calls go to a static
 * journal shared by the test windows, so tests clear it once the setup they do not want to measure
 * is done.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI.Framework;

[Collection(RuntimeCollection.Name)]
public sealed class WindowRegistryTests : IDisposable
{
    private readonly WindowTestKit _kit = new();

    private static WindowMgr Windows => WindowMgr.Instance;

    private List<string> Journal => WindowTestKit.Journal;

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_window_is_created_hidden_once_named_after_its_class_under_its_layer()
    {
        _kit.Window("TipWindow", "\"windowType\": \"Tips\"");

        // The first read of Instance builds the window, which is why InitCtrl is the one journal
        // entry at the end.
        var window = TipWindow.Instance!;

        Assert.Equal("Win_TipWindow", window.SceneObject.Name);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.False(window.hasOpen);
        // The Tips type in the template decides the parent canvas; the ungrouped plain windows in
        // the other tests sit under normalCanvas.
        Assert.Same(_kit.Root.tipCanvas, window.Transform.Parent);
        Assert.Same(window, Windows.GetWindow("TipWindow"));
        Assert.Equal(new[] { "TipWindow:InitCtrl" }, Journal);
    }

    [Fact]
    public void Asking_for_the_instance_does_not_open_the_window()
    {
        _kit.Window("PlainWindow");

        Assert.NotNull(PlainWindow.Instance);

        Assert.Empty(Windows.openList);
        Assert.DoesNotContain("PlainWindow:OnOpen", Journal);
    }

    [Fact]
    public void Opening_runs_pre_open_listeners_show_refresh_and_buttons_in_that_order()
    {
        _kit.Window("PlainWindow");

        Windows.OpenWindow<PlainWindow>();

        var window = PlainWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.True(window.SceneObject.ActiveInHierarchy);
        Assert.Equal(new[] { "PlainWindow" }, Windows.openList);
        // InitCtrl belongs to creation and comes first only because this is the first use.
        // OnPreOpen comes before the listeners are added, and the buttons come last.
        Assert.Equal(new[] { "PlainWindow:InitCtrl", "PlainWindow:OnPreOpen", "PlainWindow:InitMsg", "PlainWindow:OnOpen", "PlainWindow:InitBtn" },
            Journal);
    }

    [Fact]
    public void An_opened_window_goes_on_top_of_its_layer()
    {
        _kit.Window("PlainWindow");
        _kit.Window("OtherWindow");
        // Creating both windows first fixes the child order, plain at 0 and other at 1, so the
        // later move of the plain window to 1 can only come from opening it.
        _ = PlainWindow.Instance;
        _ = OtherWindow.Instance;
        var layer = _kit.Root.normalCanvas!;
        Assert.Same(OtherWindow.Instance!.Transform, layer.GetChild(1));

        Windows.OpenWindow<PlainWindow>();

        Assert.Same(PlainWindow.Instance!.Transform, layer.GetChild(1));
    }

    [Fact]
    public void Opening_an_open_window_changes_nothing()
    {
        _kit.Window("PlainWindow");
        _kit.Window("OtherWindow");
        Windows.OpenWindow<PlainWindow>();
        Windows.OpenWindow<OtherWindow>();
        Journal.Clear();

        Windows.OpenWindow<PlainWindow>();

        Assert.Empty(Journal);
        Assert.Equal(new[] { "PlainWindow", "OtherWindow" }, Windows.openList);
        // The plain window also stays beneath the other one: a repeated open does not raise it.
        Assert.Same(OtherWindow.Instance!.Transform, _kit.Root.normalCanvas!.GetChild(1));
    }

    [Fact]
    public void Closing_removes_listeners_then_runs_pre_close_and_hides()
    {
        _kit.Window("PlainWindow");
        Windows.OpenWindow<PlainWindow>();
        Journal.Clear();

        Windows.CloseWindow<PlainWindow>();

        var window = PlainWindow.Instance!;
        Assert.False(window.hasOpen);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Empty(Windows.openList);
        Assert.Equal(new[] { "PlainWindow:ClearMsg", "PlainWindow:OnPreClose", "PlainWindow:OnClose" }, Journal);
    }

    [Fact]
    public void Closing_a_closed_window_is_silent_and_creates_it_if_it_never_existed()
    {
        _kit.Window("PlainWindow");

        Windows.CloseWindow("PlainWindow");

        // Closing by name has to look the window up, which builds it. As it was not open, no
        // ClearMsg, OnPreClose or OnClose follows.
        Assert.Equal(new[] { "PlainWindow:InitCtrl" }, Journal);
        Assert.True(Windows.allList.ContainsKey("PlainWindow"));
        Assert.Empty(_kit.Platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Opening_a_window_of_a_group_closes_the_open_window_of_that_group_first()
    {
        _kit.Window("GroupAWindow", "\"group\": 2");
        _kit.Window("GroupBWindow", "\"group\": 2, \"closeAnim\": \"Scale\"");
        Windows.OpenWindow<GroupBWindow>();
        // Builds A before the journal is cleared; otherwise its InitCtrl could land in the journal
        // and upset the check on the first entry.
        _ = GroupAWindow.Instance;
        Journal.Clear();

        Windows.OpenWindow<GroupAWindow>();

        Assert.Equal(new[] { "GroupAWindow" }, Windows.openList);
        Assert.Equal("GroupBWindow:ClearMsg", Journal[0]);
        // The old window must have left before the new one prepares itself, so the two never count
        // as open together.
        Assert.True(Journal.IndexOf("GroupBWindow:OnPreClose") < Journal.IndexOf("GroupAWindow:OnPreOpen"));
        // B leaves with its own closing animation.
        Assert.True(GroupBWindow.Instance!.SceneObject.ActiveSelf);
        // The margin of 0.05 s carries the clock safely past the end of the closing tween.
        WindowTestKit.Seconds(BaseWindow.ANIMATION_TIME + 0.05f);
        Assert.False(GroupBWindow.Instance!.SceneObject.ActiveSelf);
        Assert.Contains("GroupBWindow:OnClose", Journal);
    }

    [Fact]
    public void Windows_of_group_0_never_close_each_other()
    {
        _kit.Window("PlainWindow");
        _kit.Window("OtherWindow");

        Windows.OpenWindow<PlainWindow>();
        Windows.OpenWindow<OtherWindow>();

        Assert.Equal(new[] { "PlainWindow", "OtherWindow" }, Windows.openList);
        Assert.True(PlainWindow.Instance!.hasOpen);
    }

    [Fact]
    public void Closing_group_0_closes_every_ungrouped_window_and_leaves_the_others()
    {
        _kit.Window("PlainWindow");
        _kit.Window("OtherWindow");
        _kit.Window("GroupAWindow", "\"group\": 2");
        Windows.OpenWindow<PlainWindow>();
        // The grouped window is opened between the two ungrouped ones, so closing group 0 has to
        // skip an entry in the middle of openList and still reach the one after it.
        Windows.OpenWindow<GroupAWindow>();
        Windows.OpenWindow<OtherWindow>();

        Windows.CloseGroupWindow(0);

        Assert.Equal(new[] { "GroupAWindow" }, Windows.openList);
        Assert.False(PlainWindow.Instance!.hasOpen);
        Assert.False(OtherWindow.Instance!.hasOpen);
    }

    [Fact]
    public void A_missing_template_is_logged_once_and_every_later_open_or_close_logs_and_does_nothing()
    {
        Windows.OpenWindow<MissingWindow>();
        Windows.OpenWindow<MissingWindow>();
        Windows.CloseWindow<MissingWindow>();

        var errors = _kit.Platform.Log.At(LogLevel.Error).ToArray();
        Assert.Single(errors, e => e == "无法获得窗口MissingWindow资源！");
        // Two opens and one close make three failures, while the load error above appears once for
        // all of them.
        Assert.Equal(3, errors.Count(e => e == "open window fail window is null MissingWindow"));
        Assert.True(Windows.allList.ContainsKey("MissingWindow"));
        // The failed window keeps its key with a null value, so a caller reading allList must be
        // ready for null.
        Assert.Null(Windows.allList["MissingWindow"]);
        Assert.Null(MissingWindow.Instance);
    }

    [Fact]
    public void A_template_without_its_window_component_is_logged_and_never_shown()
    {
        // The template exists but lacks its component, so the failure is logged with a different
        // message from that of a missing template.
        _kit.Window("ScriptlessWindow", withScript: false);

        Windows.OpenWindow<ScriptlessWindow>();

        Assert.Contains("预制上没有挂对应的脚本:ScriptlessWindow", _kit.Platform.Log.At(LogLevel.Error));
        Assert.Contains("open window fail window is null ScriptlessWindow", _kit.Platform.Log.At(LogLevel.Error));
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void A_second_UI_root_is_destroyed_at_once_with_an_information_line()
    {
        // The kit has already built a root, so this second build has to hand back the existing
        // one.
        var second = UIRootBuilder.Build();

        Assert.Same(_kit.Root, second);
        Assert.Same(_kit.Root, UIRootTwoD.Instance);
        Assert.Contains(" UIRoot2D Already Awaked !!! ", _kit.Platform.Log.At(LogLevel.Info));
    }

    [Fact]
    public void Decorations_sit_behind_the_content_mask_first()
    {
        _kit.Window("DecoratedWindow", "\"mask\": true, \"closeOnEmpty\": true");

        var window = DecoratedWindow.Instance!;

        // Sibling order is drawing order, the first child lying furthest back: the mask is under
        // the empty-area button, and both are under the content.
        Assert.Equal(new[] { "Mask", "EmptyClose", "Content" },
            Enumerable.Range(0, window.Transform.ChildCount).Select(i => window.Transform.GetChild(i).Name));
        Assert.NotNull(window.mask);
        Assert.NotNull(window.emptyClose);
    }

    [Fact]
    public void A_click_on_the_empty_area_closes_the_window_the_usual_way()
    {
        _kit.Window("DecoratedWindow", "\"closeOnEmpty\": true");
        WindowMgr.Instance.OpenWindow<DecoratedWindow>();
        // Lets the opened window go through a frame before the pointer is used.
        WindowTestKit.Frames(1);
        Journal.Clear();

        // A corner of the screen: outside the content, inside the full-window button.
        PointerInput.Set(20, 20, pressed: true);
        // The press and the release each get a frame of their own, because a click is seen only
        // when the input step meets the two states in turn.
        WindowTestKit.Frames(1);
        PointerInput.Set(20, 20, pressed: false);
        WindowTestKit.Frames(1);

        Assert.Empty(Windows.openList);
        Assert.Equal(new[] { "DecoratedWindow:ClearMsg", "DecoratedWindow:OnPreClose", "DecoratedWindow:OnClose" }, Journal);
    }
}
