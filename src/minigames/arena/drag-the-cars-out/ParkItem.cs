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
