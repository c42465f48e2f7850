/*
 * Exercises the static helpers of Util on small scene trees built by hand: finding a component by
 * path, adding a component once, setting one coordinate and switching the active flag. xUnit makes
 * a new instance for each test, so the constructor installs a fresh test platform before the test
 * body runs. The lookup error test reads that platform's log to see what a failed search reports.
 */
using System.Numerics;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Tests.Core.Tools;

[Collection(RuntimeCollection.Name)]
public sealed class UtilTests
{
    /// <summary>
    /// Empty on purpose: the tests need only a component type that nothing else in the tree
    /// carries.
    /// </summary>
    private sealed class Marker : Component { }

    private readonly TestPlatform _platform = new();

    public UtilTests() => _platform.Install();

    [Fact]
    public void GetChildControl_finds_the_component_at_a_path_or_null()
    {
        var root = new SceneObject("root");
        var panel = new SceneObject("Panel", parent: root.Transform);
        var label = new SceneObject("Label", parent: panel.Transform);
        var marker = label.AddComponent<Marker>();
        Assert.Same(marker, Util.GetChildControl<Marker>(root, "Panel/Label"));
        Assert.Null(Util.GetChildControl<Marker>(root, "Panel/Missing"));
        // Panel exists but carries no Marker, so this null comes from the component step, not from
        // the path.
        Assert.Null(Util.GetChildControl<Marker>(root, "Panel"));
    }

    [Fact]
    public void A_missing_child_is_one_error_line_naming_its_path()
    {
        var root = new SceneObject("Win_Petrol");
        var panel = new SceneObject("Panel", parent: root.Transform);
        new SceneObject("Label", parent: panel.Transform).AddComponent<Marker>();
        Util.GetChildControl<Marker>(root, "Panel/Label");
        // Checked before the failing calls because the log keeps growing; a successful lookup must
        // leave no error.
        Assert.DoesNotContain(_platform.Log.Lines, l => l.Level == LogLevel.Error);

        Util.GetChildControl<Marker>(root, "Panel/Lable");
        Util.GetChildControl<Marker>(root, "Panel");
        var errors = _platform.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        // Comparing the whole array proves one line per failure, in call order. The wording tells
        // a path that leads nowhere from an object that lacks the component.
        Assert.Equal(["No child Panel/Lable under Win_Petrol", "No Marker on Panel under Win_Petrol"], errors);
    }

    [Fact]
    public void AddMissingComponent_adds_only_once()
    {
        var go = new SceneObject("go");
        var first = Util.AddMissingComponent<Marker>(go);
        Assert.Same(first, Util.AddMissingComponent<Marker>(go));
        Assert.Single(go.Components);
    }

    [Fact]
    public void Set_one_coordinate_keeps_the_others()
    {
        var go = new SceneObject("go");
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        // The position goes (1, 2, 3), (9, 2, 3), (9, 8, 3), (9, 8, 7), so a later setter that
        // disturbed an earlier coordinate would show in the final vector.
        Util.SetPosX(go.Transform, 9);
        Util.SetPosY(go.Transform, 8);
        Util.SetPosZ(go.Transform, 7);
        Assert.Equal(new Vector3(9, 8, 7), go.Transform.LocalPosition);

        // RectTransform is nullable, and the test counts on isRect to provide it.
        var ui = new SceneObject("ui", isRect: true);
        ui.RectTransform!.AnchoredPosition = new Vector2(1, 2);
        Util.SetRectPosX(ui.RectTransform, 5);
        Assert.Equal(new Vector2(5, 2), ui.RectTransform.AnchoredPosition);
        Util.SetRectPosY(ui.RectTransform, 6);
        Assert.Equal(new Vector2(5, 6), ui.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void SetActiveExten_changes_only_a_differing_flag()
    {
        var go = new SceneObject("go");
        Util.SetActiveExten(go, false);
        Assert.False(go.ActiveSelf);
        // Starts from a flag just shown to be false, so this call has a real change to make.
        Util.SetActiveExten(go, true);
        Assert.True(go.ActiveSelf);
    }
}
