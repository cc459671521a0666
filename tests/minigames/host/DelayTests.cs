/*
 * Checks timed calls by stepping the engine's time and reading one shared list, to which each
 * callback adds its name, so that both which calls came and their order are tested. Two ways of
 * waiting are covered: SceneObject.Delay, one countdown per object, and NewDelay on a component,
 * of which several may run at once. The guarded tests open entries, put a component on the game's
 * object and finish the game before the delay is due.
 */
namespace Krin.MiniGames.Host.Tests;

/// <summary>Calls after a time, which can be told not to come once the open game is over.</summary>
public sealed class DelayTests : EngineTest
{
    private readonly List<string> called = [];
    /// <summary>
    /// Made at first use and then kept, so that all delays of a test land on the same object and
    /// can replace one another.
    /// </summary>
    private SceneObject Holder => field ??= new SceneObject("Holder");

    [Fact]
    public void An_object_has_one_countdown_which_a_new_one_or_no_time_replaces()
    {
        Holder.Delay(0.5f, () => called.Add("first"));
        Holder.Delay(0.5f, () => called.Add("second"));
        StepSeconds(0.6f);
        Holder.Delay(0.5f, () => called.Add("cancelled"));
        // A time of zero drops the waiting "cancelled" and does not call its own callback either.
        Holder.Delay(0f, () => called.Add("never"));
        StepSeconds(1f);
        Assert.Equal(["second"], called);
    }

    [Fact]
    public void Routines_run_side_by_side_and_stand_still_with_time()
    {
        var owner = Holder.AddComponent<Probe>();
        owner.NewDelay(0.2f, () => called.Add("short"));
        owner.NewDelay(0.4f, () => called.Add("long"));
        Holder.Delay(0.3f, () => called.Add("countdown"));
        // At scale 0 a whole second of steps moves none of the three waits. At scale 1, half a
        // second covers 0.2, 0.3 and 0.4, so the countdown lands between the two routines.
        Time.Scale = 0f;
        StepSeconds(1f);
        Assert.Empty(called);
        Time.Scale = 1f;
        StepSeconds(0.5f);
        Assert.Equal(["short", "countdown", "long"], called);
    }

    [Fact]
    public void A_guarded_call_does_not_come_once_the_game_is_over()
    {
        ProbeEnter.Assets[ProbeEnter.RootPath] = ProbeEnter.Root();
        var entry = ProbeEnter.Instance;
        entry.Open(1, (path, loaded) => loaded(ProbeEnter.Asset(path)), (_, _) => { });
        Assert.False(entry.IsGameOver);
        var owner = entry.gameObj!.AddComponent<Probe>();
        owner.NewDelay(0.2f, () => called.Add("guarded"), dontTriggerAfterGameOver: true);
        // The same wait without the guard: its arrival shows that enough time went by for the
        // guarded call to be due.
        Holder.Delay(0.2f, () => called.Add("unguarded"));
        entry.Finish();
        StepSeconds(1f);
        Assert.Equal(["unguarded"], called);
        entry.Close();
    }

    /// <summary>A guarded call of a game's part asks whether its own game is over, not the game that was opened last.</summary>
    [Fact]
    public void A_guarded_call_asks_after_its_own_game_not_the_one_opened_last()
    {
        var first = PausingGame.Instance;
        first.Open(1, (_, loaded) => loaded(null), (_, _) => { });
        first
            .gameObj!.AddComponent<Probe>()
            .NewDelay(0.2f, () => called.Add("guarded"), dontTriggerAfterGameOver: true);
        ProbeEnter.Assets[ProbeEnter.RootPath] = ProbeEnter.Root();
        var second = ProbeEnter.Instance;
        second.Open(1, (path, loaded) => loaded(ProbeEnter.Asset(path)), (_, _) => { });

        // The second game is still being played and was opened last, so a guard that asked it
        // would let the call through.
        first.Finish();
        StepSeconds(1f);
        Assert.Empty(called);
        second.Close();
        first.Close();
    }

    private sealed class Probe : Component;
}
