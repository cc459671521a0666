namespace Krin.Content.StormTheTowers;

/// <summary>
/// Writes the wave lists and card sequences of the levels that were not written by hand, from one seed. It was run
/// once and its output pasted into the game's level table; a test checks that the table still holds what it gives.
/// </summary>
public static class LevelGenerator
{
    public const int Seed = 20260;
    public const int LevelCount = 48;

    /// <summary>The levels whose waves and cards were written by hand.</summary>
    public static readonly int[] WrittenWaves = [1, 2, 13, 16, 48];
    public static readonly int[] WrittenCards = [1, 2, 3, 4, 5, 48];

    private const int Ten = 10;
    private const int ShortWaves = 8;
    private const int LongWaves = 16;

    // Tens that the written levels leave to the others, so that two entries of three wait 10 s.
    private const int TensOfShortLevels = 5;
    private const int TensOfLongLevels = 11;
    private const int LongLevelsWithOneTenMore = 2;

    /// <summary>Levels whose first wave waits longer than a second: 2, 3 or 5 s.</summary>
    private static readonly int[] SlowStarts = [6, 11, 19, 27, 33, 39, 44];

    private static readonly int[] ShortLevelPauses = [15, 20, 25, 30];
    private static readonly int[] LongLevelPauses = [3, 5, 12, 15];
    private static readonly int[] SlowStartSeconds = [2, 3, 5];

    /// <summary>Spell entries of each level from 17 to 47, so that the share grows block by block.</summary>
    private static int SpellsOf(int level) =>
        level switch
        {
            18 or 20 or 22 or 24 => 1,
            >= 25 and <= 36 => level % 2 == 1 ? 1 : 2,
            >= 37 and <= 41 => 3,
            >= 42 and <= 47 => 2,
            _ => 0,
        };

    /// <summary>One wave entry: interval, kind, count, first and second upgrade timer (the rank is always 0).</summary>
    public readonly record struct Wave(int Interval, int Kind, int Count, int OneUp, int TwoUp);

    /// <summary>The wave lists of the levels not written by hand, by level number.</summary>
    public static SortedDictionary<int, Wave[]> Waves()
    {
        var random = new Xorshift(Seed);
        var all = new SortedDictionary<int, Wave[]>();
        int longLevels = 0;
        for (int level = 1; level <= LevelCount; level++)
        {
            if (WrittenWaves.Contains(level))
                continue;
            bool isLong = level > 12;
            int tens = isLong
                ? TensOfLongLevels + (longLevels++ < LongLevelsWithOneTenMore ? 1 : 0)
                : TensOfShortLevels;
            all[level] = WavesOf(level, isLong ? LongWaves : ShortWaves, tens, random);
        }
        return all;
    }

    private static Wave[] WavesOf(int level, int count, int tens, Xorshift random)
    {
        var kinds = KindsOf(level, count, random);
        var pauses = Enumerable.Repeat(Ten, tens).ToList();
        int[] others = count == ShortWaves ? ShortLevelPauses : LongLevelPauses;
        while (pauses.Count < count - 1)
            pauses.Add(others[random.Next(others.Length)]);
        random.Shuffle(pauses);
        int first = SlowStarts.Contains(level) ? SlowStartSeconds[random.Next(SlowStartSeconds.Length)] : 1;
        return
        [
            .. kinds.Select(
                (kind, index) =>
                {
                    var (oneUp, twoUp) = Timers(random);
                    return new Wave(index == 0 ? first : pauses[index - 1], kind, CountOf(kind), oneUp, twoUp);
                }
            ),
        ];
    }

    /// <summary>Soldiers first; each kind from the level it enters, the kind that enters on a level at least once.</summary>
    private static int[] KindsOf(int level, int count, Xorshift random)
    {
        int[] units = [.. new[] { (0, 1), (1, 3), (2, 4), (3, 8) }.Where(k => level >= k.Item2).Select(k => k.Item1)];
        int[] weights = [5, 4, 3, 2];
        var kinds = new int[count];
        kinds[0] = 0;
        for (int i = 1; i < count; i++)
            kinds[i] = Weighted(units, weights, random);
        int entering = level switch
        {
            3 => 1,
            4 => 2,
            8 => 3,
            _ => -1,
        };
        if (entering >= 0 && !kinds.Contains(entering))
            kinds[1 + random.Next(count - 1)] = entering;
        PlaceSpells(level, kinds, random);
        return kinds;
    }

    private static void PlaceSpells(int level, int[] kinds, Xorshift random)
    {
        int spells = SpellsOf(level);
        int[] choices = level >= 20 ? [4, 5, 6] : [5, 6];
        var places = Enumerable.Range(1, kinds.Length - 1).ToList();
        random.Shuffle(places);
        for (int i = 0; i < spells; i++)
            kinds[places[i]] = level == 20 && i == 0 ? 4 : choices[random.Next(choices.Length)];
    }

    private static int Weighted(int[] kinds, int[] weights, Xorshift random)
    {
        int roll = random.Next(kinds.Select((_, i) => weights[i]).Sum());
        for (int i = 0; ; i++)
            if ((roll -= weights[i]) < 0)
                return kinds[i];
    }

    public static int CountOf(int kind) =>
        kind switch
        {
            0 => 5,
            1 => 2,
            _ => 1,
        };

    /// <summary>Mostly the usual pair (2, 5).</summary>
    private static (int OneUp, int TwoUp) Timers(Xorshift random) =>
        random.Next(100) < 55 ? (2, 5) : (1 + random.Next(6), 2 + random.Next(8));

    /// <summary>The card sequences of the levels not written by hand, by level number.</summary>
    public static SortedDictionary<int, int[]> Cards()
    {
        var random = new Xorshift(Seed + 1);
        var all = new SortedDictionary<int, int[]>();
        for (int level = 6; level < LevelCount; level++)
            all[level] = CardsOf(level, random);
        return all;
    }

    public static int CardCountOf(int level) =>
        level switch
        {
            1 => 8,
            2 => 11,
            3 => 20,
            4 or 5 => 21,
            <= 8 => 30,
            <= 14 => 32,
            15 => 30,
            _ => 50,
        };

    // Soldiers, shooters, giants, long units and upgrades of a 50-card sequence; the three spells make up the rest.
    private static readonly (int Kind, int Count)[] LongMix = [(0, 14), (1, 9), (2, 5), (3, 5), (7, 14)];

    /// <summary>
    /// The most cards in a row that need something already on the board: an upgrade needs the player's own units, a
    /// spell the enemy's. A person who has just lost every unit waits at most this many refills for the next one.
    /// </summary>
    public const int MostNeedingCardsInARow = 2;

    private static int[] CardsOf(int level, Xorshift random)
    {
        var (units, needing) = MixOf(CardCountOf(level));
        random.Shuffle(units);
        random.Shuffle(needing);
        // The opening hand starts with soldiers, and holds no spell.
        units.Remove(0);
        units.Insert(0, 0);
        var spells = new List<int> { 4, 5, 6 };
        random.Shuffle(spells);
        needing.AddRange(spells);
        return Interleave(units, needing, random);
    }

    /// <summary>The unit cards and the upgrades of a sequence of this length, before the three spells join.</summary>
    private static (List<int> Units, List<int> Upgrades) MixOf(int length)
    {
        var units = new List<int>();
        var upgrades = new List<int>();
        if (length == 50)
            foreach (var (kind, count) in LongMix)
                (kind == 7 ? upgrades : units).AddRange(Enumerable.Repeat(kind, count));
        else
        {
            // Ten of thirty or so each for soldiers and upgrades, the rest shared by the other units.
            int all = length - 3;
            units.AddRange(Enumerable.Repeat(0, all * 3 / 10));
            upgrades.AddRange(Enumerable.Repeat(7, all * 3 / 10));
            int rest = all - units.Count - upgrades.Count;
            for (int i = 0; i < rest; i++)
                units.Add(
                    i % 4 == 0 || i % 4 == 2 ? 1
                    : i % 4 == 1 ? 2
                    : 3
                );
        }
        return (units, upgrades);
    }

    /// <summary>
    /// Lays the cards that need something on the board into the gaps after the unit cards, at most
    /// <see cref="MostNeedingCardsInARow"/> to a gap; the spells, which come last, skip the opening hand.
    /// </summary>
    private static int[] Interleave(List<int> units, List<int> needing, Xorshift random)
    {
        var gaps = units.Select(_ => new List<int>()).ToList();
        foreach (int card in needing)
        {
            bool spell = card != 7;
            var open = gaps.Index()
                .Where(gap => gap.Item.Count < MostNeedingCardsInARow && !(spell && OpensTheHand(gaps, gap.Index)))
                .Select(gap => gap.Item)
                .ToList();
            open[random.Next(open.Count)].Add(card);
        }
        return [.. units.SelectMany((unit, index) => gaps[index].Prepend(unit))];
    }

    /// <summary>Whether a card put at the end of this gap would be among the first three cards.</summary>
    private static bool OpensTheHand(List<List<int>> gaps, int index) =>
        index + 1 + gaps.Take(index + 1).Sum(gap => gap.Count) < OpeningHand;

    private const int OpeningHand = 3;

    /// <summary>A small generator of its own, so that the output never changes with the runtime.</summary>
    private sealed class Xorshift(int seed)
    {
        private uint state = (uint)seed * 2654435761u | 1;

        public int Next(int bound)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)(state % (uint)bound);
        }

        public void Shuffle<T>(IList<T> list)
        {
            for (int i = list.Count - 1; i > 0; i--)
            {
                int j = Next(i + 1);
                (list[i], list[j]) = (list[j], list[i]);
            }
        }
    }
}
