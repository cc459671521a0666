namespace BalloonGuard;

/// <summary>What bursts the balloon: it floats, may fall once the balloon comes near, and the shield pushes it.</summary>
public class Obstacle : BaseEntity, IContactEnter2D, IContactExit2D, IBalloonPart
{
    public const string ArtFolder = "dezeverera/balloonguard/art/images/ori_obstacle/";

    public float bounce;
    public float gravity;
    public float gravityHeight;
    public int MaxRandom = 5;

    [NotSaved]
    public Body2D? rbody;

    public Vector3 point;
    public bool isCollision;

    [NotSaved]
    public SpriteRenderer? _sp;

    public bool canTouchCollision;

    /// <summary>Whether the shape touches the shield now.</summary>
    private bool touchingShield;

    /// <summary>The run's root, once the level is handed the run.</summary>
    protected GameManager? Game { get; private set; }

    /// <summary>The variant picked at creation, which the run's loader brings once the level is handed the run.</summary>
    private string? variant;

    protected bool IsMoving => Game?.State is GameState.Playing or GameState.Fail;

    protected override void OnCreate()
    {
        base.OnCreate();
        rbody = Owner.GetComponent<Body2D>();
        rbody?.GravityScale = 0;
        point = Transform.Position;
        isCollision = false;
        _sp = Owner.GetComponentInChildren<SpriteRenderer>();
        PickVariant();
        canTouchCollision = true;
    }

    /// <summary>The name of the sprite that an obstacle of this sprite shows as variant n; itself for 0 and for plain shapes.</summary>
    public static string VariantName(string name, int n) =>
        name.Contains("wall") || name.Contains("white") || n == 0 || name.Contains("triangle")
            ? name
            : $"{name.Split('_')[0]}_{n}";

    public void Join(BalloonRun run)
    {
        Game = run.Manager;
        LoadVariant(run.Loads);
    }

    private void PickVariant()
    {
        if (_sp?.Sprite is not { } sprite)
            return;
        string name = VariantName(sprite.Name, Rng.Range(0, MaxRandom));
        if (name != sprite.Name)
            variant = name;
    }

    private void LoadVariant(ResMgr loads)
    {
        if (variant is not { } name || _sp?.Sprite is not { } sprite)
            return;
        variant = null;
        loads.LoadAsync<Texture>(
            ArtFolder + name.ToLowerInvariant() + ".png",
            texture =>
            {
                if (texture is not null && !_destroyed && _sp is not null)
                    _sp.Sprite = new Sprite(texture, sprite.Rect, new Vector2(0.5f, 0.5f), sprite.PixelsPerUnit)
                    {
                        Name = name,
                    };
            }
        );
    }

    protected override void OnFrame()
    {
        if (!IsMoving || gravity <= 0 || gravityHeight <= 0 || Game is not { } game)
            return;
        if (game.GetTouchSpriteDistance(Transform) < gravityHeight)
            rbody?.GravityScale = gravity;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.OtherObject.Layer != LayerDefine.LAYER_TOUCH_SPRITE)
            return;
        (isCollision, touchingShield) = (true, true);
        if (canTouchCollision)
            TakePush();
    }

    /// <summary>
    /// The drag ran into this shape: while it still touches the shield, the drag pushes it as a new touch would. A shape
    /// that rests against the shield had its one push when that touch began, often only the shield's rise, and without
    /// this the shield would stay stuck behind it, the shape only shouldered slowly along, however hard the finger
    /// flicks. A shape not yet touching takes its push when the touch begins.
    /// </summary>
    public void TakePressingPush()
    {
        if (touchingShield)
            TakePush();
    }

    private void TakePush()
    {
        if (Transform.Position == point || Game?._balloonMoveComponent is not { } mover)
            return;
        canTouchCollision = false;
        var push = new Vector2(mover.Push.X, mover.Push.Y);
        if (push != Vector2.Zero)
            rbody?.AddForce(Vector2.Normalize(push) * (push.Length() + bounce), ForceKind.Impulse);
        if (gravityHeight == 0 && gravity != 0)
            rbody?.GravityScale = gravity;
    }

    public void OnContactExit(Contact2D contact)
    {
        if (contact.OtherObject.Layer == LayerDefine.LAYER_TOUCH_SPRITE)
            (canTouchCollision, touchingShield) = (true, false);
    }
}
