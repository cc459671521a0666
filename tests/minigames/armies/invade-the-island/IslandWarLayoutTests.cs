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
    /// The level's title, drawn whole inside its box, stands clear of every defender, building and barricade of the
    /// opening view.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_level_title_covers_nothing_of_the_island_on_the_opening_view(int level)
    {
        StartPlaying("invade-the-island", level);
        StepUntil(() => WorldManager.Instance is { CurGameState: EGameState.Ready });
        Pointer.Wait(ViewFrames);
        var world = WorldManager.Instance!;
        var camera = world.ReadyMgr.Camera!;
        var label = world.Screen.mLevelTxt!;
        var title = IslandWarGuideTests.PixelRect((LayoutRect)label.Transform);
        var box = ((LayoutRect)label.Transform).Rect;
        Assert.Equal($"Level {level}", label.Text);
        // A glyph's quad reaches a little past its ink.
        const float quadMargin = 3;
        Assert.All(
            label.Layout.Vertices.ToArray(),
            corner => Assert.InRange(corner.Position.X, box.X - quadMargin, box.XMax + quadMargin)
        );
        var island = world.Level!;
        SceneObject[] figures =
        [
            .. island.mGroupList.SelectMany(group => group.Soldiers).Select(soldier => soldier.Owner),
            .. island.mBuildingList.Select(building => building.Owner),
            .. island.mBarricadeList.Select(barricade => barricade.Owner),
        ];
        Assert.NotEmpty(figures);
        var covered = figures
            .Where(figure => title.Overlaps(IslandWarGuideTests.PixelRect(camera, figure)))
            .Select(figure => $"{figure.Name} {IslandWarGuideTests.PixelRect(camera, figure)}");
        Assert.True(!covered.Any(), $"the title {title} covers {string.Join(", ", covered)}");
    }
}
