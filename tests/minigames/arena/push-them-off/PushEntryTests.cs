/*
 * Opens levels through the hosted entry and checks what crosses its border: engine settings,
 * reported results, the first level's guide and the saved coins. Results arrive in Finishes as a
 * success flag with a number, whether the level settles itself or the host calls Fail. Settings
 * are borrowed from Open until Close, and progress outlives Close only if it was serialized
 * before.
 */
using DeriRovoz;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>What the entry changes in the engine, and what it reports.</summary>
public sealed class PushEntryTests : PushGameTest
{
    private static int L(int number) => Layers.Number("L" + number);

    [Fact]
    public void A_second_opening_keeps_the_hosts_settings_and_a_close_puts_every_one_back()
    {
        // The host's values differ from the game's (37 against 100, 8 against 2, 9 against 6), so
        // one that is not put back fails the checks after the close.
        var ambient = new Color(0.5f, 0.4f, 0.3f, 1);
        (Graphics.Quality.ShadowDistance, Graphics.Quality.AntiAliasing) = (37, 8);
        World3D.Settings = World3D.Settings with { SolverIterations = 9, MaxDepenetrationVelocity = 3 };
        (Input.MultiTouch, Application.TargetFrameRate, Graphics.Lighting.AmbientColor) = (true, 30, ambient);
        // Both pairs start out colliding, so the last two checks show that the close restored
        // them.
        World3D.IgnoreLayers(L(13), L(15), false);
        World3D.IgnoreLayers(L(14), L(16), false);

        Open(1);
        Assert.Equal(
            (100f, 2, 6, false),
            (
                Graphics.Quality.ShadowDistance,
                Graphics.Quality.AntiAliasing,
                World3D.Settings.SolverIterations,
                Input.MultiTouch
            )
        );
        // The man's body has its own iteration count, 8, beside the world's 6.
        Assert.Equal(8, Level.mPlayer!.mRig!.SolverIterations);
        Assert.True(World3D.IgnoresLayers(L(13), L(15)), "The stick touches its own man.");
        Assert.False(World3D.IgnoresLayers(L(14), L(15)), "The stick passes through the men.");
        // No close comes between the openings. If this one recorded the settings again, it would
        // take the game's own 100, 2 and 6 for the host's, and the close would bring those back.
        Open(2);
        Entry.Close();

        Assert.Equal(
            (37f, 8, 9, 3f),
            (
                Graphics.Quality.ShadowDistance,
                Graphics.Quality.AntiAliasing,
                World3D.Settings.SolverIterations,
                World3D.Settings.MaxDepenetrationVelocity
            )
        );
        Assert.Equal(
            (true, 30, ambient),
            (Input.MultiTouch, Application.TargetFrameRate, Graphics.Lighting.AmbientColor)
        );
        Assert.False(World3D.IgnoresLayers(L(13), L(15)));
        Assert.False(World3D.IgnoresLayers(L(14), L(16)));
    }

    [Fact]
    public void A_win_reports_one_hundred_and_later_results_of_the_attempt_report_nothing()
    {
        OpenPlaying(2);
        Level.Settlement(true, false);
        // The win above has decided the attempt; a loss, the host's failure and a suspension must
        // each add nothing to Finishes.
        Level.Settlement(false, false);
        Entry.Fail();
        Entry.Suspend();

        Assert.Equal([true, 100], Assert.Single(Finishes));
        Assert.Equal(GameState.Resault, Level.mGameState);
    }

    [Fact]
    public void The_hosts_failure_reports_fifty_one_once_and_decides_the_level()
    {
        OpenPlaying(2);
        Entry.Fail();
        // The reverse order: a win that comes after the failure cannot replace it.
        Level.Settlement(true, false);

        Assert.Equal([false, 51], Assert.Single(Finishes));
        Assert.Equal(GameState.Resault, Level.mGameState);
    }

    [Fact]
    public void On_the_first_level_the_first_drag_walks_the_man_at_once_and_the_first_lift_ends_the_guide()
    {
        // Open alone, since the taps of OpenPlaying would use up the guide under test.
        Open(1);
        var man = Level.mPlayer!;
        var start = man.Transform.Position;
        Pointer.Down(new Vector2(360, 900));
        // Twenty moves of 6 pixels bring the finger from 360 to 480, where it later lifts; it
        // stays down through the checks between because the lift ends the guide.
        for (int frame = 1; frame <= 20; frame++)
            Pointer.Move(new Vector2(360 + 6 * frame, 900));
        Assert.Equal((GameState.Playing, 1f), (Level.mGameState, Time.Scale));
        Assert.Equal(Texts.Get(Texts.GuideStart), Level.mBattleView!.target!.Text);
        Assert.True(man.Transform.Position.X - start.X > 0.3f, $"The man stood still at {man.Transform.Position}.");

        Pointer.Up(new Vector2(480, 900));
        Assert.Equal(Texts.Get(Texts.GuideEnd), Level.mBattleView.target.Text);
        Assert.False(Level.needGuide);
        var arrow = Level.Transform.Find("TipToNext")!.Owner.GetComponent<TipToNext>()!;
        Assert.True(arrow.mSp!.Enabled);
    }

    [Fact]
    public void Each_opening_reads_the_saved_progress_afresh_and_holds_nothing_of_the_one_before()
    {
        Open(1);
        var first = DataPool.Get<BattleData>();
        // Counted from whatever the first opening read, so the test needs no particular starting
        // balance.
        int coins = first.Coin + 5;
        first.addCoin(5);
        DataPool.CheckSerialize();
        // Added after the save, so this coin exists only in memory; the second opening must read
        // the total without it.
        first.addCoin(1);
        Entry.Close();

        Open(1);
        var second = DataPool.Get<BattleData>();
        Assert.NotSame(first, second);
        Assert.Equal((coins, false), (second.Coin, second.IsDataDirty));
    }
}
