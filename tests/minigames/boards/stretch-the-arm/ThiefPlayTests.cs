using Krin.Engine.Audio;
using Krin.Testing.Games;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>
/// Through the launcher, the player reaches round the crates for the loot of the first, a middle and the last level,
/// and loses the first by reaching into a guard; each recording replays to its result, and the first level forgives
/// a slower hand.
/// </summary>
public sealed class ThiefPlayTests : PlayTest
{
    private const string Game = "stretch-the-arm";

    [Theory]
    [InlineData(1, true)]
    [InlineData(24, true)]
    [InlineData(48, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new ThiefPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new ThiefPlayer(Pointer, () => IsDecided));

    /// <summary>A loss says why on the result: the arm met a guard, or the hand brought home the wrong bag.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(LevelEnds.BagsLevel, true)]
    public void A_loss_tells_the_result_why(int level, bool takesABag)
    {
        StartPlaying(Game, level);
        var player = new ThiefPlayer(Pointer, () => IsDecided);
        if (takesABag)
            player.TakeWrongBag();
        else
            player.Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(takesABag ? HandControl.WrongBagReason : HandControl.CaughtReason, Seat.LossReason);
    }

    /// <summary>
    /// At a win the thief leaves the board for the win picture, and the hand goes with him and the loot, on a level
    /// whose arm runs home and on one whose arm vanishes at once: no hand is left hanging where he stood.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(48)]
    public void A_win_leaves_no_hand_where_the_thief_stood(int level)
    {
        StartPlaying(Game, level);
        new ThiefPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var view = MainLayer.Instance!.gameView!;
        Assert.False(view.roleObj!.Owner.IsActiveInTree);
        var hand = HandControl.Instance!.handObj!.LayoutRect;
        var board = (LayoutRect)view.Transform;
        Assert.False(
            hand.RectIn(board).Overlaps(board.RectIn(board)),
            $"The hand stays at {hand.RectIn(board)} on the board {board.RectIn(board)}."
        );
    }

    /// <summary>The host's reset rebuilds the game; the new screen's bars lie on its own scene's background.</summary>
    [Fact]
    public void A_reset_from_the_host_rebuilds_the_level_with_its_bars_on_the_new_scene()
    {
        StartPlaying(Game, 1);
        var first = MainLayer.Instance!;
        StepUntil(() => HandControl.Instance is { isStart: true });
        Seat.Game!.Reset();
        StepUntil(() => MainLayer.Instance is { } layer && layer != first && HandControl.Instance is { isStart: true });
        var shown = MainLayer.Instance!;
        Assert.False(first.IsAlive);
        Assert.All(
            new[] { shown.top!, shown.butom! },
            bar => Assert.Same(shown.gameView!.Child(MainLayer.SceneBackground)!.Transform, bar.Transform.Parent)
        );
    }

    /// <summary>
    /// The effects sound at this opening's effects volume and follow a change of it, even while a sound player that
    /// another game left standing is about.
    /// </summary>
    [Fact]
    public void The_effects_follow_the_launchers_volume_and_not_another_games_sound_player()
    {
        StartPlaying(Game, 1);
        var left = new SceneObject("Another game").AddComponent<xq.MiniGameBase.MusicController>();
        Step();
        Seat.EffectVolume = 0.5f;
        var sounds = SoundManager.Instance!;
        sounds.Play(SoundId.NEXT_PAGE_LV);
        var source = Assert.Single(sounds.effectAudios);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, Heard(source), 4);
        Seat.EffectVolume = 0.25f;
        Assert.Equal(0.25f, Heard(source), 4);
        left.Owner.Destroy();
    }

    private static float Heard(SoundSource source) => source.Volume * (source.Output?.Gain ?? 1f);
}

/// <summary>The player, reaching only as a finger can, takes the loot of every level: each level's arm wraps as the solver foresaw.</summary>
public sealed class ThiefEveryLevelTests : PlayTest
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, ThiefPuzzleEnter.ThiefPuzzleEnter.SceneCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_won_by_reaching_round_its_crates(int level)
    {
        StartPlaying("stretch-the-arm", level);
        new ThiefPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
    }
}

/// <summary>Each level's how-to, which stands until the first touch, leaves its crates, loot and hazards in sight.</summary>
public sealed class ThiefHowToTests : PlayTest
{
    /// <summary>On the level of bags only the bright one is the loot; the how-to says so before the first touch.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(46, false)]
    [InlineData(47, true)]
    public void The_how_to_warns_of_decoy_bags_where_they_lie(int level, bool warns)
    {
        StartPlaying("stretch-the-arm", level);
        StepUntil(() => HandControl.Instance is { isStart: true });
        Step();
        string words = MainLayer.Instance!.howTo!.GetComponentInChildren<Label>()!.Text;
        Assert.Equal(warns, words.Contains("decoy", StringComparison.Ordinal));
        Assert.Contains("guards", words, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(ThiefEveryLevelTests.Levels), MemberType = typeof(ThiefEveryLevelTests))]
    public void The_how_to_lies_clear_of_the_levels_things(int level)
    {
        StartPlaying("stretch-the-arm", level);
        StepUntil(() => HandControl.Instance is { isStart: true });
        Step();
        var layer = MainLayer.Instance!;
        var howTo = (LayoutRect)layer.howTo!.Transform;
        Assert.True(howTo.Owner.IsActiveInTree);
        var space = howTo.Parent!;
        var scene = HandControl.Instance!.Level!;
        var names = scene
            .awards.Concat(scene.enemies)
            .Select(spot => spot.name)
            .Concat(scene.boxes.Select(box => box.name));
        var box = howTo.RectIn(space);
        foreach (
            var thing in layer.gameView!.Owner.GetComponentsInChildren<Image>().Where(i => names.Contains(i.Owner.Name))
        )
            Assert.False(
                thing.LayoutRect.RectIn(space).Overlaps(box),
                $"The how-to at {box} lies over {thing.Owner.Name}."
            );
    }
}
