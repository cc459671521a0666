namespace DezeveRera.RuvG;

/// <summary>Weighted choices.</summary>
public static class RandomHelper
{
    public interface IRandomObject
    {
        int Weight { get; set; }
    }

    /// <summary>A seed from the engine's random source, which --seed seeds.</summary>
    public static int GetRandomSeed() => Rng.Range(int.MinValue, int.MaxValue);

    /// <summary>One item with a chance in proportion to its weight plus <paramref name="add"/>; none when all weigh nothing.</summary>
    public static T? WeightRandom<T>(IEnumerable<T> items, Func<T, int> weight, int add = 0)
    {
        var weighed = items.Select(item => (Item: item, Weight: Math.Max(weight(item) + add, 0))).ToList();
        int total = weighed.Sum(entry => entry.Weight);
        if (total == 0)
            return default;
        int drawn = Rng.Range(0, total);
        int sum = 0;
        foreach (var (item, itemWeight) in weighed)
            if (drawn < (sum += itemWeight))
                return item;
        return default;
    }

    public static T? WeightRandom<T>(T[] items, Func<T, int> weight, int add = 0) =>
        WeightRandom((IEnumerable<T>)items, weight, add);

    public static List<T>? GetRandomList<T>(List<T>? list, int count)
        where T : IRandomObject =>
        list is null ? null
        : count < 1 || count >= list.Count ? list
        : Ranked(list, count, item => item.Weight);

    public static List<T>? GetRandomList<T>(List<T>? list, int count, Func<T, int> weight) =>
        list is null || count < 1 ? null
        : count >= list.Count ? list
        : Ranked(list, count, weight);

    /// <summary>Heavier items tend to rank higher, but any may come first.</summary>
    private static List<T> Ranked<T>(List<T> list, int count, Func<T, int> weight)
    {
        int span = list.Sum(item => weight(item) + 1);
        var random = Rng.NewStream();
        return
        [
            .. list.Select(item => (Item: item, Rank: weight(item) + random.Range(0, span) + 1))
                .OrderByDescending(entry => entry.Rank)
                .Take(count)
                .Select(entry => entry.Item),
        ];
    }
}
