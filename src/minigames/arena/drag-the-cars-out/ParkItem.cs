namespace DorArIra;

/// <summary>The level's limits and camera, copied from its template when the level is built.</summary>
public readonly record struct ConfigData(
    int iLimitOpt,
    float fLimitTime,
    Vector3 vtCameraPos,
    Vector3 vtCameraRotation,
    float fCameraFieldView
);

/// <summary>
/// The root of a level template: its limits, rewards, camera and information line, and the cars, obstacles,
/// pedestrians and bollards below it.
/// </summary>
public sealed class ParkItem : Component
{
    private const float GridStep = 0.5f;
    private const int HalfTurn = 180;

    public int ILimitOpts;
    public float FLimitTime;
    public Vector3 vtCameraPos;
    public Vector3 vtCameraRotation;
    public float fCameraFieldView = 60;
    public string txtInfo = "";
    public int iRewardCondition;
    public int iRewardStep;
    public float fRewardTime;

    [NotSaved]
    public Transform? _tfParkGround;

    [NotSaved]
    public Transform? _tfCars;

    [NotSaved]
    public Transform? _tfObstacles;

    [NotSaved]
    public Car[] _cars = [];

    [NotSaved]
    public ObstacleNpc[] _obstacleNpcs = [];

    [NotSaved]
    public ObstacleBollard[] _obstacleBollards = [];

    public ConfigData GetConfigData() => new(ILimitOpts, FLimitTime, vtCameraPos, vtCameraRotation, fCameraFieldView);

    /// <summary>Cars not yet through the exit barrier.</summary>
    public int GetLeftCarCount() => _cars.Count(car => car.state != State.OnEnd);

    /// <summary>Cars driving, to the road or on it.</summary>
    public int GetLeftMovingCar() => _cars.Count(car => car.state is State.Moving or State.OnRoad);

    /// <summary>Cars parked, waiting, bouncing back, shaking or stopped by a pedestrian.</summary>
    public int GetLeftStopCar() => _cars.Count(car => car.state is not (State.Moving or State.OnRoad or State.OnEnd));

    public void ResetLevel()
    {
        foreach (var car in _cars)
            car.Reset();
        foreach (var npc in _obstacleNpcs)
            npc.ResetStart();
        foreach (var bollard in _obstacleBollards)
            bollard.Restart();
    }

    /// <summary>The ground takes no part in the play.</summary>
    public void InitRuning()
    {
        if (_tfParkGround?.GetComponent<BoxCollider>() is { } ground)
            ground.Enabled = false;
    }

    /// <summary>
    /// For whoever lays a level out: snaps every car and obstacle to the half-unit grid over the ground, on points that
    /// suit its footprint (an odd width between whole numbers, an even one on them), and tidies its name.
    /// </summary>
    public void ResetGrid()
    {
        if (_tfParkGround is not { } ground)
            return;
        var corner = ground.Position;
        var size = ground.LocalScale;
        foreach (var parent in (Transform?[])[_tfCars, _tfObstacles])
        {
            for (int i = 0; i < (parent?.ChildCount ?? 0); i++)
                Snap(parent!.GetChild(i), corner, size);
        }
    }

    private static void Snap(Transform item, Vector3 corner, Vector3 size)
    {
        var footprint = item.GetComponent<BoxCollider>()?.Size ?? Vector3.One;
        var (width, depth) = ((int)MathF.Ceiling(footprint.X), (int)MathF.Ceiling(footprint.Z));
        if ((int)MathF.Floor(item.LocalEulerAngles.Y) % HalfTurn != 0)
            (width, depth) = (depth, width);
        var at = item.Position;
        float x = Nearest(at.X, corner.X, corner.X + size.X, halfway: width % 2 == 1);
        float z = Nearest(at.Z, corner.Z, corner.Z - size.Z, halfway: depth % 2 == 1);
        item.Position = new Vector3(x, corner.Y, z);
        item.Owner.Name = item.Owner.Name.Replace("(", "").Replace(")", "").Replace(" ", "");
    }

    /// <summary>The grid value nearest to a value, stepping from the corner to the far side, halfway or whole.</summary>
    private static float Nearest(float value, float from, float to, bool halfway)
    {
        float step = MathF.Sign(to - from) * GridStep;
        int count = (int)MathF.Round(MathF.Abs(to - from) / GridStep);
        float best = value;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= count; i++)
        {
            float point = from + i * step;
            bool isHalf = MathF.Abs(point - MathF.Round(point)) > GridStep / 2;
            if (isHalf == halfway && MathF.Abs(point - value) < bestDistance)
                (best, bestDistance) = (point, MathF.Abs(point - value));
        }
        return best;
    }

    protected override void OnCreate()
    {
        _tfParkGround = Transform.Find("parkground");
        _tfCars = Transform.Find("cars");
        _tfObstacles = Transform.Find("obstacles");
        _cars = _tfCars?.Owner.GetComponentsInChildren<Car>(includeInactive: true) ?? [];
        _obstacleNpcs = _tfObstacles?.Owner.GetComponentsInChildren<ObstacleNpc>(includeInactive: true) ?? [];
        _obstacleBollards = _tfObstacles?.Owner.GetComponentsInChildren<ObstacleBollard>(includeInactive: true) ?? [];
    }
}
