namespace Krin.Base;

/// <summary>A source of byte buffers.</summary>
public interface IMemPool
{
    void Create();

    void Release();

    /// <summary>A buffer of at least this size, with nothing in use.</summary>
    QueueNode<ByteData> Aloc(int nSize);

    void Recycle(QueueNode<ByteData> node);

    void SetMaxQueueSize(int nSize);
}

/// <summary>Keeps spare buffers in power-of-two buckets. Larger ones are made to measure and not kept.</summary>
[Patchable]
public class MemPool : IMemPool
{
    public const int MIN_SIZE = 8;
    public const int MAX_SIZE = 1024;

    private readonly Dictionary<int, ThreadQueue<ByteData>> m_dicMemPool = [];
    private int m_nQueueMaxSize = 30;

    public void Create()
    {
        for (int bound = MIN_SIZE; bound <= MAX_SIZE; bound *= 2)
            m_dicMemPool[bound] = new();
    }

    public void Release() => m_dicMemPool.Clear();

    /// <summary>The smallest bucket that is larger than the size; 0 when there is none.</summary>
    public int GetBoundSize(int nSize) =>
        nSize >= MAX_SIZE ? 0 : Math.Max(MIN_SIZE, (int)BitOperations.RoundUpToPowerOf2((uint)nSize + 1));

    public QueueNode<ByteData> Aloc(int nSize)
    {
        int bound = GetBoundSize(nSize);
        if (m_dicMemPool.GetValueOrDefault(bound)?.Pop() is not { } node)
            return new() { item = new ByteData { data = new byte[bound == 0 ? nSize : bound] } };
        node.item.nLen = 0;
        return node;
    }

    public void Recycle(QueueNode<ByteData> node)
    {
        if (m_dicMemPool.TryGetValue(node.item.data?.Length ?? 0, out var bucket) && bucket.Size() < m_nQueueMaxSize)
            bucket.Push(node);
    }

    public void SetMaxQueueSize(int nSize) => m_nQueueMaxSize = nSize;
}
