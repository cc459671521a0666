namespace Krin.Base;

/// <summary>Lends buffers to a second thread, which hands them back without touching the pool.</summary>
[Patchable]
public class ThreadDataSwap
{
    private readonly IMemPool m_oMemPool = new MemPool();
    private readonly ThreadQueue<ByteData> m_oDataQueue = new();
    private readonly ThreadQueue<ByteData> m_oRecycleQueue = new();

    public bool Create()
    {
        m_oMemPool.Create();
        return true;
    }

    public void Release()
    {
        m_oMemPool.Release();
        m_oDataQueue.Release();
        m_oRecycleQueue.Release();
    }

    public QueueNode<ByteData> Aloc(int nSize) => m_oMemPool.Aloc(nSize);

    /// <summary>For the second thread.</summary>
    public void Recycle(QueueNode<ByteData> node) => m_oRecycleQueue.Push(node);

    /// <summary>For the owning thread: takes what was handed back into the pool.</summary>
    public void Update()
    {
        while (m_oRecycleQueue.Pop() is { } node)
            m_oMemPool.Recycle(node);
    }

    public void Push(QueueNode<ByteData> node) => m_oDataQueue.Push(node);

    public QueueNode<ByteData>? Pop() => m_oDataQueue.Pop();

    public int DataCount() => m_oDataQueue.Size();
}
