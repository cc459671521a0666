namespace WeaponStormEnter;

public enum WeaponState
{
    None,
    WaitPick,
    FollowPlayer,
    Fly,
    Shoot,
    Return,
    Blast,
}

/// <summary>Marks an enemy whose template says whether it holds a sword.</summary>
public sealed class HoldWeaponProxy : Component
{
    public bool IsHodeWeapon = true;
}

/// <summary>Owns every sword of the level and the spinning ring on which the hero's swords circle.</summary>
public sealed class WeaponMgr : GameManager<WeaponMgr>
{
    public const float ROTATE_SPEED = 180.0f;
    public const int MAX_WEAPON_COUNT = 180;
    public const float PER_RADIUS_VALUE = 0.02f;
    public const float MIN_ANGLE = 15.0f;
    public const float MaxRadius = 2.8f;
    public const string RingName = "WeaponRoot";

    public readonly List<WeaponItemView> itemViewList = [];
    public readonly List<WeaponItemView> followPlayerItemList = [];
    public SceneObject? WeaponRoot;
    public float radius = 1;

    /// <summary>What it hears on the bus, in the order in which it subscribes.</summary>
    private (SendType, BroadcastCallBack)[] Subscriptions =>
        [
            (SendType.Replay, OnReplay),
            (SendType.AddToPlayer, OnAddToPlayer),
            (SendType.WeaponBlast, OnWeaponBlast),
            (SendType.ShootWeapon, OnShootWeapon),
            (SendType.LeavePlayer, OnLeavePlayer),
            (SendType.ClearOneWeapon, OnClearOneWeapon),
            (SendType.AddToWeaponList, OnAddToWeaponList),
            (SendType.WeaponRemoveFromPlayer, OnWeaponRemoveFromPlayer),
        ];

    public void Init()
    {
        Game.Send.RegisterAll(Subscriptions);
    }

    public void Clear()
    {
        DropAll();
        Game.Send.UnregisterAll(Subscriptions);
    }

    /// <summary>The level's lying swords, one view each, and a new empty ring.</summary>
    public void Refresh()
    {
        if (WeaponRoot is { IsAlive: true } old)
            old.DestroyNow();
        DropAll();
        foreach (var part in Game.LevelMgr.curLevelInfo!.itemViewList)
            if (part.armsRoot is { } holder)
                foreach (var sword in holder.Children.Where(child => child.Owner.IsActive))
                    itemViewList.Add(new WeaponItemView(Game, sword.Owner));
        WeaponRoot = new SceneObject(RingName);
        turnedInSteps = 0;
    }

    /// <summary>
    /// Brings the ring's turn up to the frame's time, beyond what this frame's physics steps turned it, so that it is
    /// drawn turning smoothly with the frames; then each sword's own step.
    /// </summary>
    public void m_Update()
    {
        if (WeaponRoot is { IsAlive: true } ring)
            ring.Transform.Rotate(Vector3.UnitY, ROTATE_SPEED * Time.Delta - turnedInSteps);
        turnedInSteps = 0;
        for (int i = 0; i < itemViewList.Count; i++)
            itemViewList[i].m_Update();
    }

    /// <summary>
    /// Turns the ring by a physics step's share, so that the steps in which its swords' cuts are found see it pass
    /// through the angles between two frames: on a slow machine a frame's whole turn at once would jump swords past a
    /// boss that they never touched.
    /// </summary>
    public void SpinRing()
    {
        if (WeaponRoot is not { IsAlive: true } ring)
            return;
        float share = ROTATE_SPEED * Time.Delta;
        ring.Transform.Rotate(Vector3.UnitY, share);
        turnedInSteps += share;
    }

    private float turnedInSteps;

    /// <summary>Spreads the ring's swords round the hero, 15 degrees apart until they fill the circle.</summary>
    public void ResetWeaponPos()
    {
        radius = RadiusOf(followPlayerItemList.Count);
        foreach (var (sword, slot) in followPlayerItemList.Zip(RingSlots(followPlayerItemList.Count)))
            sword.SetPos(slot);
    }

    /// <summary>The ring's radius for so many swords: a little wider for each, up to 2.8 at 90.</summary>
    public static float RadiusOf(int count) => MathF.Min(1 + PER_RADIUS_VALUE * count, MaxRadius);

    /// <summary>
    /// Where the ring's swords sit, in the ring's own space: the first one step round from its forward axis, each next
    /// one a step further, the step 15 degrees or less, so that fewer than 24 swords fill an arc.
    /// </summary>
    public static IEnumerable<Vector3> RingSlots(int count)
    {
        if (count < 1)
            yield break;
        var turn = Quaternion.Euler(0, MathF.Min(360f / count, MIN_ANGLE), 0);
        var place = new Vector3(0, 0, RadiusOf(count));
        for (int i = 0; i < count; i++)
            yield return place = turn * place;
    }

    public WeaponItemView? GetWeaponItemView(SceneObject go) => itemViewList.Find(view => view.ItemGO == go);

    /// <summary>Takes a sword that has reached the hero onto the ring.</summary>
    public void JoinRing(WeaponItemView sword)
    {
        if (WeaponRoot is not { IsAlive: true } ring)
            return;
        sword.Trans.SetParent(ring.Transform, keepWorldPose: true);
        followPlayerItemList.Add(sword);
        ResetWeaponPos();
        TellCount();
        Game.SoundMgr?.PlaySound(SoundName.SwordGathered);
    }

    private void DropAll()
    {
        foreach (var view in itemViewList)
            view.Clear();
        itemViewList.Clear();
        followPlayerItemList.Clear();
    }

    private void TellCount()
    {
        Game.Send.BaseSendMsg(SendType.WeaponCountChange, followPlayerItemList.Count);
        Game.Send.BaseSendMsg(SendType.CameraMove, (float)followPlayerItemList.Count / MAX_WEAPON_COUNT);
    }

    private void OnReplay(object[] objs) => DropAll();

    private void OnAddToPlayer(object[] objs)
    {
        var touched = (SceneObject)objs[0];
        if (
            touched.Transform.Parent?.Owner is { } sword
            && GetWeaponItemView(sword) is { State: WeaponState.WaitPick } view
        )
            view.SwitchState(WeaponState.Return);
    }

    private void OnAddToWeaponList(object[] objs)
    {
        var view = new WeaponItemView(Game, (SceneObject)objs[0]);
        itemViewList.Add(view);
        view.SwitchState(WeaponState.Fly);
        ResetWeaponPos();
    }

    private void OnWeaponRemoveFromPlayer(object[] objs)
    {
        if (GetWeaponItemView((SceneObject)objs[0]) is not { } view)
            return;
        followPlayerItemList.Remove(view);
        itemViewList.Remove(view);
        view.Clear();
        ResetWeaponPos();
        TellCount();
        if (followPlayerItemList.Count == 0)
            Game.Send.BaseSendMsg(SendType.ClearSkillTimer);
    }

    private void OnClearOneWeapon(object[] objs)
    {
        if (GetWeaponItemView((SceneObject)objs[0]) is not { } view)
            return;
        view.Clear();
        itemViewList.Remove(view);
        if (followPlayerItemList.Remove(view))
            ResetWeaponPos();
    }

    /// <summary>Throws every ring sword outward.</summary>
    private void OnWeaponBlast(object[] objs)
    {
        int count = followPlayerItemList.Count;
        if (count > 0)
            Game.SoundMgr?.PlaySound(SoundName.SwordsThrown);
        for (int i = 0; i < count && followPlayerItemList.Count > 0; i++)
            followPlayerItemList[0].SwitchState(WeaponState.Blast);
        ResetWeaponPos();
    }

    private void OnShootWeapon(object[] objs)
    {
        if (followPlayerItemList.Count == 0)
            return;
        var sword = followPlayerItemList[Rng.Range(0, followPlayerItemList.Count)];
        sword.curTarget = (SceneObject)objs[0];
        sword.SwitchState(WeaponState.Shoot);
    }

    private void OnLeavePlayer(object[] objs) => followPlayerItemList.Remove((WeaponItemView)objs[0]);
}
