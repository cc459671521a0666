namespace WeaponStormEnter;

/// <summary>
/// The hold input, on a full-screen panel of the battle window: while the finger is down the hero heads the way the
/// finger has moved from where it touched down; lifting it after a full charge throws the swords.
/// </summary>
public sealed class PressProxy : Component, IPointerDown, IPointerUp
{
    private const float GuideHideDelay = 2f;

    /// <summary>
    /// How far, in pixels, the finger may wander from where it touched down and the hero still walks straight ahead:
    /// a fingertip's width, so that a hand's jitter, or a small slip, does not send the hero off the side.
    /// </summary>
    public const float StillRadius = 48;
    private const int GuideLevel = 1;

    /// <summary>Whether the finger of the open game is down and steering; the game's parts read their own <see cref="Hold"/>.</summary>
    public static bool Pressing => StormGame.Standing?.Hold.Pressing ?? false;

    /// <summary>The open game's heading of the finger from where it touched down.</summary>
    public static Vector3 moveOffset => StormGame.Standing?.Hold.moveOffset ?? Vector3.Zero;

    /// <summary>The open game's heading of the hero, in degrees.</summary>
    public static float targetAngle => StormGame.Standing?.Hold.targetAngle ?? 0;

    public Vector3 startPos;

    /// <summary>The opening whose hero it steers, handed on by its window; without one it takes no input.</summary>
    private StormGame? game;

    /// <summary>
    /// Whether the finger is down on the field. A press that a button over the field took is the button's, and walks
    /// no hero; a finger that went down before the battle window was up, on nothing that still shows, is on the field.
    /// </summary>
    public static bool HoldsField =>
        Input.PointerHeld
        && (
            EventSystem.PressedObject() is not { IsActiveInTree: true } pressed
            || pressed.GetComponent<PressProxy>() != null
        );

    public void Serve(StormGame game) => this.game = game;

    public void OnPointerDown(PointerEvent pointer)
    {
        startPos = new Vector3(pointer.Position, 0);
        if (!TakesInput)
            return;
        OnTryPointDwon([]);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>The finger has lifted: a full charge throws the swords, else the hero stands.</summary>
    private void Release()
    {
        if (IsOver || game?.GameStateMgr.curState != GameState.Battle || IsUsingSkill)
            return;
        game.Hold.Pressing = false;
        startPos = Vector3.Zero;
        var hero = game.PlayerMgr.itemView;
        bool throws = hero is { IsCanUseSkill: true } && game.WeaponMgr.followPlayerItemList.Count > 0;
        game.Send.BaseSendMsg(SendType.ChangePlayerState, throws ? PlayerState.UseSkill : PlayerState.Idle);
        game.Send.BaseSendMsg(SendType.ClearSkillTimer);
    }

    protected override void OnFirstFrame()
    {
        game?.Hold.Forget();
        game?.Send.BaseRegisterMsg(SendType.TryPointDown, OnTryPointDwon);
    }

    protected override void OnDestroy() => game?.Send.BaseUnregisterMsg(SendType.TryPointDown, OnTryPointDwon);

    protected override void OnFrame()
    {
        if (game?.Hold is not { Pressing: true } hold)
            return;
        // A finger that went down before the window was up gives its release to what took its press, not to the field.
        if (!Input.PointerHeld)
        {
            Release();
            return;
        }
        var offset = new Vector3(Input.MousePosition, 0) - startPos;
        hold.moveOffset = offset.Length() <= StillRadius ? Vector3.Zero : Vector3.Normalize(offset);
        hold.targetAngle = MathF.Atan2(hold.moveOffset.X, hold.moveOffset.Y) * 180 / MathF.PI;
        if (game.WeaponMgr.followPlayerItemList.Count > 0)
            game.PlayerMgr.itemView?.SkillTimer();
    }

    private bool IsOver => game?.LevelMgr.curLevelInfo?.IsOver != false;

    private bool IsUsingSkill => game?.PlayerMgr.itemView?.State == PlayerState.UseSkill;

    private bool TakesInput => !IsOver && game?.BattleMgr.state == BattleState.Game && !IsUsingSkill;

    /// <summary>
    /// The first touch, which started the battle. A finger that went down before the battle window was up was never
    /// seen going down: it steers from where it is now, rather than from the screen's corner.
    /// </summary>
    private void OnTryPointDwon(object[] objs)
    {
        if (startPos == Vector3.Zero)
            startPos = new Vector3(Input.MousePosition, 0);
        if (game is null)
            return;
        game.Hold.Pressing = true;
        game.Send.BaseSendMsg(SendType.ChangePlayerState, PlayerState.Move);
        if (game.LevelMgr.m_log_level == GuideLevel)
            game.Later(() => game.Send.BaseSendMsg(SendType.ShowGuideRoot, false), GuideHideDelay);
    }
}

/// <summary>
/// The finger on the field of one opening: whether it is down and steering, the way it has moved from where it
/// touched down (normalised, z 0) and the heading, in degrees, that the hero turns to.
/// </summary>
public sealed class Hold
{
    public bool Pressing;
    public Vector3 moveOffset;
    public float targetAngle;

    /// <summary>Forgets the last hold, as the hold input does as it starts.</summary>
    public void Forget() => (Pressing, moveOffset, targetAngle) = (false, Vector3.Zero, 0);
}

/// <summary>Hands the trigger contacts of its object to whoever listens.</summary>
public class TriggerProxy : Component, ITriggerEnter
{
    public Action<Collider, Transform>? triggerEnter;
    public Action<Collider, Transform>? triggerStay;

    public void OnTriggerEnter(Collider other) => triggerEnter?.Invoke(other, Transform);
}

/// <summary>
/// A relay that also tells of the contacts that go on: the hero's, so that a goal that the hero walks into counts
/// once the hero has passed its middle, and not only at the moment it entered.
/// </summary>
public sealed class StayingTriggerProxy : TriggerProxy, ITriggerStay
{
    public void OnTriggerStay(Collider other) => triggerStay?.Invoke(other, Transform);
}
