/*
 * Builds the bundles of a ten-level fence puzzle. Build makes the boards once from the plans and
 * seeds, and hands the same array to the level table and to the level templates, so the allowed
 * fences are counted on the very board that goes into the level. A level's place in the list gives
 * its number, and the number gives the name that its table row, template and path share.
 */
using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.FenceTheWolves;

/// <summary>The fence puzzle: its card, the root, panel and fence templates, the level table and the levels.</summary>
public sealed class FenceTheWolvesContent : ContentSource
{
    /// <summary>Each level: what it asks for, and the seed that makes its board.</summary>
    private static readonly (LevelPlan Plan, int Seed)[] Levels =
    [
        (new LevelPlan(Wolves: 1, Sheep: 1, Fences: 1, Walls: 7), 11),
        (new LevelPlan(Wolves: 1, Sheep: 1, Fences: 2, Walls: 7), 12),
        (new LevelPlan(Wolves: 1, Sheep: 2, Fences: 2, Walls: 8), 13),
        (new LevelPlan(Wolves: 2, Sheep: 1, Fences: 3, Walls: 8), 14),
        (new LevelPlan(Wolves: 1, Sheep: 2, Fences: 3, Walls: 9), 15),
        (new LevelPlan(Wolves: 2, Sheep: 2, Fences: 4, Walls: 10), 16),
        (new LevelPlan(Wolves: 2, Sheep: 3, Fences: 4, Walls: 10), 17),
        (new LevelPlan(Wolves: 3, Sheep: 2, Fences: 5, Walls: 11), 18),
        (new LevelPlan(Wolves: 3, Sheep: 3, Fences: 5, Walls: 12), 19),
        (new LevelPlan(Wolves: 3, Sheep: 3, Fences: 6, Walls: 12), 20),
    ];

    public override void Build(ContentOutput output)
    {
        // ToArray makes each board a single time; a lazy sequence would run LevelMaker again for
        // each later pass, once for the table and once for the templates.
        var boards = Levels.Select(level => LevelMaker.Make(level.Plan, level.Seed)).ToArray();
        output.Card(
            GameCard.For<ZuriredOdarirEnter>(
                "fence-the-wolves",
                "Grid escape",
                "Fence the Wolves",
                Panel.HowToPlay,
                Levels.Length
            ),
            Picture.Card
        );
        // The plan's Fences number does not reach the table, which takes the length of SmallestCut
        // instead. A null cut would throw while the table is made and stop the build.
        Put(output, BundleLoader.PrefabPath("GameRoot"), Root(LevelTable(boards)));
        Put(output, BundleLoader.PrefabPath("UI"), Panel.Screen());
        Put(output, BundleLoader.PrefabPath(Const.O_Wood), Pieces.Fence());
        // Index counts from 0 while level numbers start at 1, so Levels[0], with seed 11, becomes
        // Level1 at prefab/levelcomponents/Level1.prefab.
        foreach (var (index, board) in boards.Index())
            Put(output, LevelPath(index + 1), Boards.Level(LevelName(index + 1), board, Levels[index].Seed));
    }

    private static string LevelName(int level) => $"Level{level}";

    private static string LevelPath(int level) => $"prefab/levelcomponents/{LevelName(level)}.prefab";

    /// <summary>
    /// FullPath derives the bundle from the asset's own path, so a caller names the path only once.
    /// </summary>
    private static void Put(ContentOutput output, string path, EngineObject asset) =>
        output.Bundle(BundleLoader.FullPath(path)).Add(asset);

    /// <summary>The fences a level allows are exactly those of its smallest cut, which the solver has found.</summary>
    private static TextAsset LevelTable(Board[] boards) =>
        new Table()
            .Row("index", "note", "id", "preferb_name", "obstacle")
            .Row("int", "string", "int", "string", "int")
            .Row("", "", "level number", "level template", "fences allowed")
            .Row("", "", "", "", "")
            .Rows(
                boards.Select(
                    (board, index) =>
                        new object?[]
                        {
                            index,
                            $"{board.Wolves.Count} wolves, {board.Sheep.Count} sheep",
                            index + 1,
                            LevelName(index + 1),
                            FenceSolver.SmallestCut(board)!.Length,
                        }
                )
            )
            .ToAsset("level");

    private static Template Root(TextAsset table)
    {
        // The camera is kept in a local because it is used twice: as a child of the root, and as
        // the owner of the Camera given to ClickScript. A second one made for the script would not
        // be the one in the scene.
        var camera = Stage.FlatCamera(Layout.CameraHalfHeight, Leaf.Darker(0.1f));
        return new Template("GameRoot").WithChildren(
            camera,
            Stage.Sun(pitch: 60, yaw: 30).Turned(-30, 30, 0),
            new Template("Board Input").With(new ClickScript { mCamera = camera.RequireComponent<Camera>() }),
            new Template("Sound").With(
                new SoundSource { PlayOnEnable = false },
                new SoundMgr
                {
                    gameSuccess = Sounds.Win,
                    gameFail = Sounds.Lose,
                    woodDown = Sounds.Place,
                    woodUp = Sounds.Pop,
                }
            ),
            new Template("Tables").With(new StaticPool { levelObj = table })
        );
    }
}
