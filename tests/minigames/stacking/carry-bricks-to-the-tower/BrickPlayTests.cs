using Krin.Content.CarryBricksToTheTower;
using Krin.Testing.Games;
using ZodizIrira;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Through the launcher, the player wins and loses with the joystick alone; each recording replays to its result.</summary>
public sealed class BrickPlayTests : PlayTest
{
    private const string Game = "carry-bricks-to-the-tower";
    private const int PersonsPause = 900;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, CarryBricksToTheTowerContent.Levels)];

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BrickPlayer(Pointer, () => IsDecided), BrickPlayer.Describe);

    /// <summary>
    /// A person stops to look over the arena after each trip, here a quarter of a minute; every level is still theirs to
    /// win: no rival keeps bricks fast enough for its tower to outgrow a player who carries steadily.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_player_who_pauses_after_each_trip_still_wins(int level)
    {
        StartPlaying(Game, level);
        new BrickPlayer(Pointer, () => IsDecided, PersonsPause).Win();
        Assert.True(IsDecided && AwaitVerdict().Won, $"level {level}: {BrickPlayer.Describe()}");
    }

    /// <summary>A person's look: every 0.4 s.</summary>
    private const int PersonsLook = 24;

    /// <summary>How long a person who plays well may take over the last level: five minutes.</summary>
    private const float PersonsPatience = 300;

    /// <summary>
    /// The last level is the hardest, yet a person who keeps out of the rival rings on the floor, seeing them a little
    /// late and looking round after each trip, wins it in good time by carrying home: wherever the last rival keeps, the
    /// reach of the home tower comes to cover it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_last_level_is_won_in_good_time_by_a_player_who_looks_late_and_keeps_out_of_the_rings(int seed)
    {
        StartPlaying(Game, CarryBricksToTheTowerContent.Levels);
        Rng.Seed(seed);
        new BrickPlayer(Pointer, () => IsDecided, PersonsPause, PersonsLook, PersonsPatience).Win();
        Assert.True(IsDecided && AwaitVerdict().Won, $"seed {seed}: {BrickPlayer.Describe()}");
    }

    /// <summary>
    /// On the six-character arenas a player who only waits at his tower near the middle neither wins by the rivals
    /// knocking one another out nor waits for ever: their rings grow to reach him, and he is brought down within four
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(11, 4)]
    [InlineData(12, 4)]
    public void A_player_who_only_waits_at_home_on_a_six_character_arena_is_brought_down(int level, int seed)
    {
        StartPlaying(Game, level);
        Rng.Seed(seed);
        var verdict = AwaitVerdict(WaitersEnd);
        Assert.False(verdict.Won, $"level {level} was won with no input: {BrickPlayer.Describe()}");
    }

    private const float WaitersEnd = 240;

    /// <summary>
    /// A person who stacks at his own tower stands beside it for much of the first minutes. On the six-character arenas
    /// no rival ring reaches that spot for the first minute and a half, even while the player only waits there and the
    /// rivals' towers grow unchecked: a person is not shot at home before his own archers have had a chance.
    /// </summary>
    [Theory]
    [InlineData(11, 1)]
    [InlineData(11, 4)]
    [InlineData(12, 1)]
    [InlineData(12, 3)]
    public void A_player_who_waits_at_home_on_a_six_character_arena_is_not_shot_in_the_first_minute_and_a_half(
        int level,
        int seed
    )
    {
        StartPlaying(Game, level);
        Rng.Seed(seed);
        float hurtAt = -1;
        int frame = 0;
        TempGameManager.Instance!.Owner.AddComponent<EachFrame>().Look = () =>
        {
            frame++;
            if (hurtAt < 0 && TempGameManager.Instance?.player is { playerHealth: < 100 })
                hurtAt = frame * EngineTest.FrameTime;
        };
        Pointer.Wait((int)(HomeIsSafe / EngineTest.FrameTime));
        Assert.True(hurtAt < 0, $"level {level} hit the player at home after {hurtAt:F1} s: {BrickPlayer.Describe()}");
    }

    private const float HomeIsSafe = 90;

    /// <summary>
    /// Through a whole won game, with rivals hurt by the towers' archers and their towers grown, a rival's health figure
    /// never touches its own tower's figure, above, below or beside it, nor does any figure touch another: each stands
    /// clear, so that a person reads which number is which. While the player's tower stands whole in view, its figure
    /// shows, even as he stacks beside it.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void No_two_figures_touch_through_a_won_game(int level)
    {
        StartPlaying(Game, level);
        var overlaps = new List<string>();
        var unread = new List<int>();
        int frame = 0;
        TempGameManager.Instance!.Owner.AddComponent<EachFrame>().Look = () =>
        {
            frame++;
            var figures = BrickScreenTests.Figures().ToList();
            foreach (var (name, box) in figures)
            foreach (var (other, otherBox) in figures.Where(figure => string.CompareOrdinal(figure.Name, name) > 0))
                if (box.Overlaps(otherBox.Grown(Apart)))
                    overlaps.Add($"{name} and {other} are not kept apart in frame {frame}: {box} by {otherBox}.");
            var home = TempGameManager.Instance!.player!.Transform.Parent!.Owner.Name + BrickScreenTests.TowerSuffix;
            var field = BrickScreenTests.Field(BrickScreenTests.View());
            bool homeInView = BrickScreenTests
                .Towers()
                .Any(tower => tower.Name == home && tower.Box.Within(field) == tower.Box);
            if (homeInView && !figures.Any(figure => figure.Name == BrickScreenTests.TowerFigureOf(home)))
                unread.Add(frame);
        };
        new BrickPlayer(Pointer, () => IsDecided).Win();
        Assert.True(IsDecided && AwaitVerdict().Won, $"level {level} was not won: {BrickPlayer.Describe()}");
        Assert.True(frame > 600, $"The screen was looked at in only {frame} frames.");
        Assert.True(
            overlaps.Count == 0,
            $"{overlaps.Count} looks found two figures together, the first: {overlaps.FirstOrDefault()}"
        );
        Assert.True(
            unread.Count == 0,
            $"In {unread.Count} frames, the first {unread.FirstOrDefault()}, the player's tower stood whole in view without its figure."
        );
    }

    /// <summary>The clear pixels that keep two figures apart on the screen.</summary>
    private const float Apart = 8;

    /// <summary>Runs a look at the screen once the figures have been placed for the frame.</summary>
    [ExecutionOrder(2000)]
    public sealed class EachFrame : Component
    {
        [NotSaved]
        public Action? Look;

        protected override void OnLateFrame() => Look?.Invoke();
    }
}
