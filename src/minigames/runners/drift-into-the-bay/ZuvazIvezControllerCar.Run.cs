namespace ZuvazIvez;

// The run along the curve, the kick at its end, and the settle of a car that a bay took.
public sealed partial class ZuvazIvezControllerCar
{
    /// <summary>The sideways speed that the kick at the end of a run gives.</summary>
    public const float Kick = 35;

    /// <summary>How fast a car that left a ramp sinks back, each update of its run.</summary>
    private const float Sink = 0.2f;

    private const float SettleAfterRun = 0.05f;
    private const float SettleDuringRun = 0.025f;
    private const float LeanAngle = 20;
    private const float LeanSeconds = 0.2f;
    private const float UprightSeconds = 0.15f;

    /// <summary>Starts the run from the aim as it stands.</summary>
    public void Release()
    {
        if (CarTrans is null)
            return;
        CreateParabola(endPos);
        var run = ZuvazIvezAim.Release(carRotY);
        IsLeft = run.IsLeft;
        float share = (IsLeft ? 360 - carRotY : carRotY) / ZuvazIvezAim.FullTurn;
        ControllerCarM(ZuvazIvezAim.ShortestRun, ZuvazIvezAim.LongestRun, share);
        CarTrans.Rotation = Quaternion.Identity;
        CarTrans.RotateTo(new Vector3(carRotEuler.X, run.Yaw, carRotEuler.Z), moveTime).WithEase(ZuvazIvezAim.TurnEase);
        EccState = EControllerCarState.Change;
        lineRenderer?.Enabled = false;
    }

    /// <summary>Runs the held car along the curve; it becomes the last car, which moves and settles.</summary>
    public void ControllerCarM(float min, float max, float value)
    {
        if (!hasCurve || CarTrans is null)
            return;
        moveTime = Maths.Lerp(min, max, value);
        lot?.Music?.PlayDriftSE();
        (LastCar, LastCarRb, LastCarTrans) = (CurrentCar, CarRb, CarTrans);
        var car = LastCar;
        var body = LastCarRb;
        var moving = LastCarTrans;
        bool isLeft = IsLeft;
        CarUpHeight = moving.Position.Y;
        var take = curveTake;
        Tween? runTween = null;
        runTween = moving
            .FollowPath(path.ToArray(), moveTime)
            .WithEase(Ease.Linear)
            .OnUpdate(() =>
            {
                HoldHeight(moving);
                if (take is { } taken && runTween is not null)
                    TakeOnCurve(moving, car, taken, runTween);
            })
            .OnComplete(() =>
            {
                body?.AddForce(moving.Right * (isLeft ? -Kick : Kick), ForceKind.VelocityChange);
                car?.IsTweenEnd = true;
            });
    }

    /// <summary>A crash stops the run; a park settles the car shortly after.</summary>
    public void CarOnCollison(bool isCollision)
    {
        if (isCollision)
        {
            if (CarTrans != null)
                Tweens.Kill(CarTrans);
            return;
        }
        (LastCarRb, LastCarTrans) = (CarRb, CarTrans);
        // The parked car leaves whatever ramp it touched; the next run starts on the flat.
        IsUp = false;
        bool ran = LastCar is { IsTweenEnd: true };
        // A car that a bay took during its run runs no further along its curve: however long the frame, it neither
        // passes through the bay nor ends the run with its kick.
        if (!ran && LastCarTrans is { } car)
            Tweens.Kill(car);
        // A car that a bay took on its slide slides no further: the kick's speed would carry it out of the bay before
        // it settles.
        if (ran && LastCarRb is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        this.NewDelay(ran ? SettleAfterRun : SettleDuringRun, DelayKillCarT);
    }

    /// <summary>Holds the parked car at the bay's height and rocks it once, as a car does when it stops hard.</summary>
    public void DelayKillCarT()
    {
        if (LastCarTrans is not { } car)
            return;
        Tweens.Kill(car);
        // Held where the bay took it: a kinematic body would keep the speed of its slide and carry the car out again.
        if (LastCarRb is { } body)
        {
            body.UseGravity = false;
            body.SetKinematic(true);
        }
        carRotEuler = car.EulerAngles;
        car.Position = car.Position with { Y = CarEndHeight };
        var angles = carRotEuler;
        car.RotateTo(angles with { Z = IsLeft ? LeanAngle : -LeanAngle }, LeanSeconds)
            .OnComplete(() => car.RotateTo(angles with { Z = 0 }, UprightSeconds).WithEase(Ease.OutSine));
    }

    /// <summary>
    /// Hands the car to the bay that the way drawn showed taking it on its curve, once its run has come that far. A slow
    /// frame carries the car past the bay and swings it round at once, so that the bay may never see it within its lines;
    /// it is set where the way drawn showed it taken, as a shorter frame would have found it.
    /// </summary>
    private static void TakeOnCurve(Transform moving, ZuvazIvezCar? car, WayPark taken, Tween run)
    {
        if (car is null || car.IsEnterKuang || car.IsCollision || run.Elapsed < taken.RunShare * run.Duration)
            return;
        var (position, rotation) = (moving.Position, moving.Rotation);
        moving.Position = taken.At with { Y = position.Y };
        moving.Rotation = taken.Heading;
        if (!taken.Bay.TryTake(car))
            (moving.Position, moving.Rotation) = (position, rotation);
    }

    private void HoldHeight(Transform car)
    {
        var at = car.Position;
        if (IsUp)
            car.Position = at with { Y = CarUpHeight };
        else if (CarUpHeight > at.Y)
        {
            CarUpHeight -= Sink;
            car.Position = at with { Y = CarUpHeight };
        }
        else
            CarUpHeight = at.Y;
    }
}
