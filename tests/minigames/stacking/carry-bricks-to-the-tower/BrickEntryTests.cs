/*
 * Drives the game's entry through opening, resetting, pausing, closing and failing, and checks
 * what was loaded, where the characters landed and what was reported. The tests open a level, step
 * frames, then read Entry, Manager or the scene. The base class logs the requested asset paths in
 * Asked and answers the CSV request from Table when that is set, so a test has to set Table before
 * it opens a level.
 */
using ZodizIrira;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>The entry's loads and landings, its level table, and one report a try.</summary>
public sealed class BrickEntryTests : BrickGame
{
    [Theory]
    [InlineData(3, 3, 3, true)]
    [InlineData(9, 5, 4, false)]
    [InlineData(12, 6, 2, false)]
    public void Every_level_uses_the_one_template_and_its_row_chooses_the_ground(
        int level,
        int characters,
        int ground,
        bool closer
    )
    {
        Open(level);
        Assert.Equal(["dezeverera/zodizirira/prefab/pfscenes/level01.prefab"], Asked.Take(1));
        Assert.Contains("dezeverera/zodizirira/data/levelinfomations.csv", Asked);
        Assert.Equal(ground, Manager.GetGroundIndex());
        Assert.Equal(characters - 1, Manager.activeEnemies.Count);
        // The spawn sets start at two characters, hence the index characters - 2: a level of three
        // takes child 1, and its ground then picks the layout inside that set.
        var spawn = FindGameObject
            .FindChild(Manager.Transform, DATA_NAME.NAME_Grounds)!
            .GetChild(characters - 2)
            .GetChild(ground);
        // A closer landing pulls the spots towards the centre on X and Z and leaves the height
        // alone. With three characters the factor is 2/3, so a spot at X = 6 is expected at X = 4.
        float scale = closer ? (characters - 1f) / characters : 1;
        for (int i = 0; i < characters; i++)
        {
            // Child 0 of the layout is not a landing spot, so character i is compared with child i
            // + 1.
            var expected = spawn.GetChild(i + 1).Position * new Vector3(scale, 1, scale);
            Assert.True(Vector3.Distance(expected, Entry.recordRestPos[i]) < 1e-4f, $"spawn point {i + 1}");
        }
    }

    [Fact]
    public void A_reset_lands_everyone_where_they_stood_and_shows_no_tutorial()
    {
        Open(1);
        var first = Entry.recordRestPos.ToList();
        Assert.NotNull(Scenes.Find<ZodizIriraTeach>());
        Step(10);
        Entry.Reset();
        Step();
        Assert.Equal(first, Entry.recordRestPos);
        Assert.Null(Scenes.Find<ZodizIriraTeach>());
        Assert.Equal(first[0], Manager.player!.Transform.Parent!.Position);
        // Failing, unlike resetting, forgets the landing: the list is emptied and the ground index
        // goes back to -1.
        Entry.Fail();
        Assert.Empty(Entry.recordRestPos);
        Assert.Equal(-1, Entry.recordGroundIndex);
    }

    /// <summary>
    /// Both line endings are tried because the rows must parse alike with either.
    /// </summary>
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Each_load_replaces_the_rows_so_that_a_level_past_the_table_is_lost_every_time(string end)
    {
        Table = string.Join(
            end,
            "LevelNum,CharacterCount,EnemyBrickGetInterval,EnemyMaxHealth",
            "1,2,0,30",
            "2,3,0,40"
        );
        Open(2);
        Assert.Equal(2, Manager.activeEnemies.Count);
        Entry.Close();
        // The second attempt catches rows that pile up: if a load appended its two rows to the
        // earlier ones, level 3 would find a row and not be lost.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Reports.Clear();
            Begin(3);
            Step(3);
            Assert.Equal(false, Verdict);
            Assert.Equal(1, FinishCount);
        }
    }

    /// <summary>The goal, then how a rival is beaten; then both leave, so that nothing stays over the arena.</summary>
    [Fact]
    public void The_goal_and_the_rival_hint_show_in_turn_and_then_leave()
    {
        Open(1);
        var hints = Scenes.FindAll<Label>().Where(label => label.Transform.Parent?.Owner.Name == "Hints").ToArray();
        float Shown(string name) => hints.Single(label => label.Owner.Name == name).Transform.LocalScale.X;
        // The waits add up, so the hints are read at 1, 5 and 13 seconds after opening. A label's
        // X scale serves as its visibility, 1 for shown and 0 for gone.
        StepSeconds(1);
        Assert.Equal((1f, 0f), (Shown("Goal"), Shown("How")));
        StepSeconds(4);
        Assert.Equal((0f, 1f), (Shown("Goal"), Shown("How")));
        StepSeconds(8);
        Assert.Equal((0f, 0f), (Shown("Goal"), Shown("How")));
    }

    /// <summary>
    /// A stack is handed over only while the player stays at his tower, which he walks into rather than against, so the
    /// hint shown while he gathers his first bricks tells him to stop there.
    /// </summary>
    [Fact]
    public void The_rival_hint_says_that_a_stack_is_handed_over_by_stopping_at_the_tower()
    {
        Open(1);
        StepSeconds(5);
        var how = Scenes
            .FindAll<Label>()
            .Single(label => label.Owner.Name == "How" && label.Transform.Parent?.Owner.Name == "Hints");
        Assert.Equal(1f, how.Transform.LocalScale.X);
        Assert.Contains("your tower and stop there", how.Text);
        Assert.DoesNotContain("wall", how.Text);
    }

    /// <summary>
    /// The scale and frame rate are read before the level opens, because opening sets the rate to
    /// 60 and would spoil the values to compare with.
    /// </summary>
    [Fact]
    public void Pausing_freezes_time_and_resuming_and_closing_give_back_the_engine_as_it_was()
    {
        (float scale, int rate) = (Time.Scale, Application.TargetFrameRate);
        Open(1);
        Assert.Equal(60, Application.TargetFrameRate);
        Entry.Pause();
        Assert.Equal(0, Time.Scale);
        Entry.Resume();
        Assert.Equal(scale, Time.Scale);
        Entry.Close();
        Assert.Equal(rate, Application.TargetFrameRate);
    }

    [Fact]
    public void The_last_rival_dying_with_the_player_is_a_loss_and_the_only_report()
    {
        Open(1);
        StepSeconds(1.2f);
        // No frame is stepped between the player's damage and the rivals', so both outcomes fall
        // due together and the loss must prevail.
        Manager.player!.GetDamageFromArrows(50);
        foreach (var rival in Rivals)
            rival.GetDamageFromArrows(50);
        Step(2);
        Assert.Equal(false, Verdict);
        // The late Fail and GameWin calls try to force a second report; the count must stay at one
        // and its first value false.
        Entry.Fail();
        Manager.GameWin();
        Step(2);
        Assert.Equal(1, FinishCount);
        Assert.All(Finishes, values => Assert.Equal(false, values![0]));
    }

    [Fact]
    public void The_last_rival_down_wins_once()
    {
        Open(2);
        StepSeconds(1.2f);
        foreach (var rival in Rivals)
            rival.GetDamageFromArrows(50);
        Step(2);
        Assert.Equal(true, Verdict);
        Assert.Equal(51, FinishValues![1]);
        // A failure that arrives after the win must add no second report.
        Manager.GameFail();
        Step(2);
        Assert.Equal(1, FinishCount);
    }
}
