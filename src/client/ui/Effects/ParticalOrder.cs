using Krin.Engine.Rendering;

namespace Krin.UI;

/// <summary>Sets the sorting order of the active renderers at and below its object.</summary>
[Patchable]
public class ParticalOrder : Component
{
    public int order;

    /// <summary>Adds to the orders that the renderers first had instead of replacing them.</summary>
    public bool useIncrement;

    private int[]? m_originalOrder;

    public void SetOrder(int value)
    {
        order = value;
        var renderers = GetComponentsInChildren<Renderer>();
        if (renderers.Length == 0)
            return;
        m_originalOrder ??= [.. renderers.Select(renderer => renderer.SortingOrder)];
        for (int i = 0; i < renderers.Length; i++)
            renderers[i].SortingOrder = order + (useIncrement ? m_originalOrder.ElementAtOrDefault(i) : 0);
    }

    /// <summary>Takes effect at the next <see cref="SetOrder"/>.</summary>
    public void SetUseIncrement(bool value) => useIncrement = value;
}
