/*
 * Checks what the game's entry asks of its host and tells it, through Asked for the asset paths,
 * Reports for the messages and Finishes for the results. The tests begin a level, step or close
 * it, then compare these records, the entry's state or the shared Graphics.Lighting with what is
 * expected. The lighting outlives a game, so its earlier values are kept before opening.
 */
using Krin.MiniGames.Arena.Holes;
using ZARezivedEdav;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The entry's loads in their order, its environment for the map type and back, and one report a game.</summary>
public sealed class SwallowEntryTests : SwallowGameTest
{
    [Fact]
    public void An_opening_asks_for_the_backdrop_the_game_the_level_and_the_texts_in_that_order()
    {
        OpenStarted(7);
        Assert.Equal(
            [
                "dezeverera/zarezivededav/art/scene/model/beijing.fbx",
                "dezeverera/zarezivededav/prefab/levelcomponents/game.prefab",
                "dezeverera/zarezivededav/prefab/levelcomponents/level7.prefab",
                "dezeverera/zarezivededav/tablecsv/lang.csv",
            ],
            Asked
        );
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void The_fog_of_the_map_type_stands_while_the_game_plays_and_the_hosts_comes_back_at_close()
    {
        // The with expression makes a copy, so later changes to the lighting do not reach the
        // values compared after Close.
        var before = Graphics.Lighting with { };
        OpenStarted(4);
        Assert.True(Graphics.Lighting.Fog);
        Assert.Equal("#D4E2EF".ToColor(), Graphics.Lighting.FogColor);
        Assert.Equal(new Color(0.3048238f, 0.3806758f, 0.4716981f), Graphics.Lighting.AmbientColor);

        Entry.Close();
        Assert.Equal(
            (before.Fog, before.FogColor, before.AmbientColor),
            (Graphics.Lighting.Fog, Graphics.Lighting.FogColor, Graphics.Lighting.AmbientColor)
        );
        Assert.Equal(("Close", (object[]?)null), Reports[^1]);
        Assert.Equal(GAME_STATE.NONE, Entry.State());
    }

    [Fact]
    public void A_dead_boss_is_reported_once_as_a_win_a_second_and_sixty_frames_later()
    {
        OpenStarted(1);
        var boss = Registry.monster!;
        // Three hits of 50 use up the 150 life of level 1's boss.
        boss.MonsterLifeBar(50, 3);
        Assert.True(boss.bossdead);
        // The report needs a second and then sixty more frames, so nothing may have come yet; the
        // next wait allows two seconds for the rest.
        StepSeconds(1);
        Assert.Empty(Finishes);
        StepUntil(() => Finishes.Any(), seconds: 2);
        Assert.Equal([true, 51], FinishValues);

        // A loss called after the win must add no second result.
        HoleLevelEnterOf().GameFail();
        Assert.Single(Finishes);
        Assert.DoesNotContain(Reports, report => report.Message == "Close");
    }

    [Fact]
    public void A_level_outside_the_table_asks_for_nothing_and_leaves_the_environment_alone()
    {
        var before = Graphics.Lighting.Fog;
        Begin(65);
        // Gives any load two frames in which to show up in Asked.
        Step(2);
        Assert.Empty(Asked);
        Assert.Equal(before, Graphics.Lighting.Fog);
    }

    private static ZARezivedEdavLevelEnter HoleLevelEnterOf() => (ZARezivedEdavLevelEnter)ZARezivedEdavLevelEnter.Ins!;
}
