namespace ZuvazIvez;

/// <summary>A parking bay: the first player car inside it is parked there, and the bay takes no other.</summary>
public sealed class ZuvazIvezKuang : Component, ITriggerStay, IDriftPart
{
    /// <summary>
    /// The share of a car's outline that must lie within the bay's lines for the car to count as parked. A car standing
    /// crossways in the bay, or half out of it, sticks out further and is not parked.
    /// </summary>
    public const float ParkedShare = 0.85f;

    /// <summary>
    /// The painted bay, across (its local x) and along (its local z). A car parks only with most of its outline inside
    /// those lines: touching the bay's trigger with a corner is not parking. Zero takes any car that touches the trigger.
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
        var heading = car.Transform.Rotation;
        if (IsMostlyIn(centre, heading, car.Footprint))
        {
            Park(car, controller);
            return;
        }
        // On a slow machine one frame carries a car further along its run than the bay is wide, so that it stands
        // before the bay in one look and past it in the next. A car on its way that came through the bay since the frame
        // before parks at the point of that way nearest the bay's middle, as with shorter frames.
        if (
            controller.EccState == EControllerCarState.Change
            && NearestParkedOnWay(car.CameFrom, centre, heading, car.Footprint) is { } nearest
        )
        {
            car.Transform.Position = nearest;
            Park(car, controller);
        }
    }

    /// <summary>
    /// Parks a car that stands now with most of its body within the lines, if the bay is free and the game goes on;
    /// tells whether it did.
    /// </summary>
    public bool TryTake(ZuvazIvezCar car)
    {
        if (lot is not { HasEnded: false } || !IsIn || lot.Controller is not { } controller || car.IsEnterKuang)
            return false;
        if (!IsMostlyIn(car.Transform.Position, car.Transform.Rotation, car.Footprint))
            return false;
        Park(car, controller);
        return true;
    }

    /// <summary>Whether a car of the given outline, standing so, has most of its body within the bay's lines.</summary>
    /// <param name="size">The car's outline on the ground: its width and its length.</param>
    /// <param name="margin">How far inside the lines the rule is taken, for a caller that wants to be sure.</param>
    public bool IsMostlyIn(Vector3 centre, Quaternion heading, Vector2 size, float margin = 0)
    {
        if (Outline == Vector2.Zero)
            return true;
        return ShareInside(centre, heading, size, margin) >= ParkedShare;
    }

    /// <summary>The share of a car's outline, standing so, that lies within the bay's lines; none for a bay without lines.</summary>
    public float ShareInside(Vector3 centre, Quaternion heading, Vector2 size, float margin = 0) =>
        Outline == Vector2.Zero
            ? 0
            : BayFootprint.ShareInside(CornersOf(centre, heading, size), Outline / 2 - new Vector2(margin));

    /// <summary>
    /// The point of a straight way from one centre to another nearest the bay's middle, when a car standing there is
    /// parked; else nothing.
    /// </summary>
    public Vector3? NearestParkedOnWay(Vector3 from, Vector3 to, Quaternion heading, Vector2 size)
    {
        var a = Transform.InverseTransformPoint(from);
        var b = Transform.InverseTransformPoint(to);
        var start = new Vector2(a.X, a.Z);
        var way = new Vector2(b.X - a.X, b.Z - a.Z);
        float share = way == Vector2.Zero ? 0 : Math.Clamp(-Vector2.Dot(start, way) / way.LengthSquared(), 0, 1);
        var nearest = Vector3.Lerp(from, to, share) with { Y = to.Y };
        return IsMostlyIn(nearest, heading, size) ? nearest : null;
    }

    /// <summary>The corners of a car's outline on the ground, in the bay's own plane.</summary>
    private Vector2[] CornersOf(Vector3 centre, Quaternion heading, Vector2 size)
    {
        var half = size / 2;
        Vector2[] signs = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        return
        [
            .. signs.Select(sign =>
            {
                var corner = centre + heading * new Vector3(sign.X * half.X, 0, sign.Y * half.Y);
                var local = Transform.InverseTransformPoint(corner);
                return new Vector2(local.X, local.Z);
            }),
        ];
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
