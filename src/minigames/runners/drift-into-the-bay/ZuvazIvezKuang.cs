namespace ZuvazIvez;

/// <summary>A parking bay: the first player car inside it is parked there, and the bay takes no other.</summary>
public sealed class ZuvazIvezKuang : Component, ITriggerStay, IDriftPart
{
    /// <summary>How far from the bay's middle a car's centre may stand, as a share of the bay's half size.</summary>
    public const float MiddleShare = 0.75f;

    /// <summary>
    /// The painted bay, across (its local x) and along (its local z). A car parks only with its centre near the bay's
    /// middle, so mostly inside it: touching the bay's trigger with a corner is not parking. Zero takes any car that
    /// touches the trigger.
    /// </summary>
    public Vector2 Outline;

    public bool IsIn = true;

    /// <summary>A bay on a truck, which the parked car rides away with.</summary>
    public bool IsKache;

    /// <summary>The bay that the fifth level's hint points at.</summary>
    public bool IsCourseFive;

    public ZuvazIvezTruck? parkTruck;
    public BoxCollider? TheBCollider;
    public List<ParticleEmitter?> FireWorks = [];

    [NotSaved]
    private DriftLot? lot;

    /// <summary>Takes the lot: the controller whose car it parks, the stage it parks on, the game and the sounds.</summary>
    public void Join(DriftLot lot) => this.lot = lot;

    protected override void OnFirstFrame() => TheBCollider = GetComponent<BoxCollider>();

    public void OnTriggerStay(Collider other)
    {
        if (lot is not { HasEnded: false } || !IsIn || lot.Controller is not { } controller)
            return;
        var owner = other.Body?.Owner ?? other.Owner;
        if (owner.Tag != ZuvazIvezTags.PlayerCar || owner.GetComponentInParent<ZuvazIvezCar>() is not { } car)
            return;
        if (car.IsEnterKuang)
            return;
        var centre = car.Transform.Position;
        if (IsMostlyIn(centre))
        {
            Park(car, controller);
            return;
        }
        // On a slow machine one frame carries a car further along its run than the bay's middle is long, so that it
        // stands before the middle in one look and past it in the next. A car on its way whose centre crossed the
        // middle since the frame before parks at the point of that way nearest the middle, as with shorter frames.
        if (controller.EccState == EControllerCarState.Change && NearestInMiddle(car.CameFrom, centre) is { } nearest)
        {
            car.Transform.Position = nearest;
            Park(car, controller);
        }
    }

    /// <summary>Whether the car's centre lies in the middle of the bay, so that the car stands mostly inside it.</summary>
    /// <param name="margin">How much further in than the rule asks, for a caller that wants to be sure.</param>
    public bool IsMostlyIn(Vector3 centre, float margin = 0)
    {
        if (Outline == Vector2.Zero)
            return true;
        var local = Transform.InverseTransformPoint(centre);
        var reach = Outline / 2 * MiddleShare - new Vector2(margin);
        return MathF.Abs(local.X) <= reach.X && MathF.Abs(local.Z) <= reach.Y;
    }

    /// <summary>
    /// Where a straight way from one centre to another comes nearest the bay's middle while inside it, or nothing when
    /// the way stays outside. The way is clipped to the middle's bounds in the bay's own plane.
    /// </summary>
    public Vector3? NearestInMiddle(Vector3 from, Vector3 to)
    {
        var a = Transform.InverseTransformPoint(from);
        var b = Transform.InverseTransformPoint(to);
        var reach = Outline / 2 * MiddleShare;
        var start = new Vector2(a.X, a.Z);
        var way = new Vector2(b.X - a.X, b.Z - a.Z);
        float enter = 0,
            leave = 1;
        if (
            !Clip(start.X, way.X, reach.X, ref enter, ref leave) || !Clip(start.Y, way.Y, reach.Y, ref enter, ref leave)
        )
            return null;
        float along = way == Vector2.Zero ? enter : -Vector2.Dot(start, way) / way.LengthSquared();
        float share = Math.Clamp(along, enter, leave);
        return Vector3.Lerp(from, to, share) with { Y = to.Y };
    }

    /// <summary>Narrows the share of a way that lies within ±reach on one axis; false when none of it does.</summary>
    private static bool Clip(float start, float step, float reach, ref float enter, ref float leave)
    {
        if (step == 0)
            return MathF.Abs(start) <= reach;
        float first = (-reach - start) / step;
        float second = (reach - start) / step;
        if (first > second)
            (first, second) = (second, first);
        enter = MathF.Max(enter, first);
        leave = MathF.Min(leave, second);
        return enter <= leave;
    }

    private void Park(ZuvazIvezCar car, ZuvazIvezControllerCar controller)
    {
        if (lot?.Entry.LevelFive == true && IsCourseFive)
            controller.HideCourseFive();
        (car.IsEnterKuang, IsIn) = (true, false);
        foreach (var fireworks in FireWorks)
            fireworks?.Play();
        controller.CarTrans?.SetParent(lot?.Levels?.Stage);
        float height = Transform.Position.Y;
        controller.CarEndHeight = height;
        if (IsKache)
            RideTruck(controller, height);
        controller.CarOnCollison(false);
        controller.HideCurrentCarTrail();
        ZuvazIvezGameManager.HapticSelection();
        lot?.Music?.StopDriftSE();
        lot?.Music?.PlayPass();
        lot?.Game?.SubCars(car);
        controller.CurrentCar?.IsCarEnd = true;
    }

    private void RideTruck(ZuvazIvezControllerCar controller, float height)
    {
        controller.InKacheKuang(Transform, height);
        if (parkTruck is not null)
            parkTruck.CarNum++;
    }
}
