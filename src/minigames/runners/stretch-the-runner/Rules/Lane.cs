namespace ScaleMan;

/// <summary>A body on the lane: a stretch of floor, a wall, a lintel, a crate. Its box in the world follows it.</summary>
public sealed class Solid(float z0, float z1, float bottom, float top, Obstacle? owner = null)
{
    public float z0 = z0;
    public float z1 = z1;
    public float bottom = bottom;
    public float top = top;
    public readonly Obstacle? owner = owner;
    public bool active = true;

    /// <summary>A tilted plank rises by this much a unit along the lane from its hinge.</summary>
    public float slope;
    public float pivot;
}

/// <summary>A volume that the runner notices entering, staying in and leaving, by its tag.</summary>
public sealed record Zone(float z0, float z1, string tag, Obstacle owner, float height = 0, string name = "");

/// <summary>One piece of a lane, and what has become of it.</summary>
public sealed class Obstacle(ObstacleKind kind, float z)
{
    public readonly ObstacleKind kind = kind;
    public readonly float z = z;

    /// <summary>A seesaw's tilt in degrees, its far end down for more, and the speed its motor turns it at.</summary>
    public float angle;
    public float motor;
    public SeesawDir dir = SeesawDir.Right;

    /// <summary>A car that has been let off its brake and rolls by itself.</summary>
    public bool released;

    /// <summary>Where the piece ends along the lane.</summary>
    public float end = z;

    /// <summary>A wall broken, a bridge fallen, a car shoved away, a crate dropped into its pit.</summary>
    public bool done;

    /// <summary>How far a crate or a car has been pushed.</summary>
    public float pushed;

    public Solid? body;
}

/// <summary>
/// A straight lane along z: floor with its drops, the pieces in order with flat run-ups between them, and the box at
/// the end. The runner walks it at a fixed x.
/// </summary>
public sealed class Lane
{
    public const float RunUp = 12;
    public const float FloorDepth = 3;
    public const float PoolDepth = 1.5f;
    public const float LedgeHeight = 2.5f;
    public const float LedgeLength = 8;
    public const float FanDepth = 1.5f;

    /// <summary>A runner lifted by the fan rises over this much floor before it is above the ledge.</summary>
    public const float LedgeFromFan = 14;
    public const float DoorOpening = 1.25f;
    public const float BridgeLength = 6;
    public const float BridgeClear = 1.4f;

    /// <summary>Low enough that a runner a little short of three quarters of full size, as its hint asks, steps onto it.</summary>
    public const float StairHeight = 1f;
    public const float StairLength = 5;

    /// <summary>
    /// Narrower than the biggest runner is wide, so that the biggest, which walks slowest, strides over as it seems it
    /// should; a middling runner is carried over by its speed, and a tiny one drops in.
    /// </summary>
    public const float GapWidth = 2.4f;
    public const float CrateSize = 1.5f;
    public const float CarHeight = 2.2f;
    public const float WallHeight = 7;

    /// <summary>The box at the lane's end, along the lane.</summary>
    public const float BoxLength = 2;
    private const float BoxBack = 0.4f;

    /// <summary>A rolling car: its release trigger, the car behind it, and the pit ahead that it falls into.</summary>
    public const float CarFrom = 4;
    public const float CarLength = 3;
    public const float PitFrom = 12;
    public const float CarRollSpeed = 5;

    public const float PlankLength = 8;
    public const float MaxTilt = 15;

    /// <summary>The side zone of a motor seesaw's near half; the far half's has any other name.</summary>
    public const string NearSide = "Cube1";

    public readonly List<Solid> solids = [];
    public readonly List<Zone> zones = [];
    public readonly List<Obstacle> obstacles = [];
    public float BoxZ { get; private set; }
    public float Length { get; private set; }

    private readonly List<(float From, float To)> holes = [];

    public static Lane Lay(IReadOnlyList<ObstacleKind> plan)
    {
        var lane = new Lane();
        var z = RunUp;
        foreach (var kind in plan)
        {
            var end = lane.Place(kind, z);
            lane.obstacles[^1].end = end;
            z = end + RunUp;
        }
        lane.BoxZ = z;
        var box = lane.Add(ObstacleKind.Box, z);
        box.end = z + BoxLength;
        lane.zones.Add(new Zone(z, z + BoxLength, ConfigMgr.Tag2, box));
        // The box's far side holds a runner that arrived, so that it never walks on off the lane's end.
        lane.solids.Add(new Solid(z + BoxLength, z + BoxLength + BoxBack, 0, WallHeight));
        lane.Length = z + RunUp;
        lane.LayFloor();
        return lane;
    }

    /// <summary>Each seesaw's motor turns its plank, up to the plank's stop either way.</summary>
    public void Turn(float dt)
    {
        foreach (var plank in obstacles)
            if (plank is { kind: ObstacleKind.Seesaw or ObstacleKind.MotorSeesaw, body: { } body } && plank.motor != 0)
            {
                plank.angle = Math.Clamp(plank.angle + plank.motor * dt, -MaxTilt, MaxTilt);
                body.slope = -MathF.Tan(plank.angle * MathF.PI / 180);
            }
    }

    /// <summary>Each released car rolls on until it is over its pit, where it drops in and floors it.</summary>
    public void Roll(float dt)
    {
        foreach (var car in obstacles)
        {
            if (car is not { kind: ObstacleKind.RollingCar, released: true, done: false, body: { } body })
                continue;
            var to = car.z + PitFrom;
            var by = MathF.Min(CarRollSpeed * dt, to - body.z0);
            (body.z0, body.z1, car.pushed) = (body.z0 + by, body.z1 + by, car.pushed + by);
            if (body.z0 >= to)
                (body.top, body.bottom, car.done) = (0, -CarHeight, true);
        }
    }

    private Obstacle Add(ObstacleKind kind, float z)
    {
        var obstacle = new Obstacle(kind, z);
        obstacles.Add(obstacle);
        return obstacle;
    }

    private Solid Body(Obstacle owner, float z0, float z1, float bottom, float top)
    {
        var solid = new Solid(z0, z1, bottom, top, owner);
        owner.body = solid;
        solids.Add(solid);
        return solid;
    }

    /// <summary>Lays one piece from <paramref name="z"/> and gives where it ends.</summary>
    private float Place(ObstacleKind kind, float z)
    {
        var o = Add(kind, z);
        switch (kind)
        {
            case ObstacleKind.Spikes:
                zones.Add(new Zone(z, z + 5, ConfigMgr.Tag3, o));
                return z + 5;
            case ObstacleKind.Water:
                holes.Add((z, z + 6));
                solids.Add(new Solid(z, z + 6, -PoolDepth - FloorDepth, -PoolDepth));
                zones.Add(new Zone(z, z + 6, ConfigMgr.Tag4, o, height: 0));
                return z + 6;
            case ObstacleKind.SpeedPad:
                zones.Add(new Zone(z, z + 1.5f, ConfigMgr.Tag5, o));
                return z + 1.5f;
            case ObstacleKind.Bricks:
                Body(o, z + 0.5f, z + 1.1f, 0, WallHeight);
                zones.Add(new Zone(z - 1.5f, z + 1.1f, ConfigMgr.Tag6, o));
                return z + 1.1f;
            case ObstacleKind.Crate:
                Body(o, z, z + CrateSize, 0, CrateSize);
                holes.Add((z + 6, z + 6 + CrateSize));
                return z + 6 + CrateSize;
            case ObstacleKind.Fan:
                zones.Add(new Zone(z, z + FanDepth, ConfigMgr.Tag8, o));
                solids.Add(new Solid(z + LedgeFromFan, z + LedgeFromFan + LedgeLength, 0, LedgeHeight));
                return z + LedgeFromFan + LedgeLength;
            case ObstacleKind.Door:
                Body(o, z, z + 2, DoorOpening, WallHeight);
                zones.Add(new Zone(z, z + 2, ConfigMgr.Tag9, o));
                return z + 2;
            case ObstacleKind.Bridge:
                holes.Add((z, z + BridgeLength));
                Body(o, z, z + BridgeLength, -0.2f, 0);
                // The bridge holds a runner once it stands on the planks alone, clear of the floor behind.
                zones.Add(new Zone(z + BridgeClear, z + BridgeLength, ConfigMgr.Tag11, o));
                return z + BridgeLength;
            case ObstacleKind.Car:
                Body(o, z + 1, z + 4, 0, CarHeight);
                return z + 4;
            case ObstacleKind.RollingCar:
                zones.Add(new Zone(z, z + 1, ConfigMgr.Tag10, o));
                Body(o, z + CarFrom, z + CarFrom + CarLength, 0, CarHeight);
                holes.Add((z + PitFrom, z + PitFrom + CarLength));
                return z + PitFrom + CarLength;
            case ObstacleKind.Seesaw:
                holes.Add((z, z + PlankLength));
                Body(o, z, z + PlankLength, -0.2f, 0).pivot = z + PlankLength / 2;
                return z + PlankLength;
            case ObstacleKind.MotorSeesaw:
                holes.Add((z, z + PlankLength));
                Body(o, z, z + PlankLength, -0.2f, 0).pivot = z + PlankLength / 2;
                zones.Add(new Zone(z, z + PlankLength / 2, ConfigMgr.Tag14, o, name: NearSide));
                zones.Add(new Zone(z + PlankLength / 2, z + PlankLength, ConfigMgr.Tag14, o, name: "Cube2"));
                return z + PlankLength;
            case ObstacleKind.StairBlock:
                solids.Add(new Solid(z + 0.5f, z + 0.5f + StairLength, 0, StairHeight));
                zones.Add(new Zone(z - 1.5f, z + 0.6f, ConfigMgr.Tag15, o));
                return z + 0.5f + StairLength;
            case ObstacleKind.Gap:
                holes.Add((z, z + GapWidth));
                return z + GapWidth;
            case ObstacleKind.FanGuide:
                zones.Add(new Zone(z, z + 0.5f, ConfigMgr.Tag16, o));
                return z + 0.5f;
            case ObstacleKind.WaterGuide:
                zones.Add(new Zone(z, z + 0.5f, ConfigMgr.Tag17, o));
                return z + 0.5f;
            case ObstacleKind.ForkGuide1:
                zones.Add(new Zone(z, z + 0.5f, ConfigMgr.Tag18, o));
                return z + 0.5f;
            case ObstacleKind.ForkGuide2:
                zones.Add(new Zone(z, z + 0.5f, ConfigMgr.Tag19, o));
                return z + 0.5f;
            default:
                return z;
        }
    }

    /// <summary>Floor everywhere from the start to the end, but for the drops.</summary>
    private void LayFloor()
    {
        var from = -RunUp;
        foreach (var (start, end) in holes.OrderBy(h => h.From))
        {
            solids.Add(new Solid(from, start, -FloorDepth, 0));
            from = end;
        }
        solids.Add(new Solid(from, Length, -FloorDepth, 0));
    }
}
