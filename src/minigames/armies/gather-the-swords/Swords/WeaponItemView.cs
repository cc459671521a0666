namespace WeaponStormEnter;

/// <summary>
/// One sword: lying on the board, flying to the hero, circling it on the ring, cutting what it touches, thrown
/// outward, or thrown out of a dead enemy's hand.
/// </summary>
public sealed class WeaponItemView
{
    public const float BLAST_DIS = 40.0f;
    public const float BLAST_TIME = 4.0f;
    public const float RETURN_SPEED = 8.0f;
    public const string ColliderName = "sword-1";
    public const string EnemyTag = "Enemy";
    public const string BossTag = "Boss";

    /// <summary>The layer of the swords' colliders, on which they pass through one another.</summary>
    public const string SwordLayer = "L15";
    private const float PlaceSeconds = 0.05f;
    private const float ArriveDistance = 0.5f;
    private const float TurnShare = 0.2f;
    private const float ColliderHeight = 0.4f;
    private const float FxSeconds = 0.5f;
    private const float IdleAfterBlast = 0.4f;
    private const float FlySpread = 3;
    private const float FlyArc = 1;
    private const float FlySeconds = 1;
    private const float DropProbe = 100;
    private const float ShrinkSeconds = 1;
    private const float ShootSeconds = 0.5f;
    private const float ShootFinish = 0.05f;
    private const float ShootNear = 0.7f;
    private const int ShootPoints = 8;
    private const int PathResolution = 10;
    private static readonly Vector3 ShootLift = new(0, 0.5f, 0);

    public float Heigh = 0.2f;
    public SceneObject ItemGO;
    public Transform Trans;
    public WeaponState State;
    public string weaponType;
    public TriggerProxy? triggerProxy;
    public Collider? weaponCollider;
    public Tween? setPosTweener;
    public SceneObject? curTarget;
    public Vector3 shootStartPos;
    public List<Vector3> pathList = [];
    public int rate;

    private readonly StormGame game;

    public WeaponItemView(StormGame game, SceneObject itemGO)
    {
        this.game = game;
        (ItemGO, Trans) = (itemGO, itemGO.Transform);
        weaponType = Trans.ChildCount > 0 ? Trans.GetChild(0).Name : "";
        weaponCollider = Trans.Find(ColliderName)?.Owner.GetComponent<Collider>();
        if (weaponCollider is not null)
        {
            var holder = weaponCollider.Owner;
            triggerProxy = holder.GetComponent<TriggerProxy>() ?? holder.AddComponent<TriggerProxy>();
            triggerProxy.triggerEnter += OnContact;
            weaponCollider.IsTrigger = true;
            holder.Tag = PlayerItemView.WeaponTag;
            holder.Transform.LocalPosition = new Vector3(0, ColliderHeight, 0);
        }
        Trans.LocalEulerAngles = Vector3.Zero;
        Util.SetPosY(Trans, Heigh);
        State = WeaponState.WaitPick;
    }

    public void m_Update()
    {
        if (State == WeaponState.Return)
            ReturnToPlayer();
        else if (State == WeaponState.FollowPlayer)
            SetRotate();
    }

    public void SwitchState(WeaponState state)
    {
        switch (state)
        {
            case WeaponState.Blast:
                Blast();
                break;
            case WeaponState.Shoot:
                SetShoot();
                break;
            case WeaponState.Fly:
                SetFly();
                break;
        }
        State = state;
    }

    public void SetPos(Vector3 target)
    {
        ItemGO.SetActive(true);
        setPosTweener?.Kill();
        setPosTweener = Trans.MoveLocalTo(target, PlaceSeconds).OnComplete(() => Trans.LocalPosition = target);
    }

    public void Clear()
    {
        setPosTweener?.Kill();
        triggerProxy?.triggerEnter -= OnContact;
        if (ItemGO.IsAlive)
            ItemGO.DestroyNow();
    }

    private Vector3? RingCentre => game.WeaponMgr.WeaponRoot is { IsAlive: true } ring ? ring.Transform.Position : null;

    private void ReturnToPlayer()
    {
        if (game.PlayerMgr.itemView is not { ItemGO.IsAlive: true } hero)
            return;
        var target = hero.Trans.Position;
        var toward = target - Trans.Position;
        float step = RETURN_SPEED * Time.Delta;
        Trans.Position = toward.Length() <= step ? target : Trans.Position + Vector3.Normalize(toward) * step;
        ReturnRotate();
        if (Vector3.Distance(Trans.Position, target) >= ArriveDistance)
            return;
        State = WeaponState.FollowPlayer;
        game.WeaponMgr.JoinRing(this);
    }

    private void ReturnRotate()
    {
        if (RingCentre is not { } centre || centre == Trans.Position)
            return;
        var look = Quaternion.LookRotation(centre - Trans.Position).EulerAngles;
        var goal = Quaternion.Euler(look.X - 90, look.Y, look.Z);
        Trans.Rotation = Quaternion.Slerp(Trans.Rotation, goal, TurnShare);
    }

    /// <summary>Its own up axis toward the ring's centre.</summary>
    private void SetRotate()
    {
        if (RingCentre is not { } centre || centre == Trans.Position)
            return;
        Trans.LookAt(centre);
        Trans.Rotate(new Vector3(-90, 180, 0));
    }

    private void OnContact(Collider other, Transform self)
    {
        if (State is not (WeaponState.FollowPlayer or WeaponState.Shoot or WeaponState.Blast))
            return;
        if (other.Owner.Tag == EnemyTag)
            game.Send.BaseSendMsg(SendType.EnemyGetBeat, weaponType, other.Owner);
        else if (other.Owner.Tag == BossTag)
            game.Send.BaseSendMsg(SendType.BossAttacked);
        else
            return;
        CreateFX();
        if (State is WeaponState.FollowPlayer or WeaponState.Shoot)
            game.Send.BaseSendMsg(SendType.WeaponRemoveFromPlayer, ItemGO);
    }

    private void CreateFX()
    {
        var up = Trans.Up;
        var effect = game.PlayFxProxy.PlayFx("FX_" + weaponType, Trans.Position + up, FxSeconds);
        effect.Transform.Rotation = Quaternion.FromTo(Vector3.UnitY, up);
        effect.Transform.Rotate(new Vector3(0, 90, 0));
    }

    private void Blast()
    {
        setPosTweener?.Kill();
        Trans.SetParent(game.LevelMgr.EnvTF, keepWorldPose: true);
        game.WeaponMgr.followPlayerItemList.Remove(this);
        Trans
            .MoveTo(Trans.Position - Trans.Up * BLAST_DIS, BLAST_TIME)
            .WithEase(Ease.OutCubic)
            .OnComplete(() => game.Send.BaseSendMsg(SendType.WeaponRemoveFromPlayer, ItemGO));
        game.Later(() => game.Send.BaseSendMsg(SendType.ChangePlayerState, PlayerState.Idle), IdleAfterBlast);
    }

    private void SetFly()
    {
        var p0 = Trans.Position;
        var p2 = new Vector3(p0.X + Rng.Range(-FlySpread, FlySpread), Heigh, p0.Z + Rng.Range(-FlySpread, FlySpread));
        var p1 = new Vector3((p0.X + p2.X) / 2, (p0.Y + Heigh) / 2 + FlyArc, (p0.Z + p2.Z) / 2);
        Trans.RotateTo(Quaternion.Identity, FlySeconds);
        Trans.FollowPath([p0, p1, p2], FlySeconds, PathKind.CatmullRom, PathResolution).OnComplete(Land);
    }

    private void Land()
    {
        if (CheckDrop())
        {
            Trans.ScaleTo(0, ShrinkSeconds).OnComplete(() => game.Send.BaseSendMsg(SendType.ClearOneWeapon, ItemGO));
            return;
        }
        State = WeaponState.WaitPick;
        weaponCollider?.Enabled = true;
    }

    /// <summary>Whether no board lies below the sword.</summary>
    private bool CheckDrop() =>
        !World3D.Raycast(
            new Ray(Trans.Position, -Vector3.UnitY),
            out _,
            DropProbe,
            1 << Layers.Number(LevelMgr.BoardLayer)
        );

    private void SetShoot()
    {
        Trans.SetParent(game.LevelMgr.EnvTF, keepWorldPose: true);
        rate = 0;
        shootStartPos = Trans.Position;
        var start = RingCentre ?? Trans.Position;
        var target = curTarget!.Transform.Position;
        var away = new Vector3(start.X - target.X, 0, start.Z - target.Z);
        away = away == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(away);
        var turn = start + Quaternion.Euler(0, Rng.Range(-90f, 90f), 0) * (away * Rng.Range(4f, 6f));
        pathList = ToolMgr.Bezier(Trans.Position, turn, target + ShootLift, ShootPoints);
        Trans.LocalEulerAngles = Vector3.Zero;
        Trans
            .FollowPath(pathList, ShootSeconds, PathKind.Linear, PathResolution)
            .WithEase(Ease.InCubic)
            .OnUpdate(FaceShot)
            .OnComplete(FinishShot);
    }

    private void FaceShot()
    {
        if (rate >= pathList.Count)
            return;
        Trans.LookAt(pathList[rate]);
        Trans.Rotate(new Vector3(90, 0, 0));
        if (Vector3.Distance(Trans.Position, pathList[rate]) < ShootNear)
            rate++;
    }

    private void FinishShot()
    {
        if (curTarget is not { IsAlive: true } target)
            return;
        Trans
            .MoveTo(target.Transform.Position, ShootFinish)
            .OnComplete(() => game.Send.BaseSendMsg(SendType.WeaponRemoveFromPlayer, ItemGO));
    }
}
