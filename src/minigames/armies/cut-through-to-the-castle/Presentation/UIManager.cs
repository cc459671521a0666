namespace VazUza;

/// <summary>
/// The level's interface: the close and return buttons, and the hand that shows how to drag, which moves while the
/// level waits frozen for the first press and goes at that press. It is also how the entry stops the warrior.
/// </summary>
[Requires(typeof(CanvasScaler))]
public sealed class UIManager : Component
{
    public const float HandRight = 350;
    public const float HandLeft = -200;
    public const float HandOffset = 91;

    /// <summary>The canvas is laid out for a screen of this height.</summary>
    public static readonly Vector2 LayoutScreen = new(1080, 1920);

    public SceneObject? buttonClose;
    public SceneObject? buttonReturn;
    public Transform? HandUI;
    public float speed = 2;
    public Transform? RotatePoint;
    public Camera? thisCamera;
    public Transform? rotateCenterPoint;
    public Vector3 startPos;

    [NotSaved]
    public bool isFirst;

    [NotSaved]
    public float startPosX;

    /// <summary>The interface of the current level; the level's own parts are handed theirs.</summary>
    public static UIManager? instance => VazUzaEnter.Instance.CurrentOpening.Singletons.Current<UIManager>();

    public void UiClose()
    {
        buttonClose?.SetActive(false);
        buttonReturn?.SetActive(false);
    }

    public void CloseUI() => UiClose();

    [NotSaved]
    private GameContext? context;

    /// <summary>Takes what the entry hands the interface: the close that its cross asks for.</summary>
    public void Begin(GameContext context) => this.context = context;

    /// <summary>The close button's press: the player leaves the game, as a cross on a game's screen says.</summary>
    public void Leave() => context?.Close();

    /// <summary>Moves the transform's local x to its negative and back, without end.</summary>
    public void TraDoMove(Transform target, float time)
    {
        Tweens.Kill(target);
        target.MoveLocalXTo(-target.LocalPosition.X, time).WithEase(Ease.Linear).WithLoops(-1, LoopKind.BackAndForth);
    }

    public void ReLoadScene() => this.InScope<GameManagerVazUza>()?.isGameOver = true;

    /// <summary>Stops the warrior where he stands, unless the level is over already.</summary>
    public void Game_Close()
    {
        if (this.InScope<GameManagerVazUza>() is not { isGameOver: false } manager)
            return;
        manager.isGameOver = true;
        if (manager.player is not { } warrior)
            return;
        Tweens.Kill(warrior.Transform);
        warrior.playerParentMove?.speed = 0;
        warrior.Enabled = false;
        warrior.ani?.Enabled = false;
    }

    protected override void OnEnable()
    {
        Time.Scale = 0;
        isFirst = true;
        startPosX = (HandUI?.LocalPosition.X ?? 0) + HandOffset;
        var scaler = GetComponent<CanvasScaler>()!;
        (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (LayoutScreen, 1);
    }

    protected override void OnFirstFrame() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            HandUI?.Owner.SetActive(false);
        if (HandUI is not { } hand)
            return;
        if (hand.LocalPosition.X > HandRight || hand.LocalPosition.X < HandLeft)
            speed = -speed;
        hand.LocalPosition += hand.LocalRotation * Vector3.Right * (speed * Time.FixedStep);
    }
}
