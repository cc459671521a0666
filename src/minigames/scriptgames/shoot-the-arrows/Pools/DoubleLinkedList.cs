namespace xqarrowfly;

/// <summary>
/// The live instances of a pool, newest at the head. Nodes come from a pool of their own, so that adding and
/// removing allocate nothing once warm.
/// </summary>
public class DoubleLinkedList<T>
    where T : class
{
    private const int SpareNodes = 256;

    public Node<T>? head;
    public Node<T>? tail;
    public int whiteCount;
    protected ReferencePool<Node<T>> NodesPool = new(SpareNodes);
    protected int count;

    public int Count => count;
    public int WhiteCount => whiteCount;

    public Node<T> AddToHeader(T item)
    {
        var node = NewNode(item);
        return AddToHeader(node)!;
    }

    public Node<T>? AddToHeader(Node<T>? node)
    {
        if (node is null)
            return null;
        node.prev = null;
        node.next = head;
        if (head is not null)
            head.prev = node;
        head = node;
        tail ??= node;
        count++;
        return node;
    }

    public Node<T> AddToTail(T item)
    {
        var node = NewNode(item);
        return AddToTail(node)!;
    }

    public Node<T>? AddToTail(Node<T>? node)
    {
        if (node is null)
            return null;
        node.next = null;
        node.prev = tail;
        if (tail is not null)
            tail.next = node;
        tail = node;
        head ??= node;
        count++;
        return node;
    }

    public void AddWhite(T item)
    {
        if (Find(item) is not { } node)
            return;
        // A node already white is counted once.
        if (!node.isWhite)
            whiteCount++;
        node.isWhite = true;
        MoveToHead(node);
    }

    public bool Contains(T item) => Find(item) is not null;

    public void RemoveNode(Node<T>? node)
    {
        if (node is null)
            return;
        Unlink(node);
        Recycle(node);
    }

    public void Remove(T item) => RemoveNode(Find(item));

    /// <summary>The oldest item; none when empty, or when a white tail was moved to the head instead.</summary>
    public T? Remove(bool isForce = false)
    {
        if (tail is not { } node)
            return null;
        if (!isForce && node.isWhite)
        {
            MoveToHead(node);
            return null;
        }
        var item = node.data;
        Unlink(node);
        Recycle(node);
        return item;
    }

    public void MoveToHead(Node<T>? node)
    {
        if (node is null || node == head || (node.prev is null && node.next is null))
            return;
        var isWhite = node.isWhite;
        Unlink(node);
        AddToHeader(node);
        if (isWhite)
            (node.isWhite, whiteCount) = (true, whiteCount + 1);
    }

    /// <summary>Destroys every item that still exists and drops the node pool; the list is not used again.</summary>
    public void Dispose()
    {
        for (var node = head; node is not null; )
        {
            var next = node.next;
            DestroyItem(node.data);
            node.Clear();
            NodesPool.Despawn(node);
            node = next;
        }
        (head, tail, count, whiteCount) = (null, null, 0, 0);
        NodesPool.Dispose();
    }

    // A component stands for its object: a transform alone cannot be destroyed.
    private static void DestroyItem(T? item)
    {
        if (item is Component { IsAlive: true } part)
            part.Owner.Destroy();
        else if (item is EngineObject { IsAlive: true } whole)
            whole.Destroy();
    }

    private Node<T>? Find(T item)
    {
        for (var node = head; node is not null; node = node.next)
        {
            if (Equals(node.data, item))
                return node;
        }
        return null;
    }

    private Node<T> NewNode(T item)
    {
        var node = NodesPool.Spawn()!;
        node.Clear();
        node.data = item;
        return node;
    }

    /// <summary>Takes the node out of the chain; its count and white mark leave with it.</summary>
    private void Unlink(Node<T> node)
    {
        if (node.prev is not null)
            node.prev.next = node.next;
        else
            head = node.next;
        if (node.next is not null)
            node.next.prev = node.prev;
        else
            tail = node.prev;
        if (node.isWhite)
            whiteCount--;
        node.prev = node.next = null;
        node.isWhite = false;
        count--;
    }

    private void Recycle(Node<T> node)
    {
        node.Clear();
        NodesPool.Despawn(node);
    }
}
