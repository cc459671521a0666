using Krin.Testing.Games;
using LiveMoreLevel;
using GAME_STATE = xq.GAME_STATE;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>The launcher's pause and the skill choice meet between waves: each tap lands on what shows on top.</summary>
public sealed class PauseAtChoiceTests : PlayTest
{
    private const string Game = "survive-the-waves";

    /// <summary>The middle of the top card, over the pause panel's title, clear of its buttons.</summary>
    private static readonly Vector2 TopCard = new(360, 440);

    [Fact]
    public void Pause_tapped_as_the_choice_pops_up_stands_alone_and_the_cards_wait_for_the_resume()
    {
        StartPlaying(Game, 2);
        var launcher = new LauncherPlayer(this);
        var level = LevelEnter.Instance!;
        StepUntil(() => level.chooseSkillPanel!.IsActive, what: "the first choice");

        // The choice has only begun to pop up when Pause is tapped.
        Pointer.Tap(Pointer.PixelOf(launcher.Part<Button>("pause").LayoutRect));
        Pointer.Wait(10);
        Assert.True(launcher.Shows("paused"), "the pause panel shows");
        Assert.Equal(GAME_STATE.PAUSE, Seat.State);
        Assert.False(level.chooseSkillPanel!.IsActiveInTree, "the choice stands under the pause panel");

        // A tap where the top card stands once it has popped up, and a card's button pressed however it is reached,
        // take nothing.
        Pointer.Tap(TopCard);
        level.skillButtons[2].Clicked.Invoke();
        Pointer.Wait(10);
        Assert.Empty(level.Skills.OwnSkills);
        Assert.True(launcher.Shows("paused"), "the pause panel stays until Resume");
        Assert.Equal(GAME_STATE.PAUSE, Seat.State);

        launcher.Tap("resume");
        Pointer.Wait(30);
        Assert.True(level.chooseSkillPanel!.IsActiveInTree, "the choice is back after the pause");
        Pointer.Tap(Pointer.PixelOf((LayoutRect)level.skillItems[0].Transform));
        Pointer.Wait(10);
        Assert.Single(level.Skills.OwnSkills);
        Assert.False(level.chooseSkillPanel!.IsActiveInTree);
    }
}
