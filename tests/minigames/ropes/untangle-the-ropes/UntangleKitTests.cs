/*
 * Checks which instance a singleton keeps when a second one appears, which game template carries
 * the frame-rate keeper, and which settings hold by default. Each test builds what it needs, and
 * where an object is to be destroyed, a step passes before the result is read.
 */
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

public sealed class UntangleKitTests : EngineTest
{
    [Fact]
    public void A_later_scene_singleton_takes_the_place_and_a_second_kept_one_goes_with_its_object()
    {
        var first = new SceneObject("Ropes").AddComponent<RopeManager>();
        Assert.Same(first, RopeManager.instance);
        var second = new SceneObject("More ropes").AddComponent<RopeManager>();
        Assert.Same(second, RopeManager.instance);
        second.Owner.Destroy();
        Step();
        // The place goes empty and does not fall back to the first manager, which the test never
        // destroys.
        Assert.Null(RopeManager.instance);

        var kept = new SceneObject("Game").AddComponent<GameManager>();
        var copy = new SceneObject("Copy").AddComponent<GameManager>();
        Step();
        Assert.Same(kept, GameManager.instance);
        Assert.False(copy.IsAlive);
    }

    [Fact]
    public void Only_the_plain_board_keeps_the_frame_rate_and_it_is_not_kept_across_scenes()
    {
        var plain = Krin.Content.UntangleTheRopes.UntangleTheRopesContent.Game().Instantiate();
        var keeper = plain.GetComponentInChildren<GameManager>();
        Assert.NotNull(keeper);
        // The keeper sits on an object below the board's root, not on the root itself.
        Assert.NotSame(plain, keeper.Owner);
        Assert.Null(
            Krin.Content.UntangleTheDolls.UntangleTheDollsContent.Game()
                .Instantiate()
                .GetComponentInChildren<GameManager>()
        );
    }

    [Fact]
    public void Without_a_packaged_settings_asset_the_defaults_hold_and_haptics_start_on()
    {
        Assert.False(TesskDebug.isDebug);
        Assert.True(GameSettings.isVibrate);
        Assert.True(new VibrationSettingData().isVibrate);
    }
}
