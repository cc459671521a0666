/*
 * Chooses a layout prefab by how tightly its slots fit the occupied positions. A name has four
 * parts split by underscores, of which the second describes the down side and the third the up
 * side or a boss id. Evaluate turns a side into a cost, the number of spare slots; Cheapest keeps
 * the names that tie for the least, and Select draws one and builds its path. Costs are cached by
 * descriptor alone, so a cache holds for one side of one set of occupied positions and is made
 * anew for each selection.
 */
namespace Krin.Battle;

/// <summary>The layouts to choose from, named by the side descriptors of their slots.</summary>
public sealed class BattleLayoutDirectory : Asset
{
    /// <summary>What a side costs when its actors do not fit the layout's rows.</summary>
    public const int DoesNotFit = 10000;

    public string directory = "";
    public List<string> names = [];
    public List<string> bossNames = [];
    public string defaultName = "";

    /// <summary>
    /// The -1 for a character that is not a digit is below any count of actors, so an F, B or S row
    /// with such a size never fits.
    /// </summary>
    public static int DigitOf(char c) => char.IsDigit(c) ? (int)char.GetNumericValue(c) : -1;

    public static int Count(bool[] layout, int startIndex, int length) =>
        layout.Skip(startIndex).Take(length).Count(occupied => occupied);

    /// <summary>
    /// Adds up the spare slots of one side. With 2 in front and 1 at the back, "F3B2" costs 1 + 1 =
    /// 2, while "F3B0" does not fit. An odd length cannot be read as pairs of letter and digit and
    /// gives int.MaxValue.
    /// </summary>
    public static int Evaluate(string descriptor, int front, int back, Dictionary<string, int> cache)
    {
        if (cache.TryGetValue(descriptor, out int known))
            return known;
        if (descriptor.Length % 2 != 0)
            return int.MaxValue;
        int cost = 0;
        bool hasFront = false,
            hasBack = false;
        for (int i = 0; i < descriptor.Length; i += 2)
        {
            int n = DigitOf(descriptor[i + 1]);
            char kind = char.ToUpperInvariant(descriptor[i]);
            (hasFront, hasBack) = (hasFront || kind is 'F' or 'S', hasBack || kind is 'B' or 'S');
            // An S row serves either the front or the back actors, not both at once: "S3" costs 1
            // for two actors at the back, but does not fit one in front and one behind. Other
            // letters cost nothing.
            int? added = kind switch
            {
                'F' => n < front ? null : n - front,
                'B' => n < back ? null : n - back,
                'S' => (front > 0 && back > 0) || n < front + back ? null : n - (front + back),
                _ => 0,
            };
            if (added is not { } fits)
                return cache[descriptor] = DoesNotFit;
            cost += fits;
        }
        // A side whose actors stand in a row that the layout does not have would leave them without a node.
        if ((front > 0 && !hasFront) || (back > 0 && !hasBack))
            return cache[descriptor] = DoesNotFit;
        return cache[descriptor] = cost;
    }

    public static int Evaluate(
        string name,
        int downFront,
        int downBack,
        int upFront,
        int upBack,
        Dictionary<string, int> downCache,
        Dictionary<string, int> upCache
    )
    {
        if (name.Split('_') is not [_, var down, var up, _])
            return int.MaxValue;
        int downCost = Evaluate(down, downFront, downBack, downCache),
            upCost = Evaluate(up, upFront, upBack, upCache);
        // Checked before adding, since int.MaxValue plus any cost would wrap to a negative number
        // and win as the cheapest. Two sides at DoesNotFit add up to 20000, which is still
        // refused.
        return downCost == int.MaxValue || upCost == int.MaxValue ? int.MaxValue : downCost + upCost;
    }

    /// <summary>
    /// Only the down side is scored here; the third part must parse to the wanted boss id, or the
    /// name is ruled out.
    /// </summary>
    public static int Evaluate(string name, int id, int front, int back, Dictionary<string, int> cache) =>
        name.Split('_') is [_, var down, var boss, _] && int.TryParse(boss, out int bossId) && bossId == id
            ? Evaluate(down, front, back, cache)
            : int.MaxValue;

    public List<string> GetValidBattleLayout(bool[] layout)
    {
        Dictionary<string, int> down = [],
            up = [];
        // Positions 0 to 2 are the down side's front and 3 to 5 its back; 6 to 8 and 9 to 11 are
        // the same for the up side.
        return Cheapest(
            names,
            name =>
                Evaluate(
                    name,
                    Count(layout, 0, 3),
                    Count(layout, 3, 3),
                    Count(layout, 6, 3),
                    Count(layout, 9, 3),
                    down,
                    up
                )
        );
    }

    public string SelectBattleLayout(bool[] layout, BattleRandom? random) =>
        Select(names, GetValidBattleLayout(layout), random);

    public string SelectBattleBossLayout(bool[] layout, int bossLayoutID, BattleRandom? random)
    {
        Dictionary<string, int> down = [];
        var kept = Cheapest(
            bossNames,
            name => Evaluate(name, bossLayoutID, Count(layout, 0, 3), Count(layout, 3, 3), down)
        );
        return Select(bossNames, kept, random);
    }

    /// <summary>
    /// The names of least cost. A layout on which some actor would find no slot is never among them: its actors
    /// would stand nowhere. When no layout fits, the default is used and the misfit is reported.
    /// </summary>
    private static List<string> Cheapest(List<string> candidates, Func<string, int> cost)
    {
        List<string> kept = [];
        int least = DoesNotFit;
        foreach (var name in candidates)
        {
            int each = cost(name);
            if (each >= DoesNotFit || each > least)
                continue;
            // A cheaper name throws out those kept so far, while an equal one joins them: costs of
            // 4, 2 and 2 leave the last two names.
            if (each < least)
                (kept, least) = ([], each);
            kept.Add(name);
        }
        return kept;
    }

    private string Select(List<string> candidates, List<string> kept, BattleRandom? random)
    {
        if (candidates.Count == 0 || kept.Count == 0)
        {
            if (candidates.Count > 0)
                Log.Error($"No battle layout fits the report's actors; {defaultName} is used.");
            // Returned as it stands, without the directory or the ending, so defaultName has to be
            // a complete asset path.
            return defaultName;
        }
        // Without a random source the first of the tied names is taken, so the order of the list
        // then decides.
        int i = random?.Range(0, kept.Count) ?? 0;
        return $"{directory}/{kept[i]}.prefab";
    }
}
