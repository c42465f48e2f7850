/*
 * Feeds faulty JSON templates to the resource store and checks that each fault costs one error
 * line and as little of the result as possible. A test writes its templates to a temporary store,
 * loads and instantiates one, then inspects the objects and the errors logged. The component types
 * declared first are what the templates name: some cannot be constructed, and NumberPart has
 * members to fill with bad values. Include cycles, missing includes and bad components still yield
 * an object, while a bad placement number rejects the whole file.
 */
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Assets;

public abstract class AbstractPart : Component
{
}

/// <summary>
/// Its one constructor needs an argument, so a builder that knows only the type name cannot create
/// it.
/// </summary>
public sealed class PartWithArguments : Component
{
    public PartWithArguments(int size) => Size = size;
    public int Size { get; }
}

/// <summary>
/// Can be created as far as its type goes, but the constructor throws; the message must turn up in
/// the error line.
/// </summary>
public sealed class FailingPart : Component
{
    public FailingPart() => throw new InvalidOperationException("part refused");
}

/// <summary>A small record of whole numbers, read from an array.</summary>
public sealed class GridCell
{
    public GridCell(int column, int row)
    {
        Column = column;
        Row = row;
    }

    public int Column { get; }
    public int Row { get; }
}

/// <summary>
/// The number defaults differ from each other and from zero, so a member that was overwritten or
/// cleared by a failed read shows.
/// </summary>
public sealed class NumberPart : Component
{
    public float Speed = 1f;
    public double Distance = 2d;
    public decimal Price = 3m;
    public int Count = 4;
    public GridCell? Cell;
}

/// <summary>Templates broken on purpose: each fault is one error line naming the path, never a crash or a runaway build.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BrokenTemplateTests : IDisposable
{
    private readonly TestPlatform _platform;
    private readonly TempResources _res = new();

    /// <summary>
    /// The default store is shared by the whole process, so it is replaced for each test. Being in
    /// one collection keeps xUnit from running these tests alongside others that belong to it.
    /// </summary>
    public BrokenTemplateTests()
    {
        _platform = new TestPlatform().Install();
        ResourceStore.Default = _res.Store;
    }

    public void Dispose() => _res.Dispose();

    /// <summary>
    /// Copies the log at each read, so it has to be read after the step under test.
    /// </summary>
    private string[] Errors => _platform.Log.At(LogLevel.Error).ToArray();

    /// <summary>
    /// Only for templates that load: a malformed file gives null here and the call would throw.
    /// </summary>
    private SceneObject Instantiate(string path) => _res.Store.LoadTemplate(path)!.Instantiate();

    /// <summary>
    /// Counts the transform itself and all its descendants, so an object without children gives 1.
    /// </summary>
    private static int CountObjects(Transform t)
    {
        var count = 1;
        foreach (var child in t.Children) count += CountObjects(child);
        return count;
    }

    [Fact]
    public void A_template_that_includes_itself_is_built_once_with_one_error()
    {
        _res.Write("Prefab/Loop.json", """{ "name": "Loop", "template": "Prefab/Loop" }""");

        var obj = Instantiate("Prefab/Loop");

        Assert.Equal(1, CountObjects(obj.Transform));
        var error = Assert.Single(Errors);
        Assert.StartsWith("Template Prefab/Loop: ", error);
        Assert.Contains("includes itself", error);
    }

    [Fact]
    public void A_template_whose_children_include_it_does_not_multiply()
    {
        // Each level doubling would make 2^16 objects and as many error lines.
        _res.Write("Prefab/Tree.json", """
        { "name": "Tree", "children": [ { "name": "L", "template": "Prefab/Tree" }, { "name": "R", "template": "Prefab/Tree" } ] }
        """);

        var obj = Instantiate("Prefab/Tree");

        // The root with L and R makes 3. Both children are kept, but the include inside each is
        // refused, and the two refusals share one error line.
        Assert.Equal(3, CountObjects(obj.Transform));
        Assert.NotNull(obj.Find("L"));
        Assert.NotNull(obj.Find("R"));
        Assert.Contains("includes itself", Assert.Single(Errors));
    }

    [Fact]
    public void A_cycle_through_two_templates_names_the_chain()
    {
        _res.Write("Prefab/A.json", """{ "name": "A", "children": [ { "name": "ToB", "template": "Prefab/B" } ] }""");
        _res.Write("Prefab/B.json", """{ "name": "B", "children": [ { "name": "ToA", "template": "Prefab/A" } ] }""");

        var obj = Instantiate("Prefab/A");

        // ToA is made as an object, but its include of Prefab/A is refused, so nothing is built
        // beneath it. The error names Prefab/B, the template that holds the refused include, and
        // then the whole chain.
        Assert.NotNull(obj.Find("ToB/ToA"));
        Assert.Null(obj.Find("ToB/ToA/ToB"));
        var error = Assert.Single(Errors);
        Assert.StartsWith("Template Prefab/B: ", error);
        Assert.Contains("Prefab/A > Prefab/B > Prefab/A", error);
    }

    [Fact]
    public void An_include_of_a_missing_template_is_one_error_and_an_empty_object_in_its_place()
    {
        _res.Write("Prefab/Host.json", """{ "name": "Host", "children": [ { "name": "Slot", "template": "Prefab/Gone" } ] }""");

        var obj = Instantiate("Prefab/Host");

        Assert.NotNull(obj.Find("Slot"));
        // This line comes without the \"Template Prefab/Host\" prefix that the other faults carry,
        // and it is compared whole.
        Assert.Equal(new[] { "Resource not found: Prefab/Gone" }, Errors);
    }

    /// <summary>
    /// The faulty component is listed before NumberPart, so the later asserts show that the build
    /// goes on after it. Transform is refused as unknown even though scene objects have one.
    /// </summary>
    [Theory]
    [InlineData("AbstractPart", "component type AbstractPart is abstract")]
    [InlineData("PartWithArguments", "component type PartWithArguments has no parameterless constructor")]
    [InlineData("FailingPart", "FailingPart on Host could not be made (part refused)")]
    [InlineData("Transform", "unknown component type Transform")]
    public void A_component_type_that_cannot_be_made_is_one_error_and_the_rest_still_builds(string type, string reason)
    {
        _res.Write("Prefab/Host.json", $$"""
        { "name": "Host", "components": [ { "type": "{{type}}" }, { "type": "NumberPart", "count": 9 } ],
          "children": [ { "name": "Child" } ] }
        """);

        var obj = Instantiate("Prefab/Host");

        Assert.Equal(9, obj.GetComponent<NumberPart>()!.Count);
        // Only NumberPart is left, so the refused component leaves no entry behind.
        Assert.Single(obj.Components);
        Assert.NotNull(obj.Find("Child"));
        var error = Assert.Single(Errors);
        Assert.StartsWith("Template Prefab/Host: ", error);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The limits differ by type: 1e39 is too large for a float (about 3.4e38) though a double
    /// holds it, and 1e400 is too large for a double (about 1.8e308). For Int32, which ends at
    /// 2147483647, a value of 13 digits is out of range, while one of 23 digits is too long even
    /// for 64 bits and is reported as not a whole number.
    /// </summary>
    [Theory]
    [InlineData("\"speed\": 1e39", "NumberPart.Speed", "out of range")]
    [InlineData("\"speed\": -1e400", "NumberPart.Speed", "out of range")]
    [InlineData("\"distance\": 1e400", "NumberPart.Distance", "out of range")]
    [InlineData("\"price\": 1e400", "NumberPart.Price", "out of range")]
    [InlineData("\"count\": 1000000000000", "NumberPart.Count", "out of range for Int32")]
    [InlineData("\"count\": 99999999999999999999999", "NumberPart.Count", "not a whole number")]
    [InlineData("\"cell\": [1e300, 2]", "NumberPart.Cell", "out of range")]
    [InlineData("\"cell\": [3000000000, 2]", "NumberPart.Cell", "Int32")]
    [InlineData("\"speed\": \"fast\"", "NumberPart.Speed", "expected a number")]
    [InlineData("\"count\": [1]", "NumberPart.Count", "expected a number")]
    [InlineData("\"cell\": { \"column\": 1 }", "NumberPart.Cell", "cannot read")]
    [InlineData("\"speed\": null", "NumberPart.Speed", "null is not a Single")]
    public void A_member_value_the_member_cannot_hold_is_one_error_and_keeps_the_default(string member, string slot, string reason)
    {
        _res.Write("Prefab/Num.json", $$"""{ "name": "Num", "components": [ { "type": "NumberPart", {{member}} } ] }""");

        var part = Instantiate("Prefab/Num").GetComponent<NumberPart>()!;

        var error = Assert.Single(Errors);
        Assert.StartsWith("Template Prefab/Num: " + slot + ": ", error);
        Assert.Contains(reason, error);
        // All five members are checked for each row, so a bad value that spilled into a neighbour
        // would show as well.
        Assert.Equal(1f, part.Speed);
        Assert.Equal(2d, part.Distance);
        Assert.Equal(3m, part.Price);
        Assert.Equal(4, part.Count);
        Assert.Null(part.Cell);
    }

    /// <summary>
    /// Stricter than for component members: there a bad number costs only that member, here the
    /// template does not load at all. A single scale number and the layer are held to the same rule
    /// as the arrays.
    /// </summary>
    [Theory]
    [InlineData("\"position\": [1e400, 0, 0]", "position")]
    [InlineData("\"euler\": [0, 1e39, 0]", "euler")]
    [InlineData("\"scale\": 1e39", "scale")]
    [InlineData("\"rect\": true, \"sizeDelta\": [1e300, 1]", "sizeDelta")]
    [InlineData("\"layer\": 1e40", "layer")]
    public void A_placement_number_out_of_range_makes_the_file_malformed(string member, string key)
    {
        _res.Write("Prefab/Far.json", $$"""{ "name": "Far", {{member}} }""");

        // The file is rejected while loading, before any object is made, so the error starts with
        // \"Malformed template\" and names the key.
        Assert.Null(_res.Store.LoadTemplate("Prefab/Far"));
        var error = Assert.Single(Errors);
        Assert.StartsWith("Malformed template Prefab/Far: ", error);
        Assert.Contains(key, error);
    }
}
