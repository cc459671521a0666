using DorArIra;
using Krin.Content.DragTheCarsOut;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>
/// Plays a car park through the pointer alone. To win it drags out, one after another, a parked car whose way to
/// the edge is clear, as the solver reads the scene, waiting for walkers to be clear of its lane and for bollards
/// in it to go down. To lose it drags a boxed-in car against its neighbour until the moves run out.
/// </summary>
public sealed class CarsPlayer(Pointer pointer, int level, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesAfterLaunch = 36;
    private const int FramesToLook = 4;
    private const int DragFrames = 4;
    private const float DragPixels = 60;
    private const int MostFrames = 60 * 240;
    private const float WalkerClearance = 2.6f;

    private int frames;

    private static LevelMgr Manager =>
        DorArIraEnter.Instance.levelMgr ?? throw new InvalidOperationException("no level stands");

    private static Car[] Cars => Manager._parkItem!._cars;

    private LevelPlan Plan => Levels.All[level - 1];

    public void Win()
    {
        AwaitLevel();
        while (!isDecided() && frames < MostFrames)
        {
            if (NextLaunch() is var (car, way))
            {
                Launch(car, way);
                Wait(FramesAfterLaunch);
            }
            else
                Wait(FramesToLook);
        }
    }

    public void Lose()
    {
        AwaitLevel();
        while (!isDecided() && frames < MostFrames)
        {
            var solver = new LotSolver(Plan);
            var boxedIn = Enumerable.Range(0, Cars.Length).First(car => !solver.FreeWays(car, AllParked).Any());
            if (Cars[boxedIn].state == State.Stop)
            {
                Launch(boxedIn, Plan.Cars[boxedIn].IsVertical ? Way.Up : Way.Left);
                Wait(FramesAfterLaunch);
            }
            else
                Wait(FramesToLook);
        }
    }

    /// <summary>The game plays as soon as its templates are in; the car park stands once its texts have come too.</summary>
    private void AwaitLevel()
    {
        while (DorArIraEnter.Instance.levelMgr is not { IsBuilt: true } && frames < MostFrames)
            Wait(1);
    }

    private long AllParked => (1L << Cars.Length) - 1;

    private long ParkedMask()
    {
        long mask = 0;
        for (int car = 0; car < Cars.Length; car++)
        {
            if (Cars[car].Owner.IsActiveInTree && Cars[car].state is not (State.OnRoad or State.OnEnd))
                mask |= 1L << car;
        }
        return mask;
    }

    private (int Car, Way Way)? NextLaunch()
    {
        var solver = new LotSolver(Plan);
        long parked = ParkedMask();
        for (int car = 0; car < Cars.Length; car++)
        {
            if (Cars[car].state != State.Stop)
                continue;
            foreach (var way in solver.FreeWays(car, parked))
            {
                if (IsSafe(Plan.Cars[car], way, solver))
                    return (car, way);
            }
        }
        return null;
    }

    /// <summary>No walker near the lane, and every bollard in it has just come to rest at the bottom.</summary>
    private bool IsSafe(CarPlan car, Way way, LotSolver solver)
    {
        var lane = solver.Lane(car, way).ToHashSet();
        var cells = lane.Concat(car.Cells).ToList();
        foreach (var walker in Manager._parkItem!._obstacleNpcs)
        {
            var at = walker.Transform.Position;
            if (cells.Any(cell => Distance(LevelPlan.CellCenter(cell), at) < WalkerClearance))
                return false;
        }
        foreach (var (index, bollard) in Manager._parkItem._obstacleBollards.Index())
        {
            if (lane.Contains(Plan.Bollards[index]) && !JustDown(bollard))
                return false;
        }
        return true;
    }

    private static float Distance((float X, float Z) cell, Vector3 at) =>
        new Vector2(cell.X - at.X, cell.Z - at.Z).Length();

    /// <summary>Down and resting, with most of its rest still to come.</summary>
    private static bool JustDown(ObstacleBollard bollard) =>
        bollard is { _bDown: false, _tfMovingPart: { } post }
        && post.LocalPosition.Y <= bollard._fEndY + 0.01f
        && bollard._bNeedCheck;

    private void Launch(int index, Way way)
    {
        var car = Cars[index].Transform;
        var camera = Manager._camera!;
        var direction = way switch
        {
            Way.Up => Vector3.UnitZ,
            Way.Down => -Vector3.UnitZ,
            Way.Left => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        var from = Pointer.PixelOf(camera, car.Position);
        var toward = Pointer.PixelOf(camera, car.Position + direction) - from;
        var to = from + Vector2.Normalize(toward) * DragPixels;
        pointer.Drag(from, to, DragFrames);
        frames += DragFrames;
    }

    private void Wait(int count)
    {
        pointer.Wait(count);
        frames += count;
    }
}
