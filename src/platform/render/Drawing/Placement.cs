namespace Krin.Engine.Rendering;

/// <summary>Where a run of draws stands among all others.</summary>
/// <param name="Bounds">Its box in the world; the centre gives its distance from the camera.</param>
/// <param name="Id">Decides between runs that are otherwise level: the lower goes first.</param>
/// <param name="Queue">Stands in for the materials' queues, which keeps a canvas's draws in the order given.</param>
public readonly record struct Placement(
    Bounds Bounds,
    int SortingLayerId,
    int SortingOrder,
    long Id,
    int? Queue = null
);
