using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

public class FormTests : ShiftGame
{
    [Fact]
    public void A_racer_that_is_not_running_feels_neither_gravity_nor_drive()
    {
        Open(1);
        Player.mRigidbody!.Position = Player.Transform.Position + new Vector3(0, 3, 0);
        var at = Player.Transform.Position;

        Step(30);

        Assert.Equal(at, Player.Transform.Position);
    }

    [Fact]
    public void A_car_widens_in_a_pool_and_loses_most_of_its_speed_on_a_plank()
    {
        var car = CarOn("4,0,8");
        var (pool, plank) = (World.mRoadMgr!.mRoadList[1], World.mRoadMgr.mRoadList[3]);

        MoveTo(car, pool.Transform.Position + new Vector3(0, -0.5f, 6));
        Assert.Equal(ERoadType.Pool, car.CurRoadType);
        Assert.Equal(0.55f, car.mCollider!.Radius, 3);

        MoveTo(car, World.mRoadMgr.mRoadList[2].Transform.Position + new Vector3(0, 0.1f, 4));
        Assert.Equal(0.4f, car.mCollider.Radius, 3);

        car.mRigidbody!.Velocity = new Vector3(0, 0, 10);
        MoveTo(car, plank.Transform.Position + new Vector3(0, 0.2f, 3), steps: 1);
        Assert.Equal(ERoadType.SinglePlank, car.CurRoadType);
        Assert.InRange(car.CurVelocityZ, 2.5f, 3.5f);
    }

    [Fact]
    public void A_boat_floats_on_a_pool_and_stops_dead_at_its_edge()
    {
        var boat = CarOn("4", EPlayerType.Boat);
        var pool = World.mRoadMgr!.mRoadList[1];
        MoveTo(boat, pool.Transform.Position + new Vector3(0, -0.9f, 5), steps: 60);
        Assert.InRange(boat.Transform.Position.Y, -0.42f, -0.34f);

        boat.mRigidbody!.Velocity = new Vector3(0, 0, 8);
        MoveTo(boat, pool.Transform.Position + new Vector3(0, -0.38f, 10.5f), steps: 1);

        Assert.Equal(ERoadType.PoolSteep, boat.CurRoadType);
        Assert.InRange(boat.CurVelocityZ, -0.1f, 0.5f);
    }

    [Fact]
    public void A_car_on_its_roof_has_no_drive()
    {
        var car = CarOn("0,0");
        MoveTo(car, World.mRoadMgr!.mRoadList[1].Transform.Position + new Vector3(0, 1.2f, 1), steps: 1);
        car.mRigidbody!.Rotation = Quaternion.Euler(180, 0, 0);
        car.mRigidbody.Velocity = Vector3.Zero;

        Step(20);

        Assert.True(car.IsRollOver);
        Assert.InRange(car.CurVelocityZ, -0.2f, 0.2f);
    }

    /// <summary>The cue names containers for the plane: one that meets them at its cruising height is not stopped.</summary>
    [Fact]
    public void A_plane_at_its_cruising_height_flies_over_the_containers_without_being_stopped()
    {
        var plane = CarOn("0,0,6,0", EPlayerType.Plane);
        var containers = World.mRoadMgr!.mRoadList[3];
        Assert.Equal(ERoadType.Container, containers.mRoadType);
        MoveTo(plane, containers.Transform.Position + new Vector3(0, 1, -6), steps: 60);
        float cruising = plane.CurVelocityZ;
        float slowest = cruising;

        while (plane.Transform.Position.Z < containers.NextPoint.Z + 1 && Time.Elapsed < 10)
        {
            Step();
            slowest = MathF.Min(slowest, plane.CurVelocityZ);
        }

        Assert.True(slowest > cruising / 2, $"{cruising:0.0} to {slowest:0.0} at {plane.Transform.Position}");
    }

    /// <summary>
    /// A person who reads the cue late takes the plane just before the containers: as long as the key is tapped
    /// before the racer reaches them, the plane that it becomes climbs over the stack rather than into it.
    /// </summary>
    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    [InlineData(0f)]
    public void A_plane_taken_from_a_car_just_before_the_containers_clears_them(float secondsBefore)
    {
        var car = CarOn("0,0,0,6,0");
        var containers = World.mRoadMgr!.mRoadList[4];
        Assert.Equal(ERoadType.Container, containers.mRoadType);
        while (car.Transform.Position.Z + car.CurVelocityZ * secondsBefore < containers.Transform.Position.Z)
            Step();

        World.ChangePlayerToOtherType(EControlType.AI_1, EPlayerType.Plane);
        while (World.mPlayerDict[EControlType.AI_1].CurPlayerType != EPlayerType.Plane)
            Step();
        var plane = World.mPlayerDict[EControlType.AI_1];
        float slowest = float.MaxValue;
        while (plane.Transform.Position.Z < containers.NextPoint.Z + 1 && Time.Elapsed < 20)
        {
            Step();
            slowest = MathF.Min(slowest, plane.CurVelocityZ);
        }

        Assert.True(slowest > 4, $"{slowest:0.0} at {plane.Transform.Position}");
    }

    /// <summary>How long a glider that has come down on flat road may keep its wing speed.</summary>
    private const float LandingSeconds = 1.5f;

    /// <summary>
    /// A glider flies fast only while it is in the air: dropped from a height onto flat road it glides at its wing
    /// speed, and once it is down it jogs at its road speed again, so that keeping it after a drop is no short cut.
    /// </summary>
    [Fact]
    public void A_glider_flies_at_wing_speed_in_the_air_and_slows_to_a_jog_once_it_lands()
    {
        var glider = (WingControl)CarOn("0,0,0,0,0,0,0,0", EPlayerType.Wing);
        MoveTo(glider, World.mRoadMgr!.mRoadList[1].Transform.Position + new Vector3(0, 4, 1), steps: 1);
        float fastestAloft = 0;
        while (!OnTheGround(glider) && Time.Elapsed < 10)
        {
            Step();
            fastestAloft = MathF.Max(fastestAloft, glider.CurVelocityZ);
        }
        Assert.True(glider.mIsFlying, "the glider never took off");
        Assert.True(fastestAloft > glider.mWingSpeed - 1, $"in the air it flew at {fastestAloft:0.0} at most");

        float landedAt = Time.Elapsed;
        while (Time.Elapsed - landedAt < LandingSeconds)
            Step();

        Assert.True(
            glider.CurVelocityZ < glider.mMaxSpeedInForward + 0.5f,
            $"{LandingSeconds} s after landing it still ran at {glider.CurVelocityZ:0.0}, at {glider.Transform.Position}"
        );
    }

    private static bool OnTheGround(PlayerControl racer) =>
        World3D.Raycast(
            new Ray(racer.BodyBounds.Min + new Vector3(0, 0.1f, 0), Vector3.Down),
            out var hit,
            mask: GameDefine.GroundMask,
            triggers: false
        )
        && racer.BodyBounds.Min.Y - hit.Point.Y < 0.05f;

    /// <summary>The first rival, in that form, on a track of that code, running.</summary>
    private PlayerControl CarOn(string roadInfo, EPlayerType form = EPlayerType.Car)
    {
        Open(1);
        var roads = World.mRoadMgr!;
        roads.ClearAllRoads();
        roads.CreateRoadByLevelData(new LevelStaticItem { m_roadInfo = roadInfo });
        World.mAIDict.Clear();
        var made = World.CreatePlayer(EControlType.AI_1, form, roads.GetPlayerPos(EControlType.AI_1))!;
        made.StartRun(0);
        Step();
        return made;
    }

    private void MoveTo(PlayerControl racer, Vector3 at, int steps = 3)
    {
        racer.mRigidbody!.Position = at with { X = racer.Transform.Position.X };
        Step(steps);
    }
}
