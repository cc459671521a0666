/*
 * Polls the pointer each frame and turns a hold during the truck phase into motion: a press starts
 * the truck, each held frame turns reel and wheels, and a release stops it. Starting and stopping
 * both tween the truck's Z and, outside the tutorial, the camera, so each first kills the tweens
 * of the other. The site must be joined before the first frame, because the game-over subscription
 * is made there through its manager.
 */
namespace RedeDudIrorevev;

/// <summary>The tow truck: it drives back and winds its reel while the screen is held in the truck phase.</summary>
public sealed class CarController : Component, IDemolitionPart
{
    public const string MoveParameter = "Move";
    private const float ReelDegreesASecond = 200;
    private const float DriveZ = -4;
    private const float RestZ = -3.79f;
    private const float DriveSeconds = 1;
    private const float StopSeconds = 0.2f;
    private const float CameraSeconds = 0.3f;
    private const float CameraPush = 0.5f;
    private const float TutorialDrift = 0.1f;

    public Transform? car;
    public Transform? carReel;
    public List<Transform> carriageWheel = [];
    public float carriageWheelRotaSpeed = 360;
    public List<ParticleEmitter> smoke = [];

    [NotSaved]
    public bool isDown;

    /// <summary>
    /// True between a start and the next stop; it lets a held frame start the truck once and game
    /// over stop only a running one.
    /// </summary>
    [NotSaved]
    public bool carIsOpen;

    private Animator? _animator;

    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    public void StartTheCar()
    {
        carIsOpen = true;
        StopMoves();
        // The camera backs off half a unit along its own view direction, and stopping brings it
        // back to the pose. The tutorial instead drifts the camera in Drive.
        if (site?.IsTutorial == false && Level is { gameCamera: { } camera, dragCamera: { } pose })
            camera.Transform.MoveLocalTo(pose.Position - camera.Transform.Forward * CameraPush, CameraSeconds);
        // The truck moves only 0.21 units, from -3.79 to -4, overshooting a little before it
        // settles.
        Transform
            .MoveZTo(DriveZ, DriveSeconds)
            .WithEase(Ease.OutBack)
            .OnComplete(() => _animator?.SetBool(MoveParameter, true));
        smoke.ForEach(each => each.Play());
        if (Manager?.currentGameState == GameState.MoveCar)
            site?.Ui?.HintMouseDownToDrag?.SetActive(false);
        new OneChannelPlayer(Level?.CarMoveAudio).Play();
    }

    public void StopTheCar()
    {
        carIsOpen = false;
        smoke.ForEach(each => each.Stop());
        Level?.CarMoveAudio?.Stop();
        _animator?.SetBool(MoveParameter, false);
        StopMoves();
        if (site?.IsTutorial == false && Level is { gameCamera: { } camera, dragCamera: { } pose })
            camera.Transform.MoveLocalTo(pose.Position, CameraSeconds);
        // The wheels keep turning while the truck rolls back to rest, since Drive no longer runs
        // after a release.
        Transform.MoveZTo(RestZ, StopSeconds).OnUpdate(TurnWheels);
    }

    protected override void OnFirstFrame()
    {
        _animator = Owner.GetComponentInChildren<Animator>();
        Manager?.onGameOver += OnGameOver;
    }

    protected override void OnDestroy() => Manager?.onGameOver -= OnGameOver;

    protected override void OnFrame()
    {
        var inTruckPhase = Manager?.currentGameState == GameState.MoveCar;
        // The press is remembered in every phase, so a finger already down when the truck phase
        // begins counts as a hold.
        if (Input.PointerPressed && !GlimmetToolKit.IsOnUI(Input.MousePosition))
        {
            isDown = true;
            if (inTruckPhase)
                StartTheCar();
        }
        if (Input.PointerReleased)
        {
            isDown = false;
            if (inTruckPhase)
                StopTheCar();
        }
        if (inTruckPhase && isDown)
            Drive();
    }

    private LevelEnter? Level => site?.Level;

    private GameManager? Manager => site?.Manager;

    private void Drive()
    {
        // Catches a hold carried over from the flight, which brings no new press to start the
        // truck.
        if (!carIsOpen)
            StartTheCar();
        if (site?.IsTutorial == true && Level is { gameCamera: { } camera, dragCamera: { } pose })
        {
            // A share of the remaining gap, about 1/600 a frame at 60 frames a second, so the
            // drift slows as it nears the pose.
            var share = Maths.Clamp01(Time.Delta * TutorialDrift);
            camera.Transform.Position = Vector3.Lerp(camera.Transform.Position, pose.Position, share);
            camera.Transform.Rotation = Quaternion.Slerp(
                camera.Transform.Rotation,
                pose.Rotation,
                Time.Delta * TutorialDrift
            );
        }
        carReel?.Rotate(Vector3.UnitX, Time.Delta * ReelDegreesASecond);
        TurnWheels();
    }

    private void TurnWheels()
    {
        foreach (var wheel in carriageWheel)
            wheel.Rotate(Vector3.UnitX, carriageWheelRotaSpeed * Time.Delta);
    }

    private void StopMoves()
    {
        Tweens.Kill(Transform);
        if (Level?.gameCamera is { } camera)
            Tweens.Kill(camera.Transform);
    }

    /// <summary>
    /// Once the state has left the truck phase, a release no longer stops the truck, so the end of
    /// the game must.
    /// </summary>
    private void OnGameOver(bool success)
    {
        if (carIsOpen)
            StopTheCar();
    }
}
