using Krin.Engine.Rendering;

namespace Krin.Engine.Motion;

/// <summary>Draws the slots below it as one figure, so that the limbs of two figures never interleave.</summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly List<SkeletonSlot> slots = [];

    /// <summary>A tint over the whole figure.</summary>
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = (Transform.Position, Transform.Position);
            foreach (SkeletonSlot slot in InDrawOrder())
            {
                Bounds box = slot.Sprite!.Bounds.Transformed(slot.Transform.LocalToWorld);
                (min, max) = (Vector3.Min(min, box.Min), Vector3.Max(max, box.Max));
            }
            return new Bounds((min + max) / 2, max - min);
        }
    }

    protected override void Submit(DrawList list)
    {
        foreach (SkeletonSlot slot in InDrawOrder())
            AddMesh(list, slot.Sprite!.Mesh, slot.Transform.LocalToWorld, slot.Color * Color, slot.Sprite.Texture);
    }

    // An insertion sort: stable, and it allocates nothing.
    private List<SkeletonSlot> InDrawOrder()
    {
        slots.Clear();
        Owner.GetComponentsInChildren(slots);
        slots.RemoveAll(static slot => !slot.IsShown);
        for (int i = 1; i < slots.Count; i++)
        {
            for (int j = i; j > 0 && slots[j - 1].Order > slots[j].Order; j--)
                (slots[j - 1], slots[j]) = (slots[j], slots[j - 1]);
        }
        return slots;
    }
}
