using System.Text.Json;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class LevelDataTests : OutrankGame
{
    private const string ThreeSegments = """
        {"groundData":{"lenList":[4,3,2],"trackTypeList":[0,0,0],
          "posList":[{"x":0,"y":0,"z":0},{"x":0,"y":0,"z":0},{"x":0,"y":0,"z":100}]}}
        """;

    private LevelData Data => App.Level!.main!.GetComponent<LevelData>()!;

    private GroundManager Ground => App.Level!.ground!;

    [Fact]
    public void Missing_keys_keep_their_defaults_and_an_empty_scale_list_gives_zeros()
    {
        Open(1);

        Data.SetData(ThreeSegments, () => { });

        Assert.Equal((0, 50, 50), (App.Level!.heroLv, App.Level!.BossMonster!.mLevel, App.Level!.bossLife));
        Assert.Equal([Vector3.Zero, Vector3.Zero, Vector3.Zero], Ground.scaleList);
    }

    [Fact]
    public void Segments_follow_each_other_unless_one_names_its_start()
    {
        Open(1);
        Data.SetData(ThreeSegments, () => { });

        Ground.Init();

        Assert.Equal([22.5f, 27.5f, 32.5f], Ground.Transform.Find("1")!.Children.Select(tile => tile.Position.Z));
        Assert.Equal([102.5f, 107.5f], Ground.Transform.Find("2")!.Children.Select(tile => tile.Position.Z));
    }

    [Fact]
    public void A_turned_segment_lays_its_floor_along_its_turn_without_side_borders()
    {
        Open(1);
        Data.SetData(
            """{"groundData":{"lenList":[2],"trackTypeList":[5],"posList":[{"x":0,"y":0,"z":40}]}}""",
            () => { }
        );
        App.Level!.polygons.Clear();

        Ground.Init();

        var floor = App.Level!.polygons[0];
        Assert.Equal((false, -10f, 10f), (floor.hasBorder, floor.mLeftBorder, floor.mRightBorder));
        var segment = Ground.Transform.Find("0")!;
        Assert.Equal(-30f, Maths.DeltaAngle(0, segment.LocalEulerAngles.Y), 3);
        Assert.Equal(7.5f, segment.InverseTransformPoint(segment.Find("0")!.Position).Z, 3);
        Assert.True(
            App.OverLand(segment.TransformPoint(new(0, 0, 15)).X, segment.TransformPoint(new(0, 0, 15)).Z).overLand
        );
    }

    [Fact]
    public void A_level_is_fetched_once_and_a_bad_file_changes_nothing()
    {
        int asked = 0;
        Entry.Open(
            1,
            (path, loaded) =>
            {
                asked += path == LevelData.PathOf(5) ? 1 : 0;
                Load(path, loaded);
            },
            (_, _) => { }
        );
        StepUntil(() => App.Level!.initedLevel);
        Data.LoadLevelData(5, () => { });
        Data.LoadLevelData(5, () => { });
        var lengths = Ground.lenList.ToList();

        Assert.Throws<JsonException>(() => Data.SetData("[1, 2]", () => { }));

        Assert.Equal(1, asked);
        Assert.Equal(lengths, Ground.lenList);
    }

    /// <summary>
    /// Rows come too close together for a drag across two lanes: on every level, the weakest (green) monster of a
    /// row stands in the lane of the green one of the row before it or next to it.
    /// </summary>
    [Fact]
    public void Every_rows_green_monster_is_one_lane_from_the_last()
    {
        const float LaneWidth = 1.7f;
        Assert.All(
            Enumerable.Range(0, 80),
            level =>
            {
                var monsters = System
                    .Text.Json.JsonSerializer.Deserialize<GameData>(((TextAsset)Asset(LevelData.PathOf(level))!).Text)!
                    .monsterData;
                var greens = monsters
                    .posList.Zip(monsters.lvList)
                    .GroupBy(monster => MathF.Round(monster.First.z, 1))
                    .OrderBy(row => row.Key)
                    .Select(row => row.MinBy(monster => monster.Second).First);
                float lastX = 0;
                foreach (var green in greens)
                {
                    Assert.True(
                        MathF.Abs(green.x - lastX) <= LaneWidth + 0.01f,
                        $"level {level + 1}: the green monster at z {green.z} stands two lanes from the last"
                    );
                    lastX = green.x;
                }
            }
        );
    }

    private GameData Shipped(int level) =>
        JsonSerializer.Deserialize<GameData>(((TextAsset)Asset(LevelData.PathOf(level))!).Text)!;

    /// <summary>Each row of a level, nearest first, as the monsters' z and their weakest (green) one.</summary>
    private static IEnumerable<(float Z, Vec Green, int Level, int Gain)> Greens(GameData data) =>
        Enumerable
            .Range(0, data.monsterData.lvList.Count)
            .GroupBy(i => MathF.Round(data.monsterData.posList[i].z, 1))
            .OrderBy(row => row.Key)
            .Select(row => row.MinBy(i => data.monsterData.lvList[i]))
            .Select(i =>
                (
                    data.monsterData.posList[i].z,
                    data.monsterData.posList[i],
                    data.monsterData.lvList[i],
                    data.monsterData.increasedNumList[i]
                )
            );

    private const float Pace = 7;
    private const float PersonsSteer = (0.5f + 0.5f) * Pace;

    /// <summary>
    /// Each move of the green monster to another lane than the last row's, with the run the hero has for it: from the
    /// moment it has taken the last green one or, when a trap or a stronger monster of that row stands in the lane it
    /// is heading for, has gone past that, to the next green one.
    /// </summary>
    private static IEnumerable<(float LastZ, Vec Next, float Run)> Steers(GameData data)
    {
        const float Reach = 0.9f;
        const float SameLane = 0.5f;
        var rows = Greens(data).ToList();
        var items = data
            .monsterData.posList.Concat(data.obstacleData.posList)
            .Select(place => (place.x, place.z))
            .ToList();
        for (int i = 1; i < rows.Count; i++)
        {
            var (lastZ, last, _, _) = rows[i - 1];
            var (nextZ, next, _, _) = rows[i];
            if (MathF.Abs(next.x - last.x) < SameLane)
                continue;
            bool blocked = items.Any(item => MathF.Abs(item.z - lastZ) < 0.1f && MathF.Abs(item.x - next.x) < SameLane);
            float clear = blocked ? lastZ + Reach : lastZ - Reach;
            yield return (lastZ, next, nextZ - Reach - clear);
        }
    }

    /// <summary>
    /// A person steers about half a second after seeing the way clear and takes about as long over an easy drag to the
    /// next lane. Where a row's green monster stands in another lane than the last row's, the hero must be able to
    /// cross over in time: the run it has for the move holds such a steer at 7 units a second.
    /// </summary>
    [Fact]
    public void A_steer_begun_half_a_second_after_the_way_clears_still_reaches_the_next_green_monster()
    {
        Assert.All(
            Enumerable.Range(0, 80),
            level =>
            {
                foreach (var (lastZ, next, run) in Steers(Shipped(level)))
                    Assert.True(
                        run >= PersonsSteer,
                        $"level {level + 1}: from the row at z {lastZ} the green monster at x {next.x}, z {next.z} leaves {run:0.0} units to steer"
                    );
            }
        );
    }

    /// <summary>
    /// How hard a level asks the hand: every move to another lane counts by the share of its run that a person's
    /// steer takes, so more moves and tighter ones ask more. The first level, a middle one and the last rise, and the
    /// late levels as a whole ask more than the middle ones.
    /// </summary>
    [Fact]
    public void Late_levels_ask_more_steering_than_middle_ones_and_those_more_than_the_first()
    {
        var asked = Enumerable
            .Range(0, 80)
            .Select(level => Steers(Shipped(level)).Sum(steer => PersonsSteer / steer.Run))
            .ToList();
        float Mean(int first, int last) => asked.Skip(first - 1).Take(last - first + 1).Average();

        Assert.True(
            asked[0] < asked[39] && asked[39] < asked[79],
            $"levels 1, 40 and 80 ask {asked[0]:0.00}, {asked[39]:0.00} and {asked[79]:0.00}"
        );
        Assert.True(
            Mean(30, 50) < Mean(60, 80),
            $"levels 30 to 50 ask {Mean(30, 50):0.00} on average, levels 60 to 80 {Mean(60, 80):0.00}"
        );
    }

    /// <summary>
    /// A blow costs ten levels and knocks the hero out at 0: on the first level a hero who took every green monster
    /// so far can run into one wrong lane before any row and still beat that row's green one.
    /// </summary>
    [Fact]
    public void The_first_level_forgives_one_wrong_lane()
    {
        var data = Shipped(0);
        int power = data.heroLv;
        foreach (var (z, _, level, gain) in Greens(data))
        {
            Assert.True(
                power - 10 >= Math.Max(1, level),
                $"a blow before the row at z {z} leaves {power - 10} against its green {level}"
            );
            power += gain;
        }
    }

    /// <summary>
    /// A beam or a half track holds only part of the width: on every level the last row before one offers its green
    /// monster where that floor lies, and far enough ahead of it to steer on to it at a person's pace.
    /// </summary>
    [Fact]
    public void Before_a_beam_or_a_half_track_the_green_monster_leads_onto_its_floor()
    {
        const float Lead = 10;
        const float Margin = 0.3f;
        Assert.All(
            Enumerable.Range(0, 80),
            level =>
            {
                var data = Shipped(level);
                var ground = data.groundData;
                float start = 0;
                for (int j = 0; j < ground.lenList.Count; j++)
                {
                    if (j > 0)
                        start = ground.posList[j].z != 0 ? ground.posList[j].z : start + 5 * ground.lenList[j - 1];
                    int type = ground.trackTypeList[j];
                    if (type is not (1 or 2 or GroundType.Slide))
                        continue;
                    var track = TrackType.Of(type);
                    var before = Greens(data).Where(row => row.Z < start).ToList();
                    if (before.Count == 0)
                        continue;
                    var (z, green, _, _) = before[^1];
                    Assert.True(
                        start - z >= Lead,
                        $"level {level + 1}: the row at z {z} is {start - z} before the narrow floor"
                    );
                    Assert.InRange(
                        green.x,
                        track.DefaultX + track.Left + Margin,
                        track.DefaultX + track.Right - Margin
                    );
                }
            }
        );
    }
}
