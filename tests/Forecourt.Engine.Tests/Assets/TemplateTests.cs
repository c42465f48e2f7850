/*
 * Checks how JSON templates become scene objects: tree and placement, component members,
 * references, nested templates, resources and error reports. Most tests pass JSON to Load, which
 * writes it to a temporary folder and reads it back through the store, then instantiate the
 * template and inspect the objects and the error log. The probe components at the top give the
 * loader members of many types to fill. Two of them also record their creation callbacks in the
 * static TemplateProbe.Seen list, which the test constructor empties, so the order of callbacks
 * can be asserted.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Assets;

/// <summary>
/// Templates give the value by name and case does not matter: "busy" reads as Busy, while an
/// unknown name is an error and leaves Calm, the zero value.
/// </summary>
public enum ProbeMood
{
    Calm = 0,
    Busy = 1,
}

/// <summary>
/// A plain class filled from a nested JSON object; it has one field and one property so that both
/// routes are covered.
/// </summary>
public sealed class ProbeSettings
{
    public int Count;
    public string Label { get; set; } = "";
}

/// <summary>Carries one member of every kind a template can fill.</summary>
public sealed class TemplateProbe : Component
{
    /// <summary>
    /// Shared by all instances and also written by TemplateButton, so entries of both types appear
    /// in the order the callbacks ran. Being static it outlives a test; it relies on the
    /// constructor's Clear and on tests of one xUnit collection not running in parallel.
    /// </summary>
    public static readonly List<string> Seen = new();

    public int Whole;
    public float Fraction;
    public double Precise;
    public bool Flag;
    public string Text = "";
    public ProbeMood Mood;
    /// <summary>
    /// Starts at 7 so that an explicit null in the template can be told apart from a member that
    /// was never written.
    /// </summary>
    public int? Maybe = 7;
    public Vector2 Flat;
    public Vector3 Place;
    public Vector4 Tint;
    public Color Paint;
    public Color PaintRgb;
    public Quaternion Turn = Quaternion.Identity;
    public List<int> Numbers = new();
    public string[] Names = Array.Empty<string>();
    public Dictionary<string, int> Scores = new();
    public ProbeSettings? Settings;
    public List<AnimationKey> Keys = new();
    public float Speed { get; set; }
    /// <summary>
    /// Has no setter, so the loader can only add to the existing list and cannot assign a new one.
    /// </summary>
    public List<string> Tags { get; } = new();

    public SceneObject? Target;
    public Transform? Anchor;
    public RectTransform? Panel;
    public TemplateButton? Button;
    /// <summary>
    /// Typed as the base class, so the member type alone does not say which component is wanted;
    /// the reference names it with "component".
    /// </summary>
    public Component? Any;
    public List<TemplateButton> Buttons = new();
    public SceneObject? Self;
    public Transform? OwnChild;
    public Material? Paintwork;

    protected override void OnCreate()
    {
        // Captures the state at the moment of creation: a member, reference or child supplied
        // later would show up as 0, an empty label or a lower count. A null Button prints as
        // nothing.
        Seen.Add($"{Name}:create whole={Whole} button={Button?.Label} children={Transform.ChildCount}");
    }
}

/// <summary>Stands for a type of another module that registers how a string becomes one.</summary>
public sealed class ProbeSprite
{
    /// <summary>
    /// Keeps the very instance it is given, which lets a test compare it by reference with the
    /// store's cached SpriteInfo.
    /// </summary>
    public ProbeSprite(SpriteInfo info) => Info = info;
    public SpriteInfo Info { get; }
}

/// <summary>
/// Each member is written in the template as a path string, and its type decides which kind of
/// resource that path is loaded as.
/// </summary>
public sealed class ResourceProbe : Component
{
    public SpriteInfo? Icon;
    public ProbeSprite? Sprite;
    public Template? Spawn;
    public AudioClip? Sound;
}

public sealed class TemplateButton : Component
{
    public string Label = "";

    /// <summary>
    /// Logs to the probe's list rather than one of its own, so parent and child callbacks can be
    /// compared in a single sequence.
    /// </summary>
    protected override void OnCreate() => TemplateProbe.Seen.Add($"{Label}:create");
}

[Collection(RuntimeCollection.Name)]
public sealed class TemplateTests : IDisposable
{
    private readonly TestPlatform _platform;
    private readonly TempResources _res = new();

    public TemplateTests()
    {
        _platform = new TestPlatform().Install();
        // Code that asks the default store now reads the same temporary files as the tests do
        // through _res.Store.
        ResourceStore.Default = _res.Store;
        TemplateProbe.Seen.Clear();
    }

    public void Dispose() => _res.Dispose();

    /// <summary>
    /// Evaluated at each use, so a test can count errors, make another request and count again.
    /// </summary>
    private IEnumerable<string> Errors => _platform.Log.At(LogLevel.Error);

    /// <summary>
    /// Writes the JSON under the path plus ".json" and loads it without the extension. It fails the
    /// test when no template comes back, so cases that expect a malformed file write and load it
    /// themselves.
    /// </summary>
    private Template Load(string path, string json)
    {
        _res.Write(path + ".json", json);
        var template = _res.Store.LoadTemplate(path);
        Assert.NotNull(template);
        return template!;
    }

    [Fact]
    public void An_at_sign_writes_a_member_whose_name_is_taken_by_the_class_key()
    {
        var template = Load("ui/Prefab/Bar", """
        { "name": "Bar", "rect": true,
          "components": [ { "type": "Image", "@type": "Filled", "fillMethod": "Horizontal", "fillAmount": 0.25 } ] }
        """);
        var image = template.Instantiate().GetComponent<Forecourt.Engine.UI.Image>()!;
        Assert.Equal(Forecourt.Engine.UI.ImageType.Filled, image.Type);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Builds_the_tree_with_names_flags_tags_layers_and_placement()
    {
        // Placement may be written directly on a node or inside a "transform" object, as Lock
        // does. A single number for scale applies to all three axes, so 2 becomes (2, 2, 2).
        var template = Load("Prefab/Env/Pump", """
        {
          "name": "Pump", "tag": "Pumps", "layer": "Upgrade",
          "position": [1, 2, 3], "euler": [0, 90, 0], "scale": 2,
          "children": [
            { "name": "Lock", "active": false, "transform": { "position": [0, 1, 0] } },
            { "name": "Pipe", "children": [ { "name": "Fuel_Pipe03", "scale": [1, 2, 1] } ] },
            { "name": "Sign", "rect": true, "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0],
              "anchoredPosition": [10, 20], "sizeDelta": [-4, 30],
              "children": [ { "name": "txtLevel" } ] }
          ]
        }
        """);
        var parent = new SceneObject("Station");
        // The offset shows that a template's position is local: the pump must still report (1, 2,
        // 3) and not 101 on X.
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);

        var pump = template.Instantiate(parent.Transform);

        Assert.Equal("Pump", pump.Name);
        Assert.Same(parent.Transform, pump.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), pump.Transform.LocalPosition);
        Assert.Equal(new Vector3(2), pump.Transform.LocalScale);
        Assert.Equal(90f, pump.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal("Pumps", pump.Tag);
        Assert.Equal(Layers.NameToLayer("Upgrade"), pump.Layer);
        Assert.Equal(new[] { "Lock", "Pipe", "Sign" }, pump.Transform.Children.Select(c => c.Name));
        Assert.False(pump.Find("Lock")!.ActiveSelf);
        Assert.Equal(new Vector3(0, 1, 0), pump.Find("Lock")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 1), pump.Find("Pipe/Fuel_Pipe03")!.Transform.LocalScale);

        var sign = pump.Find("Sign")!.RectTransform!;
        Assert.Equal(new Vector2(1, 1), sign.AnchorMax);
        Assert.Equal(new Vector2(0.5f, 0), sign.Pivot);
        Assert.Equal(new Vector2(10, 20), sign.AnchoredPosition);
        Assert.Equal(new Vector2(-4, 30), sign.SizeDelta);
        Assert.NotNull(pump.Find("Sign/txtLevel")!.RectTransform); // children of a rect object are rect objects
        Assert.Null(pump.Find("Pipe")!.RectTransform);
        Assert.Empty(Errors);
        // No root object with this prefix may be left in the scene once instantiation has
        // finished.
        Assert.DoesNotContain(Runtime.Scene.Roots, r => r.Name.StartsWith("(template", StringComparison.Ordinal));
    }

    [Fact]
    public void Fills_fields_and_properties_of_every_kind()
    {
        // Must exist before the template is built: no file is written for "Car/Red", so the name
        // can be resolved only to this registered material.
        Materials.Create("Car/Red", new Color(1, 0, 0));
        // Keys are the member names with a lower-case first letter, so "paintRgb" fills PaintRgb.
        // Colours come as hex text or number arrays, and "turn" as three Euler angles in degrees.
        var obj = Load("Prefab/Probe", """
        {
          "name": "Root",
          "components": [ {
            "type": "TemplateProbe",
            "whole": 42, "fraction": 0.25, "precise": 1e-9, "flag": true, "text": "hi", "mood": "busy",
            "maybe": null, "flat": [1, 2], "place": [1, 2, 3], "tint": "#FF000080", "paint": "#336699",
            "paintRgb": [0.5, 0.25, 1], "turn": [0, 90, 0],
            "numbers": [3, 1, 2], "names": ["a", "b"], "scores": { "x": 1, "y": 2 },
            "settings": { "count": 3, "label": "inner" },
            "keys": [[0, 1, 2, 3], [1, 4, 5, 6]],
            "speed": 2.5, "tags": ["t1", "t2"], "paintwork": "Car/Red"
          } ]
        }
        """).Instantiate();

        var probe = obj.GetComponent<TemplateProbe>()!;
        Assert.Empty(Errors);
        Assert.Equal(42, probe.Whole);
        Assert.Equal(0.25f, probe.Fraction);
        Assert.Equal(1e-9, probe.Precise);
        Assert.True(probe.Flag);
        Assert.Equal("hi", probe.Text);
        Assert.Equal(ProbeMood.Busy, probe.Mood);
        Assert.Null(probe.Maybe);
        Assert.Equal(new Vector2(1, 2), probe.Flat);
        Assert.Equal(new Vector3(1, 2, 3), probe.Place);
        Assert.Equal(1f, probe.Tint.X);
        // The last two hex digits are alpha: 0x80 is 128, and 128 / 255 is about 0.502. The red FF
        // ends up in X as 1.
        Assert.Equal(128f / 255f, probe.Tint.W, 4);
        // Six hex digits carry no alpha, so it defaults to opaque, FF. The three-number colour
        // below likewise gets an alpha of 1.
        Assert.Equal("#336699FF", probe.Paint.ToHex());
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), probe.PaintRgb);
        // A dot product near 1 means the same rotation within rounding, which exact equality of
        // the components would not tolerate.
        Assert.True(Quaternion.Dot(EulerMath.ToQuaternion(new Vector3(0, 90, 0)), probe.Turn) > 0.9999f);
        Assert.Equal(new[] { 3, 1, 2 }, probe.Numbers);
        Assert.Equal(new[] { "a", "b" }, probe.Names);
        Assert.Equal(2, probe.Scores["y"]);
        Assert.Equal(3, probe.Settings!.Count);
        Assert.Equal("inner", probe.Settings.Label);
        // The first number of a key is its time and the other three are its value, in the
        // constructor's order.
        Assert.Equal(new AnimationKey(1, 4, 5, 6), probe.Keys[1]);
        Assert.Equal(2.5f, probe.Speed);
        Assert.Equal(new[] { "t1", "t2" }, probe.Tags);
        Assert.Same(Materials.Get("Car/Red"), probe.Paintwork);
    }

    [Fact]
    public void References_reach_objects_transforms_and_components_anywhere_in_the_template()
    {
        // The type of the member decides what a path yields: the same "Top" gives a Transform for
        // one member and a RectTransform for another. The references stand before the children
        // they name, so they can be resolved only once those children exist. An empty path means
        // the object itself, and "./" starts from it.
        var root = Load("ui/Win_Probe", """
        {
          "name": "Win_Probe", "rect": true,
          "components": [ {
            "type": "TemplateProbe",
            "target": { "ref": "Top/btnClose" },
            "anchor": { "ref": "Top" },
            "panel": { "ref": "Top" },
            "button": { "ref": "Top/btnClose" },
            "any": { "ref": "Bottom/btnOk", "component": "TemplateButton" },
            "buttons": [ { "ref": "Top/btnClose" }, { "ref": "Bottom/btnOk" } ],
            "self": { "ref": "" },
            "ownChild": { "ref": "./Bottom" }
          } ],
          "children": [
            { "name": "Top", "children": [ { "name": "btnClose", "components": [ { "type": "TemplateButton", "label": "close" } ] } ] },
            { "name": "Bottom", "children": [ { "name": "btnOk", "components": [ { "type": "TemplateButton", "label": "ok" } ] } ] }
          ]
        }
        """).Instantiate();

        var probe = root.GetComponent<TemplateProbe>()!;
        Assert.Empty(Errors);
        Assert.Same(root.Find("Top/btnClose"), probe.Target);
        Assert.Same(root.Find("Top")!.Transform, probe.Anchor);
        Assert.Same(root.Find("Top")!.RectTransform, probe.Panel);
        Assert.Equal("close", probe.Button!.Label);
        Assert.Equal("ok", ((TemplateButton)probe.Any!).Label);
        Assert.Equal(new[] { "close", "ok" }, probe.Buttons.Select(b => b.Label));
        Assert.Same(root, probe.Self);
        Assert.Same(root.Find("Bottom")!.Transform, probe.OwnChild);
    }

    [Fact]
    public void Creation_callbacks_run_after_every_member_and_child_exists()
    {
        Load("Prefab/Order", """
        {
          "name": "Root",
          "components": [ { "type": "TemplateProbe", "whole": 5, "button": { "ref": "Child" } } ],
          "children": [ { "name": "Child", "components": [ { "type": "TemplateButton", "label": "child" } ] } ]
        }
        """).Instantiate();

        // The parent's callback comes first, yet it already sees its number, its reference and its
        // child. Building and filling therefore finish for the whole tree before any callback
        // runs.
        Assert.Equal(new[] { "Root:create whole=5 button=child children=1", "child:create" }, TemplateProbe.Seen);
    }

    [Fact]
    public void Under_an_inactive_parent_no_callback_runs_until_it_is_activated()
    {
        var template = Load("Prefab/Quiet", """{ "name": "Q", "components": [ { "type": "TemplateProbe", "whole": 1 } ] }""");
        var pool = new SceneObject("Pool");
        // The pool has to be inactive before instantiation, otherwise the callback would run at
        // once and the first assertion would fail.
        pool.SetActive(false);

        var q = template.Instantiate(pool.Transform);
        Assert.Empty(TemplateProbe.Seen);
        pool.SetActive(true);
        Assert.Equal(new[] { "Q:create whole=1 button= children=0" }, TemplateProbe.Seen);
        Assert.Same(pool.Transform, q.Transform.Parent);
    }

    [Fact]
    public void An_unknown_component_type_is_one_error_and_the_rest_still_builds()
    {
        var template = Load("ui/Win_Odd", """
        {
          "name": "Win_Odd",
          "components": [ { "type": "NoSuchThing", "x": 1 }, { "type": "TemplateButton", "label": "kept" } ],
          "children": [ { "name": "Child" } ]
        }
        """);
        var odd = template.Instantiate();
        // A second instance is built on purpose: the single error below shows that an unknown type
        // is reported once, not again for each instance. Its extra member "x" adds no error
        // either.
        template.Instantiate();

        var error = Assert.Single(Errors);
        Assert.Contains("ui/Win_Odd", error);
        Assert.Contains("NoSuchThing", error);
        Assert.Equal("kept", odd.GetComponent<TemplateButton>()!.Label);
        Assert.NotNull(odd.Find("Child"));
    }

    [Fact]
    public void Members_that_cannot_be_read_are_one_error_each_and_keep_their_defaults()
    {
        var obj = Load("Prefab/Bad", """
        {
          "name": "Bad",
          "components": [ { "type": "TemplateProbe", "whole": 1.5, "mood": "Angry", "nothing": 1,
                            "button": { "ref": "Missing" }, "fraction": 0.5 } ]
        }
        """).Instantiate();

        // Four entries are wrong: 1.5 for an int, an unknown enum name, a member that does not
        // exist and a reference to a missing object. The valid "fraction" comes last to show that
        // filling continues after failures.
        var errors = Errors.ToArray();
        Assert.Equal(4, errors.Length);
        Assert.All(errors, e => Assert.StartsWith("Template Prefab/Bad: ", e));
        Assert.Contains(errors, e => e.Contains("TemplateProbe.Whole") && e.Contains("1.5"));
        Assert.Contains(errors, e => e.Contains("TemplateProbe.Mood") && e.Contains("Angry"));
        Assert.Contains(errors, e => e.Contains("has no member nothing"));
        Assert.Contains(errors, e => e.Contains("no object at \"Missing\""));
        var probe = obj.GetComponent<TemplateProbe>()!;
        // 1.5 is refused outright, not rounded or truncated, so the int keeps its default of 0.
        Assert.Equal(0, probe.Whole);
        Assert.Equal(0.5f, probe.Fraction);
    }

    /// <summary>
    /// In order: text that breaks off, a root that is not an object, a name that is not a string,
    /// children that are not an array, a component without a type, and a position with two numbers
    /// instead of three.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"X\", ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"name\": 3 }")]
    [InlineData("{ \"children\": {} }")]
    [InlineData("{ \"components\": [ { \"whole\": 1 } ] }")]
    [InlineData("{ \"position\": [1, 2] }")]
    public void A_malformed_template_is_one_error_naming_the_path_and_no_template(string json)
    {
        _res.Write("ui/Win_X.json", json);

        Assert.Null(_res.Store.LoadTemplate("ui/Win_X"));
        var error = Assert.Single(Errors);
        // These faults are found when the template is loaded, so the caller gets null. Bad member
        // values, by contrast, still give a usable template and are reported separately.
        Assert.StartsWith("Malformed template ui/Win_X: ", error);
    }

    [Fact]
    public void A_missing_template_is_one_error_per_request()
    {
        Assert.Null(_res.Store.LoadTemplate("Prefab/Env/Nope"));
        Assert.Equal(new[] { "Resource not found: Prefab/Env/Nope" }, Errors);
        // A miss is logged again on a repeated request, which brings the count to two.
        Assert.Null(_res.Store.LoadTemplate("Prefab/Env/Nope"));
        Assert.Equal(2, Errors.Count());
        // With logMissing off the result is still null, but the error count must stay at two.
        Assert.Null(_res.Store.LoadTemplate("Prefab/Env/Nope", logMissing: false));
        Assert.Equal(2, Errors.Count());
    }

    [Fact]
    public void A_node_can_build_another_template_in_its_place_with_its_own_references()
    {
        // The inner template carries its own position, [9, 9, 9], and a reference to its own
        // child, so the test can tell which values a node that uses it overrides and where the
        // reference leads.
        _res.Write("Prefab/Park/ParkL.json", """
        {
          "name": "ParkL", "position": [9, 9, 9],
          "components": [ { "type": "TemplateProbe", "button": { "ref": "Pipe" } } ],
          "children": [ { "name": "Pipe", "components": [ { "type": "TemplateButton", "label": "pipe" } ] } ]
        }
        """);
        var row = Load("Prefab/Park/Row", """
        {
          "name": "Row",
          "children": [
            { "name": "Bay0", "template": "Prefab/Park/ParkL", "position": [0, 0, 0] },
            { "name": "Bay1", "template": "Prefab/Park/ParkL", "position": [3, 0, 0],
              "children": [ { "name": "Extra" } ] }
          ]
        }
        """).Instantiate();

        Assert.Empty(Errors);
        var bay1 = row.Find("Bay1")!;
        // The position of the node wins over the inner template's, just as its name "Bay1"
        // replaces "ParkL".
        Assert.Equal(new Vector3(3, 0, 0), bay1.Transform.LocalPosition);
        // Children written on the node are added after those of the inner template and do not
        // replace them.
        Assert.Equal(new[] { "Pipe", "Extra" }, bay1.Transform.Children.Select(c => c.Name));
        // Both bays contain a Pipe, so the reference must have been resolved within its own copy.
        Assert.Same(bay1.Find("Pipe")!.GetComponent<TemplateButton>(), bay1.GetComponent<TemplateProbe>()!.Button);
        Assert.NotSame(row.Find("Bay0/Pipe"), row.Find("Bay1/Pipe"));
    }

    [Fact]
    public void Materials_are_read_inline_or_by_name_from_the_material_folder()
    {
        // Material names are relative to the Material folder, so the template below writes
        // "Station/SceneCombine_0_New" without that prefix.
        _res.Write("Material/Station/SceneCombine_0_New.json", """{ "color": "#808080", "emission": [0.1, 0.1, 0.1, 1] }""");
        var obj = Load("Prefab/Ground", """
        {
          "name": "Ground",
          "components": [ { "type": "MeshRenderer", "shape": "Plane", "material": "Station/SceneCombine_0_New" } ],
          "children": [ { "name": "Inline", "components": [
            { "type": "MeshRenderer", "shape": "Cylinder", "material": { "name": "Hose", "color": [0, 0, 0], "unlit": true } } ] } ]
        }
        """).Instantiate();

        var ground = obj.GetComponent<MeshRenderer>()!;
        Assert.Equal(Primitive.Plane, ground.Shape);
        Assert.Equal("Station/SceneCombine_0_New", ground.Material!.Name);
        // Loading from the file also registers the material, so a later lookup by name returns the
        // same instance.
        Assert.Same(ground.Material, Materials.Get("Station/SceneCombine_0_New"));
        Assert.Equal(0.1f, ground.Material.Emission.R, 4);
        var inline = obj.Find("Inline")!.GetComponent<MeshRenderer>()!;
        Assert.Equal("Hose", inline.Material!.Name);
        Assert.True(inline.Material.Unlit);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Resource_members_are_loaded_by_path_including_types_registered_by_other_modules()
    {
        // Teaches the loader to turn a path string into a ProbeSprite. It is registered before the
        // template is read, and it returns null when the store has no such sprite, leaving the
        // store to report why.
        TemplateValues.Register((path, store) => store.LoadSpriteInfo(path) is { } info ? new ProbeSprite(info) : null);
        _res.Write("Atlas/UI/coin.png", Convert.FromHexString("89504E470D0A1A0A0000000D49484452000000100000000808060000"));
        _res.Write("Prefab/Env/txtEarn.json", """{ "name": "txtEarn" }""");
        var obj = Load("Prefab/Res", """
        {
          "name": "Res",
          "components": [ { "type": "ResourceProbe", "icon": "Atlas/UI/coin", "sprite": "Atlas/UI/coin",
                            "spawn": "Prefab/Env/txtEarn", "sound": "Sound/Missing" } ]
        }
        """).Instantiate();

        var probe = obj.GetComponent<ResourceProbe>()!;
        Assert.Equal(16, probe.Icon!.Width);
        // Both members name the same path, so the store's cache gives them one shared SpriteInfo.
        Assert.Same(probe.Icon, probe.Sprite!.Info);
        Assert.Equal("txtEarn", probe.Spawn!.Name);
        Assert.Null(probe.Sound);
        // The missing sound leaves its member null and produces only the store's own error, with
        // no second one from the template.
        Assert.Equal(new[] { "Resource not found: Sound/Missing" }, Errors);
    }

    [Fact]
    public void A_component_written_disabled_is_created_but_not_enabled()
    {
        var obj = Load("Prefab/Off", """
        { "name": "Off", "components": [ { "type": "Animator", "enabled": false }, { "type": "TemplateButton", "label": "b" } ] }
        """).Instantiate();

        var animator = obj.GetComponent<Animator>()!;
        // The "enabled" key sets the component's own switch. The second component on the same
        // object stays active, which shows that the object itself was not disabled.
        Assert.False(animator.Enabled);
        Assert.False(animator.IsActiveAndEnabled);
        Assert.True(obj.GetComponent<TemplateButton>()!.IsActiveAndEnabled);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Each_instance_is_a_separate_tree()
    {
        var template = Load("Prefab/Twice", """{ "name": "T", "children": [ { "name": "C" } ] }""");
        var a = template.Instantiate();
        var b = template.Instantiate();

        Assert.NotSame(a, b);
        Assert.NotSame(a.Find("C"), b.Find("C"));
        // The template is cached and shared between requests, while each Instantiate call builds
        // new objects from it.
        Assert.Same(template, _res.Store.LoadTemplate("Prefab/Twice"));
    }
}
