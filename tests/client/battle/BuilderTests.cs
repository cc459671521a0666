/*
 * Calls the report-building methods of BattlePlayer and inspects the episodes they leave behind.
 * BeginSkill opens a skill, later Append calls put reactions into its hit segments or its vice
 * list, and EndSkill closes it, after which appending throws. Registration of actors, summons and
 * weapons is checked too, as is the return of cleared episodes to their pools. Nothing is loaded
 * or played.
 */
using Krin.Battle;

namespace Krin.Client.Tests.Battle;

/// <summary>The report as the builder calls make it, without loading anything.</summary>
public sealed class BuilderTests : EngineTest
{
    private readonly BattlePlayer player;

    public BuilderTests() => player = new SceneObject("Player").AddComponent<BattlePlayer>();

    public override void Dispose()
    {
        // Both are static and would carry this player over into the next test.
        BattlePlayer.activeList.Clear();
        BattlePlayer.Instance = null;
        base.Dispose();
    }

    [Fact]
    public void Segments_grow_to_the_highest_append_and_bubbles_go_vice_or_sub_by_their_segment()
    {
        // BeginSkill supplies the first target list and two appends bring it to three. Hit lists
        // grow by index instead: a hud at segment 2 creates segments 0 to 2 and leaves 1 empty. A
        // bubble without a segment goes to the vice list, and one with segment 0 joins that
        // segment's hits, hence the counts 2, 0, 1.
        player.BeginSkill(1, [7], "skill", 0);
        player.AppendSegmentTarget([8]);
        player.AppendSegmentTarget([9]);
        player.AppendHud(7, -5, 0, 0, 0);
        player.AppendHud(9, -5, 0, 0, 2);
        player.AppendTalkingBubble(1, "vice");
        player.AppendTalkingBubble(1, "sub", 0);
        var skill = (EpisodeAction)player.episodes[0];

        Assert.Equal(3, skill.targets.Count);
        Assert.Equal([2, 0, 1], skill.onHitAction.Select(list => list.Count));
        Assert.IsType<EpisodeTalkingBubble>(Assert.Single(skill.viceAction!));
        Assert.IsType<EpisodeTalkingBubble>(skill.onHitAction[0][1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => player.AppendHud(7, -5, 0, 0, -1));
    }

    /// <summary>
    /// The master is actor 3 in all three cases and just the summon's id differs, so the id decides
    /// whether it dies along: 150 does, 99 and 400 do not.
    /// </summary>
    [Theory]
    [InlineData(150u, 2)]
    [InlineData(99u, 1)]
    [InlineData(400u, 1)]
    public void A_dying_actor_takes_the_summon_at_its_position_along(uint summonId, int reactions)
    {
        player.RegisterActor(3, 3, "a");
        player.RegisterSummoned(summonId, 3, "s");
        player.BeginSkill(1, [3], "skill", 0);
        player.AppendAction(3, "art/skills/die.asset", 1);
        var segment = ((EpisodeAction)player.episodes[0]).onHitAction[1];
        Assert.Equal(reactions, segment.Count);
        // The summon's death is an action of its own behind the actor's, in the same segment, with
        // the summon as caster.
        if (reactions == 2)
            Assert.Equal(summonId, ((EpisodeAction)segment[1]).caster);
    }

    [Fact]
    public void A_highlight_joins_the_main_list_and_its_effect_the_skill_while_appends_to_a_cutscene_are_dropped()
    {
        player.BeginSkill(4, [7], "skill", 0);
        // The highlight is a separate episode after the skill, yet the skill stays current, so
        // later appends still go to it.
        player.InsertHightLight(4, true);
        var skill = (EpisodeAction)player.episodes[0];
        Assert.IsType<EpisodeHighLight>(player.episodes[1]);
        Assert.Equal(BattlePlayer.HighlightEffect, ((EpisodeBuffFx)skill.onHitAction[0][0]).res);
        Assert.Same(skill, player.CurrentAction);

        // While a cutscene is current, an append is ignored without an error: skill, highlight and
        // cutscene stay three. Once EndSkill leaves nothing current, the same call throws.
        player.SetupCutscene("cutscene");
        player.AppendHud(7, -1, 0, 0);
        Assert.Equal(3, player.episodes.Count);
        player.EndSkill();
        Assert.Throws<InvalidOperationException>(() => player.AppendHud(7, -1, 0, 0));
    }

    [Fact]
    public void Registering_twice_is_refused_and_a_summon_needs_its_master()
    {
        player.RegisterActor(1, 0, "a");
        Assert.Throws<ArgumentException>(() => player.RegisterActor(1, 2, "b"));
        Assert.Throws<ArgumentException>(() => player.RegisterSummoned(120, 9));
        // Id 1 now stands for an actor and a weapon, and GetRole returns the weapon's entry.
        player.RegisterWeapon(1);
        Assert.Same(player.weapons[1], player.GetRole(1));
    }

    [Fact]
    public void Cleared_episodes_go_back_to_their_pools_as_fresh_ones()
    {
        // The episodes are filled with state on purpose, so that anything a reset forgets would
        // show up after reuse.
        player.BeginSkill(1, [7], "skill", 0);
        player.AppendAddSustainedBuffFx(7, 5, 1, "fx");
        var multi = player.AppendMultiSegmentFloatText();
        player.SetupSuspendNew(2, "mask", () => true);
        var sustained = (EpisodeBuffFxSustained)((EpisodeAction)player.episodes[0]).onHitAction[0][0];
        (sustained.prefab, sustained.ab, sustained.state) = (new Template("Fx"), "fx", LoadingState.Loaded);
        (multi.curSegmentIdx, multi.floatTextUUID) = (2, 9);

        player.ClearEpisodes(player.episodes);

        // Getting the same object back proves that it was pooled, although it sat inside a skill's
        // hit list: clearing has to go down into nested episodes.
        Assert.Same(sustained, player.factory.CreateEpisode<EpisodeBuffFxSustained>(player));
        Assert.Null(sustained.prefab);
        Assert.Equal(LoadingState.Unloaded, sustained.state);
        // A fresh one starts at -1, not 0; the 2 set above must not survive.
        Assert.Equal(-1, player.factory.CreateEpisode<EpisodeMultiSegmentFloatText>(player).curSegmentIdx);
        var suspend = player.factory.CreateEpisode<EpisodeSuspendNew>(player);
        Assert.Null(suspend.SuspendHandler);
        var skill = player.factory.CreateEpisode<EpisodeAction>(player);
        Assert.Empty(skill.targets);
        Assert.Empty(skill.onHitAction);
        Assert.True(skill.waitResourceLoad);
    }
}
