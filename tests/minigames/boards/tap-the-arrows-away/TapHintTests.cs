/*
 * Opens levels in the hosted game and checks the hint's text, its fit in its plate and its
 * distance from the tutorial hand. Asset serves the game's content built from AllMaps, and the
 * sweep over the levels reads the same maps to learn which pieces a hint has to name. HintLabel
 * finds the label in the open scene, so it is called again after each Open.
 */
using Krin.Content.TapTheArrowsAway;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Testing.Games;
using VirOzurur;
using Screen = Krin.Content.TapTheArrowsAway.Screen;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>
/// The hint under the board teaches a kind of piece on the level where it first comes, and recalls it on later levels,
/// which a player may open first.
/// </summary>
public sealed class TapHintTests : HostedGameTest<VirOzururEnter>
{
    private const float ScreenHeight = 1280;
    private static readonly TapPuzzle[] AllMaps = Maps.Make();

    /// <summary>
    /// A path that matches no asset gives null, because FirstOrDefault then returns an empty pair.
    /// </summary>
    protected override EngineObject? Asset(string path) =>
        TapTheArrowsAwayContent.Assets(AllMaps).FirstOrDefault(asset => asset.Path == path).Asset;

    /// <summary>
    /// Levels 6, 10 and 18 teach a new piece, while 7 and 12 only recall one. Level 30 holds all
    /// three kinds, so its reminders are joined by spaces in the order gear, number, rotor.
    /// </summary>
    [Theory]
    [InlineData(1, Screen.HowToPlay)]
    [InlineData(5, Screen.HowToPlay)]
    [InlineData(6, Screen.GearHint)]
    [InlineData(7, Screen.GearReminder)]
    [InlineData(10, Screen.NumberHint)]
    [InlineData(12, Screen.NumberReminder)]
    [InlineData(18, Screen.RotorHint)]
    [InlineData(30, $"{Screen.GearReminder} {Screen.NumberReminder} {Screen.RotorReminder}")]
    public void The_hint_names_the_rule_of_the_piece_that_comes_first_on_the_level_else_recalls_the_pieces_on_it(
        int level,
        string hint
    )
    {
        Open(level);
        Step(2);
        Assert.Equal(hint, HintLabel().Text);
    }

    [Fact]
    public void On_every_level_the_hint_names_each_kind_of_piece_on_the_board_and_shows_whole_in_its_plate()
    {
        // Failures are gathered rather than asserted one by one, so a single run reports every
        // level that falls short.
        var untold = new List<string>();
        for (int level = 1; level <= Maps.Levels; level++)
        {
            // MapOf counts maps from 1, the array from 0.
            var map = AllMaps[Maps.MapOf(level) - 1];
            Open(level);
            Step(2);
            var hint = HintLabel();
            // A tutorial's hand leads every tap, and its hint teaches the piece that it brings.
            var kinds = map.Pieces.Any(each => each.Piece.Guide >= 0)
                ? []
                : map.Cells.Select(cell => map[cell]?.Kind).OfType<EProps>().ToHashSet();
            // The rotor is called a hub in the text that players read, so that is the word looked
            // for.
            foreach (
                var (kind, word) in new[] { (EProps.Gear, "gear"), (EProps.Number, "number"), (EProps.Rotate, "hub") }
            )
                if (kinds.Contains(kind) && !hint.Text.Contains(word, StringComparison.OrdinalIgnoreCase))
                    untold.Add($"{level}: no {word} in \"{hint.Text}\"");
            if (!ShowsWhole(hint))
                untold.Add($"{level}: \"{hint.Text}\" runs out of its plate");
        }
        Assert.Empty(untold);
    }

    /// <summary>
    /// Single makes the test fail if the scene has no such label or more than one.
    /// </summary>
    private static Label HintLabel() =>
        Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint");

    /// <summary>Whether every letter is drawn and inside the label's box: a text too long loses lines or runs out.</summary>
    private static bool ShowsWhole(Label label)
    {
        var box = ((LayoutRect)label.Transform).Rect;
        // A glyph's quad reaches a little past its ink.
        const float quadMargin = 3;
        // Whitespace is left out of the count because it need not have a quad: "Tap it" needs at
        // least five. Missing quads reveal dropped lines, and the corners' heights reveal lines
        // that run past the box.
        return label.Layout.Quads.Count >= label.Text.Count(letter => !char.IsWhiteSpace(letter))
            && label
                .Layout.Vertices.ToArray()
                .All(corner => corner.Position.Y >= box.Y - quadMargin && corner.Position.Y <= box.YMax + quadMargin);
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
        var box = (LayoutRect)HintLabel().Transform.Parent!;
        // The plate's world corners are compared directly with screen points below, so this relies
        // on the interface's world units being screen pixels, with y growing upwards.
        float hintTop = box.WorldCorners.Max(corner => corner.Y);
        for (int step = 0; step < guide.nodeMap.Count; step++)
        {
            // The guide already points at the first piece after opening. Later steps must call
            // Next and let the hand travel before it is measured.
            if (step > 0)
            {
                guide.Next();
                Step(40);
            }
            // The hand at the height of its pulse.
            guide.Transform.LocalScale = Vector3.One * 1.2f;
            // Measured with no frame between setting the scale and reading the bounds, so the
            // guide's own animation cannot change the size first.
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
