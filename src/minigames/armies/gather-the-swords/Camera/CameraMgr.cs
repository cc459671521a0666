namespace WeaponStormEnter;

/// <summary>The level camera's manager: it makes the camera view as the level loads and hands it the camera messages.</summary>
public sealed class CameraMgr : GameManager<CameraMgr>
{
    private const float ShakeSeconds = 0.5f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;
    private static readonly Vector3 ShakeStrength = new(0, 0.2f, 0);

    public CameraItemView? itemView;

    /// <summary>What it hears on the bus, in the order in which it subscribes.</summary>
    private (SendType, BroadcastCallBack)[] Subscriptions =>
        [
            (SendType.CameraShack, OnCameraShack),
            (SendType.CameraMove, OnCameraMove),
            (SendType.CameraFocus, OnCameraFocus),
        ];

    public void Init()
    {
        Game.Send.RegisterAll(Subscriptions);
    }

    public void Clear()
    {
        Game.Send.UnregisterAll(Subscriptions);
    }

    public void Refresh()
    {
        var camera = Game.LevelMgr.EnvTF!.Find(LevelMgr.CameraName)!.Owner;
        itemView = new CameraItemView(Game, camera);
        if (Game.PlayerMgr.itemView?.cameraStartPos is { } start)
            itemView.MoveToPos(start, 0);
    }

    public void m_Update()
    {
        if (Game.BattleMgr.state == BattleState.Game)
            itemView?.FollowPlayer();
    }

    public void OnCameraMoveToPos(Transform anchor, float seconds) => itemView?.MoveToPos(anchor, seconds);

    private void OnCameraShack(object[] objs) =>
        itemView?.ItemGO.Transform.ShakePosition(
            ShakeSeconds,
            ShakeStrength,
            ShakeVibrato,
            ShakeRandomness,
            fadeOut: true
        );

    private void OnCameraMove(object[] objs) => _ = (float)objs[0];

    private void OnCameraFocus(object[] objs) => itemView?.Focus((Vector3)objs[0], (float)objs[1]);
}

/// <summary>The level camera: it follows the hero at a fixed offset and turns to a point when told.</summary>
public sealed class CameraItemView(StormGame game, SceneObject itemGO)
{
    public const float FocusTurnSeconds = 0.6f;
    public const float FocusBackSeconds = 0.4f;
    public const float FocusFieldOfView = 40;
    public const float UsualFieldOfView = 60;

    public SceneObject ItemGO = itemGO;
    public Vector3 offset;

    /// <summary>Keeps to the hero's ground position at the offset, and leaves the camera's height as it is.</summary>
    private readonly FollowMotion follow = new() { Frozen = FollowAxes.Y };

    private Camera? Camera => game.LevelMgr.mainCamera;

    public void MoveToPos(Transform anchor, float time)
    {
        var transform = ItemGO.Transform;
        if (time <= 0)
        {
            transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
            KeepOffset();
            return;
        }
        transform.MoveTo(anchor.Position, time);
        transform.RotateTo(anchor.Rotation, time).OnComplete(KeepOffset);
    }

    public void FollowPlayer()
    {
        if (game.PlayerMgr.itemView is not { ItemGO.IsAlive: true } hero)
            return;
        follow.Offset = offset;
        follow.Chase(ItemGO.Transform, hero.Trans.Position, Quaternion.Identity, Time.Delta);
    }

    /// <summary>Turns to the point and narrows the view in real time, and turns back after so many seconds of game time.</summary>
    public void Focus(Vector3 target, float focusTime)
    {
        var transform = ItemGO.Transform;
        var kept = transform.Rotation;
        var toward = target - transform.Position;
        if (toward != Vector3.Zero)
            transform.RotateTo(Quaternion.LookRotation(toward), FocusTurnSeconds).WithEase(Ease.Linear).Unscaled();
        Zoom(FocusFieldOfView, FocusTurnSeconds);
        game.Later(
            () =>
            {
                transform.RotateTo(kept, FocusBackSeconds).WithEase(Ease.Linear).Unscaled();
                Zoom(UsualFieldOfView, FocusBackSeconds);
            },
            focusTime
        );
    }

    public void ToFast(float value)
    {
        if (game.PlayerMgr.itemView is not { cameraStartPos: { } start, CameraFinalPos: { } end })
            return;
        ItemGO.Transform.Position = Vector3.Lerp(start.Position, end.Position, Math.Clamp(value, 0, 1));
        KeepOffset();
    }

    private void Zoom(float fieldOfView, float seconds)
    {
        if (Camera is { } camera)
            Tweens
                .To(() => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, seconds)
                .WithEase(Ease.Linear)
                .Unscaled();
    }

    private void KeepOffset()
    {
        if (game.PlayerMgr.itemView is { ItemGO.IsAlive: true } hero)
            offset = ItemGO.Transform.Position - hero.Trans.Position;
    }
}

/// <summary>A camera that eases after the object tagged "Player", keeping the offset it had when it woke.</summary>
public sealed class CameraMovement : Component
{
    public const string PlayerTag = "Player";

    public SceneObject? player;
    public Vector3 relCameraPos;
    public float smooth = 1.5f;

    private readonly FollowMotion follow = new();

    protected override void OnCreate()
    {
        player ??= Scenes.FindWithTag(PlayerTag);
        if (player is not null)
            relCameraPos = Transform.Position - player.Transform.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (player is not { IsAlive: true })
            return;
        (follow.Rate, follow.Offset) = (smooth, relCameraPos);
        follow.Chase(Transform, player.Transform.Position, Quaternion.Identity, Time.Delta);
    }
}
