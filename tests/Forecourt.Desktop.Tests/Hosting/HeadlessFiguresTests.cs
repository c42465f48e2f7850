using System.Buffers;
using Forecourt.Desktop.Hosting;

namespace Forecourt.Tests.Hosting;

public sealed class HeadlessFiguresTests
{
    [Fact]
    public void A_heap_checkpoint_does_not_count_a_large_buffer_that_the_shared_array_pool_keeps()
    {
        // As a disposed JSON document of a large template does: the buffer goes back to the pool.
        var lent = ArrayPool<byte>.Shared.Rent(256 * 1024);
        ArrayPool<byte>.Shared.Return(lent);

        HeadlessFigures.DrainSharedPool();

        var next = ArrayPool<byte>.Shared.Rent(256 * 1024);
        Assert.NotSame(lent, next);
        ArrayPool<byte>.Shared.Return(next);
    }
}
