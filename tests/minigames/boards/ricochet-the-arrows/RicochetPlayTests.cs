using Krin.Testing.Games;
using RudEroRevAr;

namespace Krin.MiniGames.Boards.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays.</summary>
public sealed class RicochetPlayTests : PlayTest
{
    private const string Game = "ricochet-the-arrows";

    [Theory]
    [InlineData(1, true)]
    [InlineData(24, true)]
    [InlineData(48, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RicochetPlayer(Pointer, () => IsDecided));

    /// <summary>The shots' counter keeps its arrow inside the pill, as the other counters of the screen do.</summary>
    [Fact]
    public void The_shot_counters_arrow_lies_inside_its_pill()
    {
        StartPlaying(Game, 1);
        var pill = (LayoutRect)Scenes.Find<JianUI>()!.Transform;
        var icon = (LayoutRect)pill.Find("Icon")!;
        var (outer, inner) = (pill.Rect, icon.RectIn(pill));
        Assert.True(
            inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax,
            $"The arrow at {inner} sticks out of the pill {outer}."
        );
    }
}
