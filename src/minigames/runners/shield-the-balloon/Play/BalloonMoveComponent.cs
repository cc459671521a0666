namespace BalloonGuard;

/// <summary>Lifts the balloon at a steady speed, carries the camera with it and moves the shield with the drag.</summary>
public sealed class BalloonMoveComponent : Component, IBalloonPart
{
    private const float Standoff = 0.5f;
    private const float EdgeMargin = 0.5f;

    /// <summary>How far past the rim a shape that the physics still counts as touching may rest.</summary>
    private const float RimSlack = 0.05f;

    /// <summary>The frame over which a shield's movement pushes as it stands: a longer frame's move pushes no harder.</summary>
    private const float PushFrame = 1f / 60;

    public float Speed = 2;
    public float ResetDistance = 5;
    public float ResetPos = 1;

    [NotSaved]
    public Transform? balloonGo;

    [NotSaved]
    public Transform? balloonRigibody;

    [NotSaved]
    public Transform? touchSprite;

    [NotSaved]
    public Body2D? touchRigibody;

    [NotSaved]
    public Camera? gameCamera;

    public Vector3 beginBalloonPos;
    public Vector3 beginBalloonRigibody;
    public Vector3 beginTouchSpritePos;
    public Vector3 cameraDistance;

    /// <summary>The engine's follow with no easing: the camera keeps <see cref="cameraDistance"/> from the balloon.</summary>
    private readonly FollowMotion cameraFollow = new();
    public bool isDrag;
    public Vector3 oldMousePos;
    public Vector3 _distance;

    /// <summary>How long the frame lasted in which the shield made the movement of <see cref="_distance"/>.</summary>
    public float _distanceSeconds = PushFrame;
    public float touchPosX;
    public Vector3 touchSpritePos;

    [NotSaved]
    public Transform? _endTransform;

    public float totalHeight;
    public float curProgress;

    public Vector3 Distance => _distance;

    /// <summary>The push of the shield's last movement: as far as it would have moved in a frame of 1/60 s.</summary>
    public Vector3 Push => _distanceSeconds > 0 ? _distance * (PushFrame / _distanceSeconds) : _distance;

    private static int Blocking =>
        (1 << LayerDefine.LAYER_OBSTACLE) | (1 << LayerDefine.LAYER_WALL) | (1 << Layers.Number("Default"));

    private GameManager? game;

    private bool IsPlaying => game?.State == GameState.Playing;

    public void Join(BalloonRun run) => game = run.Manager;

    protected override void OnCreate()
    {
        balloonGo = Transform.Find("Balloon");
        balloonRigibody = Transform.Find("BalloonRigibody");
        touchSprite = Transform.Find("TouchSprite");
        touchRigibody = touchSprite?.Owner.GetComponent<Body2D>();
        beginBalloonPos = balloonGo?.Position ?? Vector3.Zero;
        beginBalloonRigibody = balloonRigibody?.Position ?? Vector3.Zero;
        beginTouchSpritePos = touchSprite?.Position ?? Vector3.Zero;
        (isDrag, totalHeight, curProgress) = (false, 0, 0);
        touchPosX = beginTouchSpritePos.X;
        touchSpritePos = beginBalloonPos;
    }

    public void SetCamera(Camera camera)
    {
        gameCamera = camera;
        cameraDistance = camera.Transform.Position - (balloonGo?.Position ?? Vector3.Zero);
    }

    public void SetEndTransform(Transform endTransform) => _endTransform = endTransform;

    public float GetTouchSpriteDistance(Transform targetTransform) =>
        targetTransform.Position.Y - (balloonGo?.Position.Y ?? 0);

    public void OnMouseIn()
    {
        isDrag = true;
        oldMousePos = PointerInWorld();
    }

    public void OnReset()
    {
        balloonGo?.Position = beginBalloonPos;
        touchSprite?.Position = beginTouchSpritePos;
        balloonRigibody?.Position = beginBalloonRigibody;
        touchPosX = beginTouchSpritePos.X;
        touchSpritePos = beginTouchSpritePos;
        gameCamera?.Transform.Position = beginBalloonPos + cameraDistance;
        (curProgress, isDrag) = (0, false);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsPlaying || balloonGo is null)
            return;
        var rise = new Vector3(0, Speed * Time.Delta, 0);
        balloonRigibody?.Position += rise;
        balloonGo.Position += rise;
        if (!isDrag && touchSprite is not null)
            touchSprite.Position = Blocked(touchSprite.Position, rise) ?? touchSprite.Position;
    }

    protected override void OnLateFrame()
    {
        if (!IsPlaying || balloonGo is null || touchSprite is null)
            return;
        if (gameCamera is not null)
        {
            cameraFollow.Offset = cameraDistance;
            cameraFollow.Chase(gameCamera.Transform, balloonGo.Position, Quaternion.Identity, Time.Delta);
        }
        if (Input.PointerPressed)
            OnMouseIn();
        else if (Input.PointerReleased)
            isDrag = false;
        if (isDrag)
            Drag();
        else
            Hold();
        MeasureProgress();
        Leash();
    }

    private void Drag()
    {
        var pointer = PointerInWorld();
        var delta = pointer - oldMousePos;
        if (delta != Vector3.Zero)
            (_distance, _distanceSeconds) = (delta, Time.Delta);
        var from = touchSprite!.Position;
        var wanted = from + delta;
        var (left, right) = ViewEdges();
        wanted.X = Maths.Clamp(wanted.X, left + EdgeMargin, right - EdgeMargin);
        var moved = Blocked(from, wanted - from, out var met);
        touchSprite.Position = moved ?? from;
        touchPosX = moved?.X ?? wanted.X;
        oldMousePos = pointer;
        // A shape that the drag runs into while it still touches the shield is shoved, as a new touch would be.
        var shoved = met?.Owner.GetComponent<Obstacle>();
        shoved?.TakePressingPush();
        KnockTouching(from, shoved);
    }

    /// <summary>
    /// Every other shape that touched the shield's rim as the move began is knocked as the rim runs into it, though the
    /// flick's line, along which the move looks for what is in its way, passes beside its middle.
    /// </summary>
    private void KnockTouching(Vector3 from, Obstacle? shoved)
    {
        if (touchSprite?.Owner.GetComponent<CircleCollider2D>() is not { } rim)
            return;
        var middle = new Vector2(from.X, from.Y);
        var push = new Vector2(Push.X, Push.Y);
        if (push == Vector2.Zero)
            return;
        foreach (var collider in World2D.OverlapCircle(middle, rim.Radius + RimSlack, 1 << LayerDefine.LAYER_OBSTACLE))
            if (collider.Owner.GetComponent<Obstacle>() is { } shape && shape != shoved)
                shape.TakeGlancingPush(middle, push);
    }

    private void Hold()
    {
        var moved = touchSprite!.Position - touchSpritePos;
        if (moved != Vector3.Zero)
            (_distance, _distanceSeconds) = (moved, Time.Delta);
        touchSprite.Position = touchSprite.Position with { X = touchPosX };
        touchSpritePos = touchSprite.Position;
    }

    private void MeasureProgress()
    {
        if (_endTransform is null)
            return;
        float remaining = _endTransform.Position.Y - 1 - balloonGo!.Position.Y;
        if (totalHeight == 0)
            totalHeight = remaining;
        curProgress = totalHeight == 0 ? 0 : 1 - remaining / totalHeight;
    }

    // A shield that strays too far from the balloon comes back over it.
    private void Leash()
    {
        float d = touchSprite!.Position.Y - balloonGo!.Position.Y;
        if ((ResetDistance > 0 && d > ResetDistance) || (ResetDistance < 0 && d < ResetDistance))
        {
            touchSprite.Position = balloonGo.Position + new Vector3(0, ResetPos, 0);
            touchPosX = touchSprite.Position.X;
        }
    }

    /// <summary>Where a move along the way ends: all of it, up to what is in the way, or nowhere if that is close.</summary>
    private static Vector3? Blocked(Vector3 from, Vector3 move) => Blocked(from, move, out _);

    /// <param name="met">What cut the move short or held it back.</param>
    private static Vector3? Blocked(Vector3 from, Vector3 move, out Collider2D? met)
    {
        met = null;
        float length = move.Length();
        if (length == 0)
            return from;
        var direction = new Vector2(move.X, move.Y) / length;
        if (!World2D.Raycast(new(from.X, from.Y), direction, out var hit, length, Blocking, triggers: false))
            return new Vector3(from.X + move.X, from.Y + move.Y, 0);
        met = hit.Collider;
        return hit.Distance > Standoff ? new Vector3(hit.Point.X, hit.Point.Y, 0) : null;
    }

    private Vector3 PointerInWorld() =>
        gameCamera?.ScreenToWorldPoint(Input.MousePosition, MathF.Abs(gameCamera.Transform.Position.Z)) ?? Vector3.Zero;

    private (float Left, float Right) ViewEdges()
    {
        if (gameCamera is null)
            return (float.NegativeInfinity, float.PositiveInfinity);
        float depth = MathF.Abs(gameCamera.Transform.Position.Z);
        return (
            gameCamera.ViewportToWorldPoint(new(0, 0.5f, depth)).X,
            gameCamera.ViewportToWorldPoint(new(1, 0.5f, depth)).X
        );
    }
}
