/*
 * Plays each level whose plan hangs its ropes from the doll hanger, and checks on the screen that
 * the strings and bar leave the interface readable. The test opens the level, waits for the dolls,
 * then takes the pixel boxes of the texts and the pause button. Every triangle of the chosen
 * meshes is projected through the game's camera into a pixel box of its own and compared with each
 * of those, so both sides must be in the same screen pixels.
 */
using Krin.Content.UntangleTheDolls;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VodiveVirovaDollMiniGame;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The dolls' strings and the bar they hang from stand clear of what a person reads at the top.</summary>
public sealed class DollStringLayoutTests : PlayTest
{
    private const string Game = "untangle-the-dolls";

    /// <summary>The launcher's pause button, in the screenshot's pixels.</summary>
    private static readonly (Vector2 Min, Vector2 Max) PauseButton = (new(70, 60), new(168, 160));

    /// <summary>
    /// Levels count from 1 and plans from 0, so level 1 reads plan 0.
    /// </summary>
    public static TheoryData<int> DollLevels =>
        [
            .. Enumerable
                .Range(1, DollPlans.All.Count)
                .Where(level => DollPlans.All[level - 1].Hanger == VodiveVirovaDollMiniGame.GameConfig.DollHanger),
        ];

    [Theory]
    [MemberData(nameof(DollLevels))]
    public void The_dolls_strings_and_their_bar_run_clear_of_the_interface(int level)
    {
        StartPlaying(Game, level);
        // While no hanger exists the comparison is null == true, which is false, so the wait goes
        // on.
        StepUntil(() => Scenes.Find<DollHanger>()?.DollsReady == true, 10);
        new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided).Play();
        var camera = Scenes.Find<GameController>()!._main!;
        var menu = Scenes.Find<MenuMain>()!;
        var readable = new[]
        {
            ("the level's name", Pointer.PixelBoxOf((LayoutRect)menu._currentLevelText!.Transform)),
            ("the moves counter", Pointer.PixelBoxOf((LayoutRect)menu._currentNumberOfStepsText!.Transform.Parent!)),
            ("the moves label", Pointer.PixelBoxOf((LayoutRect)menu.Owner.Transform.Find("MovesLabel")!)),
            ("the pause button", PauseButton),
        };
        var hanger = Scenes.Find<DollHanger>()!;
        // Keeps the hanger's own mesh and the children named as strings or arms; other renderers
        // below it are not checked.
        var drawn = hanger
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.Owner == hanger.Owner || renderer.Owner.Name is "String" or DollHanger.ArmName)
            .ToList();
        // Without a string in the list, the loops below could pass having checked none.
        Assert.Contains(drawn, renderer => renderer.Owner.Name == "String");
        foreach (var renderer in drawn)
        foreach (var triangle in PixelTriangles(camera, renderer))
        foreach (var (what, box) in readable)
            Assert.False(Overlaps(triangle, box), $"The {renderer.Owner.Name} on level {level} crosses {what}.");
    }

    /// <summary>The box of pixels of each triangle of a renderer's mesh, as the camera shows it.</summary>
    private static IEnumerable<(Vector2 Min, Vector2 Max)> PixelTriangles(Camera camera, MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        var pixels = vertices
            .Select(vertex => Pointer.PixelOf(camera, renderer.Owner.Transform.TransformPoint(vertex)))
            .ToArray();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (pixels[triangles[i]], pixels[triangles[i + 1]], pixels[triangles[i + 2]]);
            // Corners (10, 40), (30, 20) and (20, 60) give the box (10, 20) to (30, 60), which
            // also covers pixels outside a slanting triangle.
            yield return (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        }
    }

    /// <summary>
    /// Strict comparisons: a box that ends at X 70 only touches one that starts there, and does not
    /// overlap it.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
}
