/*
 * Runs whole battles on real content with something absent or interrupted, and checks that loading
 * ends, playback goes on and state is given back. Most tests follow the player's order of calls:
 * begin, seed the random source, register actors, queue episodes, load, then play. Progress is
 * judged by the battle events collected in a list and by the log. Two tests leave playback out and
 * look at the layout choice and the static player instance.
 */
using Krin.Battle;
using Krin.Content.Battle;

namespace Krin.Client.Tests.Battle;

/// <summary>What used to hang, leak or stay behind, from the real bundles.</summary>
public sealed class FaultTests : BattleTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// xUnit creates a new instance per test, so the list starts empty and the handler is in place
    /// before any battle begins.
    /// </summary>
    public FaultTests() => Player.RegisterBattleEventHandler(name => heard.Add(name));

    [Fact]
    public void Missing_assets_are_logged_and_the_battle_loads_and_plays_without_them()
    {
        Player.BattleBegin(1);
        Player.InitializeRandom(1);
        // Actor 1 has no model to load, while actor 7 does. The later check on role 7 shows that
        // one failed load does not stop the others.
        Player.RegisterActor(1, 0, "animations/characters/nobody.prefab");
        Player.RegisterActor(7, 6, Paths.Character("goblin"));
        Player.SetupPrelude("art/skills/nothing.asset");
        Player.BeginSkill(7, [1], "art/skills/nothing.asset", 1);
        Player.AppendBuffFx(1, "art/effects/prefabs/nothing.prefab");
        Player.AppendAddSustainedBuffFx(1, 3, 1, "art/effects/prefabs/nothing.prefab");
        Player.EndSkill();
        Player.SetupCutscene("art/battle/cutscene/nothing.prefab");
        Player.SetupSuspend(1, "art/battle/ui/nothing.prefab");

        LoadReport();
        Assert.Contains(Logged, entry => entry.Message.Contains("nothing.asset"));
        Assert.NotNull(Player.roles[7].node);
        Player.Play();
        // The limit turns a battle that waits forever on an absent asset into a failed test.
        StepUntil(() => heard.Contains("BattleEnd"), seconds: 10);
    }

    [Fact]
    public void A_missing_layout_is_reported_and_loading_still_ends()
    {
        Player.BattleBegin(Paths.LayoutPath("layout_X9_X9_0"));
        Player.RegisterActor(1, 0, Paths.Character("knight"));
        LoadReport();
        Assert.Null(Player.hub);
        Assert.Contains(Logged, entry => entry.Message.Contains("layout_X9_X9_0"));
    }

    /// <summary>
    /// Positions 0, 1 and 6 fit the layout with front rows alone; an actor at 3 or 9 needs the full
    /// one, whichever side it is on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 6 }, Paths.FrontRows)]
    [InlineData(new[] { 0, 3, 6 }, Paths.SixAgainstSix)]
    [InlineData(new[] { 6, 9 }, Paths.SixAgainstSix)]
    public void The_layout_chosen_has_a_slot_for_every_actor(int[] occupied, string chosen)
    {
        var layout = new bool[12];
        foreach (int position in occupied)
            layout[position] = true;
        Assert.Equal(Paths.LayoutPath(chosen), PlayerScene.Directory.SelectBattleLayout(layout, new BattleRandom(3)));
    }

    [Fact]
    public void Stopping_in_the_prelude_takes_the_cutscene_down_and_gives_the_input_back()
    {
        Player.BattleBegin(1);
        Player.InitializeRandom(1);
        Player.RegisterActor(1, 0, Paths.Character("knight"));
        Player.SetupPreludeCutscene(Paths.Cutscene);
        LoadReport();
        Player.Play();
        // Five frames leave the prelude cutscene still running, which is when input is withheld.
        Step(5);
        var input = Player.hub!.input!;
        Assert.False(input.Enabled);
        Assert.NotNull(Player.hub.GetComponentInChildren<BattleCutscene>());

        Player.Stop();
        // The cutscene object is gone from the hierarchy once a frame has passed after Stop.
        Step();
        Assert.True(input.Enabled);
        Assert.Null(Player.hub.GetComponentInChildren<BattleCutscene>());
        // A stopped battle reports BattleSkip and no BattleEnd, so listeners hear one ending.
        Assert.Equal(["BattleBegin", "BattleSkip"], heard);
    }

    [Fact]
    public void A_suspend_on_an_actor_without_a_node_lets_the_battle_go_on()
    {
        Player.BattleBegin(1);
        Player.InitializeRandom(1);
        Player.RegisterActor(1, 0, Paths.Character("knight"));
        // No actor 42 is registered. This suspend is queued first, so reaching the one for actor 1
        // proves that it was passed over and did not block the queue.
        Player.SetupSuspend(42, Paths.SuspendMask);
        Player.SetupSuspend(1, Paths.SuspendMask);
        LoadReport();
        Player.Play();
        Step(10);
        var waiting = Assert.IsType<EpisodeSuspend>(Player.GetPlayingEpisode());
        Assert.Equal(1u, waiting.caster);
        Assert.NotNull(waiting.maskGo);
        // A tap ends the suspend; without it the battle would stay on this episode.
        Player.hub!.input!.Tap(Vector2.Zero);
        StepUntil(() => heard.Contains("BattleEnd"), seconds: 5);
    }

    [Fact]
    public void Closing_one_player_leaves_the_other_as_the_instance()
    {
        var second = Load<Template>(Paths.Player).Instantiate().GetComponent<BattlePlayer>()!;
        Assert.Same(second, BattlePlayer.Instance);
        // The first player is no longer the instance, so its closing must not clear the reference
        // that the second one took over.
        Player.Close();
        Assert.Same(second, BattlePlayer.Instance);
        second.Close();
        Assert.Null(BattlePlayer.Instance);
    }
}
