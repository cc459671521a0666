namespace ZuvazIvez;

/// <summary>
/// One car to park. Its contacts decide the game: a ramp lifts it, a soft obstacle only bumps it, anything else is a
/// crash; a car that comes to a standstill outside a bay ends the game too.
/// </summary>
public sealed class ZuvazIvezCar : Component, IContactEnter, IContactStay, IContactExit, IDriftPart
{
    /// <summary>Cars change their look every so many levels.</summary>
    public const int LevelsALook = 8;

    private const float CrashForce = 100;
    private const float ParkedCarForce = 10;
    private const float ObstacleForce = 1000;
    private const float BlastRadius = 5;
    private const float BlastLift = 5;
    private static readonly Vector3 Glance = new(5, 5, 5);

    public Transform? CCcarTrans;
    public Transform? CCstartTrans;
    public Body? rb;
    public List<SceneObject?> TrailPS = [];
    public List<SceneObject?> CarModels = [];
    public float TiaobanUPH;
    public bool IsCarEnd;
    public bool IsTweenEnd;
    public bool IsCollision;
    public bool IsEnterKuang;

    /// <summary>
    /// Where the car's centre stood at the end of the frame before the last one: the start of the way that it has come
    /// since the bays last looked at it, however far one frame carried it.
    /// </summary>
    [NotSaved]
    public Vector3 CameFrom;

    [NotSaved]
    private Vector3 lastFrameEnd;

    [NotSaved]
    private DriftLot? lot;

    /// <summary>Takes the lot: the controller that runs the car, the game that ends on it and the sounds.</summary>
    public void Join(DriftLot lot) => this.lot = lot;

    /// <summary>The car's outline on the ground, its width and its length, as its body meets the world.</summary>
    public Vector2 Footprint =>
        GetComponent<BoxCollider>() is { } box ? new Vector2(box.Size.X, box.Size.Z) : Vector2.Zero;

    public (Transform Car, Transform Start) GetCarData() => (CCcarTrans ?? Transform, CCstartTrans ?? Transform);

    public void HideTrail()
    {
        foreach (var trail in TrailPS)
            trail?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Body>();
        ShowLook();
    }

    protected override void OnEnable()
    {
        (CameFrom, lastFrameEnd) = (Transform.Position, Transform.Position);
        // A car handed over is drawn before its first frame comes: it wears its look from the start.
        ShowLook();
    }

    private void ShowLook()
    {
        int look = ((lot?.Entry.currentLevelId ?? 1) - 1) / LevelsALook;
        Show(CarModels, look);
        Show(TrailPS, look);
    }

    protected override void OnLateFrame() => (CameFrom, lastFrameEnd) = (lastFrameEnd, Transform.Position);

    protected override void OnFrame()
    {
        if (IsCarEnd || !IsTweenEnd || lot is not { HasEnded: false } || rb is null)
            return;
        if (rb.Velocity != Vector3.Zero)
            return;
        lot.Game?.GameEnd(
            StandsOverABay() ? ZuvazIvezGameManager.OverTheLinesReason : ZuvazIvezGameManager.StandstillReason
        );
        HideTrail();
    }

    // A car that came to rest partly on a free bay looks nearly parked: the loss must say that it is over the lines.
    private bool StandsOverABay()
    {
        var stage = lot?.Levels?.Stage;
        if (stage is null)
            return false;
        var (centre, heading) = (Transform.Position, Transform.Rotation);
        return stage
            .GetComponentsInChildren<ZuvazIvezKuang>()
            .Any(bay => bay.IsIn && bay.ShareInside(centre, heading, Footprint) > 0);
    }

    public void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag == ZuvazIvezTags.Ramp)
            TakeRamp(other);
        if (other.Tag is ZuvazIvezTags.Ignored or ZuvazIvezTags.Ramp)
            return;
        if (other.Tag != ZuvazIvezTags.Soft && !IsCollision && !IsCarEnd)
            Crash(contact);
        else
            Glanced(contact);
    }

    public void OnContactStay(Contact contact)
    {
        if (contact.OtherObject.Tag == ZuvazIvezTags.Ramp && RunningFor() is { } controller)
            controller.CarUpHeight += TiaobanUPH;
    }

    public void OnContactExit(Contact contact)
    {
        if (contact.OtherObject.Tag == ZuvazIvezTags.Ramp && RunningFor() is { } controller)
            controller.IsUp = false;
    }

    private void TakeRamp(SceneObject ramp)
    {
        if (RunningFor() is not { } controller)
            return;
        TiaobanUPH = ramp.GetComponent<ZuvazIvezTiaoban>()?.TiaobanUPH ?? ZuvazIvezTiaoban.DefaultLift;
        controller.IsUp = true;
    }

    /// <summary>
    /// The controller, while this car is the one released last and not yet parked. A parked car may rest against a
    /// ramp for the rest of the level; its contact must not lift the cars that come after it.
    /// </summary>
    private ZuvazIvezControllerCar? RunningFor() =>
        !IsEnterKuang && lot?.Controller is { } controller && controller.LastCar == this ? controller : null;

    private void Crash(Contact contact)
    {
        IsCollision = true;
        HideTrail();
        var controller = lot?.Controller;
        controller?.CarOnCollison(true);
        controller?.CameraShake();
        ZuvazIvezGameManager.HapticSelection();
        var point = contact.Point;
        lot?.Game?.PlayHitPS(point);
        lot?.Music?.PlayCrash();
        lot?.Music?.StopDriftSE();
        rb?.AddExplosionForce(CrashForce, point, BlastRadius, BlastLift);
        var other = contact.OtherObject;
        if (other.Tag == ZuvazIvezTags.Traffic)
            other.GetComponentInParent<ZuvazIvezEnemyCar>()?.CarExplosion(point);
        if (contact.OtherBody is { } body)
        {
            if (other.Tag == ZuvazIvezTags.PlayerCar)
            {
                (body.UseGravity, body.IsKinematic) = (true, false);
                body.AddExplosionForce(ParkedCarForce, point, BlastRadius, BlastLift);
            }
            else
                body.AddExplosionForce(ObstacleForce, point, BlastRadius, BlastLift);
        }
        lot?.Game?.GameEnd(ZuvazIvezGameManager.CrashReason);
    }

    private void Glanced(Contact contact)
    {
        contact.OtherBody?.AddForce(Glance, ForceKind.VelocityChange);
        if (contact.OtherObject.Tag == ZuvazIvezTags.Soft)
            lot?.Music?.PlayObstacle();
    }

    private static void Show(List<SceneObject?> looks, int index)
    {
        if (looks.Count == 0)
            return;
        int shown = Math.Clamp(index, 0, looks.Count - 1);
        foreach (var (i, look) in looks.Index())
            look?.SetActive(i == shown);
    }
}
