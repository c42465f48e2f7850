/*
 * Makes one test case per JSON file in the car template folder, so a newly added car is checked
 * without touching the test. Each case installs a platform, instantiates the template and inspects
 * its root and its mesh parts.
 */
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;

namespace Forecourt.Tests.Traffic.Views;

/// <summary>Every car the road can bring sits on the ground: its template carries a shadow at its root, under a body with wheels and windows.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CarShadowTests
{
    public static TheoryData<string> CarTemplates()
    {
        var data = new TheoryData<string>();
        var folder = Path.Combine(ResourceStore.Default.Root, "Prefab", "Cars");
        // Directory.GetFiles promises no order, so the ordinal sort keeps the case order stable.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(CarTemplates))]
    public void A_car_has_a_shadow_wheels_and_glass(string name)
    {
        new TestPlatform().Install();
        var car = ResourceStore.Default.LoadTemplate("Prefab/Cars/" + name)!.Instantiate();

        var shadow = car.GetComponent<BlobShadow>();
        Assert.NotNull(shadow);
        Assert.True(shadow.Enabled);
        Assert.InRange(shadow.Darkness, 0.1f, 0.9f);
        var parts = new List<MeshRenderer>();
        // Inactive parts count too, so a template may keep wheels or glass switched off.
        car.GetComponentsInChildren(parts, includeInactive: true);
        Assert.True(parts.Count(r => r.SceneObject.Name.StartsWith("Wheel", StringComparison.Ordinal)) >= 4);
        // A renderer without a material yields null, which counts as no match.
        Assert.Contains(parts, r => r.Material?.Name.Contains("Glass", StringComparison.Ordinal) == true);
    }
}
