using Krin.Content.SurviveTheWaves;
using Krin.Testing.Games;
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>
/// A skill offer comes up while the finger is still steering: a press where the stick or the jump button stands takes
/// no card, since no card lies there.
/// </summary>
public sealed class StickAtChoiceTests : PlayTest
{
    private const string Game = "survive-the-waves";

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void No_card_lies_over_the_stick_or_the_jump_button_and_presses_there_take_nothing(int level)
    {
        StartPlaying(Game, level);
        var game = LevelEnter.Instance!;
        StepUntil(() => game.chooseSkillPanel!.IsActive, what: "the first offer");
        StepSeconds(SkillPanels.CardsWakeSeconds + 0.3f);

        var stickArea = Pointer.PixelBoxOf((LayoutRect)game.joystick!.Owner.Transform);
        var ring = Pointer.PixelBoxOf(game.joystick.background!);
        var jump = Pointer.PixelBoxOf((LayoutRect)game.jumpButton!.Owner.Transform);
        foreach (var item in game.skillItems)
        {
            var card = Pointer.PixelBoxOf((LayoutRect)item.Transform);
            foreach (var (name, box) in new[] { ("stick's ring", ring), ("stick", stickArea), ("jump button", jump) })
                Assert.False(Overlap(card, box), $"{item.Owner.Name} at {card} lies over the {name} at {box}");
        }

        // Pressed back on the ring, pushed back, and let go; then the jump button.
        var centre = (ring.Min + ring.Max) / 2;
        Pointer.Tap(centre);
        Pointer.Drag(centre, centre + new Vector2(-90, 0), frames: 8);
        Pointer.Drag(centre + new Vector2(100, -60), centre + new Vector2(180, -60), frames: 8);
        Pointer.Tap((jump.Min + jump.Max) / 2);
        Pointer.Wait(10);
        Assert.Empty(game.Skills.OwnSkills);
        Assert.True(game.chooseSkillPanel!.IsActiveInTree, "the offer still waits for a card");
    }
}
