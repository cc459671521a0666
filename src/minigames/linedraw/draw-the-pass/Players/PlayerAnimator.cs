/*
 * Wraps the footballer's Animator, which is looked up in the children on first use and then kept.
 * The setters write blend values and pull triggers, and do nothing when there is no animator.
 * SetWalk decides the cap that later SetSpeed calls are held to. While the component is enabled,
 * the match clock sets playback to 1 when it runs and 0 when it stops.
 */
namespace RuviRuvezidu;

/// <summary>Drives a footballer's animations through their parameters, and runs the kick at the kick's key event.</summary>
public sealed class PlayerAnimator : Component
{
    public const string Speed = "Speed";
    public const string Attack = "Attack";
    public const string IdleState = "IdleState";
    public const string RunState = "RunState";
    public const string AttackState = "AttackState";
    public const string ResultTrigger = "ResultTrigger";
    public const string CelebrateID = "CelebrateID";

    /// <summary>The clip event at which the ball leaves the foot.</summary>
    public const int KickKey = 1;

    private const float RunningCap = 0.5f;

    private Animator? animator;
    private AnimatorEvent? animatorEvent;
    private TimeSet.TimeScaleUpdateDelegate? listener;
    /// <summary>
    /// Upper limit for SetSpeed: 1 normally, RunningCap while SetWalk's value is above zero.
    /// </summary>
    private float speedCap = 1;

    public Animator? GetAnimator => animator ??= GetComponentInChildren<Animator>(includeInactive: true);

    public AnimatorEvent? GetAnimatorEvent => animatorEvent ??= GetComponentInChildren<AnimatorEvent>(true);

    public float PlaybackSpeed
    {
        get => GetAnimator?.Speed ?? 0;
        set => GetAnimator?.Speed = value;
    }

    /// <summary>
    /// The sign is dropped and the cap applied: -0.8 becomes 0.8, or 0.5 while walking.
    /// </summary>
    public void SetSpeed(float speed) => GetAnimator?.SetFloat(Speed, MathF.Min(MathF.Abs(speed), speedCap));

    public void SetWalk(float value)
    {
        GetAnimator?.SetFloat(RunState, value);
        speedCap = value <= 0 ? 1 : RunningCap;
    }

    public void SetIdle(float value)
    {
        GetAnimator?.SetFloat(IdleState, value);
        GetAnimator?.SetFloat(Speed, 0);
    }

    public void ShootBall(Action? callBack)
    {
        GetAnimator?.SetTrigger(Attack);
        GetAnimator?.SetFloat(AttackState, 0);
        // Cleared before registering, so an action left over from an earlier kick does not run
        // with this one.
        GetAnimatorEvent?.ClearEvent();
        GetAnimatorEvent?.RegisterEvent(KickKey, () => callBack?.Invoke());
    }

    public void ReceiveBall(bool isJump)
    {
        GetAnimator?.SetTrigger(Attack);
        GetAnimator?.SetFloat(AttackState, isJump ? 0.5f : 1);
    }

    public void Win(int state)
    {
        // State 0 gives 0 and state 1 gives 0.5; Fail uses 1 on the same parameter.
        GetAnimator?.SetFloat(CelebrateID, state * 0.5f);
        GetAnimator?.SetTrigger(ResultTrigger);
    }

    public void Fail()
    {
        GetAnimator?.SetFloat(CelebrateID, 1);
        GetAnimator?.SetTrigger(ResultTrigger);
    }

    protected override void OnCreate() => speedCap = 1;

    protected override void OnEnable()
    {
        // The delegate is created once and kept, because OnDisable must unbind the same one that
        // was bound here.
        listener ??= isRun => PlaybackSpeed = isRun ? 1 : 0;
        TimeSet.BindEvent(listener);
    }

    protected override void OnDisable()
    {
        if (listener is not null)
            TimeSet.UnBindEvent(listener);
    }
}
