/*
 * Scrolls the field through one delegate that runs each frame: GameScrollLevelControllerStartEvent
 * sets it, and a win or a loss clears it. Join must come first, since it supplies the level and
 * its event bus. Within a press, Grab records the distance from finger to field, Drag keeps that
 * distance, and the release gives the dogs their taps back.
 */
namespace RovOzodiDododared;

/// <summary>
/// Moves the scroll field sideways with the finger, within limits. A press that moves the field far enough is a
/// drag: no dog takes taps until the finger is lifted.
/// </summary>
public sealed class ScrollManager : Component, IDogLevelPart
{
    public float MaxX = 10;
    public float MinX = -10;
    public float _dragThreshold = 0.05f;

    private Vector3 _offset;
    private Vector3 _lastPos;
    private bool _isProcessChildFunc;
    private Camera? _mainCamSelf;
    private Action? _scrollControl;
    private DogLevel? level;

    public void Join(DogLevel level)
    {
        this.level = level;
        var bus = level.Play.MainEventSystem;
        bus.Register<GameScrollLevelControllerStartEvent>(_ => StartControl()).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameWinEvent>(_ => _scrollControl = null).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameFailEvent>(_ => _scrollControl = null).UnRegisterWhenGameObjectDestroyed(this);
    }

    private DogPlay Play => level!.Play;

    public void StartControl() => _scrollControl = ScrollControl;

    protected override void OnFirstFrame() => _mainCamSelf = level?.Cameras?.MainCameraObj.CamSelf ?? Camera.Main;

    protected override void OnFrame() => _scrollControl?.Invoke();

    private void ScrollControl()
    {
        if (_mainCamSelf is null)
            return;
        if (Input.PointerPressed)
            Grab();
        if (Input.PointerHeld || Input.PointerPressed)
            Drag();
        if (Input.PointerReleased)
        {
            Play.MainEventSystem.Send<ReAddDogClickFuncEvent>();
            _lastPos = Transform.Position;
        }
    }

    /// <summary>
    /// Only the finger's X counts: Y and depth come from the field's own screen point, so moving
    /// the finger up or down does nothing.
    /// </summary>
    private Vector3 PointerWorld()
    {
        var own = _mainCamSelf!.WorldToScreenPoint(Transform.Position);
        return _mainCamSelf.ScreenToWorldPoint(new Vector3(Input.MousePosition.X, own.Y, own.Z));
    }

    private void Grab()
    {
        _offset = Transform.Position - PointerWorld();
        _lastPos = Transform.Position;
        _isProcessChildFunc = false;
    }

    private void Drag()
    {
        var bus = Play.MainEventSystem;
        var pointer = PointerWorld();
        float x = pointer.X + _offset.X;
        float own = Transform.Position.X;
        // Measures what earlier frames have moved, before this frame's move; the flag lets the
        // block run once per press.
        if (MathF.Abs(own - _lastPos.X) >= _dragThreshold && !_isProcessChildFunc)
        {
            _isProcessChildFunc = true;
            bus.Send<RemoveDogClickFuncEvent>();
            bus.Send<GameTutorialFourthLevelEndEvent>();
        }
        if (x >= MaxX || x <= MinX)
        {
            float limit = x >= MaxX ? MaxX : MinX;
            // Here x is still the unclamped target, so a quick pull against a limit counts as a
            // drag though the field hardly moves.
            if (MathF.Abs(own - x) > _dragThreshold)
            {
                _isProcessChildFunc = true;
                bus.Send<RemoveDogClickFuncEvent>();
            }
            x = limit;
            Transform.Position = new Vector3(x, Transform.Position.Y, Transform.Position.Z);
            // Taking the offset anew lets the field follow as soon as the finger turns back: at
            // MaxX 10 with a target of 12 it stays at 10, and a finger moving back by 1 brings it
            // to 9.
            _offset = Transform.Position - pointer;
        }
        Transform.Position = new Vector3(x, Transform.Position.Y, pointer.Z + _offset.Z);
    }
}
