/*
 * Defines the islands and turns each into the JSON tree that the game loads. All holds the plans
 * in playing order, and Named gives each its name by position. Description starts a plan's tree
 * with the ground, adds the terrace, cliff and ramps if the plan has them, then the palms, and
 * last the plan's own pieces. Every object passes through Node, which writes the common fields;
 * GroupNode and the root then change what differs for them. Positions are in one space with the
 * middle of the beach at zero, x growing inland and y upwards.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Krin.Content.InvadeTheIsland;

/// <summary>A building, barricade or defending unit placed on the island.</summary>
internal sealed record Piece(string Key, Xyz At, float Turn = 0, Xyz? Size = null, int SoldierId = 0);

/// <summary>One level: its row of the level table and what stands on its island.</summary>
internal sealed record LevelPlan(
    string Note,
    int Energy,
    int Boats,
    int[] Hand,
    bool Terrace,
    Piece[] Pieces,
    int HomeHp = 400,
    int CampHp = 300,
    int GoldHp = 250,
    int WallHp = 200
)
{
    /// <summary>
    /// The map's name and the ground that Description builds both follow from the one flag, so they
    /// cannot disagree.
    /// </summary>
    public string Map => Terrace ? "terrace" : "beach";

    /// <summary>
    /// Stays empty until Named sets it, so only plans taken from Levels.All carry a usable name.
    /// </summary>
    public string Name { get; init; } = "";
}

/// <summary>The levels, and the description of each as the game reads it: a tree of placed objects.</summary>
internal static class Levels
{
    /// <summary>
    /// Scenery keys. Description also uses the beach slab, at another size, as the body of the
    /// terrace.
    /// </summary>
    public const string Beach = "dezeverera/islandwar/art/prefab/scene/beach.prefab";
    public const string Rock = "dezeverera/islandwar/art/prefab/scene/rock.prefab";
    public const string Ramp = "dezeverera/islandwar/art/prefab/scene/ramp.prefab";
    public const string Palm = "dezeverera/islandwar/art/prefab/scene/palm.prefab";
    /// <summary>
    /// Building keys for the Key of a Piece. Node takes the object's name from the file name, so
    /// this one is called "home".
    /// </summary>
    public const string Home = "dezeverera/islandwar/art/prefab/building/home.prefab";
    public const string Camp = "dezeverera/islandwar/art/prefab/building/camp.prefab";
    public const string Gold = "dezeverera/islandwar/art/prefab/building/gold.prefab";
    public const string Wall = "dezeverera/islandwar/art/prefab/building/wall.prefab";

    /// <summary>Soldier ids, kind x 100 + level.</summary>
    private const int Infantry = 101,
        Ironguard = 201,
        RoyalGuard = 301,
        Wolf = 401,
        Axe = 501,
        Archer = 601;
    /// <summary>
    /// These follow the same rule: Bombman is type 10 at level 1, which gives 10 * 100 + 1 = 1001.
    /// </summary>
    private const int Hunter = 701,
        FireMage = 801,
        IceMan = 901,
        Bombman = 1001;
    /// <summary>
    /// Units above level 1; each of these five ids has its own entry in Unit.All.
    /// </summary>
    private const int Infantry2 = 102,
        Infantry3 = 103,
        Infantry4 = 104,
        Archer2 = 602,
        Ironguard2 = 202;

    /// <summary>The island: a beach of this size, its west shore facing the boats.</summary>
    public static readonly Xy BeachSize = (64, 44);

    /// <summary>
    /// The height of the terrace floor above the beach, whose top is at 0. Pieces that stand on the
    /// terrace use it as their y, and the ramps climb to it.
    /// </summary>
    public const float TerraceHeight = 6;
    /// <summary>
    /// Measured from the terrace floor upwards, not from the beach.
    /// </summary>
    public const float CliffHeight = 25;
    /// <summary>
    /// The x of the terrace's western edge, where the ramps end. The terrace runs from here to the
    /// beach's eastern edge at 32.
    /// </summary>
    public const float TerraceFrom = 10;

    /// <summary>
    /// The place in this list is the level's number, so inserting a plan renames all those after
    /// it. Heights are written by hand and nothing moves a piece to the ground: y is 0 on the beach
    /// and TerraceHeight on the terrace, where x must be beyond 10. The walls at (5, 3, -9) and (5,
    /// 3, 9) stand about halfway up the two ramps, and their depth of 8.5 spans the ramp's 7. A
    /// hand may name a soldier twice, as "bombs" does.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
        Named([
            new("first landing", 6, 1, [Infantry, Archer], false, [new(Camp, (8, 0, 0))], CampHp: 160),
            new(
                "two boats",
                8,
                2,
                [Infantry, Ironguard, Archer],
                false,
                [
                    new(Camp, (6, 0, -8)),
                    new(Gold, (10, 0, 8)),
                    new("", (2, 0, 0), SoldierId: Infantry),
                    new("", (6, 0, 4), SoldierId: Infantry),
                ],
                CampHp: 240,
                GoldHp: 200
            ),
            new(
                "wolves",
                9,
                2,
                [Wolf, Infantry, Archer],
                false,
                [
                    new(Camp, (4, 0, 8)),
                    new(Gold, (12, 0, -6)),
                    new("", (0, 0, -6), SoldierId: Wolf),
                    new("", (2, 0, 4), SoldierId: Infantry),
                ],
                CampHp: 270,
                GoldHp: 200
            ),
            new(
                "the terrace",
                10,
                2,
                [Infantry2, Axe, Archer],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Gold, (0, 0, 12)),
                    new("", (-4, 0, -10), SoldierId: Infantry),
                    new("", (14, TerraceHeight, 6), SoldierId: Archer),
                ],
                HomeHp: 360
            ),
            new(
                "a wall on the ramp",
                12,
                2,
                [Infantry2, Ironguard, Hunter],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Wall, (5, 3, -9), 0, (2, 3, 8.5f)),
                    new(Wall, (5, 3, 9), 0, (2, 3, 8.5f)),
                    new("", (16, TerraceHeight, -6), SoldierId: Archer),
                    new("", (0, 0, 0), SoldierId: Infantry2),
                ],
                HomeHp: 400,
                WallHp: 120
            ),
            new(
                "fire",
                13,
                3,
                [Infantry2, FireMage, Ironguard, Archer],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Camp, (-2, 0, 12)),
                    new("", (14, TerraceHeight, 6), SoldierId: Infantry2),
                    new("", (-2, 0, 4), SoldierId: Axe),
                    new("", (16, TerraceHeight, -6), SoldierId: Archer),
                ],
                HomeHp: 420
            ),
            new(
                "ice",
                12,
                3,
                [Archer2, IceMan, Ironguard2],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Gold, (-4, 0, -12)),
                    new("", (16, TerraceHeight, 8), SoldierId: Wolf),
                    new("", (0, 0, -4), SoldierId: Hunter),
                    new("", (2, 0, 6), SoldierId: Infantry2),
                ],
                HomeHp: 500
            ),
            new(
                "champion",
                13,
                3,
                [RoyalGuard, Infantry2, Archer, Axe],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Camp, (2, 0, 12)),
                    new(Gold, (2, 0, -12)),
                    new("", (14, TerraceHeight, -6), SoldierId: Ironguard),
                    new("", (-4, 0, 0), SoldierId: Archer),
                    new("", (4, 0, 0), SoldierId: Infantry2),
                ],
                HomeHp: 480
            ),
            new(
                "bombs",
                15,
                3,
                [Bombman, Bombman, Infantry3, Archer],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Camp, (4, 0, 12)),
                    new(Wall, (5, 3, -9), 0, (2, 3, 8.5f)),
                    new(Wall, (5, 3, 9), 0, (2, 3, 8.5f)),
                    new("", (16, TerraceHeight, 6), SoldierId: Bombman),
                    new("", (0, 0, 6), SoldierId: Infantry),
                    new("", (0, 0, -6), SoldierId: Archer),
                    new("", (14, TerraceHeight, -6), SoldierId: Infantry2),
                    new("", (12, TerraceHeight, 0), SoldierId: Archer),
                    new("", (2, 0, 0), SoldierId: Infantry),
                ],
                HomeHp: 560,
                WallHp: 150
            ),
            new(
                "hunters",
                20,
                3,
                [Hunter, Infantry3, Ironguard2, FireMage, Wolf],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Camp, (0, 0, -12)),
                    new(Gold, (0, 0, 12)),
                    new("", (14, TerraceHeight, 0), SoldierId: Hunter),
                    new("", (-6, 0, 8), SoldierId: IceMan),
                    new("", (-2, 0, -4), SoldierId: Infantry3),
                    new("", (16, TerraceHeight, 6), SoldierId: Infantry2),
                ],
                HomeHp: 540
            ),
            new(
                "the fortress",
                24,
                4,
                [Infantry4, RoyalGuard, Archer2, IceMan, Bombman],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Camp, (14, TerraceHeight, 10)),
                    new(Gold, (2, 0, -12)),
                    new(Wall, (5, 3, -9), 0, (2, 3, 8.5f)),
                    new(Wall, (5, 3, 9), 0, (2, 3, 8.5f)),
                    new("", (12, TerraceHeight, -8), SoldierId: RoyalGuard),
                    new("", (-2, 0, 6), SoldierId: Infantry2),
                    new("", (16, TerraceHeight, 6), SoldierId: Archer2),
                    new("", (18, TerraceHeight, -3), SoldierId: Infantry3),
                    new("", (-2, 0, -6), SoldierId: Ironguard2),
                ],
                HomeHp: 580,
                CampHp: 300,
                WallHp: 180
            ),
            new(
                "the last island",
                27,
                4,
                [Infantry4, RoyalGuard, FireMage, Hunter, Wolf, Bombman],
                true,
                [
                    new(Home, (20, TerraceHeight, 0)),
                    new(Camp, (14, TerraceHeight, -10)),
                    new(Camp, (14, TerraceHeight, 10)),
                    new(Gold, (0, 0, 12)),
                    new(Wall, (5, 3, -9), 0, (2, 3, 8.5f)),
                    new(Wall, (5, 3, 9), 0, (2, 3, 8.5f)),
                    new("", (16, TerraceHeight, 0), SoldierId: Ironguard2),
                    new("", (-4, 0, -6), SoldierId: FireMage),
                    new("", (-4, 0, 6), SoldierId: Archer2),
                    new("", (2, 0, 0), SoldierId: Infantry3),
                    new("", (18, TerraceHeight, -5), SoldierId: Infantry3),
                ],
                HomeHp: 640,
                CampHp: 320,
                WallHp: 200
            ),
        ]);

    /// <summary>
    /// Copies each plan with a name counted from 1, so the first is "Level1". The same name later
    /// makes the level's bundle path and its asset key.
    /// </summary>
    private static IReadOnlyList<LevelPlan> Named(LevelPlan[] plans) =>
        [.. plans.Select((plan, index) => plan with { Name = $"Level{index + 1}" })];

    /// <summary>
    /// Builds a new tree on each call and leaves the plan as it was. The nodes must be new, since a
    /// JSON node can have only one parent.
    /// </summary>
    public static JsonObject Description(LevelPlan plan)
    {
        // The slab is 2 thick and centred at y -1, so its top lies at 0. It covers x from -32 to
        // 32 and z from -22 to 22.
        var children = new JsonArray { Node(Beach, (0, -1, 0), 0, (BeachSize.X, 2, BeachSize.Y), LayerOf("L13")) };
        if (plan.Terrace)
        {
            // Half the beach less the terrace's start: 64 / 2 - 10 = 22. The centre is then at x
            // 10 + 11 = 21 and y 3, so the block spans x 10 to 32 and y 0 to 6. It is 36 deep,
            // which leaves 4 of beach free at each side.
            var terraceWidth = BeachSize.X / 2 - TerraceFrom;
            children.Add(
                Node(
                    Beach,
                    (TerraceFrom + terraceWidth / 2, TerraceHeight / 2, 0),
                    0,
                    (terraceWidth, TerraceHeight, BeachSize.Y - 8),
                    LayerOf("L13")
                )
            );
            // The cliff is an obstacle: those who shoot cannot see through it.
            children.Add(
                Node(
                    Rock,
                    (BeachSize.X / 2 - 4, TerraceHeight + CliffHeight / 2, 0),
                    0,
                    Scenery.CliffSize,
                    LayerOf("L15")
                )
            );
            // The ramps' places in z match those of the walls in All; move one and the other must
            // follow.
            foreach (var z in (ReadOnlySpan<float>)[-9, 9])
                children.Add(RampNode(z));
        }
        // The same four palms stand on every island, all at x -8 or less and so clear of the
        // terrace. The turn comes from x, so they face different ways yet are the same on each
        // build: x -24 gives -168 degrees.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-24, 18), (-20, -19), (-8, 19), (-14, -18)])
            children.Add(Node(Palm, (x, 0, z), x * 7, (4, 4, 4), 0));
        // A soldier id other than 0 marks a defender, and then the piece's Key and Size are
        // ignored. Everything else is a prefab at its given size, or at 1 when it has none.
        foreach (var piece in plan.Pieces)
            children.Add(
                piece.SoldierId != 0
                    ? GroupNode(piece)
                    : Node(piece.Key, piece.At, piece.Turn, piece.Size ?? (1, 1, 1), 0)
            );
        // The root only holds the children, so its prefab path is removed and the name "Group",
        // which Node gives for an empty key, is replaced by the level's.
        var root = Node("", (0, 0, 0), 0, (1, 1, 1), 0);
        root.Remove("PrefabPath");
        root["name"] = plan.Name;
        root["ChildArr"] = children;
        return root;
    }

    /// <summary>A ramp up to the terrace: a plank from the beach to its edge at 31 degrees.</summary>
    private static JsonObject RampNode(float z)
    {
        // Length is measured along the plank, and 0.86 is close to the cosine of its slope, so it
        // covers about 10.3 of ground.
        const float Length = 12;
        // The angle is atan(6 / 10.32), about 30.2 degrees; it is turned from radians into degrees
        // for Quaternion.Euler.
        var slope = MathF.Atan2(TerraceHeight, Length * 0.86f) * 180 / MathF.PI;
        var turn = Quaternion.Euler(0, 0, slope);
        // Works back from the top end: the middle of the plank's upper edge is put at (10, 6), and
        // the centre lies half a length down the slope and half the thickness of 0.2 beneath the
        // surface. That gives a centre near (4.9, 2.9), and the lower end meets the beach at about
        // x -0.4, just under its surface, so there is no step to climb.
        var center = new Vector3(TerraceFrom, TerraceHeight, z) - turn * new Vector3(Length / 2, 0.1f, 0);
        return Node(Ramp, center, turn, (Length, 0.2f, 7), LayerOf("L13"));
    }

    /// <summary>
    /// Writes a defender as a node of Type 1 with a soldier id in place of a prefab path.
    /// </summary>
    private static JsonObject GroupNode(Piece piece)
    {
        // Defenders are turned half round compared with buildings, so a Turn of 0 gives them a yaw
        // of 180 degrees.
        var node = Node("", piece.At, 180 + piece.Turn, (1, 1, 1), 0);
        node.Remove("PrefabPath");
        // Overwrites the 0 that Node wrote for ordinary objects.
        node["Type"] = 1;
        node["ID"] = piece.SoldierId;
        return node;
    }

    /// <summary>
    /// For objects that only turn about the upright axis, with the angle in degrees; the ramps,
    /// which lean, call the other overload directly.
    /// </summary>
    private static JsonObject Node(string key, Xyz at, float turn, Xyz size, int layer) =>
        Node(key, at, Quaternion.Euler(0, turn, 0), size, layer);

    /// <summary>
    /// Writes the fields shared by all nodes under flat keys, such as "LocalPosition.x". Position,
    /// rotation and scale are written as strings, while Layer and Type stay numbers.
    /// </summary>
    private static JsonObject Node(string key, Xyz at, Quaternion turn, Xyz size, int layer)
    {
        var (position, scale) = (at.Value, size.Value);
        return new JsonObject
        {
            ["name"] = key.Length > 0 ? Path.GetFileNameWithoutExtension(key) : "Group",
            ["Layer"] = layer,
            ["Type"] = 0,
            ["PrefabPath"] = key,
            ["LocalPosition.x"] = Text(position.X),
            ["LocalPosition.y"] = Text(position.Y),
            ["LocalPosition.z"] = Text(position.Z),
            ["LocalRotation.x"] = Text(turn.X),
            ["LocalRotation.y"] = Text(turn.Y),
            ["LocalRotation.z"] = Text(turn.Z),
            ["LocalRotation.w"] = Text(turn.W),
            ["LocalScale.x"] = Text(scale.X),
            ["LocalScale.y"] = Text(scale.Y),
            ["LocalScale.z"] = Text(scale.Z),
        };
    }

    /// <summary>
    /// At most four decimals and no trailing zeros: 8.5 gives "8.5" and 4 gives "4". The invariant
    /// culture keeps the decimal point a dot, whatever the language of the machine that builds the
    /// content.
    /// </summary>
    private static string Text(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    private static int LayerOf(string name) => Layers.Number(name);
}
