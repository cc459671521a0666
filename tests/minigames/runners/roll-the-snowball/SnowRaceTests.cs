using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class SnowRaceTests
{
    private const float Step = 1 / 50f;
    private const int Limit = 50 * 240;

    private static readonly (CrossingKind, float)[] EveryKind =
    [
        (CrossingKind.LouTi, 4),
        (CrossingKind.ShangPoGiveItem, 3),
        (CrossingKind.WaterGiveItem, 4),
        (CrossingKind.YanJiang, 3),
        (CrossingKind.GangGanGiveItem, 4),
    ];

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
        Assert.Contains(race.Rivals, r => race.course.lanes.All(lane => lane[(int)r.color].Complete));
    }

    [Fact]
    public void Without_a_table_row_the_rivals_stand_still()
    {
        var race = new SnowRace(Course.Lay(EveryKind[..1]), row: null, seed: 1);
        var start = race.Rivals.Select(r => r.position).ToList();
        Run(race, steer: false);
        Assert.Equal(RaceResult.Running, race.Result);
        Assert.Equal(start, race.Rivals.Select(r => r.position));
    }
}
