/*
 * Checks how MeshBufferPool picks a buffer size and when it reuses buffers instead of making new
 * ones.
 */
namespace CounterDays.Engine.Tests;

public class MeshBufferPoolTests
{
    [Theory]
    [InlineData(0, 0, 1024)]
    [InlineData(1024, 6144, 1024)]
    [InlineData(1025, 0, 2048)]
    // Indices alone can call for the larger size: 6 per corner fit.
    [InlineData(100, 6145, 2048)]
    [InlineData(6300, 37000, 8192)]
    [InlineData(65535, 0, 65536)]
    public void Buffers_come_in_doubling_sizes_that_hold_the_corners_and_indices_asked_for(int vertices, int indices, int capacity)
    {
        // A size of 1024 corners holds 6144 indices, so 6145 indices move even 100 corners up to
        // 2048. Colours take four bytes per corner.
        var buffers = new MeshBufferPool().Rent(vertices, indices);
        Assert.Equal(capacity, buffers.VertexCapacity);
        Assert.Equal(capacity, buffers.Positions.Length);
        Assert.Equal(capacity, buffers.Normals.Length);
        Assert.Equal(capacity * 4, buffers.Colors.Length);
        Assert.True(buffers.Indices.Length >= indices);
    }

    [Fact]
    public void Returned_and_reserved_buffers_are_handed_out_again_before_new_ones_are_made()
    {
        var pool = new MeshBufferPool();
        var first = pool.Rent(5000, 30000);
        pool.Return(first);
        Assert.Same(first, pool.Rent(6000, 36000));
        Assert.NotSame(first, pool.Rent(6000, 36000));
        Assert.Equal(2, pool.Made);

        // Two buffers are out on rent, so reserving three brings Made to 5. Requests for 5000 to
        // 8000 corners share the 8192 size, while 500 falls in the 1024 size, which has none free.
        // The last rent draws on the reserve.
        pool.Reserve(5000, 30000, 3);
        Assert.Equal(3, pool.FreeCount(8000, 0));
        Assert.Equal(0, pool.FreeCount(500, 0));
        pool.Rent(7000, 40000);
        Assert.Equal(5, pool.Made);
    }
}
