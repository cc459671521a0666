using Krin.Content.DragTheCarsOut;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>
/// Puts barriers where they matter: in the empty cells that the most ways out cross, preferring a cell that would
/// jam the lot if it stayed shut, and never one that leaves the lot without a way to be emptied.
/// </summary>
internal static class BarrierPlacer
{
    private const int Across = 0;
    private const int Along = 90;

    public static Lot Place(LevelPlan plan, params int[] kinds)
    {
        var solver = new LotSolver(plan);
        var lanes = plan
            .Cars.SelectMany(car => Ways(car).Select(way => (Car: car, Cells: solver.Lane(car, way).ToList())))
            .ToList();
        var taken = plan.Cars.SelectMany(car => car.Cells).Concat(plan.Cones).ToHashSet();
        var candidates = Cells(plan)
            .Where(cell => !taken.Contains(cell))
            .OrderByDescending(cell => lanes.Count(lane => lane.Cells.Contains(cell)))
            .ThenBy(cell => cell.Row)
            .ThenBy(cell => cell.Column)
            .ToList();
        var barriers = new List<BarrierPlan>();
        foreach (int kind in kinds)
        {
            var fitting = candidates
                .Where(cell => barriers.All(b => b.Cell != cell))
                .Select(cell => new BarrierPlan(cell, kind, AngleFor(cell, lanes)))
                .Where(barrier => new Lot(plan, [.. barriers, barrier]).Solver().Solve() is not null)
                .ToList();
            var jamming = fitting.FirstOrDefault(barrier => !CanEmptyShut(plan, [.. barriers, barrier]));
            barriers.Add(
                jamming
                    ?? fitting.FirstOrDefault()
                    ?? throw new InvalidOperationException("No cell of the lot takes another barrier.")
            );
        }
        return new Lot(plan, barriers);
    }

    /// <summary>Whether the lot could be emptied with its barriers shut for good, as if each were a cone.</summary>
    public static bool CanEmptyShut(LevelPlan plan, IReadOnlyList<BarrierPlan> barriers) =>
        new LotSolver(plan with { Cones = [.. plan.Cones, .. barriers.Select(b => b.Cell)] }).Solve() is not null;

    private static IEnumerable<Way> Ways(CarPlan car) => car.IsVertical ? [Way.Up, Way.Down] : [Way.Left, Way.Right];

    private static IEnumerable<(int Column, int Row)> Cells(LevelPlan plan) =>
        from row in Enumerable.Range(0, plan.Rows)
        from column in Enumerable.Range(0, plan.Columns)
        select (column, row);

    /// <summary>The block lies across the lanes that most cars drive through it.</summary>
    private static int AngleFor(
        (int Column, int Row) cell,
        List<(CarPlan Car, List<(int Column, int Row)> Cells)> lanes
    )
    {
        var through = lanes.Where(lane => lane.Cells.Contains(cell)).ToList();
        return through.Count(lane => lane.Car.IsVertical) >= through.Count(lane => !lane.Car.IsVertical)
            ? Across
            : Along;
    }
}

/// <summary>A level as planned: the lot of cars and cones, and its barriers.</summary>
internal sealed record Lot(LevelPlan Plan, IReadOnlyList<BarrierPlan> Barriers)
{
    public Lot(LevelPlan plan)
        : this(plan, []) { }

    /// <summary>The search over this lot, which knows when a barrier lets a car through.</summary>
    public LotSolver Solver() => new(Plan, BarrierTimetable.Crossing(Barriers));
}
