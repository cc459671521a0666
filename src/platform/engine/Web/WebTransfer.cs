using System.Buffers;
using System.Threading.Channels;

namespace Krin.Engine;

/// <summary>
/// The background half of a call: reads the answer and queues its blocks for the main thread. A local file is read on
/// the thread that waits for it instead, as far as the queue has room, since a worker would only add its hand-over.
/// </summary>
internal sealed class WebTransfer
{
    private const int BlockSize = 128 * 1024;

    // Bounds the memory of a transfer that outruns the frames.
    private const int MostQueuedBlocks = 128;

    private readonly Channel<ArraySegment<byte>> blocks = Channel.CreateBounded<ArraySegment<byte>>(MostQueuedBlocks);
    private readonly CancellationTokenSource stop = new();
    private readonly TimeSpan patience;
    private readonly string? localPath;
    private Stream? localBody;
    private volatile WebAnswer? answer;
    private volatile bool hasEnded;

    public WebTransfer(WebCall call)
    {
        patience = call.TimeoutSeconds > 0 ? TimeSpan.FromSeconds(call.TimeoutSeconds) : Timeout.InfiniteTimeSpan;
        localPath = WebSources.LocalPath(call.Url);
        if (localPath is null)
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
    public void WaitForNews()
    {
        if (localPath is not null)
            ReadLocal(localPath);
        else
            blocks.Reader.WaitToReadAsync().AsTask().Wait();
    }

    public void Stop()
    {
        stop.Cancel();
        if (localPath is not null && !hasEnded)
            End("Request aborted");
    }

    private void ReadLocal(string path)
    {
        if (hasEnded)
            return;
        try
        {
            if (localBody is null)
                (answer, localBody) = WebSources.OpenFile(path);
            while (blocks.Reader.Count < MostQueuedBlocks)
            {
                var buffer = ArrayPool<byte>.Shared.Rent(BlockSize);
                var count = localBody.Read(buffer);
                if (count == 0)
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                    End(failure: null);
                    return;
                }
                blocks.Writer.TryWrite(new ArraySegment<byte>(buffer, 0, count));
            }
        }
        catch (Exception failure)
        {
            End(failure.GetBaseException().Message);
        }
    }

    private void End(string? failure)
    {
        localBody?.Dispose();
        Failure = failure;
        hasEnded = true;
        blocks.Writer.Complete();
    }

    private async Task Run(WebCall call)
    {
        string? failure = null;
        try
        {
            stop.CancelAfter(patience);
            var (head, body) = await WebSources.OpenRemote(call, stop.Token);
            answer = head;
            using (body)
                await QueueBody(body);
        }
        catch (OperationCanceledException)
        {
            failure = "Request timeout";
        }
        catch (Exception thrown)
        {
            failure = thrown.GetBaseException().Message;
        }
        End(failure);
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
