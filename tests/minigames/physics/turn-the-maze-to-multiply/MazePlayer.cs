using AzMultiMaze;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>
/// Rocks the maze as a person would, by drags around its centre, one way and the other, so that the balls pour
/// down floor by floor. It reads where the balls lie: at a fork that balls are crossing it leans toward the better
/// gate to win, the worse to lose. Rocked blind, it only rocks, as a person would who never looks at the forks.
/// </summary>
public sealed class MazePlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const float Tilt = 40;
    private const float Radius = 220;

    // A steady hand's pace, whatever the frames' lengths: 1.2 degrees in each frame of 1/60 s.
    private const float DegreesPerSecond = 72;
    private const int HoldFrames = 90;
    private const int LookFrames = 10;
    private const int MostLeans = 80;
    private const int MostForcedLeans = 2;
    private const int MostTurnFrames = 200;
    private const float SideOfCentre = 0.5f;
    private const float SameFloor = 0.05f;

    private enum Lean
    {
        Left = 1,
        Right = -1,
    }

    public void Win() => Play(best: true);

    public void Lose() => Play(best: false);

    /// <summary>Rocks one way and the other without a look at the forks, until the level ends.</summary>
    public void RockBlind() => Play(best: true, looks: false);

    /// <summary>
    /// Leans left, then the other way in turn, each lean held until the pile has settled, as a slow hand does that
    /// waits to see where the balls come to rest before it turns again.
    /// </summary>
    public void Sway(int settleFrames)
    {
        var lean = Lean.Left;
        for (var step = 0; step < MostLeans && !isDecided(); step++)
        {
            TurnTo((int)lean * Tilt);
            for (var wait = 0; wait < settleFrames && !isDecided(); wait++)
                pointer.Wait(1);
            lean = lean == Lean.Left ? Lean.Right : Lean.Left;
        }
    }

    private void Play(bool best, bool looks = true)
    {
        var (lean, forced) = (Lean.Right, 0);
        for (var step = 0; step < MostLeans && !isDecided(); step++)
        {
            // To win, a fork's pile is let down the other way now and then, so that the gate's gap does not clog.
            var unclogs = best && forced >= MostForcedLeans;
            var atFork = unclogs || !looks ? null : AtFork(best);
            forced = atFork is null ? 0 : forced + 1;
            lean = atFork ?? (lean == Lean.Left ? Lean.Right : Lean.Left);
            TurnTo((int)lean * Tilt);
            Hold(lean, watchesForks: looks && !unclogs, best);
        }
    }

    /// <summary>Holds the lean a while; one that pours balls onto a fork the wrong way is given up at once.</summary>
    private void Hold(Lean lean, bool watchesForks, bool best)
    {
        for (var wait = 0; wait < HoldFrames && !isDecided(); wait++)
        {
            pointer.Wait(1);
            if (watchesForks && wait % LookFrames == 0 && AtFork(best) is { } fork && fork != lean)
                return;
        }
    }

    /// <summary>The lean of a fork that balls are crossing, if they are.</summary>
    private static Lean? AtFork(bool best)
    {
        if (MazeRotateCtrl.Instance is not { } maze || BallFac.Instance is not { } factory)
            return null;
        var floors = Floors(maze.Owner);
        foreach (var ball in factory.ballList.Where(ball => ball.Transform.Parent == maze.Transform))
        {
            var at = maze.Transform.InverseTransformPoint(ball.Transform.Position);
            // A ball over a gap, or piled into one, belongs to the floor below it.
            var floor = floors.Where(floor => floor.Y < at.Y && floor.Holds(at.X)).MaxBy(floor => floor.Y);
            if (floor is { Gaps.Count: > 1 })
                return Pick(floor.Gaps, best);
        }
        return null;
    }

    private static Lean Pick(IReadOnlyList<Gap> gaps, bool best)
    {
        var ranked = gaps.OrderBy(gap => gap.Worth).ToList();
        return SideOf((best ? ranked[^1] : ranked[0]).X);
    }

    private static Lean SideOf(float x) => x < 0 ? Lean.Left : Lean.Right;

    private sealed record Gap(float X, float Worth);

    private sealed record Row(float Y, IReadOnlyList<Gap> Gaps, IReadOnlyList<(float Left, float Right)> Pieces)
    {
        public bool Holds(float x) => Pieces.Any(piece => piece.Left <= x && x <= piece.Right);
    }

    /// <summary>The floors as the maze holds them: the pieces at one height, the gaps between them and their gates.</summary>
    private static List<Row> Floors(SceneObject maze)
    {
        var inner = maze
            .Transform.Children.Select(child => child.Owner)
            .Where(child => child.Name == "Left")
            .Select(Edge)
            .Single();
        var gates = maze.GetComponentsInChildren<FunctionDoor>().ToList();
        return
        [
            .. maze
                .Transform.Children.Select(child => child.Owner)
                .Where(child => child.Name == "Floor")
                .GroupBy(piece => MathF.Round(piece.Transform.LocalPosition.Y / SameFloor))
                .Select(pieces => new Row(
                    pieces.First().Transform.LocalPosition.Y,
                    Gaps(pieces, inner, gates),
                    [.. pieces.Select(Span)]
                )),
        ];
    }

    private static float Edge(SceneObject wall) =>
        -(wall.Transform.LocalPosition.X + wall.GetComponent<BoxCollider>()!.Size.X / 2);

    private static List<Gap> Gaps(IEnumerable<SceneObject> pieces, float inner, List<FunctionDoor> gates)
    {
        var gaps = new List<Gap>();
        var from = -inner;
        foreach (var (left, right) in pieces.Select(Span).OrderBy(span => span.Left).Append((inner, inner)))
        {
            if (left - from > SameFloor)
                gaps.Add(GapAt((from + left) / 2, pieces.First().Transform.LocalPosition.Y, gates));
            from = right;
        }
        return gaps;
    }

    private static (float Left, float Right) Span(SceneObject piece)
    {
        var half = piece.GetComponent<BoxCollider>()!.Size.X / 2;
        return (piece.Transform.LocalPosition.X - half, piece.Transform.LocalPosition.X + half);
    }

    /// <summary>What a gap does to a ball that passes: a gate's factor, or one for an open gap.</summary>
    private static Gap GapAt(float x, float y, List<FunctionDoor> gates)
    {
        var gate = gates.Find(each =>
            MathF.Abs(each.Transform.LocalPosition.X - x) < SideOfCentre
            && MathF.Abs(each.Transform.LocalPosition.Y - y) < SameFloor
        );
        var worth = gate?.doorType switch
        {
            EnumDoorType.kMultiply => gate.functionNum,
            EnumDoorType.kReduce => 1 - 1f / gate.functionNum,
            EnumDoorType.kDivision => 1f / gate.functionNum,
            _ => 1,
        };
        return new Gap(x, worth);
    }

    /// <summary>Drags on a circle around the maze's centre until the maze stands at the angle.</summary>
    private void TurnTo(float degrees)
    {
        if (MazeRotateCtrl.Instance is not { } maze || GameMgr.Instance?.levelCamera is not { } camera)
            return;
        if (MathF.Abs(Angle(maze) - degrees) <= FrameTurn)
            return;
        var centre = Pointer.PixelOf(camera, maze.Transform.Position);
        var angle = 90f;
        pointer.Down(OnCircle(centre, angle));
        for (var frame = 0; frame < MostTurnFrames && MathF.Abs(Angle(maze) - degrees) > FrameTurn; frame++)
        {
            // Pixels run down the screen, so a turn of the pointer one way on screen is the other in pixel angles.
            angle -= MathF.Sign(degrees - Angle(maze)) * FrameTurn;
            pointer.Move(OnCircle(centre, angle));
        }
        pointer.Up(OnCircle(centre, angle));
    }

    /// <summary>How far the hand turns in the frame that comes next.</summary>
    private float FrameTurn => DegreesPerSecond * pointer.NextFrameSeconds;

    private static float Angle(MazeRotateCtrl maze)
    {
        var z = maze.Transform.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    private static Vector2 OnCircle(Vector2 centre, float degrees) =>
        centre + Radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
