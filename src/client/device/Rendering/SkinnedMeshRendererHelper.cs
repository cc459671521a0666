/*
 * Collects the renderers below its object, inactive ones included, as pairs of a renderer and a
 * wanted sorting order. Editing a pair changes nothing on screen until its ChangeOrder writes the
 * number to the renderer.
 */
using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>An authoring aid: lists and changes the sorting orders of the renderers below its object.</summary>
[Patchable]
public sealed class SkinnedMeshRendererHelper : Component
{
    public List<OrderConfig> list = [];
    public Renderer? select;
    public OrderConfig? Edit;
    public int SeqOrder = 200;

    private IEnumerable<Renderer> Renderers => Owner.GetComponentsInChildren<Renderer>(includeInactive: true);

    /// <summary>
    /// Rebuilds the list from the renderers' current orders, so edits that were not yet written are
    /// dropped.
    /// </summary>
    public void FindAllMeshRenderer() => list = [.. Renderers.Select(OrderConfig.Of)];

    public void ChangeRenderer()
    {
        if (select != null)
            Edit = OrderConfig.Of(select);
    }

    /// <summary>
    /// Writes one order to all the renderers directly; entries already in the list keep their
    /// earlier numbers.
    /// </summary>
    public void SeqSorter()
    {
        foreach (Renderer renderer in Renderers)
            renderer.SortingOrder = SeqOrder;
    }

    /// <summary>A renderer and the order that it should have.</summary>
    [Saveable]
    public sealed class OrderConfig
    {
        public Renderer? mr;
        public int order;

        public void ChangeOrder()
        {
            if (mr == null || mr.SortingOrder == order)
                return;
            Log.Info($"Change order in:{mr.Name} new:{order} ,old:{mr.SortingOrder}");
            mr.SortingOrder = order;
        }

        internal static OrderConfig Of(Renderer renderer) => new() { mr = renderer, order = renderer.SortingOrder };
    }
}
