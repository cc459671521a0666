/*
 * Opens levels of the plain game and checks what the opening asks for, what it leaves alone and
 * how the boss's bar behaves. The boss tests only call Should methods inherited through the base
 * class, so their steps and assertions are changed there.
 */
using Krin.MiniGames.Arena.Holes;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The plain twin asks for its texts first and never touches the scene's render settings; its boss comes with its bar.</summary>
public sealed class PlainSwallowEntryTests : PlainSwallowGameTest
{
    [Fact]
    public void An_opening_asks_for_the_texts_the_game_and_the_level_and_leaves_the_render_settings()
    {
        // The empty with takes a copy, so a later change to the live settings would show up in the
        // comparison.
        var before = Graphics.Lighting with { };
        OpenStarted(3);
        // The whole list is compared in order, so an extra, missing or earlier request fails too.
        Assert.Equal(
            [
                "dezeverera/raveriredu/tablecsv/lang.csv",
                "dezeverera/raveriredu/prefab/levelcomponents/game.prefab",
                "dezeverera/raveriredu/prefab/levelcomponents/level3.prefab",
            ],
            Asked
        );
        Assert.Equal(before, Graphics.Lighting);
    }

    [Fact]
    public void Without_its_language_table_the_game_still_plays()
    {
        // Set before the opening, because the texts are the first thing it asks for.
        HasTexts = false;
        OpenStarted(1);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void The_boss_stage_names_its_throw_button_and_its_loss_says_why() =>
        ShouldNameTheThrowButtonAndSayWhyTheBossWon();

    [Fact]
    public void A_felled_boss_leaves_no_empty_bar_over_the_result() => ShouldTakeTheLifeBarAwayWithTheFelledBoss();

    [Fact]
    public void The_boss_stage_shows_the_bosss_bar_alone() => ShouldShowOnlyTheBosssBar();

    [Fact]
    public void The_bosss_bar_stays_on_the_screen_as_he_walks_up() => ShouldKeepTheBosssBarOnTheScreen();
}
