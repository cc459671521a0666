using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>Where a car goes for an aim: along its curve, then sideways from the kick until the drag stops it.</summary>
internal readonly record struct Trajectory(
    Vector3[] Path,
    float RunSeconds,
    float FinalYaw,
    Vector3 SlideDirection,
    float SlideLength
)
{
    public Vector3 SlideStart => Path[^1];

    /// <summary>Where the car comes to rest if nothing stops it.</summary>
    public Vector3 Rest => SlideStart + SlideDirection * SlideLength;

    /// <summary>The way, as a polyline from the curve's start to the rest.</summary>
    public IEnumerable<Vector3> Polyline(Vector3 from) => [from, .. Path, Rest];

    /// <summary>The band that the car's body sweeps from where it stands, as the aim draws it.</summary>
    public (Vector3[] Way, float[] Reach) Band(Vector3 carAt) =>
        ZuvazIvezAim.BodyBand(carAt, Path, Rest, FinalYaw, SlideDirection, Tuning.Footprint);
}

/// <summary>The motion of a run as the controller and the physics make it, to lay levels out and to aim.</summary>
internal sealed record DriftMotion(CurveShape Shape, int Resolution, float Drag, float Kick, float FixedStep)
{
    public static DriftMotion Standard { get; } =
        new(Tuning.Shape, Tuning.CurvePoints, Tuning.CarDrag, ZuvazIvezControllerCar.Kick, 0.02f);

    public Trajectory Trace(float aimX, bool levelOne, Vector3 start, float height)
    {
        float yaw = ZuvazIvezAim.Yaw(aimX, levelOne, Shape.RotateOffset);
        float endZ = ZuvazIvezAim.EndZ(yaw, Shape);
        var path = new Vector3[Resolution];
        ZuvazIvezAim.Fill(path, aimX, levelOne, Shape, start, endZ, height);
        var run = ZuvazIvezAim.Release(yaw);
        return new Trajectory(path, run.Seconds, run.Yaw, ZuvazIvezAim.SlideDirection(run), SlideLength);
    }

    /// <summary>
    /// The way for an aim of a car that stands facing ahead: the held car turns with the aim, and its curve starts
    /// from its start mark as turned.
    /// </summary>
    public Trajectory TraceFrom(float aimX, bool levelOne, Vector3 carAt)
    {
        float yaw = ZuvazIvezAim.Yaw(aimX, levelOne, Shape.RotateOffset);
        var start = carAt + Quaternion.Euler(0, yaw, 0) * Tuning.StartMark;
        return Trace(aimX, levelOne, start, carAt.Y);
    }

    /// <summary>How far the kick carries a car: each step divides its speed by one plus the drag of the step, before it moves.</summary>
    public float SlideLength => ZuvazIvezAim.SlideLength(Kick, Drag);
}
