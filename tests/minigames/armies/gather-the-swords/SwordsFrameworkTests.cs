/*
 * The tests drive the shared WindowMgr and ObjectPool instances directly, each after opening level
 * 1, which leaves BattleWindow as the one open window. The window tests follow openList and the
 * masks as windows open and close. The pool tests tell copies apart by reference, since copies of
 * one template share a name.
 */
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The window manager and the instance pool, over the templates of the game's store.</summary>
public sealed class SwordsFrameworkTests : SwordsGameTest
{
    [Fact]
    public void Opening_an_open_window_changes_nothing_and_one_of_its_group_replaces_it()
    {
        OpenLevel(1);
        var windows = WindowMgr.Instance;
        Assert.Equal(["BattleWindow"], windows.openList);
        windows.OpenWindow<BattleWindow>();
        Assert.Equal(["BattleWindow"], windows.openList);
        // Both windows are in one group here, so opening the second closes the first; its instance
        // remains, inactive.
        windows.OpenWindow<LoadingWindow>();
        Assert.Equal(["LoadingWindow"], windows.openList);
        Assert.False(BattleWindow.Instance!.hasOpen);
        Assert.False(BattleWindow.Instance.Owner.IsActive);
    }

    [Fact]
    public void Two_masked_windows_take_a_mask_each_and_a_closed_one_hands_its_mask_on()
    {
        OpenLevel(1);
        var windows = WindowMgr.Instance;
        var (battle, loading) = (BattleWindow.Instance!, LoadingWindow.Instance!);
        // With group 0 the two windows can be open together, where their own group would let one
        // replace the other.
        foreach (var info in new[] { battle.Info, loading.Info })
            (info.mask, info.group) = (true, 0);
        // BattleWindow was opened before its settings changed, so it is closed and opened again to
        // take a mask.
        windows.CloseWindow<BattleWindow>();
        Step(1);
        windows.OpenWindow<BattleWindow>();
        windows.OpenWindow<LoadingWindow>();
        Assert.NotSame(battle.mask, loading.mask);
        Assert.Equal(2, windows.maskItemViewList.Count(view => view.State == UIMaskState.Use));
        // Each mask is drawn directly behind its window.
        Assert.Equal(battle.Transform.SiblingIndex - 1, battle.mask!.ItemGO.Transform.SiblingIndex);

        var freed = battle.mask;
        windows.CloseWindow<BattleWindow>();
        // The mask is checked once the closing animation has run, with a tenth of a second to
        // spare.
        StepSeconds(battle.Info.animTime + 0.1f);
        Assert.Equal((UIMaskState.None, false), (freed.State, freed.ItemGO.IsActive));
        windows.OpenWindow<BattleWindow>();
        Assert.Same(freed, battle.mask);
        Assert.Equal(2, windows.maskItemViewList.Count);
    }

    [Fact]
    public void A_window_without_a_template_is_not_opened_and_stays_missing()
    {
        OpenLevel(1);
        WindowMgr.Instance.OpenWindow("NoSuchWindow");
        Assert.DoesNotContain("NoSuchWindow", WindowMgr.Instance.openList);
        Assert.Null(WindowMgr.Instance.allList["NoSuchWindow"]);
    }

    [Fact]
    public void Pooled_effects_come_back_in_the_order_they_were_handed_back_and_once_for_one_handed_back_twice()
    {
        OpenLevel(1);
        var pool = ObjectPool.Instance;
        var (first, second) = (pool.Get("FX_blast"), pool.Get("FX_blast"));
        Assert.NotSame(first, second);
        // Handed back first, first must come out first; a last-in, first-out pool would return
        // second here.
        pool.Recycle(first);
        pool.Recycle(second);
        Assert.Same(first, pool.Get("FX_blast"));
        Assert.Same(second, pool.Get("FX_blast"));
        Assert.Equal("FX_blast(Clone)", first.Name);

        // Both copies are out again by now. If the double return queued first twice, the last two
        // Gets would give one object to two users.
        pool.Recycle(first);
        pool.Recycle(first);
        Assert.Same(first, pool.Get("FX_blast"));
        Assert.NotSame(first, pool.Get("FX_blast"));
    }

    [Fact]
    public void A_cleared_pool_makes_new_copies()
    {
        OpenLevel(1);
        var pool = ObjectPool.Instance;
        var kept = pool.Get("FX_blast");
        // The copy goes back before Clear, so it is among those the pool destroys; Init then
        // readies the pool for the next Get.
        pool.Recycle(kept);
        pool.Clear();
        pool.Init();
        var made = pool.Get("FX_blast");
        Assert.False(kept.IsAlive);
        Assert.True(made.IsAlive);
    }
}
