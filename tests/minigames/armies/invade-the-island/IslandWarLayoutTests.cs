using IslandWar;
using Krin.Content.InvadeTheIsland;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>What the interface leaves in view of the island when a level opens.</summary>
public sealed class IslandWarLayoutTests : PlayTest
{
    private const int ViewFrames = 60;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, Levels.All.Count)];

    /// <summary>
    /// The level's title, drawn whole inside its box, and the energy box with its bolt stand clear of every
    /// defender, building and barricade of the opening view.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_top_of_the_screen_covers_nothing_of_the_island_on_the_opening_view(int level)
    {
        StartPlaying("invade-the-island", level);
        StepUntil(() => WorldManager.Instance is { CurGameState: EGameState.Ready });
        Pointer.Wait(ViewFrames);
        var world = WorldManager.Instance!;
        var camera = world.ReadyMgr.Camera!;
        var label = world.Screen.mLevelTxt!;
        var box = ((LayoutRect)label.Transform).Rect;
        Assert.Equal($"Level {level}", label.Text);
        // A glyph's quad reaches a little past its ink.
        const float quadMargin = 3;
        Assert.All(
            label.Layout.Vertices.ToArray(),
            corner => Assert.InRange(corner.Position.X, box.X - quadMargin, box.XMax + quadMargin)
        );
        var energy = world.Screen.mEnergyTxt!.Transform.Parent!;
        var boxes = new (string Name, Rect Pixels)[]
        {
            ("the title", IslandWarGuideTests.PixelRect((LayoutRect)label.Transform)),
            ("the energy box", IslandWarGuideTests.PixelRect((LayoutRect)energy)),
            ("the energy bolt", IslandWarGuideTests.PixelRect((LayoutRect)energy.Find("Icon")!)),
        };
        var island = world.Level!;
        SceneObject[] figures =
        [
            .. island.mGroupList.SelectMany(group => group.Soldiers).Select(soldier => soldier.Owner),
            .. island.mBuildingList.Select(building => building.Owner),
            .. island.mBarricadeList.Select(barricade => barricade.Owner),
        ];
        Assert.NotEmpty(figures);
        var covered =
            from top in boxes
            from figure in figures
            let pixels = IslandWarGuideTests.PixelRect(camera, figure)
            where top.Pixels.Overlaps(pixels)
            select $"{top.Name} {top.Pixels} covers {figure.Name} {pixels}";
        Assert.True(!covered.Any(), string.Join("\n", covered));
    }
}
