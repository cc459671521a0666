using Krin.Testing.Games;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the power runner by dragging one finger: it reads the scene, picks the lane with the most to gain, and taps
/// at the boss. A player out to lose runs at the strongest monster instead. At a person's pace it keeps to the three
/// lanes that the rows show, makes up its mind once in 0.7 s and drags a lane in a little under a second.
/// </summary>
public sealed class OutrankPlayer(EngineTest test, bool toWin, bool atAPersonsPace = false)
    : DragPlayer(test, ZiDerOdeDareEnter.Instance, seconds: 120, waitFrames: 45)
{
    private const float PixelY = 640;
    private const float Middle = 360;
    private const float Edge = 80;
    private const float LookAhead = 9;
    private const int PersonsThinkingFrames = 42;
    private static readonly float[] AllLanes = [-1.7f, -0.85f, 0, 0.85f, 1.7f];
    private static readonly float[] RowLanes = [-1.7f, 0, 1.7f];

    private readonly float sidewaysAFrame = atAPersonsPace ? 0.03f : 0.12f;
    private readonly float[] lanes = atAPersonsPace ? RowLanes : AllLanes;
    private float mouseX = Middle;
    private float? decided;
    private int thinking;

    protected override void Act()
    {
        if (App.Level!.hero is not { } hero)
            return;
        if (!IsDown)
        {
            Down(At(mouseX = Middle));
            return;
        }
        if (hero.fighting)
        {
            // Each lift of the finger is a tap.
            Up(At(mouseX));
            return;
        }
        if (!App.Level!.controllable || hero.ending || hero.forceRunning || hero.flying)
            return;
        float step = Maths.Clamp(Decide(hero) - hero.pos.X, -sidewaysAFrame, sidewaysAFrame);
        float x = mouseX + step * KeyBoard.PixelsAUnit;
        if (x is < Edge or > Screen.Width - Edge)
        {
            Up(At(mouseX));
            return;
        }
        if (MathF.Abs(step) > 0.001f)
            Move(At(mouseX = x));
    }

    private static Vector2 At(float x) => new(x, PixelY);

    private float Decide(Hero hero)
    {
        if (!atAPersonsPace)
            return Target(hero);
        if (decided is null || --thinking <= 0)
            (decided, thinking) = (Target(hero), PersonsThinkingFrames);
        return decided.Value;
    }

    private float Target(Hero hero)
    {
        float z = hero.pos.Z;
        float x = hero.pos.X;
        return lanes.MaxBy(lane => Score(hero, lane, z) + OnTheWay(hero, x, lane, z) - 0.01f * MathF.Abs(lane - x));
    }

    // What lies close ahead in the lanes that the hero crosses on its way.
    private float OnTheWay(Hero hero, float from, float to, float z) =>
        lanes
            .Where(lane => lane != to && lane >= MathF.Min(from, to) - 0.1f && lane <= MathF.Max(from, to) + 0.1f)
            .Sum(lane => MathF.Min(0, Score(hero, lane, z, reach: 2.5f, floor: false)));

    private float Score(Hero hero, float lane, float z, float reach = LookAhead, bool floor = true)
    {
        float score = 0;
        foreach (
            var monster in Near<Monster>(App.Level!.enemies, lane, z, 1.1f, reach).Where(monster => monster.enable)
        )
        {
            float weight = Weight(monster, z);
            bool beaten = hero.Power >= monster.mLevel;
            score +=
                weight
                * (
                    toWin
                        ? beaten
                            ? 100 + monster.mIncreasedValue
                            : monster.finalMonster || hero.mLevel <= 10
                                ? -100_000
                                : -5_000
                        : beaten
                            ? -10
                            : 1000 + monster.mLevel
                );
        }
        foreach (
            var obstacle in Near<Obstacle>(App.Level!.obstacles, lane, z, 1.3f, reach)
                .Where(obstacle => obstacle.enable)
        )
            score += Weight(obstacle, z) * (toWin ? (hero.mLevel <= 10 ? -100_000 : -3_000) : 500);
        foreach (var prop in Near<Prop>(App.Level!.props, lane, z, 0.9f, reach))
            score += Weight(prop, z) * (prop.mType <= Prop.RightWallBoard ? 50_000 : 60);
        if (toWin && floor && !OverFloor(lane, z))
            score -= 20_000;
        return score;
    }

    private static bool OverFloor(float lane, float z) =>
        new[] { 0.5f, 2f, 4f, 6f }.All(ahead => App.OverLand(lane, z + ahead).overLand);

    // Nearer things matter more.
    private static float Weight(Component item, float z) => 10 / (1 + MathF.Max(0, item.Transform.Position.Z - z));

    private static IEnumerable<T> Near<T>(Transform? parent, float lane, float z, float width, float reach)
        where T : Component =>
        parent
            ?.Owner.GetComponentsInChildren<T>()
            .Where(item =>
                item.Transform.Position.Z - z > -0.6f
                && item.Transform.Position.Z - z < reach
                && MathF.Abs(item.Transform.Position.X - lane) < width
            )
        ?? [];
}
