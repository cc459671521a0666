/*
 * Builds one level and keeps it running until it is reset. Init copies the template under the
 * road, finds its ParkItem and hands that to the road, which lays the path; only then can the
 * camera be fitted, since it must show a point on that path. Cars and pedestrians report through
 * events that SubscribeLevel hooks up, once the level is built and again when the component is
 * enabled. ResetLevel keeps the same ParkItem and puts its state back instead of building anew.
 */
namespace DorArIra;

/// <summary>
/// Puts a level into the game: lays the road round its car park, fits the camera, shows the drag hint of level 1,
/// restarts the level in place, names the cars that a car joining the road must let pass, and holds the game's
/// sounds. The rules of the level are the other half of this class.
/// </summary>
public sealed partial class LevelMgr : SoleComponent<LevelMgr>, ICarLotPart
{
    private const int HintLevel = 1;
    private const float HintLength = 5;
    private const float FieldOfViewStep = 3;
    private const int MostFieldOfViewSteps = 20;

    public List<xq.MiniGameBase.SoundItem> lstClips = [];
    public Camera? _camera;

    [NotSaved]
    public ConfigData _configData;

    [NotSaved]
    public CarsController? _carsController;

    [NotSaved]
    public AudioSourceMgr? _audioSourceMgr;

    [NotSaved]
    public ParkItem? _parkItem;

    [NotSaved]
    public int _levelid;

    /// <summary>
    /// Whether the level's events are hooked up now, so that InitPark and OnEnable do not both do
    /// it.
    /// </summary>
    private bool subscribed;
    private CarLot? lot;

    public bool IsBuilt => _parkItem is not null;

    private UIManager? Ui => lot?.Ui;

    public void Join(CarLot lot) => this.lot = lot;

    /// <summary>Builds the level from its template under the road; the verdict goes to the lot's context.</summary>
    public void Init(Template park, int levelId)
    {
        _levelid = levelId;
        InitPark(park);
        ShowHintOnFirstCar();
    }

    public void ResetLevel()
    {
        if (_parkItem is null)
            return;
        BGameEnd = false;
        Ui?.ResetLevel();
        lot?.Road?.ResetLevel();
        ResetLimit();
        // Comes after the road has reset the cars, because the hint is drawn from the first car's
        // position.
        ShowHintOnFirstCar();
    }

    /// <summary>The cars on or entering the road that a car about to join it at its join point must consider.</summary>
    public List<Car> GetOnRoadCar(int targetIndex, Car asking, Vector3 joinPoint)
    {
        var listed = new List<Car>();
        foreach (var car in _parkItem?._cars ?? [])
        {
            if (car == asking || !car.Owner.IsActiveInTree)
                continue;
            int k = car.GetPathIndex();
            if (car.state == State.OnRoad)
            {
                // A car on the road counts one lower than its path index. With targetIndex 2, a
                // car at path index 2 becomes 1 and is listed, one at 3 becomes 2 and is listed
                // unless the join point is already behind it, and one at 4 becomes 3 and is left
                // out here.
                k--;
                if (k < targetIndex || (k == targetIndex && !IsBehind(car, joinPoint)))
                    listed.Add(car);
            }
            // A car that is still Moving is compared by its unlowered index, and matters only once
            // it is turning or ready to turn.
            if (k == targetIndex && (car._bTurnning || (car.state == State.Moving && car._bReadyTurnning)))
                listed.Add(car);
        }
        return listed;
    }

    /// <summary>True when the point lies behind the car; a point inside the car counts as not behind it.</summary>
    public static bool GetPositionRelativeToCar(Vector3 point, BoxCollider collider)
    {
        var transform = collider.Transform;
        // Height is levelled out first, so only the ground position decides. A car at Z 10 facing
        // +Z and a point at Z 4 give a dot product of -6, so the point is behind.
        point = point with { Y = transform.Position.Y };
        if (collider.Bounds.Contains(point))
        {
            Log.Error("  车身之中 ");
            return false;
        }
        return Vector3.Dot(point - transform.Position, transform.Forward) < 0;
    }

    public SoundClip? GetAudioClip(string key)
    {
        // An entry whose clip is missing counts as not found, so the caller gets null in both
        // cases.
        var item = lstClips.Find(each => each.Name == key && each.audioClip is not null);
        if (item is null)
            Log.Error("lstClips -- " + key + " == null");
        return item?.audioClip;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _carsController = Transform.Find("objectRoot/CarController")?.GetComponent<CarsController>();
        _audioSourceMgr = Transform.Find("AudioSource")?.GetComponent<AudioSourceMgr>();
    }

    protected override void OnEnable()
    {
        if (_carsController is not null)
            _carsController.onOperationOnes += OnOperationOnes;
        SubscribeLevel(true);
    }

    protected override void OnDisable()
    {
        if (_carsController is not null)
            _carsController.onOperationOnes -= OnOperationOnes;
        SubscribeLevel(false);
    }

    protected override void OnFrame()
    {
        FormatTime();
        StepEndCheck();
    }

    /// <summary>
    /// A car without a box collider never has the point behind it, so at the target index
    /// GetOnRoadCar still lists it.
    /// </summary>
    private static bool IsBehind(Car car, Vector3 joinPoint) =>
        car._boxCollider is { } box && GetPositionRelativeToCar(joinPoint, box);

    private void InitPark(Template park)
    {
        var road = lot?.Road;
        var parent = road?.Transform ?? Transform;
        var level = park.Instantiate(parent);
        level.Transform.LocalPosition = Vector3.Zero;
        lot?.Join(level);
        _parkItem = level.GetComponent<ParkItem>();
        if (_parkItem is null)
        {
            Log.Error("the level template has no ParkItem");
            return;
        }
        // Must come before FitCamera, which reads the check point from the path laid here.
        road?.InitParkItem(_parkItem);
        _configData = _parkItem.GetConfigData();
        Ui?.SetInfo(_parkItem.txtInfo);
        FitCamera();
        ResetLimit();
        ShowUIReward();
        Ui?.InitUIAdaptation(_parkItem.ILimitOpts != 0, _parkItem.FLimitTime != 0);
        SubscribeLevel(true);
    }

    private void FitCamera()
    {
        if (_camera is null)
            return;
        var config = _configData;
        // A zero vector in the level means that the camera keeps the position or rotation it has.
        if (config.vtCameraPos != Vector3.Zero)
            _camera.Transform.LocalPosition = config.vtCameraPos;
        if (config.vtCameraRotation != Vector3.Zero)
            _camera.Transform.LocalEulerAngles = config.vtCameraRotation;
        _camera.FieldOfView = config.fCameraFieldView;
        var check = lot?.Road?.GetCheckPoint() ?? Vector3.Zero;
        // Widens the view by 3 degrees at a time until the check point shows, by 60 at the most; a
        // level set to 60 that needs four steps ends at 72.
        for (int step = 0; step < MostFieldOfViewSteps && !IsInView(_camera, check); step++)
            _camera.FieldOfView += FieldOfViewStep;
    }

    private static bool IsInView(Camera camera, Vector3 point)
    {
        // A point behind the camera can still project into the 0 to 1 range, so it is ruled out
        // first.
        if (Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward) <= 0)
            return false;
        var viewport = camera.WorldToViewportPoint(point);
        return viewport.X is >= 0 and <= 1 && viewport.Y is >= 0 and <= 1;
    }

    private void SubscribeLevel(bool on)
    {
        if (_parkItem is null || subscribed == on)
            return;
        subscribed = on;
        foreach (var car in _parkItem._cars)
        {
            car._onTrigerEnd -= OnCarTrigerEnd;
            car.onRoad -= OnCarRoad;
            if (!on)
                continue;
            car._onTrigerEnd += OnCarTrigerEnd;
            car.onRoad += OnCarRoad;
        }
        foreach (var npc in _parkItem._obstacleNpcs)
        {
            npc.onHitByCar -= OnNpcHitByCar;
            if (on)
                npc.onHitByCar += OnNpcHitByCar;
        }
    }

    private void ShowHintOnFirstCar()
    {
        if (_levelid == HintLevel && _parkItem?._cars is [var first, ..])
            ShowHand(first);
    }

    private void ShowHand(Car car)
    {
        if (_camera is null)
            return;
        var from = _camera.WorldToScreenPoint(car.Transform.Position);
        var to = _camera.WorldToScreenPoint(car.Transform.Position + car.Transform.Forward * HintLength);
        Ui?.ShowHand(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
    }
}
