using Krin.Engine.Navigation;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;

namespace Krin.Benchmarking.Navmesh;

/// <summary>
/// The rebuild that a landing boat asks for on the island war's last island, with its 25-unit cliff, buildings and
/// barricades: the deck joins the mesh and the first path across it is found, all within the frame. Against a quarter
/// of a 60 Hz frame.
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
        var decks = Enumerable.Range(0, 4).Select(Deck).ToArray();
        var mesh = new NavMesh();
        mesh.Register();
        mesh.Build(Settings, Area);

        var landed = 0;
        void Land()
        {
            decks[landed % decks.Length].Enabled = landed / decks.Length % 2 == 0;
            landed++;
            mesh.Build(Settings, Area);
            var path = NavWorld.FindPath(new Vector3(-28, 0, 16), new Vector3(16, Terrace, 4));
            if (path.Status != PathStatus.Complete)
                throw new InvalidOperationException("The island cannot be crossed.");
        }

        var result = Measure.Compare(Land, static () => { }, rounds: 31, warmUpSeconds: 2);
        Console.WriteLine($"a landing's rebuild: {result.Ours * 1e3:0.00} ms against {Budget * 1e3:0.0} ms");
        return result with { Reference = Budget };
    }

    /// <summary>
    /// The island as the last level lays it out: a beach, a terrace reached by two ramps, and behind it a rock that
    /// rises by the cliff's height.
    /// </summary>
    private static void Island()
    {
        Piece(new(0, -1, 0), new(64, 2, 44));
        Piece(new(21, Terrace / 2, 0), new(22, Terrace, 36));
        Piece(new(28, Terrace + Cliff / 2, 0), new(8, Cliff, 20));
        foreach (var z in (ReadOnlySpan<float>)[-9, 9])
        {
            const float Length = 12;
            var turn = Quaternion.Euler(0, 0, MathF.Atan2(Terrace, Length * 0.86f) * 180 / MathF.PI);
            Piece(
                new Vector3(10, Terrace, z) - turn * new Vector3(Length / 2, 0.1f, 0),
                new(Length, 0.2f, 7)
            ).Transform.Rotation = turn;
        }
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
        foreach (
            var place in (ReadOnlySpan<Vector3>)
                [new(20, Terrace, 0), new(14, Terrace, -10), new(14, Terrace, 10), new(0, 0, 12)]
        )
        {
            var building = new SceneObject("Building");
            building.Transform.Position = place;
            building.AddComponent(new NavObstacle { Size = new Vector3(4, 6, 4), Center = new Vector3(0, 3, 0) });
        }
    }

    /// <summary>A wall across each ramp, whose area the agents leave out.</summary>
    private static void Barricades()
    {
        foreach (var z in (ReadOnlySpan<float>)[-9, 9])
        {
            var barricade = new SceneObject("Barricade");
            barricade.Transform.Position = new Vector3(5, 3, z);
            barricade.AddComponent(
                new NavVolume
                {
                    Size = new Vector3(2, 3, 8.5f),
                    Center = new Vector3(0, 1.5f, 0),
                    Area = 3,
                }
            );
        }
    }

    /// <summary>A boat run up to the west shore, whose deck and gangway bridge the water to the sand.</summary>
    private static NavSource Deck(int index)
    {
        var boat = new SceneObject("Deck");
        boat.Transform.Position = new Vector3(-44, -0.3f, (index - 1.5f) * 9);
        boat.AddComponent(
            new BoxCollider { Size = new Vector3(4.4f, 0.4f, 18.2f), Center = new Vector3(0, 0.1f, 4.45f) }
        );
        boat.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var deck = boat.AddComponent<NavSource>();
        deck.Enabled = false;
        return deck;
    }
}
