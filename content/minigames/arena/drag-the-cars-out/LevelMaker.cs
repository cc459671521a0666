namespace Krin.Content.DragTheCarsOut;

/// <summary>
/// Fills a car park with cars from a seed, again and again, and keeps the filling that the solver can empty in the
/// rounds asked for with the fewest cars free at the start: a round is every car that can leave at once, so more
/// rounds, and fewer ways in, ask for more thought about the order.
/// </summary>
internal static class LevelMaker
{
    private const int MostTries = 4000;
    private const int LeastRounds = 2;
    private const int PlacementsPerCar = 60;

    /// <param name="keptFree">Cells left without cars: corridors of pedestrians, bollards' cells, cones.</param>
    public static LevelPlan Make(
        int columns,
        int rows,
        int cars,
        int rounds,
        int seed,
        IEnumerable<(int, int)> keptFree,
        params (int, int)[] cones
    )
    {
        var free = keptFree.Concat(cones).ToHashSet();
        var random = new Random(seed);
        (LevelPlan? Plan, int Rounds, int Free) best = (null, 0, int.MaxValue);
        for (int attempt = 0; attempt < MostTries; attempt++)
        {
            var placed = Place(columns, rows, cars, random, free);
            if (placed is null)
                continue;
            var plan = new LevelPlan(columns, rows, placed) { Cones = cones };
            int found = Math.Min(Rounds(plan), rounds);
            int freeAtStart = new LotSolver(plan).FreeAtStart();
            if (found > best.Rounds || (found == best.Rounds && freeAtStart < best.Free))
                best = (plan, found, freeAtStart);
        }
        // A crowded car park may not have so many rounds in it; the most found will do, if the order still matters.
        return best is { Plan: { } made, Rounds: >= LeastRounds }
            ? made
            : throw new InvalidOperationException($"No car park of {cars} cars in {rounds} rounds from seed {seed}.");
    }

    /// <summary>How many rounds empty the car park, every free car leaving in each; 0 when it cannot be emptied.</summary>
    public static int Rounds(LevelPlan plan)
    {
        var solver = new LotSolver(plan);
        long parked = (1L << plan.Cars.Count) - 1;
        int rounds = 0;
        while (parked != 0)
        {
            long leaving = 0;
            for (int car = 0; car < plan.Cars.Count; car++)
            {
                if ((parked & (1L << car)) != 0 && solver.FreeWays(car, parked).Any())
                    leaving |= 1L << car;
            }
            if (leaving == 0)
                return 0;
            parked &= ~leaving;
            rounds++;
        }
        return rounds;
    }

    private static List<CarPlan>? Place(int columns, int rows, int count, Random random, HashSet<(int, int)> free)
    {
        var taken = new HashSet<(int, int)>(free);
        var cars = new List<CarPlan>();
        Facing[] facings = [Facing.Up, Facing.Down, Facing.Left, Facing.Right];
        for (int tries = 0; cars.Count < count && tries < count * PlacementsPerCar; tries++)
        {
            var facing = facings[random.Next(facings.Length)];
            bool vertical = facing is Facing.Up or Facing.Down;
            var car = new CarPlan(
                random.Next(vertical ? columns : columns - 1),
                random.Next(vertical ? rows - 1 : rows),
                facing
            );
            if (car.Cells.Any(taken.Contains))
                continue;
            taken.UnionWith(car.Cells);
            cars.Add(car);
        }
        return cars.Count == count ? cars : null;
    }
}
