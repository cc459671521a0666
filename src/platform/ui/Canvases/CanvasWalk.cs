/*
 * Walks the objects under a canvas depth first and records what to draw, parents before children.
 * Run starts the walk, Visit hands matrix, alpha, clip and mask count down by value, and Prepare
 * turns a graphic into an entry. Add writes each entry over the one the last walk left at the same
 * index, and any difference marks the picture as changed.
 */
using System.Runtime.InteropServices;

namespace Krin.Engine.UI;

/// <summary>
/// Lists a canvas's graphics in drawing order, once a frame. Comparing that list with the last one finds every change,
/// so nothing has to report a move, a new order or a fade.
/// </summary>
internal sealed class CanvasWalk(Canvas canvas)
{
    private readonly List<CanvasEntry> entries = [];
    /// <summary>
    /// Entries below this index belong to the current walk; those from it on are left over from the
    /// last.
    /// </summary>
    private int count;
    private bool changed;

    /// <summary>
    /// Holds culled, transparent and empty graphics too, so it can be longer than the entries.
    /// </summary>
    public List<Graphic> Graphics { get; } = [];

    /// <summary>
    /// A view of the list's own storage, so it must not be kept across a Run, which may move or
    /// trim it.
    /// </summary>
    public ReadOnlySpan<CanvasEntry> Entries => CollectionsMarshal.AsSpan(entries);

    /// <summary>Rebuilds the meshes that are out of date and tells whether the picture has changed.</summary>
    public bool Run(bool visible)
    {
        Graphics.Clear();
        (count, changed) = (0, false);
        // The alpha starts from the parent because Visit applies the canvas's own group. An
        // invisible canvas visits nothing, so all its old entries are trimmed below.
        if (visible)
            Visit(
                canvas.Transform,
                new Context(Matrix4x4.Identity, CanvasGroup.AlphaAt(canvas.Transform.Parent), null, 0)
            );
        // Entries lost from the end are never compared in Add, so only the count reveals them.
        changed |= count < entries.Count;
        entries.RemoveRange(count, entries.Count - count);
        return changed;
    }

    private void Visit(Transform node, Context context)
    {
        var parts = Parts.Of(node.Owner);
        // A nested canvas that overrides sorting lists its graphics in its own walk, and a
        // disabled one hides all below it. Any other is walked as a part of this canvas.
        if (parts.Canvas is { } nested && nested != canvas && (nested.OverrideSorting || !nested.Enabled))
            return;
        if (parts.Group is { } group)
            context.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : context.Alpha);

        // Comes before the mask count and clip change, so an object's own mask and clip area
        // affect only its children.
        var own = parts.Graphic is { } graphic ? Prepare(graphic, context) : default;
        if (own.Graphic != null && own.Tint.A > 0 && !own.Graphic.IsCulled && parts.Mask is not { ShowGraphic: false })
            Add(own);
        bool masks = parts.Mask != null && own.Graphic != null;
        // White keeps the mask's shape independent of its tint and fades, and it opens even when
        // its graphic is not shown.
        if (masks)
            Add(own with { Tint = Color.White, Key = own.Key with { Role = MaskRole.Open } });

        context.Masks += masks ? 1 : 0;
        if (parts.Clip != null)
            context.Clip = Overlap(context.Clip, parts.Clip.LayoutRect.Rect.Transformed(context.Matrix));
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Owner.IsActive)
                Visit(child, context with { Matrix = child.LocalMatrix * context.Matrix });
        }

        // Must follow all children. The count now includes this mask, matching the stencil value
        // that opening left: opened at 0, closed at 1.
        if (masks)
            Add(own with { Tint = Color.White, Key = own.Key with { Role = MaskRole.Close, Masks = context.Masks } });
    }

    private CanvasEntry Prepare(Graphic graphic, in Context context)
    {
        graphic.Depth = Graphics.Count;
        Graphics.Add(graphic);
        // The mesh must be current before its bounds and version are read below.
        graphic.RefreshMesh();
        // Both areas must miss the clip, since a mesh can reach beyond its layout rectangle.
        graphic.IsCulled =
            context.Clip is { } clip
            && !clip.Overlaps(graphic.LayoutRect.Rect.Transformed(context.Matrix))
            && !clip.Overlaps(graphic.MeshBounds.Transformed(context.Matrix));
        var key = new BatchKey(graphic.Material, graphic.MainTexture, context.Clip, context.Masks, MaskRole.None);
        return new CanvasEntry(
            graphic,
            graphic.MeshVersion,
            context.Matrix,
            graphic.Tint with
            {
                A = graphic.Tint.A * context.Alpha,
            },
            key
        );
    }

    private void Add(in CanvasEntry entry)
    {
        if (entry.Graphic.Mesh.VertexCount == 0)
            return;
        if (count == entries.Count)
            entries.Add(default);
        // The mesh version in the entry exposes a rebuilt mesh even if nothing else moved.
        changed |= entries[count] != entry;
        entries[count++] = entry;
    }

    private static Rect Overlap(Rect? outer, Rect inner) => outer?.Intersect(inner) ?? inner;

    /// <summary>What an object inherits from those above it.</summary>
    private record struct Context(Matrix4x4 Matrix, float Alpha, Rect? Clip, int Masks);

    /// <summary>The components of one object that bear on drawing.</summary>
    private struct Parts
    {
        public Canvas? Canvas;
        public CanvasGroup? Group;
        public Graphic? Graphic;
        public Mask? Mask;
        public ClipArea? Clip;

        public static Parts Of(SceneObject owner)
        {
            Parts parts = default;
            for (int i = 0; i < owner.Components.Count; i++)
            {
                switch (owner.Components[i])
                {
                    // Stands before the running check so that a disabled canvas is still found and
                    // can stop the walk.
                    case Canvas found:
                        parts.Canvas = found;
                        break;
                    case { IsRunning: false }:
                        break;
                    case Graphic found:
                        parts.Graphic = found;
                        break;
                    case CanvasGroup found:
                        parts.Group = found;
                        break;
                    case Mask found:
                        parts.Mask = found;
                        break;
                    case ClipArea found:
                        parts.Clip = found;
                        break;
                }
            }
            return parts;
        }
    }
}
