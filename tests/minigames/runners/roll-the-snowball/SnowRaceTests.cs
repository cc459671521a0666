/*
 * Steps a SnowRace directly at fifty steps a second and checks who wins, how the runners stand
 * afterwards and when the verdict callbacks fire. Each test lays a course from the front of
 * EveryKind and sets the rivals' pace with Row. It then drives the race through Run or steps it by
 * hand. Run returns as soon as the result leaves Running, so a test that checks what follows the
 * finish must step on by itself.
 */
using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class SnowRaceTests
{
    private const float Step = 1 / 50f;
    /// <summary>
    /// 12,000 steps, 240 seconds of race time; a race still undecided by then comes back as Running
    /// instead of hanging the test.
    /// </summary>
    private const int Limit = 50 * 240;

    /// <summary>
    /// The order matters, because tests take slices from the front: [..0] lays no crossing, [..1]
    /// only LouTi, [..2] adds ShangPoGiveItem.
    /// </summary>
    private static readonly (CrossingKind, float)[] EveryKind =
    [
        (CrossingKind.LouTi, 4),
        (CrossingKind.ShangPoGiveItem, 3),
        (CrossingKind.WaterGiveItem, 4),
        (CrossingKind.YanJiang, 3),
        (CrossingKind.GangGanGiveItem, 4),
    ];

    /// <summary>
    /// All three rivals share one time and speed, while the player keeps 6 and 4.5. Row(14, 3.2f)
    /// therefore leaves the rivals well behind a steered player; Row(8, 4) is quicker and is used
    /// where the player stands still.
    /// </summary>
    private static CSVABData Row(float rivalTime, float rivalSpeed) =>
        new()
        {
            PlayerMaxCollectNeedTime = 6,
            RedEnemyMaxCollectNeedTime = rivalTime,
            GreenEnemyMaxCollectNeedTime = rivalTime,
            PurpleEnemyMaxCollectNeedTime = rivalTime,
            PlayerMoveSpeed = 4.5f,
            RedEnemyMoveSpeed = rivalSpeed,
            GreenEnemyMoveSpeed = rivalSpeed,
            PurpleEnemyMoveSpeed = rivalSpeed,
            AllCharacterSnowBallRotateSpeed = 240,
        };

    private static SnowRace Run(SnowRace race, bool steer)
    {
        // Steer flips this by reference and reads it on the next step, so it must outlive the loop
        // body; each run starts out rolling.
        var building = false;
        for (var i = 0; i < Limit && race.Result == RaceResult.Running; i++)
            race.Step(steer ? SnowPlayer.Steer(race, ref building) : Vector3.Zero, Step);
        return race;
    }

    [Fact]
    public void A_player_that_rolls_and_builds_beats_slow_rivals_over_every_kind_of_crossing()
    {
        var race = Run(new SnowRace(Course.Lay(EveryKind), Row(14, 3.2f), seed: 3), steer: true);
        Assert.Equal(RaceResult.Won, race.Result);
        Assert.All(race.course.lanes, lane => Assert.True(lane[(int)PlayerColor.blue].Complete));
        Assert.All(race.Rivals, r => Assert.Equal(EnemyState.idle, r.state));
        Assert.False(race.player.isSplashing);
    }

    [Fact]
    public void The_player_splashes_snow_from_when_it_runs_until_it_lets_go()
    {
        var race = new SnowRace(Course.Lay(EveryKind[..1]), Row(14, 3.2f), seed: 3);
        Assert.False(race.player.isSplashing);
        race.Step(Vector3.UnitZ, Step);
        Assert.True(race.player.isSplashing);
        // A purely sideways direction still counts as running; only the zero vector below lets go.
        race.Step(new Vector3(1, 0, 0), Step);
        Assert.True(race.player.isSplashing);
        race.Step(Vector3.Zero, Step);
        Assert.False(race.player.isSplashing);
        Assert.All(race.Rivals, r => Assert.True(r.isSplashing));
    }

    [Fact]
    public void Rivals_build_their_own_crossings_and_win_against_a_player_that_stands_still()
    {
        var race = Run(new SnowRace(Course.Lay(EveryKind[..2]), Row(8, 4), seed: 5), steer: false);
        Assert.Equal(RaceResult.Lost, race.Result);
        Assert.Equal(PlayerState.zhongDian, race.player.state);
        Assert.False(Assert.IsType<EnemyControl>(race.Winner).isSplashing);
        // One and the same rival must have completed its crossing in every lane group; pieces
        // spread over several rivals would not do.
        Assert.Contains(race.Rivals, r => race.course.lanes.All(lane => lane[(int)r.color].Complete));
    }

    [Theory]
    [InlineData(true, AudioManager.audio_victory, true)]
    [InlineData(false, AudioManager.audio_lose, false)]
    public void The_first_runner_at_the_finish_ends_the_race_and_the_result_goes_out_two_seconds_later(
        bool steer,
        string finishSound,
        bool won
    )
    {
        var race = new SnowRace(Course.Lay(EveryKind[..2]), steer ? Row(14, 3.2f) : Row(8, 4), seed: steer ? 3 : 5);
        var ui = new UIManager();
        var sounds = new List<string>();
        var verdicts = new List<bool>();
        // Manager and runners write to one list, so the order of sounds across all of them is
        // kept.
        race.player.PlaySound = race.manager.PlaySound = sounds.Add;
        race.player.ui = ui;
        foreach (var rival in race.Rivals)
            (rival.PlaySound, rival.ui) = (sounds.Add, ui);
        race.manager.OnSucceed = () => verdicts.Add(true);
        race.manager.OnFail = () => verdicts.Add(false);

        Run(race, steer);
        var finishedAt = race.manager.GameTime;
        Assert.Equal(won ? RaceResult.Won : RaceResult.Lost, race.Result);
        // Hit and snow-use sounds may be mixed in around the finish, so they are skipped before
        // taking the last one.
        Assert.Equal(finishSound, sounds.Last(s => s != AudioManager.audio_hit && s != AudioManager.audio_useSnow));
        Assert.False(ui.buttonsShown);
        Assert.False(race.finish.enabled);
        if (race.Winner is EnemyControl first)
        {
            Assert.Equal(EnemyState.zhongDian, first.state);
            // The winner has left enemyCon, so the idle check below covers just the rivals it
            // beat.
            Assert.DoesNotContain(first, race.manager.enemyCon);
            Assert.All(race.manager.enemyCon, r => Assert.Equal(EnemyState.idle, r.state));
        }
        else
            Assert.Equal(PlayerState.zhongDian, race.player.state);

        // Nobody arriving later changes the result.
        race.finish.OnTriggerEnter(race.player);
        foreach (var rival in race.Rivals)
            race.finish.OnTriggerEnter(rival);
        Assert.Equal(won ? RaceResult.Won : RaceResult.Lost, race.Result);

        sounds.Clear();
        // Half a step of slack absorbs float rounding: a two-second delay takes 100 steps of 0.02
        // s, and the verdict must come in the last of them, as the list is checked empty before
        // each.
        while (race.manager.GameTime < finishedAt + GameManagerVozaRezi.VerdictDelay - Step / 2)
        {
            Assert.Empty(verdicts);
            race.Step(Vector3.Zero, Step);
        }
        Assert.Equal([won], verdicts);
        Assert.Equal(won ? [AudioManager.audio_victory] : [], sounds);
        for (var i = 0; i < 10; i++)
            race.Step(Vector3.Zero, Step);
        Assert.Single(verdicts);
    }

    /// <summary>A runner that stops with its feet on the painted line has reached it, whoever it is.</summary>
    [Fact]
    public void A_player_that_stops_on_the_finish_line_has_won()
    {
        var race = new SnowRace(Course.Lay(EveryKind[..0]), Row(14, 3.2f), seed: 1);
        var lineStart = race.course.FinishZ - Course.FinishLineDepth / 2;
        while (race.player.position.Z < lineStart)
            race.Step(Vector3.UnitZ, Step);
        for (var i = 0; i < 10; i++)
            race.Step(Vector3.Zero, Step);
        // Still short of FinishZ, so the win came from standing on the near half of the line.
        Assert.True(race.player.position.Z < race.course.FinishZ);
        Assert.Equal(RaceResult.Won, race.Result);
    }

    [Fact]
    public void Without_a_table_row_the_rivals_stand_still()
    {
        var race = new SnowRace(Course.Lay(EveryKind[..1]), row: null, seed: 1);
        // ToList copies the positions now; a lazy query would read them after the run and compare
        // them with themselves.
        var start = race.Rivals.Select(r => r.position).ToList();
        Run(race, steer: false);
        Assert.Equal(RaceResult.Running, race.Result);
        Assert.Equal(start, race.Rivals.Select(r => r.position));
    }
}
