namespace RadiVoduz;

public enum CarType
{
    Player = 0,
    Enemy = 1,
}

/// <summary>
/// A cart: collects its wheels and axles when it starts and paints them, and at the race's start makes its pieces,
/// wheels and axles fall and move under the physics.
/// </summary>
public abstract partial class CharactorCtrl : Component, IWheelsPart
{
    /// <summary>The race that the cart was handed with its level.</summary>
    protected WheelsRace? Race { get; private set; }

    public void Join(WheelsRace race) => Race = race;

    public bool carMode;
    public float moveSpeed = 6;
    public float maxSpeed = 6;
    public CarType carType;
    public Transform? chairPlayer;

    [NotSaved]
    public Transform? car;

    [NotSaved]
    public Transform? wheelModel;

    [NotSaved]
    public Transform? carL;

    [NotSaved]
    public Transform? carR;

    [NotSaved]
    public Transform? chair;

    [NotSaved]
    public Transform? otherAxis;

    [NotSaved]
    public List<WheelCtrl> wheels = [];

    [NotSaved]
    public List<Transform> axises = [];

    [NotSaved]
    public Material? mat;

    private readonly List<BallCtrl> balls = [];
    private (int Left, int Right) ballsGatheredAt = (-1, -1);

    protected override void OnCreate()
    {
        car = Transform.Find("Car");
        wheelModel = car?.Find("WheelModel");
        carL = car?.Find("CarL");
        carR = car?.Find("CarR");
        chair = Transform.Find("Chair");
        otherAxis = Transform.Find("OtherAxis");
    }

    protected override void OnFirstFrame()
    {
        wheels.Clear();
        axises.Clear();
        wheelCols.Clear();
        var manager = Race?.Manager;
        mat = Owner.Name switch
        {
            "Enemy" => manager?.enemyMat,
            "Player" => manager?.charactorMat,
            _ => mat,
        };
        CollectWheels();
        ShowWheelKinds();
        CollectAxles();
        PaintPieces(manager);
    }

    /// <summary>The pieces, wheels and axles become dynamic bodies under gravity.</summary>
    public virtual void StartRace()
    {
        foreach (var piece in Pieces)
            Harden(piece.Owner);
        foreach (var wheel in wheels)
            Harden(wheel.Owner);
        foreach (var axle in axises)
        {
            if (axle.Owner.GetComponent<Body>() is { } body)
                (body.UseGravity, body.IsKinematic) = (true, false);
            if (carType == CarType.Player)
                axle.Owner.GetComponent<Axis>()?.RecoverEffect();
        }
    }

    /// <summary>The first child of each child of both holders: the wheel pieces.</summary>
    public IEnumerable<Transform> Pieces =>
        new[] { carL, carR }
            .OfType<Transform>()
            .SelectMany(holder => holder.Children)
            .Where(child => child.ChildCount > 0)
            .Select(child => child.GetChild(0));

    /// <summary>
    /// The bodies of the wheel pieces, which the wheels look through in every step. Pieces are only ever added to the
    /// holders, so that they are gathered again only when a holder's count of children changes.
    /// </summary>
    public IReadOnlyList<BallCtrl> Balls
    {
        get
        {
            var counts = (carL?.ChildCount ?? 0, carR?.ChildCount ?? 0);
            if (counts == ballsGatheredAt)
                return balls;
            balls.Clear();
            foreach (var piece in Pieces)
            {
                if (piece.Owner.GetComponent<BallCtrl>() is { } ball)
                    balls.Add(ball);
            }
            ballsGatheredAt = counts;
            return balls;
        }
    }

    private static void Harden(SceneObject part)
    {
        if (part.Transform.Parent?.Owner.GetComponent<CarItem>() is { collider: { } solid } item)
        {
            solid.IsTrigger = false;
            // The larger capsule only finds what the piece welds to, and the welding is over: left on, a cart's
            // worth of moving triggers would be searched round in every step of the race.
            item.trigger?.Enabled = false;
        }
        else
            foreach (var collider in part.GetComponents<Collider>())
                collider.IsTrigger = false;
        if (part.GetComponent<Body>() is { } body)
            (body.UseGravity, body.IsKinematic) = (true, false);
    }

    private void CollectWheels()
    {
        foreach (var child in wheelModel?.Children ?? [])
        {
            if (TakeWheelPair(child))
                continue;
            if (child.Owner.GetComponent<WheelMgr>() is not { } group)
                continue;
            wheels.AddRange(group.wheels);
            foreach (var wheel in wheels)
                wheel.carType = carType;
            if (group.axis is { } axle)
            {
                axises.Add(axle);
                Paint(axle);
            }
        }
    }

    private void CollectAxles()
    {
        foreach (var seat in chair?.Children ?? [])
        {
            axises.Add(seat);
            if (seat.Find("Axis") is { } axle)
            {
                axises.Add(axle);
                Paint(axle);
            }
        }
        axises.AddRange(otherAxis?.Children ?? []);
    }

    private void PaintPieces(GameManager? manager)
    {
        foreach (var piece in Pieces)
        {
            Paint(piece);
            if (piece.Owner.GetComponent<BallCtrl>() is { } ball)
                ball.carType = carType;
            if (carType == CarType.Enemy && manager?.carMesh is { } mesh)
                foreach (var renderer in piece.Owner.GetComponentsInChildren<MeshRenderer>())
                    renderer.Mesh = mesh;
        }
    }

    private void Paint(Transform part)
    {
        if (mat is null)
            return;
        foreach (var renderer in part.Owner.GetComponentsInChildren<MeshRenderer>())
            renderer.Material = mat;
    }
}

/// <summary>The player's cart, driven while a finger holds the screen.</summary>
public sealed class PlayerCtrl : CharactorCtrl
{
    /// <summary>How much of the race a player may leave undriven before a loss is put down to the hand, not the wheels.</summary>
    private const float UndrivenSeconds = 0.5f;

    [NotSaved]
    public bool firstRun = true;

    private float racedSeconds;
    private float drivenSeconds;

    /// <summary>Whether the screen was let go of for more than a moment of the race so far.</summary>
    public bool StoodInRace => racedSeconds - drivenSeconds > UndrivenSeconds;

    protected override void OnPhysicsStep()
    {
        if (Race?.Manager is not { isRunning: true })
            return;
        racedSeconds += Time.FixedStep;
        if (Input.PointerPressedInStep)
        {
            if (EventSystem.IsPointerOverObject())
            {
                Log.Info(1);
                return;
            }
            if (firstRun)
            {
                firstRun = false;
                Race.Play("Tires");
            }
            Race.Play("SpeedBoost");
        }
        if (!Input.PointerHeld || EventSystem.IsPointerOverObject())
            return;
        drivenSeconds += Time.FixedStep;
        if (firstRun)
        {
            firstRun = false;
            Race.Play("Tires");
            Race.Play("SpeedBoost");
        }
        if (!carMode)
            foreach (var wheel in wheels)
                wheel.WheelMove(moveSpeed, maxSpeed);
    }
}

/// <summary>The rival's cart, driven all through the race.</summary>
public sealed class EnemyCtrl : CharactorCtrl
{
    protected override void OnPhysicsStep()
    {
        if (Race?.Manager is not { isRunning: true })
            return;
        if (carMode)
            DriveWheelPairs(moveSpeed);
        else
            foreach (var wheel in wheels)
                wheel.WheelMove(moveSpeed, maxSpeed);
    }
}
