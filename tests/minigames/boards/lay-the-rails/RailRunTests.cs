/*
 * Plays whole levels through the host entry, the view's buttons and dragged strokes, then checks
 * the cars, the notice and the finish reports. Each test opens a level first, because Level, View
 * and Player act on the open one, and most lay track before starting the cars. Time moves only
 * when a test steps it, so a result is read after a fixed run or after waiting for a condition. A
 * finish report holds the win flag and a number.
 */
using Krin.Content.LayTheRails;
using Krin.Engine.Physics;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>Runs of the cars, and what the host hears of them.</summary>
public sealed class RailRunTests : RailGameTest
{
    /// <summary>
    /// Game time, not wall time. It must outlast the longest run tested here, and it also serves as
    /// the limit of one wait.
    /// </summary>
    private const float RunSeconds = 8;

    /// <summary>
    /// Steps the full time whatever happens, so a caller sees the settled result. Call it while
    /// editing: the same button pressed during a run goes back to editing.
    /// </summary>
    private void Run()
    {
        Press(View.Btn_Ctrl!);
        StepSeconds(RunSeconds);
    }

    /// <summary>
    /// Copies the reports at each read, so a later read also sees those added since.
    /// </summary>
    private List<object[]?> FinishReports => [.. Finishes];

    /// <summary>
    /// Levels count from 1 and plans from 0, so level 8 reads Plans[7]. The strokes go first
    /// because the switches to set lie on the track they make.
    /// </summary>
    private void LayWrongWay(int level)
    {
        var plan = LayTheRailsContent.Plans[level - 1];
        foreach (var stroke in plan.Wrong)
            Player.Drag(stroke);
        Player.SetSwitches(plan.WrongExits);
    }

    [Fact]
    public void A_win_reports_once_with_100_and_neither_a_later_host_fail_nor_a_reset_and_fail_reports_more()
    {
        OpenLevel(1);
        Player.Drag([(2, 2), (3, 2), (4, 2)]);
        Run();
        // Single throws on none or on several, so this checks the count as well as the values.
        Assert.Equal([true, 100], FinishReports.Single());
        Entry.Fail();
        // The reset comes between the two fails because a fresh layout could otherwise let the
        // second one report again.
        Entry.Reset();
        Entry.Fail();
        Assert.Single(FinishReports);
        Assert.Equal(xq.GAME_STATE.FINISH, Entry.State());
    }

    [Fact]
    public void Cars_that_couple_out_of_order_lose_once_and_a_later_host_fail_reports_nothing()
    {
        OpenLevel(8);
        LayWrongWay(8);
        Run();
        Assert.Equal([false, 51], FinishReports.Single());
        // Car 2 coupled before car 1, which is the wrong order that loses the level.
        Assert.Equal([2, 1], Level.locomotiveTile!.curCar.Select(car => car.ConnectIndex));
        Entry.Fail();
        Assert.Single(FinishReports);
    }

    [Fact]
    public void Home_gives_the_level_up_once()
    {
        OpenLevel(1);
        Press(View.Btn_Home!);
        Press(View.Btn_Home!);
        Assert.Equal([false, 51], FinishReports.Single());
    }

    [Fact]
    public void A_car_out_of_track_backs_off_and_the_player_edits_again()
    {
        OpenLevel(1);
        var car = Level.GetComponentInChildren<Car>()!;
        // Taken before the start, as the car must return to exactly this place after backing off.
        var start = car.Transform.Position;
        Press(View.Btn_Ctrl!);
        // No track is laid, so the car runs out at once. The waits must keep this order: the level
        // is already in Edit before the run, and isNoPath is cleared again by the time it returns
        // there.
        StepUntil(() => car.isNoPath);
        StepUntil(() => Level.curSate == GameState.Edit);
        Assert.Equal(start, car.Transform.Position);
        Assert.False(car.isNoPath);
        Assert.Empty(FinishReports);
        Assert.True(View.Notice!.IsActiveInTree);
        Assert.Equal(Car.OutOfTrackText(1), View.NoticeText!.Text);
        // Drawing a new stroke is what hides the notice.
        Player.Drag([(2, 2), (3, 2)]);
        Assert.False(View.Notice.IsActiveInTree);
    }

    [Fact]
    public void A_car_sent_off_the_track_by_a_switch_is_told_of_the_switch()
    {
        OpenLevel(24);
        Player.Drag([(4, 4), (4, 3)]);
        Player.Drag([(1, 3), (2, 3), (3, 3), (4, 3)]);
        // Car 3 joins car 2's line from above; the switch it makes is laid turned toward car 2's empty start.
        Player.Drag([(3, 1), (2, 1), (2, 2), (2, 3)]);
        Press(View.Btn_Ctrl!);
        StepUntil(() => View.Notice!.IsActiveInTree, RunSeconds);

        Assert.Equal(Car.PastSwitchText(3), View.NoticeText!.Text);
        Assert.Empty(FinishReports);
    }

    [Fact]
    public void Two_running_cars_that_meet_both_stop_and_the_level_goes_on()
    {
        OpenLevel(7);
        Player.Drag([(2, 1), (3, 1), (4, 1)]);
        Player.Drag([(2, 4), (2, 3), (2, 2), (2, 1)]);
        // Taps the cell where both strokes meet, then waits 30 frames before the run starts.
        Pointer.Tap(Player.CellPixel((2, 1)));
        Pointer.Wait(30);
        Run();
        // isConnect is true here for cars stopped by a crash, so it alone doesn't mean that a car
        // reached the train.
        Assert.All(Level.GetComponentsInChildren<Car>(), car => Assert.True(car.isConnect));
        Assert.Empty(FinishReports);
        Assert.Equal(GameState.Run, Level.curSate);
        Assert.True(View.Notice!.IsActiveInTree);
        Assert.Equal(Car.CrashText(1, 2), View.NoticeText!.Text);
        // A crash doesn't end the run by itself; this press returns the level to editing and
        // clears the notice.
        Press(View.Btn_Ctrl!);
        Assert.False(View.Notice.IsActiveInTree);
        Assert.Equal(GameState.Edit, Level.curSate);
    }

    [Fact]
    public void A_reset_after_a_loss_lays_the_level_anew()
    {
        OpenLevel(8);
        LayWrongWay(8);
        Run();
        Entry.Reset();
        Step(2);
        Assert.Equal(EGameState.Battle, Level.curEGameState);
        // The full tile count is back and no tile can be edited, so nothing of the wrong route
        // remains.
        Assert.Equal(LayTheRailsContent.Plans[7].TileCount, Level.levelTileNum);
        Assert.DoesNotContain(Level.GetComponentsInChildren<RailTile>(), tile => tile.canEdit);
        Assert.All(
            Level.GetComponentsInChildren<Car>(),
            car => Assert.Equal(car.carReSetPoint, car.Transform.Position)
        );
        Assert.Empty(Level.locomotiveTile!.curCar);
    }

    [Fact]
    public void A_car_put_back_forgets_how_far_it_had_come_and_the_tunnel_it_was_in()
    {
        OpenLevel(6);
        var car = Level.GetComponentInChildren<Car>()!;
        (car.curDis, car.isReadyJump) = (0.4f, true);
        // Both fields are set by hand above, so the test needs no real run into a tunnel.
        car.Reset();
        Assert.Equal(0, car.curDis);
        Assert.False(car.isReadyJump);
    }

    [Fact]
    public void Close_puts_the_two_layers_back_and_then_says_so()
    {
        // Starts from a known setting, so that the true after opening comes from the level and the
        // false after closing shows the old value restored.
        World2D.IgnoreLayers(GameLayer.PlaneLayer, GameLayer.TileLayer, false);
        OpenLevel(1);
        Assert.True(World2D.IgnoresLayers(GameLayer.PlaneLayer, GameLayer.TileLayer));
        Entry.Close();
        Assert.False(World2D.IgnoresLayers(GameLayer.PlaneLayer, GameLayer.TileLayer));
        // Looks at the last report, so any report sent after Close would fail the test.
        Assert.Equal("Close", Reports[^1].Message);
    }
}
