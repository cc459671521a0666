using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The thief's arm on the screen: the hand follows the finger at <see cref="_speed"/>, the arm behind it bends round
/// the boxes, and a touch of the prize or of a hazard ends the level. Positions are design units from the bottom left
/// of a 720 wide screen; a piece is shown at its position less half the screen.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed partial class HandControl : SoleComponent<HandControl>
{
    public const float DesignWidth = 720;

    /// <summary>The angle beyond which a drag leads the stopped hand away from what stopped it.</summary>
    private const float FreeingAngle = 90;
    private const float ArmWidth = ArmChain.ArmRadius * 2;
    private const float ReachingHandScale = 0.8f;

    /// <summary>The thief's picture stands this far below the point where his arm leaves him.</summary>
    private static readonly Vector2 RoleBelowShoulder = new(0, 50);

    /// <summary>Where the pieces of a level are laid: a rectangle of the design size, in the middle of the screen.</summary>
    public LayoutRect? board;
    public Image? armPrefab;
    public Image? handObj;
    public Sprite?[] handImgs = new Sprite?[2];
    public Image? role;
    public Image? boxPrefab;

    /// <summary>Pictures of prizes and hazards, inactive; a thing takes the one whose name starts its own.</summary>
    public List<Image> thingPrefabs = [];
    public SoundClip? slideSound;
    public SoundClip? rollBackSound;
    public SoundClip? winSound;
    public SoundClip? failSound;

    /// <summary>Hand speed in design units a second.</summary>
    public float _speed = 1;

    public bool isEnable = true;
    public bool isCanMove;
    public bool isHandIn;
    public bool isStart;
    public Vector2 firstV2;
    public Vector2 secondV2;

    private readonly List<Image> armViews = [];
    private readonly Dictionary<string, Image> thingViews = [];
    private ArmChain? chain;
    private ArmLevel? level;
    private Vector2 _targetPos;
    private Vector2 _lastDir;
    private bool _isCanPlaySlider = true;
    private bool _isCanChangeHand = true;
    private float effectVolume = 1;

    public int LevelNumber { get; private set; }

    /// <summary>The level being played, as the screen shows it.</summary>
    public ArmLevel? Level => level;

    public Vector2 HandPos => chain?.Hand ?? Vector2.Zero;
    public Vector2 TargetPos => _targetPos;
    public IReadOnlyList<ArmCell> Cells => chain?.Cells ?? [];

    /// <summary>Where the hand waits before the first drag.</summary>
    public Vector2 StartHand => level is null ? Vector2.Zero : StartOf(level);

    /// <summary>Where the hand of a level waits before the first drag: just above the thief.</summary>
    public static Vector2 StartOf(ArmLevel scene) => scene.Shoulder + new Vector2(30, 60);

    private static float ScreenHeight => DesignWidth * Screen.Height / Math.Max(1, Screen.Width);

    /// <summary>Pixels to design units.</summary>
    private static float PreOfScreen => DesignWidth / Math.Max(1, Screen.Width);

    /// <summary>Lays a level out and lets the hand go.</summary>
    public void StartGame(ArmLevel scene, int number, float volume)
    {
        (level, LevelNumber, effectVolume) = (scene, number, volume);
        LayThings(scene);
        chain = new ArmChain(scene, StartHand);
        _targetPos = chain.Hand;
        if (role is not null)
            ((LayoutRect)role.Transform).AnchoredPosition = Shown(scene.Shoulder - RoleBelowShoulder);
        ShowArm();
        (isCanMove, isStart, isHandIn) = (true, true, false);
    }

    /// <summary>The design point of a pixel of the screen.</summary>
    public static Vector2 DesignOf(Vector2 pixel) => pixel * PreOfScreen;

    /// <summary>The pixel, from the bottom left, at which a design point shows.</summary>
    public static Vector2 PixelOfDesign(Vector2 design) => design / PreOfScreen;

    protected override void OnFrame() => InputManager1();

    protected override void OnPhysicsStep()
    {
        if (!isStart || !isCanMove || chain is null)
            return;
        Vector2 before = chain.Hand;
        Vector2 next = ArmMotion.Toward(before, _targetPos, _speed * Time.Delta);
        if (Vector2.Distance(next, before) < 1e-4f)
            return;
        var touch = chain.MoveHand(next);
        if (touch == ArmTouch.Blocked)
            SetHandCollisionDir(chain.BlockedBy!.Nearest(next));
        else
            ReactToMove(Vector2.Distance(next, before));
        ShowArm();
        if (touch is ArmTouch.Award or ArmTouch.Enemy)
            OnTouched(chain.Touched!);
    }

    private void InputManager1()
    {
        if (Input.TouchCount != 1)
            return;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                firstV2 = touch.Position;
                break;
            case TouchPhase.Moved:
                secondV2 = touch.Position;
                CommonFreshMoveGo();
                firstV2 = secondV2;
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                _isCanPlaySlider = true;
                break;
        }
    }

    private void CommonFreshMoveGo()
    {
        if (!isEnable || !isStart)
            return;
        Vector2 delta = secondV2 - firstV2;
        float angle = UnsignedAngle(delta, _lastDir);
        if (!isCanMove)
        {
            isCanMove = angle > FreeingAngle;
            if (!isCanMove)
                return;
            isHandIn = false;
        }
        _targetPos += delta * PreOfScreen;
    }

    /// <summary>The hand stops where it is, and remembers which way the thing it hit lies.</summary>
    private void SetHandCollisionDir(Vector2 contact)
    {
        _targetPos = chain!.Hand;
        _lastDir = contact - chain.Hand;
        (isCanMove, isHandIn) = (false, true);
    }

    private void ReactToMove(float step)
    {
        if (step <= 1)
            return;
        if (_isCanPlaySlider)
        {
            _isCanPlaySlider = false;
            Effects.Play(slideSound);
        }
        if (_isCanChangeHand && handObj is not null)
        {
            _isCanChangeHand = false;
            handObj.Sprite = handImgs[1];
            handObj.SetNativeSize();
            handObj.Owner.Transform.LocalScale = new Vector3(ReachingHandScale);
        }
    }

    private static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-15f)
            return 0;
        float cos = Math.Clamp(Vector2.Dot(a, b) / (a.Length() * b.Length()), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }

    /// <summary>Half the design screen: what is taken from a design point to show it.</summary>
    private static Vector2 GetOffV2Inverse() => new(DesignWidth / 2, ScreenHeight / 2);

    private OneShotPlayer Effects => new(GetComponent<SoundSource>(), effectVolume);
}
