/*
 * Checks how pointer states become enter, exit, down, up, click and drag calls on scene
 * components. Recorder components append their object name and event to one shared log, so a test
 * compares the whole sequence across objects, including order and missing events. The constructor
 * installs the platform and event system before building the canvas, and tests then feed positions
 * through UiScene, measured from the bottom left.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class EventSystemTests
{
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler
    {
        /// <summary>
        /// Has to be assigned before the first pointer event arrives, since the handlers use it
        /// unchecked; Element does so right after adding the component.
        /// </summary>
        public List<string> Log = null!;
        public void OnPointerEnter(PointerEventData e) => Log.Add(Name + ":enter");
        public void OnPointerExit(PointerEventData e) => Log.Add(Name + ":exit");
        public void OnPointerDown(PointerEventData e) => Log.Add(Name + ":down");
        public void OnPointerUp(PointerEventData e) => Log.Add(Name + ":up");
        public void OnPointerClick(PointerEventData e) => Log.Add(Name + ":click");
    }

    /// <summary>
    /// Separate from Recorder so that a test can put drag handling on a parent, or on the same
    /// object as the press handlers, which changes when the up is sent.
    /// </summary>
    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log = null!;
        public readonly List<Vector2> Deltas = new();
        public void OnBeginDrag(PointerEventData e) => Log.Add(Name + ":begin");
        public void OnDrag(PointerEventData e) { Log.Add(Name + ":drag"); Deltas.Add(e.Delta); }
        public void OnEndDrag(PointerEventData e) => Log.Add(Name + ":end");
    }

    private sealed class Faulty : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }

    private readonly List<string> _log = new();
    private readonly TestPlatform _platform;
    private readonly Canvas _canvas;
    private readonly EventSystem _events;

    public EventSystemTests()
    {
        _platform = new TestPlatform().Install();
        _events = EventSystem.Install();
        _canvas = UiScene.Canvas();
    }

    private Recorder Element(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = UiScene.ImageBox(name, parent, x, y, w, h);
        var recorder = image.SceneObject.AddComponent<Recorder>();
        recorder.Log = _log;
        return recorder;
    }

    [Fact]
    public void A_tap_goes_down_up_click_on_the_pressed_object_and_selects_it()
    {
        var button = Element("button", _canvas.Transform, 0, 0, 100, 100);
        UiScene.Pointer(50, 50, false);
        // Drops the enter event from the hover above, leaving only what the tap itself produces.
        _log.Clear();
        UiScene.Tap(50, 50);
        Assert.Equal(new[] { "button:down", "button:up", "button:click" }, _log);
        Assert.Same(button.SceneObject, _events.CurrentSelected);
        Assert.True(_events.IsPointerOverUI);
    }

    /// <summary>
    /// Hover changes continue while the button is held, hence the exit and enter before the
    /// release. The up goes to the object that took the press, and a click needs press and release
    /// on the same one.
    /// </summary>
    [Fact]
    public void Releasing_over_another_object_sends_up_to_the_pressed_one_and_no_click()
    {
        Element("a", _canvas.Transform, 0, 0, 100, 100);
        Element("b", _canvas.Transform, 200, 0, 100, 100);
        UiScene.Pointer(50, 50, true);
        UiScene.Pointer(250, 50, true);
        UiScene.Pointer(250, 50, false);
        Assert.Equal(new[] { "a:enter", "a:down", "a:exit", "b:enter", "a:up" }, _log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_that_handles_them()
    {
        var button = Element("button", _canvas.Transform, 0, 0, 200, 100);
        var label = UiScene.ImageBox("label", button.Transform, 10, 10, 50, 50);
        UiScene.Tap(20, 20);
        Assert.Equal(new[] { "button:enter", "button:down", "button:up", "button:click" }, _log);
        Assert.Same(label, _events.HoveredGraphic);
        // PointerEnter holds the object actually hit, the label, not the ancestor that handled the
        // event, so its parent is the button.
        Assert.Same(button.SceneObject, _events.Pointer.PointerEnter!.Transform.Parent!.SceneObject);
    }

    /// <summary>
    /// Enter runs from the child up to the panel. Moving from left to right keeps the pointer
    /// inside the panel, so the panel hears nothing; (350, 150) is over the panel alone, and only
    /// (600, 600) leaves it.
    /// </summary>
    [Fact]
    public void Enter_and_exit_go_to_each_object_moved_onto_or_off_without_repeating_for_shared_ancestors()
    {
        var panel = Element("panel", _canvas.Transform, 0, 0, 400, 200);
        Element("left", panel.Transform, 0, 0, 100, 100);
        Element("right", panel.Transform, 200, 0, 100, 100);
        UiScene.Pointer(50, 50, false);
        UiScene.Pointer(250, 50, false);
        UiScene.Pointer(350, 150, false);
        UiScene.Pointer(600, 600, false);
        Assert.Equal(new[]
        {
            "left:enter", "panel:enter",
            "left:exit", "right:enter",
            "right:exit",
            "panel:exit",
        }, _log);
        Assert.False(_events.IsPointerOverUI);
    }

    /// <summary>
    /// A shift of 5 and 6 is about 7.8 points, not enough to begin a drag even though an ancestor
    /// handles drags, so the click survives.
    /// </summary>
    [Fact]
    public void A_small_wobble_still_clicks_and_starts_no_drag()
    {
        var content = UiScene.Box("content", _canvas.Transform, 0, 0, 400, 400);
        var drag = content.SceneObject.AddComponent<DragRecorder>();
        drag.Log = _log;
        Element("button", content, 0, 0, 100, 100);
        UiScene.Pointer(50, 50, true);
        UiScene.Pointer(55, 56, true);
        UiScene.Pointer(55, 56, false);
        Assert.Equal(new[] { "button:enter", "button:down", "button:up", "button:click" }, _log);
    }

    /// <summary>
    /// The move of 12 starts the drag. As the drag belongs to the parent, the button gets its up at
    /// once and no click follows, though the pointer is released still inside it. The repeated
    /// position sends no drag event, so there are just two deltas, 12 and 18, each measured from
    /// the previous position.
    /// </summary>
    [Fact]
    public void Dragging_past_the_threshold_releases_the_pressed_button_at_once_and_cancels_its_click()
    {
        var content = UiScene.Box("content", _canvas.Transform, 0, 0, 400, 400);
        var drag = content.SceneObject.AddComponent<DragRecorder>();
        drag.Log = _log;
        Element("button", content, 0, 0, 100, 100);
        UiScene.Pointer(50, 50, true);
        UiScene.Pointer(50, 62, true);
        UiScene.Pointer(50, 80, true);
        UiScene.Pointer(50, 80, true);
        UiScene.Pointer(50, 80, false);
        Assert.Equal(new[]
        {
            "button:enter", "button:down",
            "button:up", "content:begin", "content:drag",
            "content:drag",
            "content:end",
        }, _log);
        Assert.Equal(new[] { new Vector2(0, 12), new Vector2(0, 18) }, drag.Deltas);
    }

    /// <summary>
    /// Here one object handles both press and drag, so starting the drag does not release it early:
    /// up arrives with the real release, just before the drag end, and the click is still
    /// cancelled.
    /// </summary>
    [Fact]
    public void A_drag_on_an_object_that_also_takes_the_press_keeps_its_up_for_the_release_and_does_not_click()
    {
        var surface = Element("surface", _canvas.Transform, 0, 0, 750, 1334);
        surface.SceneObject.AddComponent<DragRecorder>().Log = _log;
        UiScene.Pointer(100, 100, true);
        UiScene.Pointer(100, 200, true);
        UiScene.Pointer(100, 200, false);
        Assert.Equal(new[] { "surface:enter", "surface:down", "surface:begin", "surface:drag", "surface:up", "surface:end" }, _log);
    }

    [Fact]
    public void Pointer_up_sent_to_the_selected_object_ends_the_press_without_a_click()
    {
        var button = Element("button", _canvas.Transform, 0, 0, 100, 100);
        UiScene.Pointer(50, 50, true);
        // The press has already selected the button, so this ends it by hand. The real release
        // that follows must then send neither a second up nor a click, and the selection stays.
        _events.ExecutePointerUp(_events.CurrentSelected);
        UiScene.Pointer(50, 50, false);
        Assert.Equal(new[] { "button:enter", "button:down", "button:up" }, _log);
        Assert.Same(button.SceneObject, _events.CurrentSelected);
    }

    [Fact]
    public void A_press_on_nothing_clears_the_selection()
    {
        Element("button", _canvas.Transform, 0, 0, 100, 100);
        UiScene.Tap(50, 50);
        Assert.NotNull(_events.CurrentSelected);
        UiScene.Tap(500, 500);
        Assert.Null(_events.CurrentSelected);
    }

    /// <summary>
    /// The disabled recorder is passed over in favour of the enabled faulty component on the same
    /// object. Its exception goes to the error log and the tap still runs to its end.
    /// </summary>
    [Fact]
    public void Disabled_handlers_are_skipped_and_a_failing_handler_is_logged_without_stopping_the_frame()
    {
        var button = Element("button", _canvas.Transform, 0, 0, 100, 100);
        button.Enabled = false;
        button.SceneObject.AddComponent<Faulty>();
        UiScene.Tap(50, 50);
        Assert.Empty(_log);
        Assert.Contains(_platform.Log.At(LogLevel.Error), m => m.Contains("boom"));
    }

    /// <summary>
    /// Sets the raw input directly, where Y counts down from the top of the window: 30 from the top
    /// of 1334 becomes 1304 from the bottom.
    /// </summary>
    [Fact]
    public void Pointer_positions_are_turned_from_window_pixels_into_bottom_left_screen_points()
    {
        PointerInput.Set(10, 30, false);
        Runtime.Step(1f / 60f);
        Assert.Equal(new Vector2(10, 1334 - 30), _events.Pointer.Position);
    }

    [Fact]
    public void A_steady_frame_of_pointer_processing_allocates_nothing()
    {
        var panel = Element("panel", _canvas.Transform, 0, 0, 400, 400);
        for (var i = 0; i < 20; i++) Element("item" + i, panel.Transform, i * 10, 0, 10, 10);
        // Two warm-up moves let internal buffers grow and send the enter events before the
        // measurement starts.
        UiScene.Pointer(5, 5, false);
        UiScene.Pointer(6, 5, false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Alternates X between 5 and 6, both inside the first item, so the pointer really moves
        // but the hover never changes and the recorders build no strings. Calling Process directly
        // keeps the rest of the frame out of the measurement.
        for (var i = 0; i < 50; i++) _events.Process(new Vector2(5 + i % 2, 5), false);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
