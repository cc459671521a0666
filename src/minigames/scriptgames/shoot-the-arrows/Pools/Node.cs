namespace xqarrowfly;

/// <summary>A link of <see cref="DoubleLinkedList{T}"/>; a white node is kept from taking back.</summary>
public sealed class Node<T>
    where T : class
{
    public Node<T>? prev;
    public Node<T>? next;
    public T? data;
    public bool isWhite;

    internal void Clear() => (prev, next, data, isWhite) = (null, null, null, false);
}
