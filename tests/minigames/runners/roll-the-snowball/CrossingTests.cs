/*
 * Checks the rules for entering, building and leaving crossings, using the game's objects
 * directly, with no scene or frame loop. A test makes a manager and runners with Race, starts a
 * crossing of some kind and colour, and hands both to CrossingContacts as if they had touched. It
 * then moves the runner with WalkCrossing in fixed time steps. The crossing and the runner share
 * the outcome: snow leaves the ball, the built length grows, and the runner's state decides how it
 * moves.
 */
using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class CrossingTests
{
    /// <summary>
    /// Puts one blue player and two rivals into a manager. The tests rely on these colours, because
    /// a crossing's itemColor decides who owns it.
    /// </summary>
    private static (GameManagerVozaRezi, PlayerControl, EnemyControl red, EnemyControl green) Race()
    {
        var manager = new GameManagerVozaRezi();
        var player = new PlayerControl { color = PlayerColor.blue };
        var red = new EnemyControl { color = PlayerColor.red };
        var green = new EnemyControl { color = PlayerColor.green };
        manager.levelPlayer = player;
        manager.levelEnemies.AddRange([red, green]);
        return (manager, player, red, green);
    }

    /// <summary>
    /// Starts blue stairs 6 units long with 4 steps, which need 9 snow: 1.5 snow for each unit.
    /// </summary>
    private static GiveItem Stairs(GameManagerVozaRezi manager)
    {
        var stairs = new GiveItem
        {
            kind = CrossingKind.LouTi,
            itemColor = PlayerColor.blue,
            thisItemLenth = 6,
            stepCount = 4,
        };
        manager.SetPlayerAndEnemyCollectTime(10, 10, 10, 10);
        stairs.Start(manager);
        return stairs;
    }

    [Fact]
    public void Stairs_show_a_step_per_length_built_and_complete_on_the_last()
    {
        var (manager, _, _, _) = Race();
        var stairs = Stairs(manager);
        Assert.Equal(9, stairs.needNum);
        // Spending 4.5 snow builds 3 units, exactly two steps of 1.5 units. At 4.6 the build is
        // just past 3 units and the third step already shows, so a step appears as soon as its
        // stretch is begun.
        stairs.CurrentRemainNum = 9 - 4.5f;
        Assert.Equal(2, stairs.StepsShown);
        stairs.CurrentRemainNum = 9 - 4.6f;
        Assert.Equal(3, stairs.StepsShown);
        stairs.CurrentRemainNum = 9 - 6.9f; // just past 4.5 units built
        Assert.Equal(4, stairs.StepsShown);
        // The fourth step begins past 4.5 units, and the stairs then count as complete although
        // 2.1 snow is still unspent.
        Assert.True(stairs.Complete);
    }

    [Fact]
    public void An_empty_ball_cannot_walk_past_what_is_built()
    {
        var (manager, player, _, _) = Race();
        var stairs = Stairs(manager);
        CrossingContacts.OnTriggerEnter(stairs, player);
        Assert.Equal(PlayerState.louti, player.state);
        player.CollectNum = 3; // two units of stairs
        // Far more walking than two units need, so the ball runs dry early and the remaining calls
        // push against the end of what is built.
        for (var i = 0; i < 200; i++)
            player.WalkCrossing(1, 0.02f);
        Assert.Equal(0, player.CollectNum);
        Assert.InRange(stairs.Built, 1.99f, 2.01f);
        // The runner may stand slightly past the built end, hence the wider upper bound here than
        // for the built length.
        Assert.InRange(player.moveItemLenth, 1.99f, 2.2f);
    }

    /// <summary>
    /// The least snow still worth building for depends on the kind: 0.05 on one and 0.1 on the
    /// other. Exactly that amount still lets the player in.
    /// </summary>
    [Theory]
    [InlineData(CrossingKind.ShangPoGiveItem, 0.05f, true)]
    [InlineData(CrossingKind.ShangPoGiveItem, 0.04f, false)]
    [InlineData(CrossingKind.WaterGiveItem, 0.1f, true)]
    [InlineData(CrossingKind.WaterGiveItem, 0.09f, false)]
    public void The_player_builds_its_own_crossing_only_while_snow_is_needed(
        CrossingKind kind,
        float remaining,
        bool builds
    )
    {
        var (manager, player, _, _) = Race();
        var crossing = new GiveItem
        {
            kind = kind,
            itemColor = PlayerColor.blue,
            thisItemLenth = 4,
        };
        manager.SetPlayerAndEnemyCollectTime(10, 10, 10, 10);
        crossing.Start(manager);
        // The amount is written straight to the private field, so nothing the CurrentRemainNum
        // setter does can alter it before the contact.
        typeof(GiveItem)
            .GetField(
                "currentRemainNum",
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .SetValue(crossing, remaining);
        player.state = PlayerState.run;
        CrossingContacts.OnTriggerEnter(crossing, player);
        Assert.Equal(builds, player.state == CrossingKinds.PlayerState(kind));
    }

    [Fact]
    public void Lava_drops_its_last_fifth_and_the_player_walking_back_off_is_set_back()
    {
        var (manager, player, _, _) = Race();
        var lava = new GiveItem
        {
            kind = CrossingKind.YanJiang,
            itemColor = PlayerColor.blue,
            thisItemLenth = 2,
        };
        manager.SetPlayerAndEnemyCollectTime(10, 10, 10, 10);
        lava.Start(manager);
        CrossingContacts.OnTriggerEnter(lava, player);
        CrossingContacts.OnTriggerExit(lava, player);
        // The player began at Z 0 and never walked, so its whole offset comes from leaving the
        // crossing.
        Assert.Equal(-GiveItem.ExitSetBack, player.position.Z, 3);
        lava.CurrentRemainNum = 0.15f;
        Assert.True(lava.Complete);
        // With only 0.15 snow left the lava completes itself, and its cover jumps to the full
        // length of 2.
        Assert.Equal(2, lava.CoverLength, 3);
    }

    [Fact]
    public void A_rival_in_another_rivals_crossing_is_held_and_the_owner_runs_on()
    {
        var (manager, player, red, green) = Race();
        var redRamp = new GiveItem
        {
            kind = CrossingKind.ShangPoGiveItem,
            itemColor = PlayerColor.red,
            thisItemLenth = 4,
        };
        manager.crossings.Add(redRamp);
        redRamp.Start(manager);
        manager.SetPlayerAndEnemyCollectTime(10, 10, 10, 10);
        red.state = EnemyState.run;
        green.state = EnemyState.run;
        // Green touches a ramp owned by red: green is stopped, while red, which is not part of
        // this contact, must keep running.
        CrossingContacts.OnTriggerEnter(redRamp, green, 0);
        Assert.Equal(EnemyState.stop, green.state);
        Assert.Equal(EnemyState.run, red.state);

        var blueRamp = new GiveItem
        {
            kind = CrossingKind.WaterGiveItem,
            itemColor = PlayerColor.blue,
            thisItemLenth = 4,
        };
        blueRamp.Start(manager);
        CrossingContacts.OnTriggerEnter(blueRamp, red, 0);
        Assert.Equal(EnemyState.stop, red.state);
        // Red is stopped at the player's crossing too, and that contact must not hand the crossing
        // to the player.
        Assert.Null(player.item);
    }

    [Fact]
    public void A_rival_enters_its_own_crossing_only_with_its_target_amount()
    {
        var (manager, _, red, _) = Race();
        manager.SetPlayerAndEnemyCollectTime(10, 10, 10, 10);
        var ramp = new GiveItem
        {
            kind = CrossingKind.GangGanGiveItem,
            itemColor = PlayerColor.red,
            thisItemLenth = 4,
        };
        ramp.Start(manager);
        // A rival below its target of 4.5 passes over its own crossing without entering. The
        // second contact, at exactly 4.5, shows that reaching the target is enough.
        red.thisTimeCollectNum = 4.5f;
        red.CollectNum = 4.4f;
        CrossingContacts.OnTriggerEnter(ramp, red, 0);
        Assert.Equal(EnemyState.run, red.state);
        red.CollectNum = 4.5f;
        CrossingContacts.OnTriggerEnter(ramp, red, 0);
        Assert.Equal(EnemyState.gangGan, red.state);
        Assert.Same(ramp, red.item);
    }

    /// <summary>
    /// Starts a ramp 4 units long for the given owner. Both slope tests use it, so their distances
    /// can be compared.
    /// </summary>
    private static GiveItem Ramp(GameManagerVozaRezi manager, PlayerColor colour)
    {
        var ramp = new GiveItem
        {
            kind = CrossingKind.ShangPoGiveItem,
            itemColor = colour,
            thisItemLenth = 4,
        };
        manager.SetPlayerAndEnemyCollectTime(10, 10, 10, 10);
        ramp.Start(manager);
        return ramp;
    }

    /// <summary>
    /// Pace is in multiples of the runner's speed, and negative means back down. A slide is -2,
    /// walking back is -1, and 0 means blocked.
    /// </summary>
    [Theory]
    [InlineData(3f, -1f, false, -2f)] // heading back with snow slides
    [InlineData(0f, -1f, true, -2f)] // so does heading back with an empty ball on what is built
    [InlineData(0f, -1f, false, -1f)] // an empty ball past what is built walks back onto it
    [InlineData(0f, 1f, false, 0f)] // and cannot go on
    [InlineData(3f, 1f, false, 1f)] // going on with snow builds on
    public void The_player_slides_down_its_ramp_at_twice_its_speed_once_it_heads_back(
        float snow,
        float heading,
        bool onBuilt,
        float pace
    )
    {
        const float Step = 0.02f;
        var (manager, player, _, _) = Race();
        var ramp = Ramp(manager, PlayerColor.blue);
        CrossingContacts.OnTriggerEnter(ramp, player);
        Assert.Equal(PlayerState.shangPo, player.state);
        player.CollectNum = 1.5f; // one unit of ramp
        // Walks until the ball is empty, which leaves the runner just past the built end. The cap
        // of 100 steps keeps a fault from looping without end.
        for (var i = 0; i < 100 && player.CollectNum > 0; i++)
            player.WalkCrossing(1, Step);
        Assert.True(player.moveItemLenth > ramp.Built);
        // Half the built length puts the runner well inside what is built, the only difference
        // between the second and third rows.
        if (onBuilt)
            player.moveItemLenth = ramp.Built / 2;
        player.CollectNum = snow;
        // Speed is read after the snow is set and before the step, so the expected distance uses
        // the runner's state as it was when the step began.
        var (before, speed) = (player.moveItemLenth, player.Speed + player.NumSpeed);

        player.WalkCrossing(heading, Step);
        var slides = pace < -1;
        Assert.Equal(slides, player.isShangPoDown);
        Assert.Equal(pace * speed * Step, player.moveItemLenth - before, 4);
        if (!slides)
            return;
        // Once sliding, the runner slides on whatever its heading.
        player.WalkCrossing(1, Step);
        // The second step heads up the ramp, yet adds another -2, making -4 in all from the
        // starting place.
        Assert.Equal(-4 * speed * Step, player.moveItemLenth - before, 4);
    }

    [Fact]
    public void A_rival_out_of_snow_slides_back_down_its_ramp_but_walks_back_off_other_crossings()
    {
        const float Step = 0.02f;
        var (manager, _, red, _) = Race();
        var ramp = Ramp(manager, PlayerColor.red);
        var speed = red.Speed + red.NumSpeed;
        foreach (var (state, back) in new[] { (EnemyState.shangPo, -2f), (EnemyState.louti, -1f) })
        {
            (red.item, red.state, red.moveItemLenth, red.CollectNum) = (ramp, state, 1, 0);
            red.WalkCrossing(Step);
            Assert.Equal(1 + back * speed * Step, red.moveItemLenth, 4);
        }
    }
}
