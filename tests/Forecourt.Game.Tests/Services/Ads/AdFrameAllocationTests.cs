/*
 * Steps a loaded or switched-off advert world for 600 frames and requires that the frame code
 * leaves the thread's allocation counter unchanged.
 */
using Forecourt.Engine.Platform;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class AdFrameAllocationTests
{
    [Theory]
    [InlineData(AdMode.Simulated)]
    [InlineData(AdMode.Off)]
    public void With_adverts_loaded_or_waiting_a_frame_of_the_advert_services_allocates_nothing(AdMode mode)
    {
        var world = AdWorld.Simulated(mode);
        world.Seconds(5f); // loads answered, interstitial pacing under way

        // The counter covers the calling thread alone, which is the one that steps the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
