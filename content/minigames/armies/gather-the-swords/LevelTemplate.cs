using Krin.Engine.Navigation;
using Krin.Engine.Physics;
using WeaponStormEnter;
using static Krin.Content.Palette;

namespace Krin.Content.GatherTheSwords;

/// <summary>
/// Builds a level's template as the game reads it: "RoadRoot" with the spawn and the board parts in playing order,
/// "WallRoot" with the walls that close them, and the navigation surface over the board.
/// </summary>
internal static class LevelTemplate
{
    public const float BoardDepth = 1.2f;
    public const float WallHeight = 2.2f;
    public const float WallThickness = 0.5f;
    public const float RimHeight = 0.7f;
    public const float BirthZ = 1.5f;
    private const float CageSize = 3.2f;
    private const float OuterRing = 4.5f;

    /// <summary>
    /// How far in from the gate the band begins: as far as the hero walks in the second after the gate opens, before a
    /// person has seen the arena's swords, so that the band's first rows lie ahead of him and not beside him. And how
    /// much room it leaves before the cage.
    /// </summary>
    private const float ApproachFirstRow = 5;
    private const float CageRoom = 0.6f;

    public static Template Build(LevelPlan plan)
    {
        var road = new Template("RoadRoot").WithChildren(Spawn());
        var walls = new Template("WallRoot");
        float start = 0;
        foreach (var (index, part) in plan.Parts.Index())
        {
            bool isLast = index == plan.Parts.Count - 1;
            road.WithChildren(Part(plan, part, index, start, isLast));
            if (!isLast)
                walls.WithChildren(Wall(index + 1, part.Width, start + part.Length));
            else if (plan.HasBoss)
                walls.WithChildren(Cage(index + 1, ArenaCentre(start)));
            start += part.Length;
        }
        return new Template($"Level{plan.Number}")
            .With(
                new NavSurface
                {
                    Settings = new NavSettings { AgentRadius = 0.3f, AgentHeight = 2 },
                }
            )
            .WithChildren(road, walls, Scenery(plan, start))
            .Inactive();
    }

    /// <summary>Where the hero starts: the first child of the road, never taken for a part.</summary>
    private static Template Spawn() =>
        new Template("Spawn").WithChildren(new Template("PlayerBirthPos").At(0, 0, BirthZ));

    private static Vector3 ArenaCentre(float start) => new(0, 0, start + LevelPlan.BossFromGate);

    private static Template Part(LevelPlan plan, PartPlan part, int index, float start, bool isLast)
    {
        var top = index % 2 == 0 ? Grass : Leaf;
        if (isLast && plan.HasBoss)
            top = Sand;
        var ground = new Model()
            .Box((part.Width, BoardDepth, part.Length), top, (0, -BoardDepth / 2, 0), bevel: 0.08f)
            .Box((part.Width - 0.6f, 0.02f, part.Length - 0.6f), top.Lighter(0.12f), (0, 0.005f, 0))
            .ToTemplate("Ground")
            .At(0, 0, start + part.Length / 2)
            .With(
                new BoxCollider
                {
                    Size = new(part.Width, BoardDepth, part.Length),
                    Center = new(0, -BoardDepth / 2, 0),
                },
                new NavSource()
            )
            .OnLayer(Layers.Number(LevelMgr.BoardLayer));
        var swords = Holder(
            "sword",
            RoleType.Weapon,
            isLast && plan.HasBoss
                ? ArenaSwords(start, ArenaCentre(start), part, plan.Approach)
                : SwordRows(part, start)
        );
        var enemies = Holder("enemy", RoleType.Enemy, []);
        foreach (var (x, z, foe) in part.Enemies)
        {
            var at = new Vector3(x, 0, start + z);
            if (foe == Foe.Hammer)
                enemies.RequireComponent<RoleProxy>().posList.Add(at);
            else
                enemies.WithChildren(Pieces.Enemy("enemy", FoeShirt(foe), FoeWeapon(foe)).At(at));
        }
        var root = new Template("Root").WithChildren(swords, enemies);
        if (isLast && plan.HasBoss)
            root.WithChildren(Holder("Boss", RoleType.Boss, [ArenaCentre(start)]));
        var made = new Template($"Part{index + 1}").WithChildren(ground, root);
        if (isLast && !plan.HasBoss)
            made.WithChildren(Finish(part.Width, start + part.Length * 0.6f));
        if (isLast && plan.HasBoss)
            made.WithChildren(FarRim(part.Width, start + part.Length));
        return made;
    }

    private static Template Holder(string name, RoleType type, List<Vector3> positions) =>
        new Template(name).With(new RoleProxy { RoleType = type, posList = positions });

    /// <summary>Rows of a band up the board near the part's entrance, so that the hero gathers them before it meets anyone.</summary>
    private static List<Vector3> SwordRows(PartPlan part, float start)
    {
        float half = PartPlan.BandHalf(part.Columns);
        var positions = new List<Vector3>();
        for (int i = 0; i < part.Swords; i++)
        {
            float along = i / part.Columns * PartPlan.RowSpacing;
            float x = part.BandMiddle(along) - half + i % part.Columns * PartPlan.SwordSpacing;
            positions.Add(new Vector3(x, 0, start + PartPlan.FirstRow + along));
        }
        return positions;
    }

    /// <summary>
    /// Most of the arena's swords lie in a band up its middle from the gate to the boss's cage, so that a hero who
    /// walks in toward the boss gathers them on the way and meets it, in the seconds before it moves, with a ring full
    /// enough for its hundred hits; the rest lie in a ring round the cage for a second pass. On the last levels the
    /// band lies to one side of that way, across the arena at <paramref name="across"/>.
    /// </summary>
    private static List<Vector3> ArenaSwords(float start, Vector3 centre, PartPlan arena, float across)
    {
        int columns = arena.Columns;
        int onTheWay = Math.Min(arena.Swords, LevelPlan.ApproachRows * columns);
        int rows = (onTheWay + columns - 1) / columns;
        float last = centre.Z - CageSize / 2 - CageRoom;
        float spacing = Math.Min(PartPlan.RowSpacing, (last - start - ApproachFirstRow) / Math.Max(rows - 1, 1));
        float half = PartPlan.BandHalf(columns);
        var positions = new List<Vector3>();
        for (int i = 0; i < onTheWay; i++)
        {
            float x = across - half + i % columns * PartPlan.SwordSpacing;
            positions.Add(new Vector3(x, 0, last - i / columns * spacing));
        }
        int round = arena.Swords - onTheWay;
        for (int i = 0; i < round; i++)
        {
            float angle = i * MathF.Tau / round;
            positions.Add(centre + new Vector3(MathF.Cos(angle) * OuterRing, 0, MathF.Sin(angle) * OuterRing));
        }
        return positions;
    }

    private static Color FoeShirt(Foe foe) =>
        foe switch
        {
            Foe.Ruler => Teal,
            Foe.Blade => Orange,
            Foe.Bare => Slate,
            _ => Red,
        };

    private static Template? FoeWeapon(Foe foe) =>
        foe switch
        {
            Foe.Ruler => Pieces.IronRuler(),
            Foe.Blade => Pieces.Sword(),
            Foe.Bare => null,
            _ => Pieces.Hammer(),
        };

    /// <summary>A wall across the board at the end of a part; it sinks once the part is cleared.</summary>
    private static Template Wall(int index, float width, float z) =>
        new Model()
            .Box((width, WallHeight, WallThickness), Stone, (0, WallHeight / 2, 0), bevel: 0.06f)
            .Box((width + 0.1f, 0.25f, WallThickness + 0.15f), Slate, (0, WallHeight, 0), bevel: 0.04f)
            .ToTemplate($"Wall{index}")
            .At(0, 0, z)
            .Tagged(WallProxy.WallTag)
            .With(
                new WallProxy(),
                new BoxCollider { Size = new(width, WallHeight, WallThickness), Center = new(0, WallHeight / 2, 0) }
            )
            .OnLayer(Layers.Number(WallProxy.WallLayer));

    /// <summary>
    /// A low wall along the arena's far edge that never sinks: a hero who walks his ring on past the boss stops at it
    /// instead of walking into the sea while he looks for the boss behind him. The sides stay open.
    /// </summary>
    private static Template FarRim(float width, float end) =>
        new Model()
            .Box((width, RimHeight, WallThickness), Stone, (0, RimHeight / 2, 0), bevel: 0.06f)
            .ToTemplate("FarRim")
            .At(0, 0, end - WallThickness / 2)
            .Tagged(WallProxy.WallTag)
            .With(new BoxCollider { Size = new(width, RimHeight, WallThickness), Center = new(0, RimHeight / 2, 0) })
            .OnLayer(Layers.Number(WallProxy.WallLayer));

    /// <summary>The boss's cage: the last wall, which sinks as the boss comes out.</summary>
    private static Template Cage(int index, Vector3 at)
    {
        var bars = new Model();
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12;
            bars.Cylinder(
                0.07f,
                WallHeight,
                Slate,
                (MathF.Cos(angle) * CageSize / 2, WallHeight / 2, MathF.Sin(angle) * CageSize / 2)
            );
        }
        bars.Ring(CageSize / 2, 0.12f, Stone, (0, WallHeight, 0)).Ring(CageSize / 2, 0.12f, Stone, (0, 0.1f, 0));
        return bars.ToTemplate($"Wall{index}")
            .At(at)
            .Tagged(WallProxy.WallTag)
            .With(
                new WallProxy(),
                new BoxCollider { Size = new(CageSize, WallHeight, CageSize), Center = new(0, WallHeight / 2, 0) }
            )
            .OnLayer(Layers.Number(WallProxy.WallLayer));
    }

    /// <summary>The arch of the goal, whose trigger spans the board.</summary>
    private static Template Finish(float width, float z)
    {
        const float Height = 3;
        var arch = new Model()
            .Box((0.35f, Height, 0.35f), White, (-width / 2 + 0.3f, Height / 2, 0), bevel: 0.05f)
            .Box((0.35f, Height, 0.35f), White, (width / 2 - 0.3f, Height / 2, 0), bevel: 0.05f)
            .Box((width - 0.2f, 0.6f, 0.2f), Red, (0, Height, 0), bevel: 0.05f);
        for (int i = 0; i < 8; i++)
            arch.Box(
                (width / 8, 0.05f, 0.8f),
                i % 2 == 0 ? White : Ink,
                (-width / 2 + width / 16 + i * width / 8, 0.03f, 0)
            );
        return arch.ToTemplate("Goal")
            .At(0, 0, z)
            .Tagged(PlayerItemView.GoalTag)
            .WithTriggerBox((width, 2, 1), (0, 1, 0));
    }

    /// <summary>Rocks in the sea on either side of the board.</summary>
    private static Template Scenery(LevelPlan plan, float length)
    {
        var random = new RandomStream(plan.Number);
        var rocks = new Model();
        for (float z = -4; z < length + 8; z += 5)
            foreach (int side in (int[])[-1, 1])
            {
                float size = random.Range(1.2f, 2.6f);
                rocks.Ball(
                    (size, size * 0.7f, size),
                    Stone.Lighter(random.Range(0f, 0.2f)),
                    (side * random.Range(7.5f, 10f), -3.6f, z + random.Range(-1f, 1f)),
                    sides: 7
                );
            }
        return rocks.ToTemplate("Scenery");
    }
}
