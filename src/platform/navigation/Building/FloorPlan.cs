namespace Krin.Engine.Navigation;

/// <summary>Where a walker's centre may go on some ground, cell by cell, before obstacles are cut out.</summary>
internal sealed class FloorPlan
{
    /// <summary>Gaps up to this wide between sources are closed.</summary>
    public const float Crack = 0.04f;

    /// <param name="previous">The last plan, whose cells are kept wherever nothing near them changed.</param>
    public FloorPlan(Face[] faces, BuildInput input, FloorPlan? previous = null)
    {
        var around = new Surroundings(faces, input);
        (Ground, Settings, Bounds) = (around.Ground, input.Settings, input.Bounds);
        var kept = previous?.Settings == Settings && previous.Bounds == Bounds ? previous.Cells : [];
        foreach (var cell in Cell.Covering(around.Area()))
        {
            var sample = around.Near(cell);
            if (sample.Faces.Length > 0)
                Cells[cell] =
                    kept.TryGetValue(cell, out var old) && old.Sample.IsSameAs(sample)
                        ? old
                        : new CellPlan(cell, sample, around);
        }
    }

    public Ground Ground { get; }

    public NavSettings Settings { get; }

    public Bounds? Bounds { get; }

    public Dictionary<Cell, CellPlan> Cells { get; } = [];
}
