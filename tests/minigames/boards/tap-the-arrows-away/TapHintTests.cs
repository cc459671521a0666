using Krin.Content.TapTheArrowsAway;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Testing.Games;
using VirOzurur;
using Screen = Krin.Content.TapTheArrowsAway.Screen;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>The hint under the board teaches a kind of piece on the level where it first comes.</summary>
public sealed class TapHintTests : HostedGameTest<VirOzururEnter>
{
    private const float ScreenHeight = 1280;
    private static readonly TapPuzzle[] AllMaps = Maps.Make();

    protected override EngineObject? Asset(string path) =>
        TapTheArrowsAwayContent.Assets(AllMaps).FirstOrDefault(asset => asset.Path == path).Asset;

    [Theory]
    [InlineData(1, Screen.HowToPlay)]
    [InlineData(5, Screen.HowToPlay)]
    [InlineData(6, Screen.GearHint)]
    [InlineData(7, Screen.HowToPlay)]
    [InlineData(10, Screen.NumberHint)]
    [InlineData(18, Screen.RotorHint)]
    [InlineData(30, Screen.HowToPlay)]
    public void The_hint_names_the_rule_of_the_piece_that_comes_first_on_the_level(int level, string hint)
    {
        Open(level);
        Step(2);
        var shown = Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint");
        Assert.Equal(hint, shown.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(18)]
    public void The_tutorial_hand_stays_above_the_hint_at_every_piece_it_points_at(int level)
    {
        Open(level);
        Step(2);
        var guide = Scenes.FindAll<GuideBehaviour>().Single();
        Assert.True(guide.IsShown);
        var hand = guide.Owner.GetComponentInChildren<SpriteRenderer>()!;
        var camera = Scenes.FindAll<ResBehaviour>().Single().camera!;
        var box = (LayoutRect)
            Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint").Transform.Parent!;
        float hintTop = box.WorldCorners.Max(corner => corner.Y);
        for (int step = 0; step < guide.nodeMap.Count; step++)
        {
            if (step > 0)
            {
                guide.Next();
                Step(40);
            }
            // The hand at the height of its pulse.
            guide.Transform.LocalScale = Vector3.One * 1.2f;
            float handBottom = camera.WorldToScreenPoint(hand.Bounds.Min).Y;
            float handTop = camera.WorldToScreenPoint(hand.Bounds.Max).Y;
            Assert.True(
                handBottom > hintTop,
                $"step {step}: the hand reaches {handBottom}, the hint's top is {hintTop}"
            );
            Assert.True(handTop < ScreenHeight, $"step {step}: the hand leaves the screen at {handTop}");
        }
    }
}
