using Krin.Content.DragTheCarsOut;
using Krin.Content.SwipeTheCarsOut;
using Krin.Testing.Games;
using QdCarPark;
using Levels = Krin.Content.SwipeTheCarsOut.Levels;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>
/// Plays the lot through the pointer alone. It follows the lesson where there is one; then, to win, it swipes out
/// one after another a standing car whose way to the edge the solver finds clear, once no car is crossing the lot;
/// a way through a barrier it takes only while the barrier stands open long enough for the car to reach it.
/// To lose it skips the level.
/// </summary>
public sealed class SwipePlayer(Pointer pointer, int level, Func<bool> isDecided) : IGamePlayer
{
    private const int SwipeFrames = 4;
    private const float SwipePixels = 90;
    private const int FramesToLook = 3;
    private const int FramesAfterSwipe = 6;
    private const int SlideFrames = 40;
    private const int MostFrames = 60 * 240;

    private int frames;

    private static LevelObjectsSpawner Spawner =>
        LevelObjectsSpawner.Instance ?? throw new InvalidOperationException("no lot stands");

    private Lot Lot => Levels.Lots[level - 1];

    public void Win()
    {
        AwaitLevel();
        while (!isDecided() && frames < MostFrames)
        {
            if (TutorialController.Active)
                FollowLesson();
            else if (!IsLotQuiet())
                Wait(FramesToLook);
            else if (NextSwipe(out bool barred) is var (car, way))
            {
                Swipe(car, way);
                Wait(FramesAfterSwipe);
            }
            else
                Wait(barred ? 1 : FramesToLook);
        }
    }

    public void Lose()
    {
        AwaitLevel();
        while (TutorialController.Active && !isDecided() && frames < MostFrames)
            FollowLesson();
        Wait(SlideFrames);
        while (!isDecided() && frames < MostFrames)
        {
            pointer.Tap(Pointer.PixelOf(GameUIController.Instance!.skipButton!));
            Wait(SlideFrames);
        }
    }

    /// <summary>Input opens a second after the cars have popped in.</summary>
    private void AwaitLevel()
    {
        while (!UITouchHandler.Enabled && frames < MostFrames)
            Wait(1);
    }

    private void FollowLesson()
    {
        var step = Levels.Tutorials.tutorials.First(t => t.level == level - 1).steps[TutorialController.CurrentStepId];
        var car = Spawner.movables.First(c => IndexOf(c) == step.carId);
        var way = step.direction switch
        {
            SwipeDirection.Top => Way.Up,
            SwipeDirection.Down => Way.Down,
            SwipeDirection.Left => Way.Left,
            _ => Way.Right,
        };
        // The lesson lets the car be swiped once it is back in colour.
        Wait(SlideFrames);
        Swipe(car, way);
        Wait(SlideFrames);
    }

    /// <summary>No car drives inside the lot: every one stands, or is out on its road.</summary>
    private static bool IsLotQuiet() =>
        Spawner.movables.All(car =>
            !car.isMoving && !car.isCollisionMovement || car.IsFinishing && car.stage >= FinishStage.ROTATING
        );

    /// <param name="barred">Whether a way was free but for a barrier that is shut or about to shut.</param>
    private (MovableController Car, Way Way)? NextSwipe(out bool barred)
    {
        barred = false;
        var solver = Lot.Solver();
        long parked = 0;
        foreach (var car in Spawner.movables.Where(c => !c.IsFinishing))
            parked |= 1L << IndexOf(car);
        foreach (var car in Spawner.movables.Where(c => !c.IsFinishing && !c.isMoving && c.IsInteractable))
        {
            var plan = Lot.Plan.Cars[IndexOf(car)];
            foreach (var way in solver.FreeWays(IndexOf(car), parked))
            {
                if (solver.Lane(plan, way).All(cell => OpenInTime(plan, cell)))
                    return (car, way);
                barred = true;
            }
        }
        return null;
    }

    /// <summary>No barrier in the cell, or one that stays open until the car, swiped now, has reached it.</summary>
    private static bool OpenInTime(CarPlan car, (int Column, int Row) cell)
    {
        var barrier = Spawner.obstacles.FirstOrDefault(o =>
            o.isMoving && o.Data is { } data && (data.position.x, data.position.y) == cell
        );
        if (barrier is null)
            return true;
        float needed =
            BarrierTimetable.ReachSeconds(BarrierTimetable.DistanceTo(car, cell)) + BarrierTimetable.SwipeSlack;
        return !barrier.IsBlocking && OpenSecondsLeft(barrier) >= needed;
    }

    /// <summary>What is left of the barrier's step under way, and of the steps after it that keep it open.</summary>
    private static float OpenSecondsLeft(ObstacleController barrier)
    {
        var steps = barrier.movementData;
        float left = steps[barrier.CurrentStep].duration - (Time.Elapsed - barrier.StepStarted);
        for (int k = 1; k < steps.Length && !steps[(barrier.CurrentStep + k) % steps.Length].isInteractable; k++)
            left += steps[(barrier.CurrentStep + k) % steps.Length].duration;
        return left;
    }

    private int IndexOf(MovableController car) => Array.IndexOf(LevelController.CurrentLevel!.movableObjects, car.Data);

    /// <summary>From the car's middle along the way on screen.</summary>
    private void Swipe(MovableController car, Way way)
    {
        var camera = CameraController.MainCamera!;
        var direction = way switch
        {
            Way.Up => Vector3.UnitZ,
            Way.Down => -Vector3.UnitZ,
            Way.Left => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        var from = Pointer.PixelOf(camera, car.Position);
        var toward = Pointer.PixelOf(camera, car.Position + direction) - from;
        pointer.Drag(from, from + Vector2.Normalize(toward) * SwipePixels, SwipeFrames);
        frames += SwipeFrames;
    }

    private void Wait(int count)
    {
        pointer.Wait(count);
        frames += count;
    }
}
