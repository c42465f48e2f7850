/*
 * Checks which transform a BlobShadow follows: that of ParkAnim below ScaleAnim when the object
 * has that chain, otherwise the object's own.
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Rendering;

[Collection(RuntimeCollection.Name)]
public sealed class BlobShadowTests
{
    public BlobShadowTests() => new TestPlatform().Install();

    [Fact]
    public void A_cars_shadow_lies_under_the_body_that_swings_into_the_bay()
    {
        var car = new SceneObject("Car");
        var scale = new SceneObject("ScaleAnim", parent: car.Transform);
        var park = new SceneObject("ParkAnim", parent: scale.Transform);
        var shadow = car.AddComponent<BlobShadow>();
        // Only the inner object moves, 2.5 units from the car's root, so a shadow tied to the root
        // would be left behind.
        park.Transform.LocalPosition = new Vector3(2.5f, 0f, 0f);

        Assert.Same(park.Transform, shadow.Anchor);
    }

    [Fact]
    public void Without_the_body_the_shadow_lies_under_the_object_itself()
    {
        var box = new SceneObject("Box");
        var shadow = box.AddComponent<BlobShadow>();

        Assert.Same(box.Transform, shadow.Anchor);
    }
}
