using System.Buffers;
using System.Threading.Channels;

namespace Krin.Engine;

/// <summary>The background half of a call: reads the answer and queues its blocks for the main thread.</summary>
internal sealed class WebTransfer
{
    private const int BlockSize = 128 * 1024;

    // Bounds the memory of a transfer that outruns the frames.
    private const int MostQueuedBlocks = 128;

    private readonly Channel<ArraySegment<byte>> blocks = Channel.CreateBounded<ArraySegment<byte>>(MostQueuedBlocks);
    private readonly CancellationTokenSource stop = new();
    private readonly TimeSpan patience;
    private volatile WebAnswer? answer;
    private volatile bool hasEnded;

    public WebTransfer(WebCall call)
    {
        patience = call.TimeoutSeconds > 0 ? TimeSpan.FromSeconds(call.TimeoutSeconds) : Timeout.InfiniteTimeSpan;
        _ = Task.Run(() => Run(call));
    }

    public WebAnswer? Answer => answer;

    /// <summary>No further block will be queued.</summary>
    public bool HasEnded => hasEnded;

    /// <summary>Why the answer is incomplete; read it once <see cref="HasEnded"/>.</summary>
    public string? Failure { get; private set; }

    public int QueuedBlocks => blocks.Reader.Count;

    /// <summary>Takes the oldest block; its array goes back through <see cref="Recycle"/>.</summary>
    public bool TryTake(out ArraySegment<byte> block) => blocks.Reader.TryRead(out block);

    public static void Recycle(ArraySegment<byte> block) => ArrayPool<byte>.Shared.Return(block.Array!);

    /// <summary>Blocks until a block is queued or the transfer has ended.</summary>
    public void WaitForNews() => blocks.Reader.WaitToReadAsync().AsTask().Wait();

    public void Stop() => stop.Cancel();

    private async Task Run(WebCall call)
    {
        try
        {
            stop.CancelAfter(patience);
            var (head, body) = WebSources.LocalPath(call.Url) is { } path
                ? WebSources.OpenFile(path)
                : await WebSources.OpenRemote(call, stop.Token);
            answer = head;
            using (body)
                await QueueBody(body);
        }
        catch (OperationCanceledException)
        {
            Failure = "Request timeout";
        }
        catch (Exception failure)
        {
            Failure = failure.GetBaseException().Message;
        }
        hasEnded = true;
        blocks.Writer.Complete();
    }

    private async Task QueueBody(Stream body)
    {
        while (true)
        {
            var buffer = ArrayPool<byte>.Shared.Rent(BlockSize);
            stop.CancelAfter(patience);
            var count = await body.ReadAsync(buffer, stop.Token);
            if (count == 0)
            {
                ArrayPool<byte>.Shared.Return(buffer);
                return;
            }
            // Waiting for the main thread is not the server's silence.
            stop.CancelAfter(Timeout.InfiniteTimeSpan);
            await blocks.Writer.WriteAsync(new ArraySegment<byte>(buffer, 0, count), stop.Token);
        }
    }
}
