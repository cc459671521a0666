/*
 * Builds the surroundings and the civilians of one level as templates, which Levels.Level puts
 * together with the giants. Ground is the same for every level, while Buildings, Cars and People
 * scatter their pieces with a Random of their own, seeded from the level number, so a level keeps
 * its layout on each build. Since no generator is shared, a change to the draws in one method
 * leaves the others' layouts alone; within a method, an added, dropped or reordered draw shifts
 * everything drawn after it.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SnipeTheGiant;

/// <summary>
/// The city below the tower: ground, streets, buildings, parked cars and the people. Civilians die at a touch of
/// anything left untagged, so everything they can bump into carries a tag of its own.
/// </summary>
internal static class City
{
    public const string GroundTag = "Ground";
    public const string BuildingTag = "Building";
    public const string PeopleTag = "People";
    /// <summary>
    /// Width and Depth are half of what Ground lays: its grass measures 320 by 440.
    /// </summary>
    public const float Width = 160;
    public const float Depth = 220;

    // The people stand far off down the street: their call for help must still read at that distance.
    private const float HelpHeight = 2;

    private static readonly Color[] Walls = [Cream, Sand, Steel, Pink.Lighter(0.3f), Sky.Lighter(0.3f), Stone];
    private static readonly Color[] Shirts = [Red, Blue, Green, Orange, Purple, Teal, Yellow, Pink];

    public static Template Buildings(int seed)
    {
        // Sixteen plots, four rows of two on either side of the street, are visited in a fixed
        // order.
        var random = new Random(seed);
        var blocks = new List<Template>();
        foreach (float z in new[] { 35f, 75f, 115f, 155f })
        foreach (float x in new[] { -62f, -38f, 38f, 62f })
        {
            // About one plot in five stays empty, and then takes just this one draw from the
            // generator.
            if (random.Next(5) == 0)
                continue;
            // Next(5) gives 0 to 4, so 3 to 7 floors.
            int floors = 3 + random.Next(5);
            var look = Props.Building(Walls[random.Next(Walls.Length)], floors);
            // Numbering by the list's count leaves no gap for a skipped plot. The shift is at most
            // 3 across, so a centre stays at least 35 from the street's middle.
            blocks.Add(
                look.ToTemplate($"Building {blocks.Count + 1}")
                    .At(x + random.Next(-3, 4), 0, z + random.Next(-4, 5))
                    .Scaled(8)
                    .Tagged(BuildingTag)
                    .With(new MeshCollider { IsConvex = true }, new JianZhuController())
            );
        }
        return new Template("Buildings").WithChildren(blocks);
    }

    /// <summary>Parked cars provoke a giant that walks into one.</summary>
    public static Template Cars(int seed)
    {
        var random = new Random(seed);
        var colors = new[] { Red, Blue, Yellow, White, Green };
        // Cars stand at z 50, 72 and so on to 160. At 14 to either side they are within the
        // street, which reaches 18.
        return new Template("Cars").WithChildren(
            Enumerable
                .Range(0, 6)
                .Select(index =>
                    Figure
                        .Vehicle($"Car {index + 1}", colors[random.Next(colors.Length)])
                        .Scaled(4)
                        .At(random.Next(2) == 0 ? -14 : 14, 0, 50 + index * 22)
                        .Tagged(Tags.Provoking)
                        .WithSolidBox((0.5f, 0.4f, 1), (0, 0.2f, 0))
                )
        );
    }

    public static Template Ground() =>
        new Template("Ground").WithChildren(
            new Model()
                .Box((Width * 2, 2, Depth * 2), Grass.Darker(0.15f), bevel: 0)
                .ToTemplate("Grass")
                .At(0, -1, Depth / 2 - 20)
                .Tagged(GroundTag)
                .WithSolidBox((Width * 2, 2, Depth * 2)),
            new Model()
                .Patch((36, Depth * 2), Slate)
                .Patch((1.2f, Depth * 2), Yellow, (0, 0.01f, 0))
                .Patch((Width * 2, 26), Slate, (0, 0, 20))
                .ToTemplate("Streets")
                .At(0, 0.02f, Depth / 2 - 20)
        );

    /// <summary>The people in the square below the tower, each with a sign that calls for help.</summary>
    public static Template People(int count, int seed)
    {
        // Places range over x -18 to 18 and z 8 to 37, and two people may draw the same one.
        // Shirts go by index, so a ninth person wears the first colour again.
        var random = new Random(seed);
        return new Template("XiaoRen")
            .With(new KobJuJiJuRen.HelpSignLayout())
            .WithChildren(
                Enumerable
                    .Range(0, count)
                    .Select(index =>
                        Civilian(
                            index,
                            Shirts[index % Shirts.Length],
                            (random.Next(-18, 19), 0, 8 + random.Next(0, 30))
                        )
                    )
            );
    }

    private static Template Civilian(int index, Color shirt, Xyz at)
    {
        var figure = Figure.Person("Figure", shirt).Scaled(1.8f);
        // The figure's Animator goes before the ClipPlayer comes, leaving one component to pose
        // it; with PlayOnEnable off, no clip starts by itself.
        figure.RequireComponent<Animator>().DestroyNow();
        figure.With(
            new ClipPlayer
            {
                PlayOnEnable = false,
                Clips =
                {
                    Gait.Person.Clip(Move.Walk, PeoPleController.WalkClip),
                    Gait.Person.Clip(Move.Run, PeoPleController.RunClip),
                    Gait.Person.Clip(Move.Sit, PeoPleController.CowerClip),
                    Gait.Person.Clip(Move.Die, PeoPleController.DieClip),
                },
            }
        );
        // Centred at 3 and 2 high, the sign has its lower edge at 2, just clear of the capsule's
        // top at 1.8.
        var help = Ui.Sign("Help", "HELP!", HelpHeight, Red).At(0, 2 + HelpHeight / 2, 0);
        return new Template($"Civilian {index + 1}")
            .At(at)
            .Tagged(PeopleTag)
            .With(
                new PeoPleController(),
                new Body { IsKinematic = true, UseGravity = false },
                new CapsuleCollider
                {
                    Radius = 0.4f,
                    Height = 1.8f,
                    Center = new Vector3(0, 0.9f, 0),
                }
            )
            .WithChildren(figure, new Template("Shadow"), help)
            .OnLayer(KobJuJiJuRen.LevelEnter.PeopleLayer);
    }
}
