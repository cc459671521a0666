using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>The raycaster of the game's canvases. One switch makes them all ignore every pointer.</summary>
[Patchable]
public class GRaycaster : CanvasRaycaster
{
    public enum BlockingObjects
    {
        None,
        TwoD,
        ThreeD,
        All,
    }

    public static bool BlockAll;

    /// <summary>Kept for the scripts, like <see cref="m_BlockingMask"/>: colliders never block the UI.</summary>
    public BlockingObjects m_BlockingObjects;
    public LayerMask m_BlockingMask = ~0;

    /// <summary>The graphics under the pointer at the last raycast, deepest first.</summary>
    public readonly List<Graphic> m_RaycastResults = [];

    public bool m_IgnoreReversedGraphics
    {
        get => IgnoreReversed;
        set => IgnoreReversed = value;
    }
    public bool ignoreReversedGraphics
    {
        get => IgnoreReversed;
        set => IgnoreReversed = value;
    }
    public BlockingObjects blockingObjects
    {
        get => m_BlockingObjects;
        set => m_BlockingObjects = value;
    }
    public Canvas? m_Canvas => Canvas;
    public Canvas? canvas => Canvas;
    public Camera? eventCamera => EventCamera;
    public int sortOrderPriority => SortPriority;
    public int renderOrderPriority => RenderPriority;

    /// <summary>Appends those of a canvas's graphics that take a hit at a screen point, deepest first.</summary>
    public static void Raycast(
        Canvas canvas,
        Camera? camera,
        Vector2 pointerPosition,
        IReadOnlyList<Graphic> foundGraphics,
        List<Graphic> results
    ) => FindGraphics(camera, pointerPosition, foundGraphics, results);

    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        if (!BlockAll)
            Raycast(pointer.Position, m_RaycastResults, hits);
    }

    public void AddShaderChannel(VertexChannels channels) => Canvas?.Channels |= channels;

    /// <summary>Flips the channels, so one that was closed opens.</summary>
    public void DeductShaderChannel(VertexChannels channels) => Canvas?.Channels ^= channels;
}
