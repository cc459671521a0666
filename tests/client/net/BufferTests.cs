/*
 * Tests what the connection code stores its data in: the queue between two threads, the pool of
 * byte buffers, and the growth of the buffer in which a message is put together.
 */
using Krin.Base;

namespace Krin.Client.Tests.Transport;

public sealed class BufferTests
{
    [Fact]
    public async Task Items_cross_between_two_threads_in_order()
    {
        const int Count = 300_000;
        var queue = new ThreadQueueEx<int>();
        var pushing = Task.Run(() => Enumerable.Range(1, Count).ToList().ForEach(queue.Push));
        // The numbers start at 1, so a result of 0 is read as "nothing there yet" and the loop
        // asks again.
        for (int expected = 1; expected <= Count; )
            if (queue.Pop() is > 0 and var item)
                Assert.Equal(expected++, item);
        await pushing;
        Assert.True(queue.IsEmpty());
    }

    [Fact]
    public void The_pool_gives_the_next_larger_bucket_and_keeps_thirty_spares()
    {
        var pool = new MemPool();
        pool.Create();
        // A request for exactly 8 bytes already gets the bucket of 16, while 1024 still fits its
        // own bucket and 5000 gets an array of just that length.
        Assert.Equal(
            [8, 16, 256, 1024, 1024, 5000],
            new[] { 0, 8, 128, 1023, 1024, 5000 }.Select(size => pool.Aloc(size).item.data!.Length)
        );

        // The 40 nodes are held together before any goes back, so their buffers differ.
        var nodes = Enumerable.Range(0, 40).Select(_ => pool.Aloc(100)).ToList();
        var buffers = nodes.ConvertAll(node => node.item);
        nodes.ForEach(pool.Recycle);
        Assert.Equal(30, Enumerable.Range(0, 40).Count(_ => buffers.Contains(pool.Aloc(100).item)));
    }

    [Theory]
    [InlineData(2000, 100, 4200)]
    [InlineData(40 << 20, 16383, FramePacker.MaxMessageSize)]
    public void A_frame_buffer_grows_to_twice_what_it_must_hold_but_not_past_the_message_limit(
        int used,
        int size,
        int room
    )
    {
        var pool = new MemPool();
        var node = pool.Aloc(used);
        node.item.nLen = used;
        // With 2000 bytes used and 100 to add, the new room is 2 * 2100 = 4200.
        var grown = new TcpPacker().Resize(node, new byte[size], size, 0, pool);
        Assert.Equal((room, used + size), (grown.item.data!.Length, grown.item.nLen));
    }
}
