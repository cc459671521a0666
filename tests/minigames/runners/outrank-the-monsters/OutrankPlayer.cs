using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the power runner as a person would, by dragging one finger: it reads the scene, picks the lane with the most
/// to gain, and taps at the boss. A player out to lose runs at the strongest monster instead.
/// </summary>
public sealed class OutrankPlayer(EngineTest test, bool toWin)
{
    private const int WaitFrames = 45;
    private const float PixelY = 640;
    private const float Middle = 360;
    private const float Edge = 80;
    private const float SidewaysAFrame = 0.12f;
    private const float LookAhead = 9;
    private static readonly float[] Lanes = [-1.7f, -0.85f, 0, 0.85f, 1.7f];

    private readonly List<InputLine> lines = [];
    private int frame;
    private int startFrame = -1;
    private float mouseX = Middle;
    private bool isDown;

    public IReadOnlyList<InputLine> Lines => lines;

    /// <summary>Plays until the game's verdict, or the time runs out.</summary>
    public void Play(Func<bool> isOver, float seconds = 120)
    {
        for (int left = (int)(seconds * 60); left > 0 && !isOver(); left--)
        {
            if (startFrame < 0 && ZiDerOdeDareEnter.Instance.State() == GAME_STATE.PLAYING)
                startFrame = frame;
            if (startFrame >= 0)
                Act(frame - startFrame);
            test.Step();
            frame++;
        }
    }

    /// <summary>Writes the input as the program replays it.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines.Select(line => line.ToString()));
    }

    private void Act(int at)
    {
        if (at < WaitFrames || App.hero is not { } hero)
            return;
        if (!isDown)
        {
            Give(at, InputAction.Down, mouseX = Middle);
            return;
        }
        if (hero.fighting)
        {
            // Each lift of the finger is a tap.
            Give(at, InputAction.Up, mouseX);
            return;
        }
        if (!App.controllable || hero.ending || hero.forceRunning || hero.flying)
            return;
        float step = Maths.Clamp(Target(hero) - hero.pos.X, -SidewaysAFrame, SidewaysAFrame);
        float x = mouseX + step * KeyBoard.PixelsAUnit;
        if (x is < Edge or > Screen.Width - Edge)
        {
            Give(at, InputAction.Up, mouseX);
            return;
        }
        if (MathF.Abs(step) > 0.001f)
            Give(at, InputAction.Move, mouseX = x);
    }

    private void Give(int at, InputAction action, float x)
    {
        var line = new InputLine(at, action, new Vector2(MathF.Round(x, 1), PixelY));
        lines.Add(line);
        line.Feed(Input.Feed);
        isDown = action != InputAction.Up;
    }

    private float Target(Hero hero)
    {
        float z = hero.pos.Z;
        float x = hero.pos.X;
        return Lanes.MaxBy(lane => Score(hero, lane, z) + OnTheWay(hero, x, lane, z) - 0.01f * MathF.Abs(lane - x));
    }

    // What lies close ahead in the lanes that the hero crosses on its way.
    private float OnTheWay(Hero hero, float from, float to, float z) =>
        Lanes
            .Where(lane => lane != to && lane >= MathF.Min(from, to) - 0.1f && lane <= MathF.Max(from, to) + 0.1f)
            .Sum(lane => MathF.Min(0, Score(hero, lane, z, reach: 2.5f, floor: false)));

    private float Score(Hero hero, float lane, float z, float reach = LookAhead, bool floor = true)
    {
        float score = 0;
        foreach (var monster in Near<Monster>(App.enemies, lane, z, 1.1f, reach).Where(monster => monster.enable))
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
        foreach (var obstacle in Near<Obstacle>(App.obstacles, lane, z, 1.3f, reach).Where(obstacle => obstacle.enable))
            score += Weight(obstacle, z) * (toWin ? (hero.mLevel <= 10 ? -100_000 : -3_000) : 500);
        foreach (var prop in Near<Prop>(App.props, lane, z, 0.9f, reach))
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
