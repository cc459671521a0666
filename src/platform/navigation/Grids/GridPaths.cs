namespace Krin.Engine.Navigation;

/// <summary>The answer to a grid search: one path for each target, through the centres of cells.</summary>
public sealed record GridPaths(IReadOnlyList<NavPath> Paths)
{
    /// <summary>The shortest of the complete paths; none when no target can be reached.</summary>
    public NavPath? Shortest => Paths.Where(path => path.Status == PathStatus.Complete).MinBy(path => path.Length);
}
