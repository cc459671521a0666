using DaruRarEreva;
using Krin.Content;
using Krin.Content.RopeTheBallsIn;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// Draws each stage's ropes as its level's plan lays them out, peg to peg around the no-drawing ground, once the
/// camera has come down to the stage; or, to lose, throws a short rope away in open space and lets the balls fall.
/// Given a hand, it draws as a person does: each rope's ends a little off their pegs and its middle a little bowed.
/// </summary>
public sealed class RopeTheBallsInPlayer(Pointer pointer, int level, Func<bool> isDecided, Random? hand = null)
    : IGamePlayer
{
    private const float EndWobble = 0.2f;
    private const float BowWobble = 0.4f;

    private const int FramesPerPoint = 2;
    private const float PointSpacing = 0.25f;
    private const int MostWaitFrames = 60 * 40;

    public static LevelCtrl? Level => LevelCtrl.Instance;

    private Plan Plan => Plans.All[level - 1];

    public void Win()
    {
        for (int stage = 0; stage < Plan.Stages.Length && !isDecided(); stage++)
        {
            if (!AwaitStage(stage))
                return;
            foreach (var rope in Plan.Stages[stage].Ropes)
            {
                Draw(stage, hand is null || rope.Soft ? rope.Points : Wobbled(rope, hand));
                pointer.Wait(6);
            }
        }
        AwaitEnd();
    }

    public void Lose()
    {
        if (!AwaitStage(0))
            return;
        foreach (var _ in Plan.Stages[0].Ropes)
        {
            Draw(0, [(0.2f, -1.2f), (0.9f, -1.6f)]);
            pointer.Wait(6);
        }
        AwaitEnd();
    }

    /// <summary>Draws every stage's ropes straight from peg to peg, as the first level's rope is drawn.</summary>
    public void Straight()
    {
        for (int stage = 0; stage < Plan.Stages.Length && !isDecided(); stage++)
        {
            if (!AwaitStage(stage))
                return;
            foreach (var rope in Plan.Stages[stage].Ropes)
            {
                Draw(stage, [rope.From, rope.To]);
                pointer.Wait(6);
            }
        }
        AwaitEnd();
    }

    /// <summary>A rope's ends off their pegs, and each leg between its corners a little bowed.</summary>
    private static Xy[] Wobbled(Stroke rope, Random hand)
    {
        float Off(float most) => (float)(hand.NextDouble() * 2 - 1) * most;
        var from = new Xy(rope.From.X + Off(EndWobble), rope.From.Y + Off(EndWobble));
        var to = new Xy(rope.To.X + Off(EndWobble), rope.To.Y + Off(EndWobble));
        Xy[] corners = [from, .. rope.Through, to];
        var points = new List<Xy> { from };
        for (int i = 1; i < corners.Length; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            points.Add(new Xy((a.X + b.X) / 2, (a.Y + b.Y) / 2 + Off(BowWobble)));
            points.Add(b);
        }
        return [.. points];
    }

    private bool AwaitStage(int stage)
    {
        for (int frame = 0; frame < MostWaitFrames && !isDecided(); frame++)
        {
            if (
                Level is { isCanDraw: true } level
                && level.m_cameraIndex == stage
                && level.m_ropeControllerList.Count > 0
            )
                return true;
            pointer.Wait(1);
        }
        return false;
    }

    private void AwaitEnd()
    {
        for (int frame = 0; frame < MostWaitFrames && !isDecided(); frame++)
            pointer.Wait(1);
    }

    /// <summary>Presses at the first point and moves through the others in short steps, then lets go at the last.</summary>
    private void Draw(int stage, IEnumerable<Xy> points)
    {
        var offset = Level!.m_ropeGroupCtrlList[stage].Transform.Position;
        var world = points.Select(point => new Vector3(point.X, point.Y, 0) + offset).ToList();
        var path = Densify(world);
        pointer.Down(PixelOf(path[0]));
        pointer.Wait(FramesPerPoint);
        foreach (var point in path.Skip(1))
        {
            pointer.Move(PixelOf(point));
            pointer.Wait(FramesPerPoint);
        }
        pointer.Up(PixelOf(path[^1]));
        pointer.Wait(1);
    }

    private static List<Vector3> Densify(List<Vector3> corners)
    {
        var path = new List<Vector3> { corners[0] };
        for (int i = 1; i < corners.Count; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(corners[i - 1], corners[i]) / PointSpacing));
            for (int s = 1; s <= steps; s++)
                path.Add(Vector3.Lerp(corners[i - 1], corners[i], (float)s / steps));
        }
        return path;
    }

    private static Vector2 PixelOf(Vector3 world) => Pointer.PixelOf(GameMgr.Instance!.mainCamera!, world);
}
