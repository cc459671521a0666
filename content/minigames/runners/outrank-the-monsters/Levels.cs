using System.Text.Json;
using System.Text.Json.Nodes;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>
/// The eighty levels, laid out from a seed each. A row of the track offers one monster that the hero can beat if it
/// took the earlier ones, beside stronger ones and traps; later levels add gaps with boards, walls, narrow beams,
/// half tracks, sliding and turning traps, and final monsters.
/// </summary>
internal static class Levels
{
    public const int Count = 80;
    private const float TrackEnd = 135;
    private const float TileLength = 5;
    private const float RowGap = 7.5f;

    // Below this power a blow of a trap is too dear to be forced on the hero.
    private const int SweepFrom = 40;
    private static readonly float[] Lanes = [-1.7f, 0, 1.7f];
    private const float Middle = 0;

    // A monster of level 1 wears no badge, so the weakest monster a row offers is of level 2: its badge shows green
    // to a hero that can take it, and the hero starts strong enough for it.
    private const int WeakestBeatable = 2;

    // A blow costs the hero ten levels and knocks it out at 0: the first level's hero starts strong enough to take
    // one wrong lane or trap and still see the next row's green monster green.
    private const int FirstLevelHero = 12;

    // Tiles of full track between the last row and a beam or a half track: well over a second at the hero's pace,
    // time to see the narrow floor coming and steer onto it.
    private const int NarrowLeadTiles = 2;

    // Tiles of plain track that follow a gap before the next stretch.
    private const int GapRunOutTiles = 3;

    // Tiles of plain track after a wall: the hero is back on the track, where drags steer again, about two tiles
    // past the wall's end, and the first row that follows leaves a person a second to steer.
    private const int WallRunOutTiles = 3;

    // A person steers about half a second after the way clears, and an easy drag over to the next lane takes about
    // another half second: at the hero's 7 units a second on the ground, this much run.
    private const float PersonsSteer = (0.5f + 0.5f) * 7;

    // How far before or past a monster's or a trap's place the hero still touches it.
    private const float Contact = 0.9f;

    // Where the green monster moves to a lane in which the row before holds a trap or a stronger monster, the hero
    // can cut across only once it is past that: the row comes this far after the one before, not RowGap.
    private const float CutInGap = PersonsSteer + 2 * Contact + 0.2f;

    public static IEnumerable<string> All() => Enumerable.Range(0, Count).Select(Level);

    private static string Level(int level)
    {
        var random = new Random(1000 + level);
        var design = new Design(level, random);
        design.Lay();
        return design.ToJson();
    }

    private sealed class Design(int level, Random random)
    {
        private readonly List<int> lengths = [];
        private readonly List<int> types = [];
        private readonly List<(float X, float Z)> places = [];
        private readonly List<(float X, float Z, int Level, int Gain, int Type)> monsters = [];
        private readonly List<(float X, float Z, int Type)> obstacles = [];
        private readonly List<(float X, float Z, int Type, float During)> props = [];
        private readonly List<(float Z, int Monster)> goods = [];
        private readonly List<float> narrowStarts = [];
        private readonly int heroLevel = level == 0 ? FirstLevelHero : Math.Max(WeakestBeatable, 1 + level / 3);
        private int power;
        private float z;

        // The hero starts in the middle lane.
        private int lastGood = 1;

        private float Difficulty => level / (float)(Count - 1);

        public void Lay()
        {
            power = heroLevel;
            if (level == 0)
            {
                LayFirst();
                return;
            }
            Segment(0, 3);
            while (z < TrackEnd - 10)
                LayStretch();
            // The run to the gate holds rows too, where it is long enough for them.
            Rows((int)MathF.Ceiling((TrackEnd + 1 - z) / TileLength));
            foreach (var start in narrowStarts)
                GreenInTheMiddleBefore(start);
            RoomAfterTheMovedGreens();
        }

        // A green monster moved into the middle before a narrow floor may now stand behind the row before's trap or
        // stronger monster: its row, the last before that floor, goes on far enough to cut in after it.
        private void RoomAfterTheMovedGreens()
        {
            var ordered = goods.OrderBy(good => good.Z).Select(good => monsters[good.Monster]).ToList();
            for (int i = 1; i < ordered.Count; i++)
            {
                var (last, next) = (ordered[i - 1], ordered[i]);
                if (last.X == next.X || next.Z - last.Z >= CutInGap || !Blocks(next.X, last.Z))
                    continue;
                float rowZ = next.Z;
                float later = last.Z + CutInGap;
                for (int j = 0; j < monsters.Count; j++)
                    if (monsters[j].Z == rowZ)
                        monsters[j] = monsters[j] with { Z = later };
                for (int j = 0; j < obstacles.Count; j++)
                    if (obstacles[j].Z == rowZ)
                        obstacles[j] = obstacles[j] with { Z = later };
                for (int j = 0; j < props.Count; j++)
                    if (props[j].Z == rowZ)
                        props[j] = props[j] with { Z = later };
                ordered[i] = next with { Z = later };
            }
        }

        private bool Blocks(float x, float rowZ) =>
            obstacles.Any(item => item.X == x && item.Z == rowZ) || monsters.Any(item => item.X == x && item.Z == rowZ);

        // The floor of a beam or a half track holds the middle lane only, or the middle lane and one side: the row
        // before it offers its green monster in the middle, so that a hero who takes it runs on to the floor.
        private void GreenInTheMiddleBefore(float start)
        {
            var before = goods.Where(good => good.Z < start).ToList();
            if (before.Count == 0)
                return;
            var last = before.MaxBy(good => good.Z);
            var green = monsters[last.Monster];
            if (green.X == Middle)
                return;
            int other = monsters.FindIndex(item => item.Z == last.Z && item.X == Middle);
            if (other >= 0)
                monsters[other] = monsters[other] with { X = green.X };
            int trap = obstacles.FindIndex(item => item.Z == last.Z && item.X == Middle);
            if (trap >= 0)
                obstacles[trap] = obstacles[trap] with { X = green.X };
            int prop = props.FindIndex(item => item.Z == last.Z && item.X == Middle);
            if (prop >= 0)
                props[prop] = props[prop] with { X = green.X };
            monsters[last.Monster] = green with { X = Middle };
        }

        // A gap, a narrow floor, a wall or a turn leaves no room for rows: one is always followed by rows, and the
        // later the level, the longer those run.
        private bool rowsNext = true;

        private void LayStretch()
        {
            if (rowsNext)
            {
                rowsNext = false;
                Rows(RowsTiles());
                return;
            }
            rowsNext = true;
            double roll = random.NextDouble();
            if (level >= 4 && roll < 0.12 + 0.1 * Difficulty)
                Gap();
            else if (level >= 10 && roll < 0.3)
                Narrow();
            else if (level >= 6 && roll < 0.4)
                Half();
            else if (level >= 16 && roll < 0.46)
                Wall();
            else if (level >= 28 && roll < 0.52)
                ZigZag();
            else
                Rows(RowsTiles());
        }

        private int RowsTiles() => random.Next(2, 4) + (int)(3 * Difficulty);

        // The first level is laid by hand for someone who has never played: a row every 16 units, well over two
        // seconds at the hero's pace; the green monster of each row stands in the lane of the one before it or next
        // to it, so one short drag reaches it; three rows leave a lane empty, and no trap stands in the way between.
        private void LayFirst()
        {
            Segment(0, (int)MathF.Ceiling((TrackEnd + 1) / TileLength));
            foreach (var row in FirstRows)
            {
                float rowZ = row.Z;
                for (int lane = 0; lane < Lanes.Length; lane++)
                {
                    float x = Lanes[lane];
                    if (lane == row.Good)
                        monsters.Add((x, rowZ, row.Level, row.Gain, Type(row.Middle, false)));
                    else if (lane == row.Trap)
                        obstacles.Add((x, rowZ, 0));
                    else if (lane == row.Stronger)
                        monsters.Add((x, rowZ, power + 6, power / 2, Type(false, false)));
                }
                power += row.Gain;
            }
        }

        // Lanes 0, 1 and 2 are left, middle and right; -1 leaves a lane empty.
        private static readonly (
            float Z,
            int Good,
            int Level,
            int Gain,
            bool Middle,
            int Stronger,
            int Trap
        )[] FirstRows =
        [
            (20, 1, 2, 3, false, 0, -1),
            (36, 2, 4, 4, false, 1, 0),
            (52, 2, 5, 5, true, 0, 1),
            (68, 1, 7, 6, false, -1, 2),
            (84, 0, 9, 7, false, 1, 2),
            (100, 0, 11, 8, true, 2, 1),
            (116, 1, 13, 9, false, 0, -1),
        ];

        private void Rows(int tiles)
        {
            float start = z;
            Segment(0, tiles);
            for (float rowZ = start + 4; rowZ < z - 2; rowZ += RowGap)
                rowZ = Row(rowZ, z - 2);
        }

        private float lastRowZ = float.NegativeInfinity;
        private readonly HashSet<int> blockedLanes = [];

        // Lays a row at rowZ, or a little further on where its green monster stands behind a trap or a stronger
        // monster of the row before; where that would not fit before end, the green one keeps to its lane. Returns
        // where the row went.
        private float Row(float rowZ, float end)
        {
            if (level >= 8 && power >= SweepFrom && random.NextDouble() < 0.15)
            {
                Sweep(rowZ);
                return rowZ;
            }
            int from = lastGood;
            int good = NextGood();
            if (good != from && blockedLanes.Contains(good) && rowZ - lastRowZ < CutInGap)
            {
                if (lastRowZ + CutInGap < end)
                    rowZ = lastRowZ + CutInGap;
                else
                    lastGood = good = from;
            }
            blockedLanes.Clear();
            lastRowZ = rowZ;
            bool final = level >= 12 && rowZ > 100 && random.NextDouble() < 0.3;
            for (int lane = 0; lane < Lanes.Length; lane++)
            {
                float x = Lanes[lane];
                if (lane == good)
                    Beatable(x, rowZ, final);
                else if (random.NextDouble() < 0.35 + 0.3 * Difficulty)
                    Block(lane, () => Trap(x, rowZ));
                else if (random.NextDouble() < 0.7)
                    Block(lane, () => Stronger(x, rowZ, final));
                else if (random.NextDouble() < 0.25)
                    PowerUp(x, rowZ);
            }
            return rowZ;
        }

        private void Block(int lane, Action lay)
        {
            blockedLanes.Add(lane);
            lay();
        }

        // Rows come 7.5 units apart, too close for a drag across two lanes at a person's pace: each row's green
        // monster stands in the lane of the one before it or next to it, as on the first level. The later the level,
        // the more often it moves over, so that a late run asks for a steer at nearly every row.
        private int NextGood()
        {
            bool move = random.NextDouble() < 0.9 * Difficulty;
            int[] reach =
            [
                .. Enumerable
                    .Range(0, Lanes.Length)
                    .Where(lane => Math.Abs(lane - lastGood) <= 1 && !(move && lane == lastGood)),
            ];
            lastGood = reach[random.Next(reach.Length)];
            return lastGood;
        }

        private void Beatable(float x, float rowZ, bool final)
        {
            bool middle = random.NextDouble() < 0.25;
            // Below what a run that missed some of the earlier ones still has.
            int monsterLevel = Math.Max(WeakestBeatable, power * 3 / 5 - random.Next(0, power / 5 + 1));
            int gain = Math.Max(1, monsterLevel / 3 + random.Next(1, 5));
            goods.Add((rowZ, monsters.Count));
            monsters.Add((x, rowZ, monsterLevel, gain, Type(middle, final)));
            power += gain;
        }

        private void Stronger(float x, float rowZ, bool final)
        {
            bool middle = random.NextDouble() < 0.3;
            int monsterLevel = power + 5 + random.Next(0, 5 + power / 2);
            monsters.Add((x, rowZ, monsterLevel, monsterLevel / 2, Type(middle, final)));
        }

        private static int Type(bool middle, bool final) => (middle ? 1 : 0) + (final ? 2 : 0);

        // Traps that stay in their lane: a wall, a saw, a pillar.
        private void Trap(float x, float rowZ)
        {
            int[] kinds =
                level < 8 ? [0]
                : level < 24 ? [0, 2]
                : [0, 2, 4];
            obstacles.Add((x, rowZ, kinds[random.Next(kinds.Length)]));
        }

        // A trap that slides across the whole track, alone in its row: a hero strong enough can take the blow.
        private void Sweep(float rowZ)
        {
            int[] kinds = level < 24 ? [1] : [1, 3, 5];
            obstacles.Add((0, rowZ, kinds[random.Next(kinds.Length)]));
        }

        private void PowerUp(float x, float rowZ)
        {
            int kind = random.Next(3, 7);
            props.Add((x, rowZ, kind, 0));
        }

        private void Gap()
        {
            Segment(0, 2);
            props.Add((0, z - 2.2f, 0, 0));
            Segment(4, 1);
            // Up in the air over the gap, the hero's own label rises in front of the track from about ten to thirteen
            // units ahead; the row after the gap stands beyond that, and so also well clear of where the hero lands.
            Segment(0, GapRunOutTiles);
        }

        private void Narrow()
        {
            Segment(0, NarrowLeadTiles);
            narrowStarts.Add(z);
            Segment(7, 2);
            Segment(0, 1);
        }

        private void Half()
        {
            Segment(0, NarrowLeadTiles);
            narrowStarts.Add(z);
            Segment(random.Next(2) == 0 ? 1 : 2, 2);
            Segment(0, 1);
        }

        private void Wall()
        {
            Segment(0, 2);
            bool left = random.Next(2) == 0;
            props.Add((0, z - 2.5f, left ? 1 : 2, 13));
            Segment(3, 2);
            Segment(0, WallRunOutTiles);
        }

        private void Segment(int type, int tiles)
        {
            lengths.Add(tiles);
            types.Add(type);
            places.Add((0, 0));
            z += TileLength * tiles;
        }

        // A turn out and one back, each a tile long, whose floors meet the straight track and each other.
        private void ZigZag()
        {
            const float Turn = 30 * MathF.PI / 180;
            const float Overlap = 0.4f;
            float near = 4.5f * MathF.Cos(Turn);
            float far = 10.5f * MathF.Cos(Turn);
            float side = 4.5f * MathF.Sin(Turn);
            float outZ = z - near - Overlap;
            float backZ = outZ + far - near - Overlap;
            Turned(6, -side, outZ);
            Turned(5, 10.5f * MathF.Sin(Turn), backZ);
            z = backZ + far - Overlap;
            // The straight track goes on from here; its start is given, as the one before it was turned.
            lengths.Add(2);
            types.Add(0);
            places.Add((0, z));
            z += TileLength * 2;
        }

        private void Turned(int type, float x, float start)
        {
            lengths.Add(1);
            types.Add(type);
            places.Add((x, start));
        }

        public string ToJson()
        {
            var data = new JsonObject
            {
                ["heroLv"] = heroLevel,
                ["bossLv"] = SceneBoss(),
                ["groundData"] = new JsonObject
                {
                    ["lenList"] = Array(lengths.Select(length => (JsonNode)length)),
                    ["trackTypeList"] = Array(types.Select(type => (JsonNode)type)),
                    ["posList"] = Array(places.Select(place => Point(place.X, 0, place.Z))),
                    ["scaleList"] = new JsonArray(),
                },
                ["monsterData"] = new JsonObject
                {
                    ["posList"] = Array(monsters.Select(item => Point(item.X, 0, item.Z))),
                    ["lvList"] = Array(monsters.Select(item => (JsonNode)item.Level)),
                    ["increasedNumList"] = Array(monsters.Select(item => (JsonNode)item.Gain)),
                    ["typeList"] = Array(monsters.Select(item => (JsonNode)item.Type)),
                },
                ["obstacleData"] = new JsonObject
                {
                    ["posList"] = Array(obstacles.Select(item => Point(item.X, 0, item.Z))),
                    ["eulerAngleYList"] = Array(obstacles.Select(_ => (JsonNode)0)),
                    ["typeList"] = Array(obstacles.Select(item => (JsonNode)item.Type)),
                },
                ["propData"] = new JsonObject
                {
                    ["posList"] = Array(props.Select(item => Point(item.X, 0, item.Z))),
                    ["duringList"] = Array(props.Select(item => (JsonNode)item.During)),
                    ["eulerAngleList"] = Array(props.Select(_ => Point(0, 0, 0))),
                    ["typeList"] = Array(props.Select(item => (JsonNode)item.Type)),
                },
            };
            return data.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
        }

        // A boss that a good run beats by strength; in a tapping level, one that takes several taps.
        private int SceneBoss() => level % 4 == 3 ? power * 6 : Math.Max(10, power * 4 / 5);

        private static JsonArray Array(IEnumerable<JsonNode> items) => new([.. items]);

        private static JsonNode Point(float x, float y, float z) =>
            new JsonObject
            {
                ["x"] = x,
                ["y"] = y,
                ["z"] = z,
            };
    }
}
