namespace Krin.Content.DragTheCarsOut;

/// <summary>
/// Proves a car park can be emptied: finds an order in which every car drives out along its own axis through cells
/// that no car still parked and no cone fills. Bollards and pedestrians only ask for timing, so they block nothing;
/// a lot whose timed pieces can stop a car for good says which lanes a car can cross.
/// </summary>
internal sealed class LotSolver
{
    private readonly LevelPlan plan;
    private readonly HashSet<(int, int)> cones;
    private readonly HashSet<long> deadEnds = [];
    private readonly Func<CarPlan, IEnumerable<(int Column, int Row)>, bool>? canCross;

    /// <param name="canCross">Whether a car can get through a lane that no parked car or cone fills; all can, if none.</param>
    public LotSolver(LevelPlan plan, Func<CarPlan, IEnumerable<(int Column, int Row)>, bool>? canCross = null)
    {
        this.plan = plan;
        cones = [.. plan.Cones];
        this.canCross = canCross;
    }

    /// <summary>An order of launches that empties the car park, or none.</summary>
    public IReadOnlyList<(int Car, Way Way)>? Solve()
    {
        var order = new List<(int, Way)>();
        long all = (1L << plan.Cars.Count) - 1;
        return Search(all, order) ? order : null;
    }

    /// <summary>The ways a car can leave while the cars of the mask are still parked.</summary>
    public IEnumerable<Way> FreeWays(int car, long parked)
    {
        var occupied = Occupied(parked & ~(1L << car));
        var plan = this.plan.Cars[car];
        var ways = plan.IsVertical ? (Way[])[Way.Up, Way.Down] : [Way.Left, Way.Right];
        return ways.Where(way =>
            Lane(plan, way).All(cell => !occupied.Contains(cell)) && (canCross?.Invoke(plan, Lane(plan, way)) ?? true)
        );
    }

    /// <summary>The cells from the car to the edge of the car park, the way it leaves.</summary>
    public IEnumerable<(int Column, int Row)> Lane(CarPlan car, Way way) =>
        way switch
        {
            Way.Up => Enumerable.Range(0, car.Row).Select(row => (car.Column, row)),
            Way.Down => Enumerable
                .Range(car.Row + 2, Math.Max(0, plan.Rows - car.Row - 2))
                .Select(row => (car.Column, row)),
            Way.Left => Enumerable.Range(0, car.Column).Select(column => (column, car.Row)),
            _ => Enumerable
                .Range(car.Column + 2, Math.Max(0, plan.Columns - car.Column - 2))
                .Select(column => (column, car.Row)),
        };

    /// <summary>How many cars can leave at the start.</summary>
    public int FreeAtStart() =>
        Enumerable.Range(0, plan.Cars.Count).Count(car => FreeWays(car, (1L << plan.Cars.Count) - 1).Any());

    private bool Search(long parked, List<(int, Way)> order)
    {
        if (parked == 0)
            return true;
        if (deadEnds.Contains(parked))
            return false;
        for (int car = 0; car < plan.Cars.Count; car++)
        {
            if ((parked & (1L << car)) == 0)
                continue;
            foreach (var way in FreeWays(car, parked))
            {
                order.Add((car, way));
                if (Search(parked & ~(1L << car), order))
                    return true;
                order.RemoveAt(order.Count - 1);
                break;
            }
        }
        deadEnds.Add(parked);
        return false;
    }

    private HashSet<(int, int)> Occupied(long parked)
    {
        var cells = new HashSet<(int, int)>(cones);
        for (int car = 0; car < plan.Cars.Count; car++)
        {
            if ((parked & (1L << car)) != 0)
                cells.UnionWith(plan.Cars[car].Cells);
        }
        return cells;
    }
}
