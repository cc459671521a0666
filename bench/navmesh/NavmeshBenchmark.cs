using Krin.Engine.Navigation;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;

namespace Krin.Benchmarking.Navmesh;

/// <summary>
/// The rebuild that a landing boat asks for, on an island with 25-unit cliffs, buildings and barricades: its deck
/// joins the mesh and the first path across it is found, all within the frame. Against a quarter of a 60 Hz frame.
/// </summary>
public static class NavmeshBenchmark
{
    private const double Budget = 1 / 60.0 / 4;
    private const float Cliff = 25;
    private const float Terrace = 6;

    private static readonly NavSettings Settings = new()
    {
        AgentRadius = 0.5f,
        AgentHeight = 8,
        MaxSlope = 45,
    };

    private static readonly Bounds Area = new(new Vector3(0, 0, 0), new Vector3(160, 80, 160));

    [Benchmark("navmesh")]
    public static Comparison Run()
    {
        Island();
        Buildings();
        Barricades();
        var decks = Enumerable.Range(0, 6).Select(Deck).ToArray();
        var mesh = new NavMesh();
        mesh.Register();
        mesh.Build(Settings, Area);

        var landed = 0;
        void Land()
        {
            decks[landed % decks.Length].Enabled = landed / decks.Length % 2 == 0;
            landed++;
            mesh.Build(Settings, Area);
            var path = NavWorld.FindPath(new Vector3(-36, 0, 20), new Vector3(12, Terrace, 0));
            if (path.Status != PathStatus.Complete)
                throw new InvalidOperationException("The island cannot be crossed.");
        }

        var result = Measure.Compare(Land, static () => { }, rounds: 31, warmUpSeconds: 2);
        Console.WriteLine($"a landing's rebuild: {result.Ours * 1e3:0.00} ms against {Budget * 1e3:0.0} ms");
        return result with { Reference = Budget };
    }

    /// <summary>
    /// The island as the levels lay it out: a beach, a terrace reached by two ramps, a rock that rises by the cliff's
    /// height behind it, and boulders strewn about.
    /// </summary>
    private static void Island()
    {
        Piece(new(0, -0.5f, 0), new(80, 1, 70));
        Piece(new(15, Terrace / 2, 0), new(30, Terrace, 44));
        Piece(new(34, Terrace + Cliff / 2, 0), new(12, Cliff, 44));
        foreach (var z in (ReadOnlySpan<float>)[-12, 12])
        {
            var (turn, length) = (Quaternion.Euler(0, 0, 30), Terrace * 2);
            Piece(
                new Vector3(0, Terrace, z) - turn * new Vector3(length / 2, 0.1f, 0),
                new(length, 0.2f, 6)
            ).Transform.Rotation = turn;
        }
        var random = new Random(3);
        for (var i = 0; i < 12; i++)
            Piece(
                new(random.Next(-36, -4), 0.6f, random.Next(-30, 30)),
                new(2, 1.2f + random.Next(3), 2)
            ).Transform.Rotation = Quaternion.Euler(0, random.Next(90), 0);
    }

    private static SceneObject Piece(Vector3 center, Vector3 size)
    {
        var piece = new SceneObject("Piece");
        piece.Transform.Position = center;
        piece.AddComponent(new BoxCollider { Size = size });
        piece.AddComponent<NavSource>();
        return piece;
    }

    private static void Buildings()
    {
        for (var i = 0; i < 8; i++)
        {
            var turn = i * MathF.Tau / 8;
            var building = new SceneObject("Building");
            building.Transform.Position = new Vector3(10 + MathF.Cos(turn) * 7, Terrace, MathF.Sin(turn) * 14);
            building.AddComponent(new NavObstacle { Size = new Vector3(4, 6, 4), Center = new Vector3(0, 3, 0) });
        }
    }

    private static void Barricades()
    {
        for (var i = 0; i < 4; i++)
        {
            var barricade = new SceneObject("Barricade");
            barricade.Transform.Position = new Vector3(-30 + i * 4, 0, i * 5 - 8);
            barricade.AddComponent(new NavVolume { Size = new Vector3(1, 4, 3 + i), Area = 3 });
        }
    }

    /// <summary>A boat run up on the beach, whose deck bridges the water to the sand.</summary>
    private static NavSource Deck(int index)
    {
        var turn = index * MathF.Tau / 6;
        var boat = new SceneObject("Deck");
        boat.Transform.Position = new Vector3(-42 - MathF.Cos(turn) * 3, 0.2f, MathF.Sin(turn) * 28);
        boat.Transform.Rotation = Quaternion.Euler(0, -float.RadiansToDegrees(turn), 0);
        boat.AddComponent(new BoxCollider { Size = new Vector3(8, 0.4f, 3) });
        var deck = boat.AddComponent<NavSource>();
        deck.Enabled = false;
        return deck;
    }
}
