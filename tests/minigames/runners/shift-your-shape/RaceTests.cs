/*
 * Covers the end of a race, the host's calls to fail, reset, pause and close, a change of form,
 * and the keys on offer. A test that races opens a level, calls StartRace and then advances the
 * game by steps, so Open has to come before World or Player, which read the current WorldManager.
 * Racers are moved by writing to their rigidbodies, and a step must follow before the game judges
 * the new place. Outcomes are read from Finishes and Reports, where the first value of a finish
 * says whether the race was won.
 */
using TransRun;
using VirOzurur;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

public class RaceTests : ShiftGame
{
    [Fact]
    public void The_hosts_fail_stops_every_racer_and_is_reported_once()
    {
        Open(1);
        StartRace();
        Step(30);

        Entry.Fail();
        // The repeated call must add no second finish, which Assert.Single below would catch.
        Entry.Fail();
        Step(5);

        Assert.Equal(EGameState.Over, World.CurGameState);
        Assert.All(World.mPlayerDict.Values, runner => Assert.False(runner.IsRunning));
        Assert.Equal([false, 51], Assert.Single(Finishes));
    }

    [Fact]
    public void The_player_wins_when_reaching_the_end_in_the_same_step_as_a_rival_and_a_reset_then_replays_nothing()
    {
        Open(1);
        StartRace();
        var end = World.mRoadMgr!.mRoadList[^1].Transform.Position;
        // Both racers are set 2 units past the origin of the last segment before any step runs, so
        // the game finds them over the end together and has to settle the tie for the player. X is
        // kept so that they stay in their own lanes.
        foreach (var type in new[] { EControlType.Player, EControlType.AI_1 })
            World.mPlayerDict[type].mRigidbody!.Position = end with
            {
                X = World.mPlayerDict[type].Transform.Position.X,
                Z = end.Z + 2,
            };
        Step(3);
        Assert.Equal([true, 51], Assert.Single(Finishes));

        // Reset puts the entry back to PLAYING, but the world stays Over with its success flag
        // set, so the steps after it must not report the win a second time.
        Entry.Reset();
        Step(3);

        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal(EGameState.Over, World.CurGameState);
        Assert.True(World.mIsSuccess);
        Assert.Single(Finishes);
    }

    [Fact]
    public void A_rival_first_at_the_end_loses_the_race_and_the_panel_names_it_by_its_colour()
    {
        Open(1);
        StartRace();
        var end = World.mRoadMgr!.mRoadList[^1].Transform.Position;
        var rival = World.mPlayerDict[EControlType.AI_2];
        // The other racers stay where they were, so this rival alone is past the end at the next
        // step.
        rival.mRigidbody!.Position = end with { X = rival.Transform.Position.X, Z = end.Z + 2 };
        Step(3);

        Assert.Equal([false, 51], Assert.Single(Finishes));
        Assert.Equal("The green racer reached the finish first.", Entry.LossReason);
    }

    [Fact]
    public void Pausing_leaves_the_race_running_and_closing_an_open_race_only_says_close()
    {
        Open(1);
        StartRace();
        Entry.Pause();
        // The position is taken after Pause, so the gain of more than 1 unit comes wholly from
        // steps made while paused.
        float z = Player.Transform.Position.Z;
        Step(60);
        Assert.True(Player.Transform.Position.Z > z + 1);

        Entry.Resume();
        Entry.Close();

        // The whole list is compared, so a finish reported on closing would fail the test too.
        Assert.Equal(["Close"], Reports.Select(report => report.Message));
        Assert.Null(WorldManager.Instance);
    }

    [Fact]
    public void A_second_switch_while_hiding_ends_in_the_later_form_at_the_same_speed()
    {
        Open(1);
        StartRace();
        Step(40);
        float speed = Player.CurVelocityZ;

        // The change is not immediate: three steps later the racer must still be in Run, or
        // StepUntil below would stop at Car and the check for Bike would fail.
        World.ChangePlayerToOtherType(EControlType.Player, EPlayerType.Car);
        Step(3);
        World.ChangePlayerToOtherType(EControlType.Player, EPlayerType.Bike);
        StepUntil(() => Player.CurPlayerType != EPlayerType.Run, 2);

        Assert.Equal(EPlayerType.Bike, Player.CurPlayerType);
        // The swap must keep the racers' keys and their order, with none added or lost.
        Assert.Equal(
            [EControlType.Player, EControlType.AI_1, EControlType.AI_2, EControlType.AI_3],
            World.mPlayerDict.Keys
        );
        // The new form goes on at the old one's speed rather than from a standstill.
        Assert.True(Player.CurVelocityZ > speed, $"{Player.CurVelocityZ} after {speed}");
    }

    [Fact]
    public void A_form_from_the_pool_starts_neither_climbing_nor_flying()
    {
        Open(1);
        var run = (RunControl)World.CreatePlayer(EControlType.AI_1, EPlayerType.Run, Vector3.Zero)!;
        var wing = (WingControl)World.CreatePlayer(EControlType.AI_2, EPlayerType.Wing, Vector3.Zero)!;
        (run.mIsClimbing, wing.mIsFlying) = (true, true);
        PrefabPoolManager.Instance!.Recycle(run.Owner);
        PrefabPoolManager.Instance.Recycle(wing.Owner);

        var reused = (RunControl)World.CreatePlayer(EControlType.AI_1, EPlayerType.Run, Vector3.Zero)!;
        var glider = (WingControl)World.CreatePlayer(EControlType.AI_2, EPlayerType.Wing, Vector3.Zero)!;

        Assert.Same(run, reused);
        Assert.Same(wing, glider);
        Assert.False(reused.mIsClimbing);
        // The animator holds its own copy of the climbing state, which has to be cleared along
        // with the field.
        Assert.False(reused.mAniHelper!.mPlayerAni!.GetBool(PlayerAniHelper.IsClimbing));
        Assert.False(glider.mIsFlying);
    }

    /// <summary>
    /// In the first row 3, 1 and 6 give Boat, Run and Car in the order written, while the second 3
    /// and the x are dropped. In the second row one number out of four yields a form.
    /// </summary>
    [Theory]
    [InlineData("3,1,3,x,6", new[] { EPlayerType.Boat, EPlayerType.Run, EPlayerType.Car })]
    [InlineData("9,0,2,8", new[] { EPlayerType.Plane })]
    public void The_offered_forms_are_read_once_each_and_only_forms_get_keys(string toolInfo, EPlayerType[] forms)
    {
        Assert.Equal(forms, InGameUI.OfferedForms(toolInfo));
        // The factor compares the screen's height to width with that of 1080 by 1920: 1600/720 is
        // 2.222, 1920/1080 is 1.778, and their quotient is 1.25.
        Assert.Equal(1.25f, CameraManager.TallScreenFactor(720, 1600), 3);
        Assert.Equal(1, CameraManager.TallScreenFactor(1080, 1920), 3);
    }

    [Fact]
    public void Only_the_keys_of_offered_forms_show()
    {
        Open(2);
        var shown = InGameUI
            .Instance!.mChangeBtnArr.Index()
            .Where(key => key.Item.Owner.IsActive)
            .Select(key => (EPlayerType)(key.Index + 1));
        Assert.Equal([EPlayerType.Run, EPlayerType.Boat, EPlayerType.Car], shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void A_racer_who_never_changes_form_loses_every_level(int level)
    {
        Open(level);
        StartRace();

        // No form is ever asked for here, so the loss has to come from the race itself, within the
        // limit given to StepUntil.
        StepUntil(() => Verdict is not null, 120);

        Assert.Equal([false, 51], Assert.Single(Finishes));
    }

    [Fact]
    public void An_unknown_level_is_lost_at_once()
    {
        // StartRace is not called: the loss must arrive within two steps of beginning.
        Begin(99);
        Step(2);
        Assert.Equal([false, 51], Assert.Single(Finishes));
    }
}
