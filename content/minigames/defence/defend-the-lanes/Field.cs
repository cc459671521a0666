using static Krin.Content.Palette;

namespace Krin.Content.DefendTheLanes;

/// <summary>The battlefields: a strip of ground from the defended line to where the enemies come from.</summary>
internal static class Field
{
    public const float HalfWidth = 6;

    /// <summary>The ground that the camera shows, from the defended line to the enemies' camp.</summary>
    public const float Length = 36;

    public const float SpawnDepth = 33;

    /// <summary>
    /// Where the enemies set out on a level whose waves start with the battle: far behind their camp, so that a player
    /// has a few seconds to read the cards and lay the first units before the first enemy walks into view.
    /// </summary>
    public const float FarSpawnDepth = 53;

    /// <summary>How far the ground that units stand and find their way on reaches, past the farthest spawn.</summary>
    private const float Reach = FarSpawnDepth + 3;

    /// <summary>The looks of field that the level table's LevelIndex column chooses from.</summary>
    public static readonly int[] Looks = [1, 2, 3];

    /// <summary>The template key of a look whose enemies set out far behind their camp.</summary>
    public static int Far(int look) => look + Looks.Length;

    /// <summary>One look of field, its enemies setting out at the camp or far behind it.</summary>
    public static Template Level(int look, bool far)
    {
        float spawnDepth = far ? FarSpawnDepth : SpawnDepth;
        var ground = look switch
        {
            1 => Grass,
            2 => Sand,
            _ => Snow,
        };
        var level = new ZovoDeruzirLevel { levelIndex = far ? Far(look) : look };
        var end = new Template("End").At(0, 0, 0);
        var spawns = new[] { (SpawnType.Left, -3.5f), (SpawnType.Up, 0f), (SpawnType.Right, 3.5f) }
            .Select(spawn =>
                new Template($"Spawn {spawn.Item1}")
                    .At(spawn.Item2, 0, spawnDepth)
                    .With(new SpawnHelp { Type = spawn.Item1 })
            )
            .ToArray();
        var made = new Template(far ? $"Far Field {look}" : $"Field {look}")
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
        return ground.WithSolidBox((2 * HalfWidth, 0.2f, Reach + 10), (0, -0.1f, Reach / 2 - 5));
    }

    /// <summary>The grid over which the units find their way: the whole strip of ground, cell by cell.</summary>
    public static Template Paths() =>
        new Template("Paths")
            .At(0, 0, Reach / 2 - 5)
            .With(
                new NavGrid
                {
                    Columns = (int)(2 * HalfWidth),
                    Rows = (int)Reach + 10,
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
