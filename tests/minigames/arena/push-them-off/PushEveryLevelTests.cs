using DeriRovoz;
using Krin.Content.PushThemOff;
using LevelEnter = DeriRovoz.LevelEnter;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Every level can be won by a player who only uses the pointer, and its waves are laid out as the game wants.</summary>
public sealed class PushEveryLevelTests : PushGameTest
{
    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, PushThemOffContent.LevelCount)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_level_can_be_won(int level)
    {
        Open(level);
        new PushPlayer(Pointer, () => Verdict is not null).Win();

        Assert.True(
            Verdict,
            $"level {level}: wave {Level.curWave} of {Level.WaveCount}, the man at {Level.mPlayer!.Transform.Position}, "
                + $"{Level.CurWaveAI.Count(man => man.mState != AIState.Die)} men up"
        );
    }

    /// <summary>
    /// The boss levels are won by a player who looks at the scene only three times a second, as a person does: red
    /// men thrown at the shut gate stopped at its bars and came back, and such a player never cleared the last level.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(12)]
    public void A_boss_level_is_won_by_a_player_who_looks_three_times_a_second(int level)
    {
        const int LookEvery = 20;
        Open(level);
        new PushPlayer(Pointer, () => Verdict is not null, LookEvery).Win();

        Assert.True(
            Verdict,
            $"level {level}: wave {Level.curWave} of {Level.WaveCount}, "
                + $"{Level.CurWaveAI.Count(man => man.mState != AIState.Die)} men up"
        );
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void No_wave_is_empty_and_a_boss_levels_last_wave_is_the_boss_alone(int level)
    {
        var file = PushThemOffContent.Level(level);
        var waves = file
            .mLvInfo.Where(entry => entry.mName == LevelEnter.AIName)
            .GroupBy(entry => entry.t_Int1)
            .ToDictionary(wave => wave.Key, wave => wave.ToList());

        Assert.Equal(Enumerable.Range(1, waves.Keys.Max()), waves.Keys.Order());
        if (!file.isBoss)
            return;
        var last = waves[waves.Keys.Max()];
        var boss = Assert.Single(last);
        Assert.All(
            waves.Where(wave => wave.Key != waves.Keys.Max()).SelectMany(wave => wave.Value),
            man =>
                Assert.True(
                    man.mSacle.x < boss.mSacle.x,
                    $"level {level}: a man of an earlier wave is as big as the boss"
                )
        );
    }

    /// <summary>
    /// The gate's cage stands solid until the last wave falls; a man set down inside it stood there out of reach with
    /// its roof over him.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void No_man_starts_in_or_against_the_gates_cage(int level)
    {
        const float CageHalf = 2;
        const float ManRadius = 0.45f;
        var file = PushThemOffContent.Level(level);
        var gate = file.mLvInfo.Single(entry => entry.mName.Contains("Block_End")).mPosition;
        var inside = file
            .mLvInfo.Where(entry => entry.mName == LevelEnter.AIName)
            .Where(man =>
            {
                float reach = CageHalf + ManRadius * man.mSacle.x + 0.3f;
                return MathF.Abs(man.mPosition.x - gate.x) < reach && MathF.Abs(man.mPosition.z - gate.z) < reach;
            })
            .Select(man => $"wave {man.t_Int1} at ({man.mPosition.x}, {man.mPosition.z})")
            .ToList();
        Assert.True(inside.Count == 0, $"level {level}, gate at ({gate.x}, {gate.z}): {string.Join(", ", inside)}");
    }

    /// <summary>
    /// Once the gate is open, a man anywhere near the far edge of the last ground, where the last wave stands, walks
    /// straight to it over ground: no way to the gate steps off beside the gate's strip.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_straight_way_to_the_gate_from_anywhere_near_the_far_edge_stays_on_the_ground(int level)
    {
        const float ManRadius = 0.45f;
        const float Near = 2.5f;
        var file = PushThemOffContent.Level(level);
        var gate = file.mLvInfo.Single(entry => entry.mName.Contains("Block_End")).mPosition;
        var grounds = file
            .mLvInfo.Where(entry => entry.mName is "Block_Plane" or "Block_Strip" or "Block_Way")
            .Select(entry =>
                (
                    Middle: new Vector2(entry.mPosition.x, entry.mPosition.z),
                    Half: new Vector2(entry.mSacle.x / 2, entry.mSacle.z / 2),
                    Turn: entry.mRotation.y * MathF.PI / 180
                )
            )
            .ToList();
        // A platform turned about the vertical: its own x runs along (cos, -sin) and its z along (sin, cos).
        bool OnGround(Vector2 point) =>
            grounds.Any(box =>
            {
                var offset = point - box.Middle;
                var (sin, cos) = MathF.SinCos(box.Turn);
                float across = offset.X * cos - offset.Y * sin;
                float along = offset.X * sin + offset.Y * cos;
                return MathF.Abs(across) <= box.Half.X && MathF.Abs(along) <= box.Half.Y;
            });
        var to = new Vector2(gate.x, gate.z);
        // The last ground is the one whose far edge lies nearest before the gate, other than the gate's own strip and
        // the decks that rise beside it.
        var last = grounds
            .Where(box => box.Turn == 0)
            .Select(box => (Low: box.Middle - box.Half, High: box.Middle + box.Half))
            .Where(box => box.High.Y < to.Y)
            .MaxBy(box => box.High.Y);
        var falls = new List<string>();
        for (float x = last.Low.X + ManRadius; x <= last.High.X - ManRadius; x += 0.5f)
        for (float z = last.High.Y - Near; z <= last.High.Y - ManRadius; z += 0.5f)
        {
            var from = new Vector2(x, z);
            var way = Vector2.Normalize(to - from);
            var side = new Vector2(-way.Y, way.X) * ManRadius;
            for (float along = 0; along < Vector2.Distance(from, to); along += 0.1f)
            {
                var at = from + way * along;
                if (!OnGround(at + side) || !OnGround(at - side))
                {
                    falls.Add($"from ({x}, {z}) off at ({at.X:0.0}, {at.Y:0.0})");
                    break;
                }
            }
        }
        Assert.True(
            falls.Count == 0,
            $"level {level}, gate at ({gate.x}, {gate.z}): {string.Join(", ", falls.Take(4))}"
        );
    }
}
