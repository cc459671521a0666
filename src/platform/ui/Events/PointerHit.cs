namespace Krin.Engine.UI;

/// <summary>One object found under a pointer.</summary>
public record struct PointerHit
{
    public SceneObject? Target { get; set; }
    public Raycaster? Raycaster { get; set; }
    public float Distance { get; set; }

    /// <summary>Its place in the list when it was found, which settles ties.</summary>
    public float Index { get; set; }
    public int Depth { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public Vector3 WorldPosition { get; set; }
    public Vector3 WorldNormal { get; set; }
    public Vector2 ScreenPosition { get; set; }

    /// <summary>Orders hits from the one in front to the one behind.</summary>
    internal static int FrontToBack(PointerHit a, PointerHit b) => b.Rank.CompareTo(a.Rank);

    // Overlays have no camera and lie over everything that a camera draws.
    private readonly (float, int, int, int, int, int, float, float) Rank =>
        (
            Raycaster?.EventCamera?.Depth ?? float.MaxValue,
            Raycaster?.SortPriority ?? 0,
            Raycaster?.RenderPriority ?? 0,
            SortingLayer,
            SortingOrder,
            Depth,
            -Distance,
            -Index
        );
}
