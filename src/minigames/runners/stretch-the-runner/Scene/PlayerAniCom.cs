using System.Collections.Immutable;

namespace ScaleMan;

/// <summary>On the runner's body: plays its animations by their triggers, setting one only when the runner changes what it does.</summary>
public sealed class PlayerAniCom : Component
{
    /// <summary>The animator's trigger of each animation, in the order of <see cref="PlayerAniTrigger"/>.</summary>
    public static readonly ImmutableArray<string> Triggers = ["idle1", "idle2", "walk", "run"];

    [NotSaved]
    public PlayerAniTrigger _curAniTrigger = PlayerAniTrigger.Idle1;

    [NotSaved]
    public PlayerAniTrigger _lastState = PlayerAniTrigger.Idle1;

    [NotSaved]
    private Animator? animator;

    protected override void OnCreate() => animator = Owner.GetComponentInChildren<Animator>();

    public void PlayerAni(PlayerAniTrigger ani)
    {
        if (ani == _curAniTrigger)
            return;
        animator?.ResetTrigger(Triggers[(int)_lastState]);
        animator?.SetTrigger(Triggers[(int)ani]);
        _curAniTrigger = _lastState = ani;
    }
}
