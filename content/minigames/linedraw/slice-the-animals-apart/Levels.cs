/*
 * Holds the level plans and turns them into what the solver and the game read. A Placed gives a
 * shape or an animal its transform, and a LevelPlan groups them. FewestCuts tries the plan's Board
 * against the solver with a growing number of cuts, and the caller passes the result to ToLevel,
 * which writes the level data. Both start from the same Placed values, so what is solved is what
 * is played.
 */
using ZudaVevoze;
using static Krin.Content.SliceTheAnimalsApart.Animals;
using static Krin.Content.SliceTheAnimalsApart.Shapes;

namespace Krin.Content.SliceTheAnimalsApart;

/// <summary>A shape as a level places it: where, turned by how much about z, and stretched how.</summary>
internal sealed record Placed(string Name, float X, float Y, float Turn = 0, float Width = 1, float Height = 1)
{
    /// <summary>
    /// Everything lies in the plane z = 0; only the backdrop is set deeper.
    /// </summary>
    public Vector3 Position => new(X, Y, 0);
    public Vector3 Rotation => new(0, 0, Turn);
    public Vector3 Scale => new(Width, Height, 1);

    /// <summary>
    /// Gives the outline as it lies in the level, for the solver. The apex (0, 1.1) of level four's
    /// Triangle is stretched by 2.2 to 2.42 and then moved by -1.8, ending at (0, 0.62).
    /// </summary>
    public Vector2[] WorldOutline()
    {
        // Built from the same three properties that ToLevel writes, so the solver's outline and
        // the placed piece agree.
        var place = Matrix4x4.Compose(Position, Quaternion.Euler(Rotation), Scale);
        return
        [
            .. Shapes
                .All[Name]
                .Outline.Select(corner => Vector3.Transform(new Vector3(corner, 0), place))
                .Select(point => new Vector2(point.X, point.Y)),
        ];
    }
}

/// <summary>A level: its scenery, its shapes and its animals. The cuts it allows are the fewest the solver needs.</summary>
internal sealed record LevelPlan(GameStyle Style, Placed[] Pieces, Placed[] Animals)
{
    /// <summary>
    /// The upper limit of the search. A plan that needs more cuts than this counts as unsolvable
    /// and stops the content build.
    /// </summary>
    public const int MostCuts = 6;

    // The backdrop stands far behind everything.
    private static readonly Vector3 BackdropAt = new(0, 0, 8);

    /// <summary>
    /// An animal counts as a single point here: its turn and stretch play no part. The area is read
    /// from a new SliceController, so the solver works with the default that the game's own cutter
    /// also starts with.
    /// </summary>
    public SliceBoard Board() =>
        new(
            Pieces.Select(piece => piece.WorldOutline()),
            Animals.Select(a => new Vector2(a.X, a.Y)),
            new SliceController().area
        );

    /// <summary>
    /// Null means that no solution was found with one to MostCuts cuts. Zero is not tried, so a
    /// plan whose animals were already apart would still get at least one cut.
    /// </summary>
    public int? FewestCuts()
    {
        // Counting upwards makes the first success the smallest number: a plan solved with three
        // has already failed with one and two. Each try gets a new board, so nothing carries over
        // from the try before.
        for (int cuts = 1; cuts <= MostCuts; cuts++)
            if (CutSolver.Solve(Board(), cuts, CutSolver.StrokeArea) is not null)
                return cuts;
        return null;
    }

    /// <summary>
    /// Takes the cuts as an argument so that the search runs once, in the caller. The list holds
    /// the backdrop, then the pieces, then the animals. Each name must be one that the content
    /// build has made a bundle for, as the same names form the bundle paths.
    /// </summary>
    public LvList ToLevel(int cuts) =>
        new()
        {
            mGameStyle = Style,
            TotalDrawCount = cuts,
            mLvInfo =
            [
                lvInfo.Of(Scenery.Backdrop, BackdropAt, Vector3.Zero, Vector3.One),
                .. Pieces
                    .Concat(Animals)
                    .Select(item => lvInfo.Of(item.Name, item.Position, item.Rotation, item.Scale)),
            ],
        };
}

/// <summary>Twelve levels: more animals, more shapes and shapes with hollows as they go.</summary>
internal static class Levels
{
    /// <summary>
    /// The position in this list plus one is the level's number, so inserting or moving a plan
    /// renumbers those after it. An animal may appear twice in a plan, as Sheep and Dog do in the
    /// last. After any change of position or size the solver works out the cuts again at the next
    /// build, so no count is written here.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(GameStyle.GreenTree, [new(Square, 0, 0, 0, 2.3f, 1.6f)], [new(Sheep, -1.1f, 0), new(Dog, 1.1f, 0)]),
        new(
            GameStyle.Desert,
            [new(Square, 0, 0, 0, 1.5f, 2.7f)],
            [new(Pig, 0, 1.7f), new(Sheep, 0, 0), new(Cat, 0, -1.7f)]
        ),
        new(
            GameStyle.Ice,
            [new(Round, 0, 0, 0, 2.5f, 2.5f)],
            [new(Bear, -1.1f, -0.8f), new(Sheep, 1.1f, -0.8f), new(Dog, 0, 1.2f)]
        ),
        new(
            GameStyle.Mountain,
            [new(Square, 0, 2.2f, 0, 2.8f, 1.3f), new(Triangle, 0, -1.8f, 0, 2.4f, 2.2f)],
            [new(Horse, -1.4f, 2.2f), new(Cat, 1.4f, 2.2f), new(Pig, -0.9f, -2.6f), new(Dog, 0.9f, -2.6f)]
        ),
        new(
            GameStyle.Glass,
            [new(Hexagon, 0, 0, 0, 2.7f, 2.7f)],
            [new(Sheep, -1.1f, 1.1f), new(Pig, 1.1f, 1.1f), new(Cat, -1.1f, -1.1f), new(Bear, 1.1f, -1.1f)]
        ),
        new(
            GameStyle.WitheredTree,
            [new(Star, 0, 0, 0, 3.1f, 3.1f)],
            [
                new(Dog, 0, 2.1f),
                new(Sheep, -1.95f, 0.62f),
                new(Cat, 1.95f, 0.62f),
                new(Pig, -1.2f, -1.65f),
                new(Bear, 1.2f, -1.65f),
            ]
        ),
        new(
            GameStyle.GreenTree,
            [new(Cross, 0, 0, 0, 3f, 3f)],
            [new(Horse, 0, 2.2f), new(Sheep, -2.2f, 0), new(Dog, 2.2f, 0), new(Pig, 0, -2.2f), new(Cat, 0, 0)]
        ),
        new(
            GameStyle.Desert,
            [new(Ell, 0, 0, 0, 2.9f, 2.9f)],
            [new(Cat, -2, 2), new(Dog, -2, 0.2f), new(Sheep, -2, -1.9f), new(Bear, 0.4f, -1.9f), new(Pig, 2, -1.9f)]
        ),
        new(
            GameStyle.Ice,
            [new(Round, -1.2f, 1.8f, 0, 1.9f, 1.9f), new(Hexagon, 1.1f, -2.1f, 15, 2.1f, 2.1f)],
            [
                new(Sheep, -1.9f, 2.3f),
                new(Dog, -0.5f, 2.3f),
                new(Cat, -1.2f, 0.9f),
                new(Bear, 0.2f, -1.5f),
                new(Pig, 1.9f, -1.5f),
                new(Horse, 1.1f, -3.1f),
            ]
        ),
        new(
            GameStyle.Mountain,
            [new(Square, 0, 0, 0, 3.1f, 3.7f)],
            [
                new(Sheep, -1.4f, 2.4f),
                new(Pig, 1.4f, 2.4f),
                new(Dog, -1.4f, 0),
                new(Cat, 1.4f, 0),
                new(Bear, -1.4f, -2.4f),
                new(Horse, 1.4f, -2.4f),
            ]
        ),
        new(
            GameStyle.Glass,
            [new(Arch, 0, 0.2f, 0, 3f, 3.2f)],
            [
                new(Dog, -2.1f, 2.4f),
                new(Cat, 2.1f, 2.4f),
                new(Sheep, -2.1f, -0.2f),
                new(Pig, 2.1f, -0.2f),
                new(Bear, -1.1f, -2.3f),
                new(Horse, 1.1f, -2.3f),
            ]
        ),
        new(
            GameStyle.WitheredTree,
            [
                new(Star, -1.6f, 2.15f, 0, 1.75f, 1.75f),
                new(Cross, 1.7f, 2.1f, 45, 1.7f, 1.7f),
                new(Square, 0, -2.2f, 0, 3.1f, 1.8f),
            ],
            [
                new(Cat, -1.6f, 3.15f),
                new(Dog, -1.6f, 1.35f),
                new(Sheep, 1.0f, 2.8f),
                new(Pig, 2.4f, 1.4f),
                new(Bear, -2.1f, -1.3f),
                new(Horse, -0.7f, -1.3f),
                new(Sheep, 0.7f, -3.1f),
                new(Dog, 2.1f, -3.1f),
            ]
        ),
    ];
}
