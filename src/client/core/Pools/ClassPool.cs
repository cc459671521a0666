/*
 * Hands out the element released last, or a new one when the stack is empty, running the optional
 * callbacks on each Get and accepted Release.
 */
namespace Krin.Base;

/// <summary>A stack of reusable plain objects. It takes no lock.</summary>
[Patchable]
public sealed class ClassPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    where T : class, new()
{
    private readonly Stack<T> m_Stack = new();

    public int countAll { get; private set; }
    public int countInactive => m_Stack.Count;
    /// <summary>
    /// After two elements are created and one released, this is 2 - 1 = 1.
    /// </summary>
    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Compares with the top only, before the callback can touch an idle element.
        if (m_Stack.HasOnTop(element))
        {
            Log.Error(IdleStack.ReleasedTwice);
            return;
        }
        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
