namespace DorArIra;

/// <summary>
/// Turns a drag on a parked car into a launch along the car's own axis, forwards or backwards, and counts the
/// launches that the level still allows.
/// </summary>
public sealed class CarsController : Component, ICarLotPart
{
    private const float RayLength = 1000;
    private const int Unlimited = int.MaxValue;

    public float fTrigerDis = 0.05f;
    public Camera? camera;
    public float _fTimeControlInver = 0.5f;

    [NotSaved]
    public Vector3 _vtTouchStart;

    [NotSaved]
    public Car? _car;

    [NotSaved]
    public int _iLeftOpt = Unlimited;

    [NotSaved]
    public bool _startCountDown;

    [NotSaved]
    public float _fTimeControlInverCur;

    [NotSaved]
    public bool _bTimeDown = true;

    private CarLot? lot;

    /// <summary>Raised after each launch.</summary>
    public event Action? onOperationOnes;

    public void Join(CarLot lot) => this.lot = lot;

    public void SetLimitOpt(int limit)
    {
        _iLeftOpt = limit == 0 ? Unlimited : limit;
        (_startCountDown, _bTimeDown, _car) = (false, true, null);
    }

    public void AddLimitOpt(int more) => _iLeftOpt = _iLeftOpt > Unlimited - more ? Unlimited : _iLeftOpt + more;

    /// <summary>The pointer in the world, at the screen depth of a point.</summary>
    public Vector3 GetMouseWorldPosition(Vector3 depthOf)
    {
        if (camera is null)
            return depthOf;
        float depth = camera.WorldToScreenPoint(depthOf).Z;
        return camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, depth));
    }

    /// <summary>The way a drag launches a car of that facing; none while the drag is shorter than the threshold.</summary>
    public DIRECTION JudgeDIRECTION(Vector3 from, Vector3 to, DIRECTION facing)
    {
        var drag = to - from;
        if (MathF.Abs(drag.X) < fTrigerDis && MathF.Abs(drag.Z) < fTrigerDis)
            return DIRECTION.NONE;
        return facing is DIRECTION.UP or DIRECTION.DOWN
            ? drag.Z > 0
                ? DIRECTION.UP
                : DIRECTION.DOWN
            : drag.X > 0
                ? DIRECTION.RIGHT
                : DIRECTION.LEFT;
    }

    protected override void OnFrame()
    {
        if (lot?.Level is not { BGameEnd: false } || _iLeftOpt < 1)
            return;
        if (_startCountDown)
        {
            _fTimeControlInverCur -= Time.Delta;
            if (_fTimeControlInverCur < 0)
                (_startCountDown, _bTimeDown) = (false, true);
        }
        if (!_bTimeDown)
            return;
        if (Input.PointerPressed)
            Pick();
        // The frame of the lift counts as a drag: a flick may make its whole way in it.
        if ((Input.PointerHeld || Input.PointerReleased) && _car is { state: State.Stop } car)
            Drag(car);
        if (Input.PointerReleased)
            _car = null;
    }

    private void Pick()
    {
        if (camera is null)
            return;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (!World3D.Raycast(ray, out var hit, RayLength, 1 << GameDefine.CarLayer))
            return;
        if (hit.Collider.GetComponent<Car>() is not { state: State.Stop } car)
            return;
        _car = car;
        _vtTouchStart = GetMouseWorldPosition(car.Transform.Position);
    }

    private void Drag(Car car)
    {
        var way = JudgeDIRECTION(
            _vtTouchStart,
            GetMouseWorldPosition(car.Transform.Position),
            Car.GetDirection(car.Transform)
        );
        if (way == DIRECTION.NONE)
            return;
        var roadPoints = lot?.Road?.GetPaths((int)way) ?? [];
        // Without a road there is nowhere to go: the drag spends nothing.
        if (roadPoints.Count == 0)
            return;
        _iLeftOpt--;
        car.SetPath(roadPoints, (int)way);
        car.StartMove();
        _car = null;
        (_startCountDown, _fTimeControlInverCur, _bTimeDown) = (true, _fTimeControlInver, false);
        onOperationOnes?.Invoke();
    }
}
