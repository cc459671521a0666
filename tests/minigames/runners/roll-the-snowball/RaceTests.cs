/*
 * Checks the rules of the race piece by piece: the level table and how it reaches the runners, the
 * growth and spending of snow, knock-downs, and the way a rival holds, runs and picks its heading.
 * Most tests build bare runners and pass the time in as a number, so no real clock is involved,
 * and random draws come from seeded generators. A table takes effect through the manager's Apply,
 * which fills enemyCon from levelEnemies; before that the rivals are inert. A second class checks
 * the table that ships with the game and the naming of level templates.
 */
using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class RaceTests
{
    /// <summary>
    /// The rows stand out of order on purpose of the lookup: level 2 must take the second row
    /// although its Level cell reads 1. There are columns for red, green and purple but none for
    /// blue.
    /// </summary>
    private const string Table = """
        Level,PlayerMaxCollectNeedTime,RedEnemyMaxCollectNeedTime,GreenEnemyMaxCollectNeedTime,PurpleEnemyMaxCollectNeedTime,PlayerMoveSpeed,RedEnemyMoveSpeed,GreenEnemyMoveSpeed,PurpleEnemyMoveSpeed,AllCharacterSnowBallRotateSpeed
        9,8,9,10,11,4,4.5,4.6,4.7,200
        1,7,8,9,10,5,5.5,5.6,5.7,300
        """;

    /// <summary>
    /// Gives a manager whose player is green and whose rivals wait in levelEnemies; enemyCon stays
    /// empty until a table row is applied.
    /// </summary>
    private static GameManagerVozaRezi Level(params PlayerColor[] rivals)
    {
        var manager = new GameManagerVozaRezi { levelPlayer = new PlayerControl { color = PlayerColor.green } };
        foreach (var colour in rivals)
            manager.levelEnemies.Add(new EnemyControl { color = colour });
        return manager;
    }

    [Fact]
    public void The_row_is_chosen_by_position_and_applied_by_colour()
    {
        var manager = Level(PlayerColor.red, PlayerColor.purple, PlayerColor.blue);
        Assert.True(manager.Apply(CSVABData.Parse(Table), 2));
        var (red, purple, blue) = (manager.enemyCon[0], manager.enemyCon[1], manager.enemyCon[2]);
        Assert.Equal(
            (7f, 5f, 300f),
            (manager.player!.collectMaxNeedTime, manager.player.Speed, manager.player.snowRotateSpeed)
        );
        // The manager's own colour is blue until a row is applied, as the next test shows, so
        // green here proves that it was taken from the player.
        Assert.Equal(PlayerColor.green, manager.playerColor);
        Assert.Equal((8f, 5.5f), (red.collectMaxNeedTime, red.Speed));
        Assert.Equal((10f, 5.7f), (purple.collectMaxNeedTime, purple.Speed));
        // Blue has no column in the table, so it keeps the default growth time and speed but is
        // still listed among the active rivals.
        Assert.Equal((SnowStore.DefaultGrowthTime, EnemyControl.DefaultSpeed), (blue.collectMaxNeedTime, blue.Speed));
    }

    [Fact]
    public void A_level_past_the_table_changes_nothing_and_its_rivals_stand_still()
    {
        // The table holds two rows, so position 3 is the first one past its end.
        var manager = Level(PlayerColor.red);
        Assert.False(manager.Apply(CSVABData.Parse(Table), 3));
        Assert.Empty(manager.enemyCon);
        Assert.Equal(PlayerColor.blue, manager.playerColor);
        Assert.True(manager.levelEnemies[0].Inert);
    }

    [Fact]
    public void A_table_that_arrives_after_the_crossings_started_still_gives_the_rivals_their_targets()
    {
        var manager = Level(PlayerColor.red, PlayerColor.blue);
        // The far crossing is added before the near one, so the expected order, z 10 and then z
        // 30, can only come from sorting and not from the order of the list.
        var redFar = new GiveItem
        {
            itemColor = PlayerColor.red,
            thisItemLenth = 3,
            enemyToPoint = new(0, 0, 30),
        };
        var redNear = new GiveItem
        {
            itemColor = PlayerColor.red,
            thisItemLenth = 3,
            enemyToPoint = new(1, 0, 10),
        };
        var blue = new GiveItem
        {
            itemColor = PlayerColor.blue,
            thisItemLenth = 3,
            enemyToPoint = new(2, 0, 10),
        };
        manager.crossings.AddRange([redFar, redNear, blue]);
        // Crossings start while the manager still has its default colour and no active rivals;
        // Apply must then settle their owners a second time.
        foreach (var crossing in manager.crossings)
            crossing.Start(manager);
        Assert.True(manager.levelEnemies[0].Inert);

        manager.Apply(CSVABData.Parse(Table), 1);
        var red = manager.enemyCon[0];
        Assert.Equal([new(1, 0, 10), new(0, 0, 30)], red.giveItemPoint);
        Assert.Same(red, redFar.enemy);
        // Before the table every crossing took the player for blue; the blue rival owns its own after all.
        Assert.False(blue.isPlayerGive);
        Assert.Same(manager.enemyCon[1], blue.enemy);
    }

    [Theory]
    [InlineData(20f, 10f, 5f)] // half the growth time gives half the maximum
    [InlineData(0.5f, 10f, 10f)] // steps far larger than the full window still stop at the maximum
    [InlineData(0.37f, 3f, 10f)]
    public void Rolling_grows_the_ball_up_to_its_maximum_and_no_further(float growthTime, float seconds, float expected)
    {
        var snow = new SnowStore { collectMaxNeedTime = growthTime };
        // Fifty steps of 0.02 s make a second. With a growth time of 20 s, 10 s give 10 × 10 / 20
        // = 5. A growth time of 0.37 s is 18.5 steps, so the last step would overshoot the maximum
        // if it were not cut off.
        for (var t = 0; t < seconds * 50; t++)
            snow.Grow(0.02f);
        Assert.Equal(expected, snow.Amount, 2);
        Assert.True(snow.Amount <= snow.maxCollectNum);
    }

    [Fact]
    public void Spending_plays_the_sound_once_per_eighth_of_the_maximum()
    {
        var sounds = 0;
        var player = new PlayerControl { PlaySound = s => sounds += s == AudioManager.audio_useSnow ? 1 : 0 };
        player.CollectNum = 10;
        // An eighth of 10 is 1.25, so the falling amount passes seven marks: 8.75, 7.5, 6.25, 5,
        // 3.75, 2.5 and 1.25. The loop ends before it sets zero, which would be the eighth.
        for (var amount = 10f; amount > 0; amount -= 0.05f)
            player.CollectNum = amount;
        Assert.Equal(7, sounds);
    }

    /// <summary>
    /// Both visible cases fit 1 + 0.2 × amount: 0.2 gives 1.04 and 10 gives 3. Below 0.2 the scale
    /// is zero, which hides the ball.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0f)]
    [InlineData(0.2f, 1.04f)]
    [InlineData(10f, 3f)]
    public void The_player_ball_shows_from_a_fifth_of_a_unit(float amount, float scale) =>
        Assert.Equal(scale, new PlayerControl { CollectNum = amount }.BallScale, 3);

    [Fact]
    public void A_knock_down_empties_the_ball_and_protects_for_four_seconds_but_not_on_stairs()
    {
        var hits = 0;
        var player = new PlayerControl
        {
            state = PlayerState.run,
            CollectNum = 8,
            PlaySound = _ => hits++,
        };
        Assert.True(player.BeHit(Vector3.Zero, 5));
        Assert.Equal((PlayerState.beHitDown, 0f), (player.state, player.CollectNum));
        player.Attack_End(0);
        // The knock at 5 protects until 9, so 8.9 is still refused.
        Assert.False(player.BeHit(Vector3.Zero, 8.9f));
        player.state = PlayerState.louti;
        player.CollectNum = 4;
        Assert.False(player.BeHit(Vector3.Zero, 9));
        // At 9 the protection is over and only the stairs state saves the ball. The call returns
        // false and leaves the 4 units, yet it still sets lastTime to 9.
        Assert.Equal((2, 4f, 9f), (hits, player.CollectNum, player.lastTime));
    }

    [Fact]
    public void Balls_that_meet_knock_down_the_smaller_or_both_when_equal()
    {
        var ground = new Ground(Vector3.Zero, new(10, 1, 10));
        var player = new PlayerControl
        {
            state = PlayerState.run,
            CollectNum = 6,
            CurrentGround = ground,
            emote = new EmoteManager(new Random(1)),
        };
        var red = new EnemyControl
        {
            CollectNum = 3,
            CurrentGround = ground,
            position = new(0, 0, 1),
            emote = new EmoteManager(new Random(1)),
        };
        SnowBall.Meet(player, red, 10);
        Assert.Equal((EnemyState.beHitDown, PlayerState.run), (red.state, player.state));
        // The rival stood at z 1 with the player at the origin, so it was pushed two units further
        // along the line between them.
        Assert.Equal(new Vector3(0, 0, 3), red.position); // thrown away from the larger ball
        Assert.True(player.emote!.RangeNum >= 5 && red.emote!.RangeNum <= 3);

        var (a, b) = (new EnemyControl { CollectNum = 2 }, new EnemyControl { CollectNum = 2 });
        SnowBall.Meet(a, b);
        Assert.Equal((EnemyState.beHitDown, EnemyState.beHitDown), (a.state, b.state));
        // A ball may be handed in as its own partner; the call only has to return without
        // throwing.
        SnowBall.Meet(a, a);
    }

    [Fact]
    public void A_rival_splashes_snow_while_it_runs_but_not_while_it_is_down()
    {
        var random = new Random(1);
        var red = new EnemyControl();
        red.EnterRun(random);
        Assert.True(red.isSplashing);
        Assert.True(red.BeHit(isPlayer: false, Vector3.Zero));
        Assert.False(red.isSplashing);
        red.Attack_End(0, random);
        Assert.True(red.isSplashing);
    }

    [Fact]
    public void A_held_rival_is_released_once_two_seconds_after_the_hold_began()
    {
        var random = new Random(1);
        var red = new EnemyControl();
        for (var t = 0f; t < 1.9f; t += 0.1f)
        {
            // The hold is repeated on each pass, as when the contact lasts. If a repeat restarted
            // the two seconds, the rival would still stand at 2.01, because the last call comes at
            // about 1.8.
            red.Hold(t);
            red.Update(t, random);
        }
        Assert.Equal(EnemyState.stop, red.state);
        red.Update(2.01f, random);
        Assert.Equal(EnemyState.run, red.state);
        Assert.InRange(red.thisTimeCollectNum, 4, 5);
    }

    [Fact]
    public void A_rival_past_its_last_crossing_heads_for_the_finish()
    {
        var random = new Random(1);
        var red = new EnemyControl();
        red.SetToGivePoint(new(0, 0, 10));
        red.EnterGround(new Ground(Vector3.Zero, Vector3.One), random);
        Assert.Equal(new Vector3(0, 0, 1), red.HeadingToBuild());
        red.EnterGround(new Ground(new(0, 0, 20), Vector3.One), random);
        // Both headings are straight ahead, so the missing entry is what tells the run to the
        // finish from the run to a crossing.
        Assert.Null(red.NextEntry);
        Assert.Equal(Vector3.UnitZ, red.HeadingToBuild());
    }
}

/// <summary>
/// Guards the data the game ships with, read from the copy embedded in the test assembly; a missing
/// resource makes the reader throw.
/// </summary>
public class ShippedTableTests
{
    [Fact]
    public void The_shipped_table_has_a_row_per_level_and_the_rivals_quicken()
    {
        using var stream = typeof(ShippedTableTests).Assembly.GetManifestResourceStream(
            "snowball/levelinfomations.csv"
        )!;
        var rows = CSVABData.Parse(new StreamReader(stream).ReadToEnd());
        // Rows are looked up by position, so the Level column must count 1, 2, 3 and on without a
        // gap for a level to get its own row.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Level));
        Assert.True(rows.Count >= 8);
        Assert.True(rows[^1].RedEnemyMaxCollectNeedTime < rows[0].RedEnemyMaxCollectNeedTime);
        Assert.True(rows[^1].RedEnemyMoveSpeed > rows[0].RedEnemyMoveSpeed);
    }

    [Theory]
    [InlineData(7, "dezeverera/vozarezi/prefab/pfscenes/level07.prefab")]
    [InlineData(10, "dezeverera/vozarezi/prefab/pfscenes/level10.prefab")]
    public void Level_templates_are_named_with_two_digits(int level, string path) =>
        Assert.Equal(path, GetLevelPath.GetPathByID(level));
}
