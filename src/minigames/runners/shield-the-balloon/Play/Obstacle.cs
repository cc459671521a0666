namespace BalloonGuard;

/// <summary>What bursts the balloon: it floats, may fall once the balloon comes near, and the shield pushes it.</summary>
public class Obstacle : BaseEntity, IContactEnter2D, IContactExit2D, IBalloonPart
{
    public const string ArtFolder = "dezeverera/balloonguard/art/images/ori_obstacle/";

    /// <summary>
    /// How far the rim must close on a shape in a frame of 1/60 s to knock it, about 380 pixels a second on the screen.
    /// A slower rim shoulders the shape aside by its touch alone, as a shield held still or swept gently does; only a
    /// quicker one outruns the touch and would slide through the shape.
    /// </summary>
    private const float KnockingClosing = 0.08f;

    /// <summary>
    /// How long a shape must have touched the shield before the rim knocks it: one that leans on the shield has had its
    /// one push, often only the shield's rise, while one that a sweep has just met is still on its way off with the push
    /// of that touch.
    /// </summary>
    private const float Resting = 0.1f;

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

    /// <summary>When the shape's touch with the shield began.</summary>
    private float touchedAt;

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
        if (!touchingShield)
            touchedAt = Time.Elapsed;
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

    /// <summary>
    /// The drag ran the shield's rim into this shape, which leans on the shield, beside the flick's line, which passes
    /// clear of the shape's middle: the rim knocks it away from the shield, as hard as a flick straight at it would push
    /// it, less as the rim meets it more aslant, so a shield slipping out from under a shape leaves it be. Without this
    /// the rim slides through the shape while it stays put. A rim that barely moves, as one held still while the view
    /// rises, knocks nothing.
    /// </summary>
    /// <param name="shield">Where the shield's middle was when the move began.</param>
    /// <param name="push">The shield's push, as <see cref="BalloonMoveComponent.Push"/> gives it.</param>
    public void TakeGlancingPush(Vector2 shield, Vector2 push)
    {
        if (!touchingShield || Time.Elapsed - touchedAt < Resting || Owner.GetComponent<Collider2D>() is not { } own)
            return;
        var away = own.ClosestPoint(shield) - shield;
        if (away == Vector2.Zero)
            away = new Vector2(Transform.Position.X, Transform.Position.Y) - shield;
        if (away == Vector2.Zero)
            return;
        away = Vector2.Normalize(away);
        float closing = Vector2.Dot(push, away);
        if (closing >= KnockingClosing)
            TakePush(away, closing / push.Length() * (push.Length() + bounce));
    }

    private void TakePush()
    {
        if (Game?._balloonMoveComponent is not { } mover)
            return;
        var push = new Vector2(mover.Push.X, mover.Push.Y);
        TakePush(push == Vector2.Zero ? push : Vector2.Normalize(push), push.Length() + bounce);
    }

    private void TakePush(Vector2 direction, float strength)
    {
        if (Transform.Position == point)
            return;
        canTouchCollision = false;
        if (direction != Vector2.Zero)
            rbody?.AddForce(direction * strength, ForceKind.Impulse);
        if (gravityHeight == 0 && gravity != 0)
            rbody?.GravityScale = gravity;
    }

    public void OnContactExit(Contact2D contact)
    {
        if (contact.OtherObject.Layer == LayerDefine.LAYER_TOUCH_SPRITE)
            (canTouchCollision, touchingShield) = (true, false);
    }
}
