using KobShuiGuanNew.Script.GameCore.Level;
using static Krin.Content.Palette;

namespace Krin.Content.PipeBoard;

/// <summary>A level's template: the level component and its panel table, camera, light, input, sound, the board and the success panel.</summary>
internal static class LevelTemplate
{
    private const float Margin = 1.8f;

    /// <summary>Steep enough that a pipe towards the camera or away from it shows its whole length on its block.</summary>
    private const float CameraPitch = 76;

    /// <summary>The level with the beginner's hand on it is the first.</summary>
    private const int RookieLevel = 1;

    /// <summary>How far from a block's centre, in cells, the hand's fingertip rests, across and towards the camera.</summary>
    private const float RookieCorner = 0.4f;

    public static Template Make(int number, KobShuiGuanNew.PipeBoard board, int seed, PipeOptions options, string hint)
    {
        var origin = new Vector3(-(board.Columns - 1) / 2f * Look.Cell, 0, -(board.Rows - 1) / 2f * Look.Cell);
        float width = MathF.Max(board.Columns, board.Rows * 0.75f) * Look.Cell + Margin;
        var camera = Stage.BoardCamera((0, 0, -0.3f), width, pitch: CameraPitch, background: Look.Background);
        var pop = Panels.Success();
        var checker = new checker
        {
            Columns = board.Columns,
            Rows = board.Rows,
            pop = pop,
        };
        var cubes = board.Pieces.Select(piece => Pieces.Make(piece, CellCentre(board, origin, piece.Cell))).ToArray();
        LinkEndsToSources(cubes);
        var main = Panels.Main(hint);
        var level = new KobShuiGuanNewLevel
        {
            uiData = new UIData { uiList = [new UIStruct { uiType = UIType.UIMain, uiGameObject = main }] },
            Water = [.. Look.Water],
        };
        return new Template($"Level {number}")
            .With(level)
            .WithChildren(
                camera,
                Stage.Sun(pitch: 55, yaw: 30),
                new Template("Input").With(
                    new PipeInput
                    {
                        mCamera = camera.RequireComponent<Camera>(),
                        cellSize = Look.Cell,
                        height = Look.CubeHeight,
                    }
                ),
                new Template("Sound").With(Sounds()),
                Scenery(board, seed),
                new Template("Board").With(checker).WithChildren(cubes),
                pop,
                // The panels' templates lie under a hidden holder, so that they stay still until a copy is made of one.
                new Template("Panel Templates")
                    .Inactive()
                    .WithChildren(main)
            )
            .WithChildren(options.HidesRookie && number == RookieLevel ? Rookie(board, origin) : []);
    }

    private static Vector3 CellCentre(KobShuiGuanNew.PipeBoard board, Vector3 origin, int cell) =>
        origin + new Vector3(cell % board.Columns, 0, cell / board.Columns) * Look.Cell;

    /// <summary>Each end wants the colour of the source of its number.</summary>
    private static void LinkEndsToSources(Template[] cubes)
    {
        var sources = cubes.Select(cube => cube.GetComponent<waterstart>()).OfType<waterstart>().ToList();
        foreach (var end in cubes.Select(cube => cube.GetComponent<headofrays>()).OfType<headofrays>())
            if (end.openings.Count == 1)
                end.sourceofwaterforcolor = sources.FirstOrDefault(source => source.colour == end.colour);
    }

    /// <summary>
    /// A hand tapping on the near right corner of the first block that the answer turns, so that the hand hangs below
    /// and beside the block and leaves its pipe in view.
    /// </summary>
    private static Template[] Rookie(KobShuiGuanNew.PipeBoard board, Vector3 origin)
    {
        var answer =
            PipeSolver.Solve(board) ?? throw new InvalidOperationException("The level has no answer to point at.");
        int first = board
            .Pieces.Index()
            .First(entry => entry.Item.Turnable && TapsTo(entry.Item, answer[entry.Index]) > 0)
            .Index;
        var corner = new Vector3(RookieCorner, Look.PipeHeight, -RookieCorner) * Look.Cell;
        var point = new Template("Rookie Point").At(CellCentre(board, origin, board.Pieces[first].Cell) + corner);
        var hand = Ui.Hand("Hand").Pin(Alignment.Centre);
        var screen = Ui.Screen(checker.RookieName, order: 15)
            .With(new RookieController { myWorldObject = point, myUIElement = hand.RequireComponent<LayoutRect>() })
            .WithChildren(hand);
        return [point, screen];
    }

    private static int TapsTo(PipePiece piece, int turns)
    {
        int distinct = PipeSolver.DistinctTurns(piece);
        return ((turns - piece.Turns) % distinct + distinct) % distinct;
    }

    private static AudioManager Sounds() =>
        new()
        {
            sounds =
            [
                new Sound { name = "turn", clip = Krin.Content.Sounds.Click },
                new Sound { name = "treebloom", clip = Krin.Content.Sounds.Magic },
                new Sound { name = "pop", clip = Krin.Content.Sounds.Pop },
                new Sound { name = "win", clip = Krin.Content.Sounds.Win },
            ],
        };

    /// <summary>
    /// The board's tray of soil beds, one a cell, on a meadow with trees beside and behind it, a fence along its back and
    /// flowers in front.
    /// </summary>
    private static Template Scenery(KobShuiGuanNew.PipeBoard board, int seed)
    {
        var (width, depth) = (board.Columns * Look.Cell + 0.4f, board.Rows * Look.Cell + 0.4f);
        var tray = new Rect(-width / 2, -depth / 2, width, depth);
        var meadow = new Rect(-8, -9, 16, 18);
        var front = new Rect(meadow.Min.X, meadow.Min.Y, meadow.Size.X, tray.Min.Y - 0.4f - meadow.Min.Y);
        return new Template("Scenery").WithChildren(
            Land.Ground("Meadow", meadow, Grass, 1.5f).At(0, -0.12f, 0),
            Tray(board, width, depth).ToTemplate("Tray"),
            Props.Fence(width + 0.6f).ToTemplate("Fence").At(0, -0.12f, tray.Max.Y + 0.45f),
            Land.Scatter(Land.Meadow, Behind(tray, meadow), 1.3f, seed, Grow(tray, 1.1f)).ToTemplate("Trees"),
            Land.Scatter(Land.Lawn, front, 0.65f, seed + 1).ToTemplate("Flowers").At(0, -0.12f, 0)
        );
    }

    /// <summary>A wooden frame round a bed of dark soil for every cell.</summary>
    private static Model Tray(KobShuiGuanNew.PipeBoard board, float width, float depth)
    {
        const float Bed = 0.9f;
        var tray = new Model()
            .Box((width, 0.14f, depth), Wood.Darker(0.1f), (0, -0.06f, 0), bevel: 0.04f)
            .Box((width - 0.2f, 0.02f, depth - 0.2f), Earth.Darker(0.3f), (0, 0.01f, 0));
        for (int row = 0; row < board.Rows; row++)
        for (int column = 0; column < board.Columns; column++)
            tray.Box(
                (Bed, 0.04f, Bed),
                (row + column) % 2 == 0 ? Earth : Earth.Darker(0.08f),
                ((column - (board.Columns - 1) / 2f) * Look.Cell, 0.03f, (row - (board.Rows - 1) / 2f) * Look.Cell),
                bevel: 0.02f
            );
        return tray;
    }

    /// <summary>Trees stand only beside and behind the tray, where they do not hide the board from the camera.</summary>
    private static Rect Behind(Rect tray, Rect meadow) =>
        new(meadow.Min.X, tray.Min.Y - 0.5f, meadow.Size.X, meadow.Max.Y - tray.Min.Y + 0.5f);

    private static Rect Grow(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2 * by));
}
