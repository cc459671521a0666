/*
 * Runs one kick from request to release. OnOpenShootBall stops the clock and sends the camera off;
 * only when it arrives does Open set _isOpen, which lets OnFrame read the pointer.
 * UpdateOperateDraw projects the pointer onto a level plane near the holder's feet, and Press
 * decides whether the gesture is a line or a camera swipe. On release, Draw passes an accepted
 * direction to finishAction, which kicks and restarts the clock, or flashes the area and opens the
 * drawing again.
 */
using xq.MiniGameBase;

namespace RuviRuvezidu;

/// <summary>
/// Hands a kick to the player: stops the match clock, flies the camera behind the kicker, and turns a line drawn from
/// his feet into the kick. A press elsewhere swipes the camera around the ball.
/// </summary>
public sealed class ShootBallController : Singleton<ShootBallController>, IPassPart
{
    public const string FirstTimeShoot = "FIRST_TIME_SHOOT";

    // How far a swipe across the whole screen turns the camera, times the rotate speed, in degrees.
    private const float SwipeDegrees = 60;
    private const float GuideRepeat = 3;
    private const float FeetLift = 0.2f;
    private const float RayPoint = 0.4f;
    private const float AimHeight = 4;
    private const float AimHeightBehind = 6;
    private const float Diagonal = 1.414f;
    private const float Behind = 90;

    public DrawTrailLine? drawTrailLine;
    public ScanAnim? scanAnim;
    public Camera? mainCamera;
    public float raduis = 1;
    public float rotateSpeed = 2;
    public float maxAngle = 60;
    public Football? fooball;
    public Action<Vector3>? finishAction;
    public Vector3 guideVector3;
    public bool isShowGuid;
    public float duration = GuideRepeat;
    /// <summary>
    /// Degrees swiped since Open, kept between -maxAngle and maxAngle.
    /// </summary>
    public float _angle;
    /// <summary>
    /// The pointer's horizontal viewport position at the last swipe step; Press sets it, so that a
    /// new swipe starts without a jump.
    /// </summary>
    public float curValue;

    private Ray _ray;
    private Vector3 _targetPos;
    private Vector3 _footBallPos;
    private bool _isDrawing;
    private bool _isSwiping;
    private bool _isOpen;
    private bool _isWaitting;

    private PassMatch? match;

    public void Join(PassMatch match) => this.match = match;

    /// <summary>
    /// Stored inverted: 0 reads as true and 1 as false.
    /// </summary>
    public static bool IsFirstTimeShoot
    {
        get => Preferences.GetInt(FirstTimeShoot) == 0;
        set => Preferences.SetInt(FirstTimeShoot, value ? 0 : 1);
    }

    /// <summary>Whether a line may be drawn now.</summary>
    public bool IsOpen => _isOpen && !_isWaitting;

    public bool IsDrawing => _isDrawing;

    /// <summary>The point 0.2 above the kicker's feet, from which a line starts.</summary>
    public Vector3 TargetPos => _targetPos;

    public Player? Kicker { get; private set; }

    public void OnOpenShootBall(Player player, Action<Vector3> shootAction, Vector3 guidePlayer)
    {
        TimeSet.UpdateTimeState(false);
        fooball = match?.Ball;
        Kicker = player;
        if (fooball is null || mainCamera?.GetComponent<CameraFollow>() is not { } follow)
            return;
        var d = player.Facing;
        float k = AimHeight;
        // If he faces more than 90 degrees away from both world forward and the camera's view, the
        // direction is turned round. The camera then goes 6 up and about 8.5 ahead of the ball on
        // the side he faces, instead of 4 up and about 5.7 behind it, and so need not swing round
        // to his back.
        if (
            MathF.Abs(Vector3.SignedAngle(d, Vector3.Forward, Vector3.Up)) > Behind
            && MathF.Abs(Vector3.SignedAngle(d, mainCamera.Transform.Forward, Vector3.Up)) > Behind
        )
            (d, k) = (-d, AimHeightBehind);
        var aim = fooball.Position + k * Vector3.Up - k * Diagonal * d;
        _targetPos = player.Position + Vector3.Up * FeetLift;
        follow.SetCameraPoint(aim, fooball.Transform, () => Open(player, shootAction, guidePlayer, follow));
    }

    public void OnAIShootBall(Vector3 dir) => (fooball ??= match?.Ball)?.ShootBall(dir * 10);

    /// <summary>
    /// Drops the gesture under way but leaves _isOpen alone, so a new press can still start a line;
    /// Close ends the opening as well.
    /// </summary>
    public void HideScanAim()
    {
        (_isDrawing, _isSwiping) = (false, false);
        drawTrailLine?.Hide();
        scanAnim?.Hide();
    }

    /// <summary>
    /// Pauses the pointer handling without touching _isOpen or the gesture flags, so that clearing
    /// it resumes the same opening.
    /// </summary>
    public void SetWaiting(bool waiting) => _isWaitting = waiting;

    /// <summary>Closes any drawing, as the match ends.</summary>
    public void Close()
    {
        _isOpen = false;
        HideScanAim();
        match?.Ui.HideGuideUi();
    }

    public void UpdateOperateDraw()
    {
        // Without a holder there are no feet to draw from, so the pointer is ignored while the
        // ball is loose.
        if (fooball?.owner is not { } holder || mainCamera is null)
            return;
        _ray = mainCamera.ScreenPointToRay(Input.MousePosition);
        _targetPos = holder.Position + Vector3.Up * FeetLift;
        // The two ray points only give the line its direction. As the limit is off, the result may
        // lie far beyond the 0.4 between them.
        var point = UtilTools.CalculateLineIntersectPanelPoint(
            _ray.Origin,
            _ray.GetPoint(RayPoint),
            Vector3.Up,
            _targetPos
        );
        // The press is handled first, so that the gesture it starts already takes its first step
        // in this frame.
        if (Input.PointerPressed)
            Press(point);
        if (_isSwiping)
        {
            SwipeScreen();
            if (Input.PointerReleased)
                _isSwiping = false;
        }
        if (_isDrawing)
            Draw(holder, point);
        if (IsFirstTimeShoot && _isOpen)
            KeepGuide();
    }

    public void SwipeScreen()
    {
        if (mainCamera is null || fooball is null)
            return;
        float x = mainCamera.ScreenToViewportPoint(new Vector3(Input.MousePosition, 0)).X;
        _footBallPos = fooball.Position;
        if (x == curValue)
            return;
        float step = (x - curValue) * rotateSpeed * SwipeDegrees;
        // Cuts the step to what the range still allows. At speed 2, a swipe over a quarter of the
        // screen asks for 0.25 * 2 * 60 = 30 degrees; from an _angle of 50 with a maxAngle of 60,
        // only 10 are turned.
        step = Maths.Clamp(_angle + step, -maxAngle, maxAngle) - _angle;
        _angle += step;
        mainCamera.Transform.RotateAround(_footBallPos, Vector3.Up, step);
        // Follows the pointer even when the step was cut, so that swiping back turns the camera at
        // once.
        curValue = x;
    }

    protected override void OnFrame()
    {
        if (!_isWaitting && _isOpen)
            UpdateOperateDraw();
    }

    private void Open(Player player, Action<Vector3> shootAction, Vector3 guidePlayer, CameraFollow follow)
    {
        bool showLine = match?.Ui.IsShowLine ?? false;
        // The UI's choice replaces the stored flag at each opening, so the guide below depends on
        // IsShowLine and not on earlier kicks.
        IsFirstTimeShoot = showLine;
        _angle = 0;
        _isOpen = true;
        scanAnim?.Show(player.Position, Quaternion.LookRotation(Vector3.Down, -player.Facing), showLine);
        guideVector3 = Vector3.Zero;
        // A zero guidePlayer means that there is no suggestion; guideVector3 then stays zero,
        // which also keeps KeepGuide quiet.
        if (IsFirstTimeShoot && guidePlayer != Vector3.Zero && fooball is not null)
        {
            guideVector3 = guidePlayer;
            match?.Ui.ShowGuideUi(fooball.Position, guideVector3);
        }
        // Run by Draw for an accepted line. The camera is released before the kick, so that it can
        // trail the ball, and the clock restarts only after shootAction has returned.
        finishAction = v =>
        {
            follow._cameraMode = CameraFollow.CameraMode.Follow;
            IsFirstTimeShoot = false;
            shootAction(v);
            TimeSet.UpdateTimeState(true);
        };
    }

    private void Press(Vector3 point)
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
        curValue = mainCamera!.ScreenToViewportPoint(new Vector3(Input.MousePosition, 0)).X;
        // Both points lie on the plane 0.2 above the feet, so this is a distance along the ground;
        // a press at exactly raduis already swipes.
        if (Vector3.Distance(point, _targetPos) < raduis)
        {
            MusicPlay.Play(MusicPlay.MusicType.Click);
            _isDrawing = true;
            drawTrailLine?.Show(point, Quaternion.LookRotation(Vector3.Down, Vector3.Forward));
        }
        else
        {
            _isSwiping = true;
            match?.Ui.HideGuideUi();
        }
    }

    private void Draw(Player holder, Vector3 point)
    {
        if (IsFirstTimeShoot)
            match?.Ui.HideGuideUi();
        drawTrailLine?.UpdateDrawPos(point);
        if (!Input.PointerReleased)
            return;
        (_isDrawing, _isOpen) = (false, false);
        drawTrailLine?.Hide();
        // Measured from the ball, not from where the line began; only the release point counts,
        // and the shape of the line does not.
        var v = point - fooball!.Position;
        if (holder.IsDirInArea(v))
        {
            MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
            scanAnim?.Hide();
            finishAction?.Invoke(v);
        }
        else if (scanAnim is not null)
            scanAnim.LightWrong(() =>
            {
                _isOpen = true;
                if (IsFirstTimeShoot)
                    isShowGuid = true;
            });
        else
            _isOpen = true;
    }

    /// <summary>
    /// Keeps the hand on the ball's current place while it is shown. Once it is hidden, duration
    /// counts down in game time and the hand returns when it runs out; time spent visible does not
    /// count.
    /// </summary>
    private void KeepGuide()
    {
        // Without a suggestion there is nothing for the hand to show.
        if (fooball is null || match?.Ui is not { } ui || guideVector3 == Vector3.Zero)
            return;
        if (ui.IsGuideShown)
        {
            ui.ShowGuideUi(fooball.Position, guideVector3);
            return;
        }
        duration -= Time.Delta;
        if (duration > 0)
            return;
        duration = GuideRepeat;
        ui.ShowGuideUi(fooball.Position, guideVector3);
        isShowGuid = false;
    }
}
