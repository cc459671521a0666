/*
 * Reuses the living copy released last or makes another, while a count of copies handed out tells
 * Clear's caller whether the template can be forgotten.
 */
namespace Krin.Base;

/// <summary>The idle copies of one template.</summary>
internal sealed class PrefabPool(EngineObject m_Prefab)
{
    private readonly Stack<EngineObject> m_Stack = new();
    private int countActive;

    public EngineObject Get()
    {
        var instance = m_Stack.PopAlive() ?? PoolRoot.Copy(m_Prefab);
        countActive++;
        return instance;
    }

    public void Release(EngineObject element, bool destroy)
    {
        // A destroyed copy counts as returned too, or Clear would never report true.
        countActive--;
        if (destroy)
            element.Destroy();
        else
            m_Stack.Push(element);
    }

    /// <returns>Whether no copy is handed out either.</returns>
    public bool Clear()
    {
        while (m_Stack.TryPop(out var idle))
            idle.Destroy();
        return countActive == 0;
    }
}
