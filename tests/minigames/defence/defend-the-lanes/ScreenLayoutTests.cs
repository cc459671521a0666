using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>What the battle screen shows stays clear of the field where the enemies come in.</summary>
public sealed class ScreenLayoutTests : PlayTest
{
    private static UIMgr Ui => RuvGame.GetMgr<UIMgr>()!;
    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    /// <summary>
    /// From the first wave's entry until it has walked a while, neither the level badge nor the wave tip is drawn over
    /// an enemy, on a level whose first wave comes from the side and one whose comes ahead.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void The_level_badge_and_the_wave_tip_cover_no_enemy_as_it_enters(int level)
    {
        StartPlaying("defend-the-lanes", level);
        StepUntil(() => Battle.enemyList.Count > 0, 20, "the first enemy");
        var camera = RuvGame.GetMgr<CameraMgr>()!.camMain!;
        var labels = new[] { Ui.levelLabel!.Owner.Transform.Parent!, Ui.spawnTip!.Owner.Transform };
        for (int frame = 0; frame < 120; frame++)
        {
            Step();
            var shown = labels.Where(label => label.Owner.IsActiveInTree).Select(Bounds).ToList();
            foreach (var enemy in Battle.enemyList.Where(enemy => enemy.Owner.IsActiveInTree))
            {
                var feet = camera.WorldToScreenPoint(enemy.Transform.Position).XY;
                var head = camera.WorldToScreenPoint(enemy.Transform.Position + Vector3.UnitY * 1.5f).XY;
                foreach (var box in shown)
                    Assert.False(
                        Covers(box, feet) || Covers(box, head),
                        $"level {level}, frame {frame}: an enemy at {feet} under {box}"
                    );
            }
        }
    }

    /// <summary>The selected card wears a frame that stands clear of it on all four sides, not a strip over its top.</summary>
    [Fact]
    public void A_selected_card_is_framed_on_every_side()
    {
        StartPlaying("defend-the-lanes", 4);
        var card = Ui.GetCard(2);
        card.BuyClick();
        Step();
        Assert.Equal(ButtonState.Selected, card.currentState);
        var marker = card.select_Img!.Transform;
        Assert.True(marker.Owner.IsActiveInTree, "no marker on the selected card");
        var parts = marker.Owner.GetComponentsInChildren<LayoutRect>().Select(part => Bounds(part.Transform)).ToList();
        var face = Bounds(card.Transform);
        var sides = new (string Side, bool Framed)[]
        {
            (
                "left",
                parts.Any(part => part.Low.X < face.Low.X && part.High.Y - part.Low.Y >= face.High.Y - face.Low.Y)
            ),
            (
                "right",
                parts.Any(part => part.High.X > face.High.X && part.High.Y - part.Low.Y >= face.High.Y - face.Low.Y)
            ),
            (
                "top",
                parts.Any(part => part.High.Y > face.High.Y && part.High.X - part.Low.X >= face.High.X - face.Low.X)
            ),
            (
                "foot",
                parts.Any(part => part.Low.Y < face.Low.Y && part.High.X - part.Low.X >= face.High.X - face.Low.X)
            ),
        };
        Assert.All(sides, side => Assert.True(side.Framed, $"the {side.Side} of the card is not framed"));
    }

    /// <summary>
    /// The wave tip on the stones under the cards stands clear of every card and of the frame round the picked one:
    /// the frame's foot once cut through the tip's first line.
    /// </summary>
    [Fact]
    public void The_wave_tip_is_clear_of_every_card_and_the_picked_card_s_frame()
    {
        StartPlaying("defend-the-lanes", 1);
        Step();
        var cards = Ui.cards.Where(card => card.Owner.IsActiveInTree).ToList();
        Assert.NotEmpty(cards);
        cards[0].BuyClick();
        Ui.ShowSpawnTip(SpawnType.Left, true);
        Step();
        var tip = Bounds(Ui.spawnTip!.Owner.Transform);
        var covers = cards
            .SelectMany(card => card.Owner.GetComponentsInChildren<LayoutRect>())
            .Where(part => part.Owner.IsActiveInTree)
            .Select(part => (part.Owner.Name, Box: Bounds(part.Transform)));
        foreach (var (name, box) in covers)
            Assert.False(Overlap(tip, box), $"{name} at {box} over the wave tip at {tip}");
    }

    /// <summary>
    /// At a result the energy bar leaves with the cards, so that the result panel, which is shorter for a win, has no
    /// half-covered bar showing under its edge.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void The_energy_bar_leaves_the_screen_with_the_cards_at_a_result(int level, bool win)
    {
        StartPlaying("defend-the-lanes", level);
        var player = new LanesPlayer(Pointer, () => IsDecided);
        if (win)
            player.Win();
        else
            player.Lose();
        Assert.Equal(win, AwaitVerdict().Won);
        Assert.False(Ui.cardRow!.IsActiveInTree, "the cards stay");
        Assert.False(Ui.energyPanel!.IsActiveInTree, "the energy bar stays under the result panel");
    }

    private static (Vector2 Low, Vector2 High) Bounds(Transform element)
    {
        var corners = ((LayoutRect)element).WorldCorners;
        var xs = corners.Select(corner => corner.X).ToList();
        var ys = corners.Select(corner => corner.Y).ToList();
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    private static bool Overlap((Vector2 Low, Vector2 High) one, (Vector2 Low, Vector2 High) other) =>
        one.Low.X < other.High.X && other.Low.X < one.High.X && one.Low.Y < other.High.Y && other.Low.Y < one.High.Y;

    private static bool Covers((Vector2 Low, Vector2 High) box, Vector2 point) =>
        point.X > box.Low.X && point.X < box.High.X && point.Y > box.Low.Y && point.Y < box.High.Y;
}
