namespace Krin.Content.World;

/// <summary>The map's land and towns, drawn from one seed: where there is water, shore, meadow and forest.</summary>
internal sealed class MapLayout
{
    public const float Size = 2000;
    public const int Cells = 100;
    private const int Seed = 20;
    private const int TownCount = 40;
    private const float TownSpacing = 190;
    private const float WaterLevel = 0.34f;
    private const float ShoreLevel = 0.38f;

    /// <summary>Ground this low is drawn in the deep sea's colour.</summary>
    private const float DeepSeaHeight = 0.15f;

    /// <summary>How fast the highest ground may rise from the map's edge, in height a width of the map.</summary>
    private const float EdgeRise = 6;

    /// <summary>How often, and how far across the map's width, the coast cut by the edge wanders.</summary>
    private const float CoastWander = 11,
        CoastReach = 0.08f;
    private const float ForestMoisture = 0.55f;

    private static readonly string[] Starts =
    [
        "Ash",
        "Bel",
        "Cor",
        "Dun",
        "El",
        "Fen",
        "Gal",
        "Hol",
        "Ir",
        "Kel",
        "Lor",
        "Mar",
        "Nor",
        "Or",
        "Pel",
        "Ros",
        "Sar",
        "Tor",
        "Val",
        "Wen",
    ];
    private static readonly string[] Ends =
    [
        "ford",
        "mere",
        "wick",
        "holm",
        "stead",
        "gate",
        "burn",
        "dale",
        "crest",
        "haven",
        "moor",
        "ton",
    ];

    private readonly Noise height = new(Seed),
        moisture = new(Seed + 1);

    public MapLayout()
    {
        var random = new Random(Seed);
        var names = new HashSet<string>();
        for (int tries = 0; Towns.Count < TownCount && tries < 20000; tries++)
        {
            var at = new Vector2(random.NextSingle() * 0.86f + 0.07f, random.NextSingle() * 0.86f + 0.07f) * Size;
            if (KindAt(at) != Land.Meadow || Towns.Any(town => Vector2.Distance(town.At, at) < TownSpacing))
                continue;
            string name;
            do name = Starts[random.Next(Starts.Length)] + Ends[random.Next(Ends.Length)];
            while (!names.Add(name));
            Towns.Add(new Town(name, at, random.Next(1, 4)));
        }
        foreach (var (town, index) in Towns.Select((town, index) => (town, index)))
        {
            foreach (
                var near in Towns
                    .Select((other, i) => (other, i))
                    .Where(pair => pair.i > index)
                    .OrderBy(pair => Vector2.Distance(pair.other.At, town.At))
                    .Take(2)
            )
                Roads.Add((index, near.i));
        }
    }

    public enum Land
    {
        Water,
        Shore,
        Meadow,
        Forest,
    }

    public readonly record struct Town(string Name, Vector2 At, int Rank);

    public List<Town> Towns { get; } = [];
    public List<(int From, int To)> Roads { get; } = [];

    /// <summary>
    /// Low ground near the map's rim is sea, so the land reads as an island realm; at the very edge it sinks to the
    /// deep sea that lies beyond the ground, so that the ground's edge does not show.
    /// </summary>
    public float HeightAt(Vector2 at)
    {
        var p = at / Size;
        float rim = Vector2.Distance(p, new Vector2(0.5f)) * 1.9f;
        float ground = height.Fractal(p * 5) * 1.1f - rim * rim * 0.55f + 0.12f;
        float toEdge = MathF.Min(MathF.Min(p.X, 1 - p.X), MathF.Min(p.Y, 1 - p.Y));
        // The coast that the edge cuts wanders, rather than running straight along it; at the edge itself it is sea.
        float wander = (height.Fractal(p * CoastWander) - 0.5f) * CoastReach * MathF.Min(1, toEdge / CoastReach);
        return MathF.Min(ground, DeepSeaHeight + (toEdge + wander) * EdgeRise);
    }

    public Land KindAt(Vector2 at)
    {
        float h = HeightAt(at);
        if (h < WaterLevel)
            return Land.Water;
        if (h < ShoreLevel)
            return Land.Shore;
        return moisture.Fractal(at / Size * 7) > ForestMoisture ? Land.Forest : Land.Meadow;
    }

    public float MoistureAt(Vector2 at) => moisture.Fractal(at / Size * 7);

    /// <summary>One letter a cell, row by row from the south-west: W water, S shore, G meadow, F forest.</summary>
    public string CellKinds()
    {
        var letters = new char[Cells * Cells];
        float cell = Size / Cells;
        for (int row = 0; row < Cells; row++)
        for (int column = 0; column < Cells; column++)
            letters[row * Cells + column] = "WSGF"[(int)KindAt(new Vector2(column + 0.5f, row + 0.5f) * cell)];
        return new string(letters);
    }

    /// <summary>Smooth value noise, summed over a few octaves into 0..1.</summary>
    private sealed class Noise(int seed)
    {
        public float Fractal(Vector2 p)
        {
            float sum = 0,
                weight = 0.5f,
                total = 0;
            for (int octave = 0; octave < 4; octave++, p *= 2.03f, weight *= 0.5f)
            {
                sum += Value(p) * weight;
                total += weight;
            }
            return sum / total;
        }

        private float Value(Vector2 p)
        {
            int x = (int)MathF.Floor(p.X),
                y = (int)MathF.Floor(p.Y);
            float fx = Smooth(p.X - x),
                fy = Smooth(p.Y - y);
            float top = float.Lerp(Hash(x, y), Hash(x + 1, y), fx);
            float bottom = float.Lerp(Hash(x, y + 1), Hash(x + 1, y + 1), fx);
            return float.Lerp(top, bottom, fy);
        }

        private static float Smooth(float t) => t * t * (3 - 2 * t);

        private float Hash(int x, int y)
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }
}
