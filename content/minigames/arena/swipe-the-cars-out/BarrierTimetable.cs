using Krin.Content.DragTheCarsOut;
using Krin.Engine.Motion;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>A barrier of a lot: its cell, its kind, which sets its timetable, and its yaw (0: the block lies along x).</summary>
internal sealed record BarrierPlan((int Column, int Row) Cell, int Kind, int Angle);

/// <summary>
/// The barriers' steps, and what they mean for a car. A lane through one barrier can be crossed when a car swiped
/// as the barrier opens reaches its box before the barrier would close (a car in the box holds it open). A lane
/// through two is counted shut: their openings drift apart whenever a car holds one of them open.
/// </summary>
internal static class BarrierTimetable
{
    public const int ShutFirst = 1;
    public const int OpenFirst = 2;

    /// <summary>How long a hand takes to swipe a car once it sees the barrier open.</summary>
    public const float SwipeSlack = 0.25f;

    /// <summary>From the front of a car in its cell to the box of a barrier in the next cell.</summary>
    public const float EdgeGap = 0.1f;

    // The box goes on and off as a step starts, so each move is cut where the striped block is level with the
    // ground: above that depth the box is on and a car bounces off what it sees; below it the box is off and a car
    // drives over a block that has gone. A round keeps 2.25 s with the box on and 1.65 s with it off.
    private const float SunkDepth = 0.88f;
    private const float FlushDepth = 0.7f;
    private const float SinkAboveSeconds = 0.315f;
    private const float SinkBelowSeconds = 0.135f;
    private const float RiseBelowSeconds = 0.1f;
    private const float RiseAboveSeconds = 0.35f;
    private const float OpenSeconds = 1.415f;
    private const float ShutSeconds = 1.585f;

    /// <summary>Shut for a while, sink, stay down, rise: a barrier that starts shut.</summary>
    public static MovementData[] ShutFirstSteps =>
        [Shut(ShutSeconds), SinkAbove(), SinkBelow(), Down(), RiseBelow(), RiseAbove()];

    /// <summary>The same round from its sinking: a barrier that starts open while the other is shut.</summary>
    public static MovementData[] OpenFirstSteps =>
        [SinkAbove(), SinkBelow(), Down(), RiseBelow(), RiseAbove(), Shut(ShutSeconds)];

    public static MovementData[] StepsOf(int kind) => kind == OpenFirst ? OpenFirstSteps : ShutFirstSteps;

    /// <summary>The shortest time a barrier's box stays off, from a step that switches it off to one that switches it on.</summary>
    public static float OpenWindow(MovementData[] steps)
    {
        float shortest = float.MaxValue;
        for (int first = 0; first < steps.Length; first++)
        {
            bool opens =
                !steps[first].isInteractable && steps[(first + steps.Length - 1) % steps.Length].isInteractable;
            if (!opens)
                continue;
            float open = 0;
            for (int i = first; !steps[i % steps.Length].isInteractable; i++)
                open += steps[i % steps.Length].duration;
            shortest = MathF.Min(shortest, open);
        }
        return shortest;
    }

    /// <summary>The time a car swiped from rest takes to cover a distance, speeding up to its top speed.</summary>
    public static float ReachSeconds(float distance)
    {
        float speedingUp = Pieces.CarTopSpeed * Pieces.CarTopSpeed / (2 * Pieces.CarAcceleration);
        return distance <= speedingUp
            ? MathF.Sqrt(2 * distance / Pieces.CarAcceleration)
            : Pieces.CarTopSpeed / Pieces.CarAcceleration + (distance - speedingUp) / Pieces.CarTopSpeed;
    }

    /// <summary>The distance from a car's front to the box of a barrier in its lane.</summary>
    public static float DistanceTo(CarPlan car, (int Column, int Row) cell) =>
        car.Cells.Min(c => Math.Abs(c.Column - cell.Column) + Math.Abs(c.Row - cell.Row)) - 1 + EdgeGap;

    /// <summary>Whether a car gets through a lane past the lot's barriers.</summary>
    public static Func<CarPlan, IEnumerable<(int Column, int Row)>, bool> Crossing(
        IReadOnlyList<BarrierPlan> barriers
    ) =>
        (car, lane) =>
        {
            var met = barriers.Where(b => lane.Contains(b.Cell)).ToList();
            return met.Count switch
            {
                0 => true,
                1 => ReachSeconds(DistanceTo(car, met[0].Cell)) + SwipeSlack <= OpenWindow(StepsOf(met[0].Kind)),
                _ => false,
            };
        };

    private static MovementData Shut(float seconds) =>
        new()
        {
            duration = seconds,
            position = Vector3.Zero,
            isInteractable = true,
        };

    /// <summary>Down from the top to level with the ground, the box still on: a car meets the block it sees.</summary>
    private static MovementData SinkAbove() => Step(Ease.InSine, SinkAboveSeconds, -FlushDepth, blocking: true);

    /// <summary>On into the slot, the box off.</summary>
    private static MovementData SinkBelow() => Step(Ease.OutSine, SinkBelowSeconds, -SunkDepth, blocking: false);

    private static MovementData Down() => Step(Ease.Linear, OpenSeconds, -SunkDepth, blocking: false);

    /// <summary>Up to level with the ground, the box still off.</summary>
    private static MovementData RiseBelow() => Step(Ease.InSine, RiseBelowSeconds, -FlushDepth, blocking: false);

    /// <summary>Up out of the ground to the top, the box on once no car is over the slot.</summary>
    private static MovementData RiseAbove() => Step(Ease.OutBack, RiseAboveSeconds, 0, blocking: true);

    private static MovementData Step(Ease ease, float seconds, float height, bool blocking) =>
        new()
        {
            easeFunction = ease,
            duration = seconds,
            position = new Vector3(0, height, 0),
            isInteractable = blocking,
        };
}
