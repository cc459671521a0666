/*
 * Checks what the entry promises its host: a session can be interrupted at any point, an unknown
 * level is not built, and a new opening does not inherit the last one's state. The tests call the
 * entry directly where the moment matters, and the Open helper where a level should be up first.
 */
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class ContractTests : OutrankGame
{
    private Scene Scene => Scenes.Active;

    [Fact]
    public void Pausing_resetting_and_closing_at_any_time_leave_nothing_behind()
    {
        var roots = Scene.Roots.Count;
        // The with-expressions take copies, so settings changed in place during play cannot alter
        // the expected values.
        var (scale, lighting, quality) = (Time.Scale, Graphics.Lighting with { }, Graphics.Quality with { });
        int seed = 7;

        Entry.Open(3, Load, (_, _) => { });
        Entry.Reset();
        Entry.Close();
        Open(4);
        Entry.Pause();
        Step(3);
        Entry.Resume();
        foreach (var _ in Enumerable.Range(0, 120))
        {
            // The fixed starting seed repeats the same input on each run. The product overflows
            // and wraps: the first step gives -865315532, which >>> 8 turns into 13397077, so the
            // coordinates are never negative. Its remainder by 3 is -2, and such a frame only
            // moves the mouse.
            seed = seed * 1103515245 + 12345;
            var point = new Vector2((seed >>> 8) % Screen.Width, (seed >>> 4) % Screen.Height);
            Input.Feed.MoveMouse(point);
            if (seed % 3 == 0)
                Input.Feed.Press(Key.MouseLeft);
            else if (seed % 3 == 1)
                Input.Feed.Release(Key.MouseLeft);
            Step();
        }
        Entry.Reset();
        Step(10);
        Entry.Close();
        // One more frame runs after Close before the scene's roots are counted.
        Step();

        Assert.Equal(roots, Scene.Roots.Count);
        Assert.Equal((scale, lighting, quality), (Time.Scale, Graphics.Lighting, Graphics.Quality));
        Assert.Equal(GAME_STATE.NONE, Entry.State());
    }

    [Fact]
    public void An_unknown_level_builds_nothing_and_raises_nothing()
    {
        Entry.Open(500, Load, (_, _) => { });
        Step(30);

        Assert.False(App.Level!.initedLevel);
    }

    [Fact]
    public void A_reopening_starts_from_a_record_of_its_own_and_keeps_only_the_progress()
    {
        Open(4);
        // Values that a fresh record would not have, so any carry-over shows below.
        var first = App.Level!;
        (first.winMark, first.bossLife, first.heroLv) = (true, 999, 77);
        Assert.True(first.QTE && first.initedGame);
        Entry.Close();
        Assert.Null(App.Level);

        Entry.Open(1, Load, (_, _) => { });
        var again = App.Level!;
        Assert.NotSame(first, again);
        Assert.Equal(
            (false, false, false, 0, 0),
            (again.winMark, again.QTE, again.initedGame, again.bossLife, again.heroLv)
        );
        // Stored levels count from 0: having opened level 4 leaves 3 here, and level 1 is 0 below.
        Assert.Equal(3, again.maxLevel);
        StepUntil(() => again.initedLevel);
        Assert.Equal((0, false), (again.currentLevel, again.QTE));
    }
}
