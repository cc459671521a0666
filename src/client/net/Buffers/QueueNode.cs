namespace Krin.Base;

/// <summary>A link of a <see cref="ThreadQueue{T}"/>. It belongs to whoever holds it.</summary>
[Patchable]
public class QueueNode<T>
{
    public T item = default!;
    public volatile QueueNode<T>? next;
}
