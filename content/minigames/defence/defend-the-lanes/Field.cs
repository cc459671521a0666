using static Krin.Content.Palette;

namespace Krin.Content.DefendTheLanes;

/// <summary>The battlefields: a strip of ground from the defended line to where the enemies come from.</summary>
internal static class Field
{
    public const float HalfWidth = 6;
    public const float Length = 36;
    public const float SpawnDepth = 33;

    /// <summary>The three looks of field that the level table's LevelIndex column chooses from.</summary>
    public static Template Level(int look)
    {
        var ground = look switch
        {
            1 => Grass,
            2 => Sand,
            _ => Snow,
        };
        var level = new ZovoDeruzirLevel { levelIndex = look };
        var end = new Template("End").At(0, 0, 0);
        var spawns = new[] { (SpawnType.Left, -3.5f), (SpawnType.Up, 0f), (SpawnType.Right, 3.5f) }
            .Select(spawn =>
                new Template($"Spawn {spawn.Item1}")
                    .At(spawn.Item2, 0, SpawnDepth)
                    .With(new SpawnHelp { Type = spawn.Item1 })
            )
            .ToArray();
        var made = new Template($"Field {look}")
            .With(level)
            .WithChildren(
                Ground(ground),
                Line(),
                end.With(new FailTrigger()).WithTriggerBox((2 * HalfWidth, 3, 1), (0, 1.5f, 0))
            )
            .WithChildren(spawns)
            .WithChildren(Surroundings.Around(Surroundings.For(look), look));
        level.EndPosTrans = end.Transform;
        level.GenPosList = [.. spawns.Select(spawn => spawn.Transform)];
        return made;
    }

    private static Template Ground(Color colour)
    {
        var ground = Land.Ground("Ground", new Rect(-HalfWidth, -10, 2 * HalfWidth, Length + 10), colour, 2);
        ground.Layer = ZovoDeruzirString.AS_Ground_Layer;
        return ground.WithSolidBox((2 * HalfWidth, 0.2f, Length + 10), (0, -0.1f, Length / 2 - 5));
    }

    /// <summary>The grid over which the units find their way: the whole strip of ground, cell by cell.</summary>
    public static Template Paths() =>
        new Template("Paths")
            .At(0, 0, Length / 2 - 5)
            .With(
                new NavGrid
                {
                    Columns = (int)(2 * HalfWidth),
                    Rows = (int)Length + 10,
                    CellSize = 1,
                }
            );

    private static Template Line()
    {
        var line = new Model();
        line.Box((2 * HalfWidth, 0.08f, 0.3f), Red, (0, 0.04f, 0));
        foreach (float x in new[] { -HalfWidth, HalfWidth })
            line.Box((0.3f, 1.2f, 0.3f), Red.Darker(0.2f), (x, 0.6f, 0));
        return line.ToTemplate("Defended Line");
    }
}
