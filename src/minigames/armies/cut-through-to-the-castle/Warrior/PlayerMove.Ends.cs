/*
 * Takes the warrior from the end trigger to the win. SuccessShow starts the run; a level without a
 * boss then ends in SucceessNormalGround, while a boss fight goes from FightBoss through
 * AttackBossEnd to OnSuccessStart. Both endings test and set isOver, so the win is reported to the
 * manager once. The clip handlers work in pairs: a start shows a blade's effects, and its end
 * hides them and restores the running pose.
 */
namespace VazUza;

// The finale at the castle, and the handlers that the warrior's clips call.
public sealed partial class PlayerMove
{
    public const float CentreSeconds = 0.3f;
    public const float FinaleFieldOfView = 85;
    public const float FinaleWideningSeconds = 0.5f;
    public const float TurnSeconds = 0.5f;
    public const float SuccessRunDelay = 1.5f;
    public const float SuccessRunTurnSeconds = 0.3f;
    public const float SuccessRunSpeed = 14;
    public const float BossSuccessDelay = 0.1f;
    private static readonly Vector3 FacingCamera = new(0, 180, 0);
    private static readonly Vector3 BossFling = new(0, 5, 10);

    /// <summary>The end trigger: the warrior runs at full speed down the middle into the end enemies.</summary>
    public void SuccessShow()
    {
        state = PlayerState.FinalAttackShow;
        MoverSpeed = maxOnGroundSpeed;
        Log.Info("执行jieshu");
        // Tweens already on the warrior are halted before the move to the middle is created; in
        // the other order that move would be paused as well.
        Tweens.Pause(Transform);
        Transform.MoveLocalXTo(0, CentreSeconds).WithEase(Ease.Linear);
        WarriorCameras.Show(cinemationStart, false);
        WarriorCameras.Show(cinemationFinalAttackShow, true);
        UIManager.Instance?.UiClose();
    }

    public void CineFinalAttackLen() =>
        WarriorCameras.TweenFieldOfView(cinemationFinalAttackShow, FinaleFieldOfView, FinaleWideningSeconds);

    /// <summary>The gate ending: the last end enemy has fallen on a level without a boss.</summary>
    public void SucceessNormalGround()
    {
        // The flag is shared with OnSuccessStart, so whichever ending comes first shuts out the
        // other.
        if (isOver)
            return;
        // Taken off the warrior, so the camera does not turn with him when he faces about.
        cinemationFinalAttackShow?.Transform.SetParent(Manager?.instanteParent);
        MoverSpeed = 0;
        ani?.SetTrigger("isSuccess");
        AudioManager.Start(Audio?.sucess);
        isOver = true;
        HideLabel();
        blades.Success();
        ShowCastleCamera();
        Transform.RotateTo(FacingCamera, TurnSeconds);
        StartRoutine(SuccessJiXuRun());
        Manager?.GameOverSuccess();
        PlayCastle(castle => (castle.particleEndLeftNormal, castle.particleEndRightNormal));
    }

    /// <summary>The boss finish strikes: the boss falls, and the win follows a moment later.</summary>
    public void AttackBossEnd()
    {
        // Started before the boss is looked at, so the win follows even when no boss is recorded.
        StartRoutine(Routine.After(BossSuccessDelay, AniSuccessOpen));
        if (boss is not { } beaten)
            return;
        // For a boss this plays the death sound and gives the level but starts no flight, so the
        // body is still there to be thrown.
        beaten.Death(false, false, false);
        if (beaten.Owner.GetComponent<Body>() is { } body)
        {
            // A kinematic body does not answer to forces, so this has to come before the push.
            body.IsKinematic = false;
            body.UseGravity = true;
            // A velocity change ignores mass: the boss leaves at 5 units a second upwards and 10
            // along Z, whatever it weighs.
            body.AddForce(BossFling, ForceKind.VelocityChange);
        }
    }

    /// <summary>The win after a boss.</summary>
    public void OnSuccessStart()
    {
        if (isOver)
            return;
        isOver = true;
        blades.Success();
        ShowCastleCamera();
        Transform.RotateTo(FacingCamera, TurnSeconds);
        Manager?.GameOverSuccess();
        PlayCastle(castle => (castle.particleEndLeft, castle.particleEndRight));
    }

    public void OnAttackStartDaoJian()
    {
        WarriorBlades.Effect(dao_right)?.SetActive(true);
        daoJianAttackArea?.SetActive(true);
        blades.Sword();
    }

    public void OnAttackStartDaoJianTail()
    {
        WarriorBlades.Effect(dao_right)?.SetActive(false);
        daoLineTail?.SetActive(true);
    }

    public void OnAttackDoingDaJian()
    {
        daoJianAttackArea?.SetActive(false);
        weapons.Sweep();
        // AttackPuanDuan ignores enemies during SpecialAttack; once the sweep is done, ordinary
        // fights count again.
        state = PlayerState.Run;
    }

    public void OnAttackEndDaoJian()
    {
        IsGround = true;
        WarriorBlades.Effect(dao_right)?.SetActive(false);
        Log.Info("fanhui");
        blades.Running();
        daoLineTail?.SetActive(false);
    }

    public void OnAttackStartLeft() => WarriorBlades.StrikeWith(dao_left, dao_right);

    public void OnAttackStartRight() => WarriorBlades.StrikeWith(dao_right, dao_left);

    public void OnAttackEndLeft() => EndStrike();

    public void OnAttackEndRight() => EndStrike();

    public void OnAttackEnemy3Start() => blades.ShowEffects(true);

    public void OnAttackEnemy3End()
    {
        ani?.SetBool("AttackEnemy3", false);
        blades.ShowEffects(false);
    }

    public void OnAttackDoing() { }

    public void OnSuccessEnd() { }

    /// <summary>
    /// The wait of 1.5 seconds is longer than the half-second turn towards the camera, so the turn
    /// back does not compete with it.
    /// </summary>
    private IEnumerator SuccessJiXuRun()
    {
        yield return Wait.Seconds(SuccessRunDelay);
        ani?.SetTrigger("isSuccessRun");
        Transform
            .RotateTo(Vector3.Zero, SuccessRunTurnSeconds)
            .OnComplete(() =>
            {
                state = PlayerState.Run;
                // Overrides the speed worked out from the level; a later change of Level would
                // work it out anew and replace this.
                onGroundSpeed = SuccessRunSpeed;
            });
    }

    /// <summary>
    /// FightBoss halved the animator's speed for the final blow, and doubling restores it: 1
    /// becomes 0.5 and then 1 again. The two must stay in balance.
    /// </summary>
    private void AniSuccessOpen()
    {
        ani?.Speed = ani.Speed * 2;
        AudioManager.Start(Audio?.sucess);
        OnSuccessStart();
    }

    private void EndStrike()
    {
        ani?.SetTrigger("AttackEnd");
        blades.ShowEffects(false);
        blades.Running();
    }

    private void ShowCastleCamera()
    {
        ChengBaoPos.instance?.cinemationSuccess?.SetActive(true);
        WarriorCameras.Show(cinemationFinalAttackShow, false);
    }

    /// <summary>
    /// The caller picks which pair of the castle's emitters to play, so both endings share the
    /// check for a missing castle; either emitter may be missing too.
    /// </summary>
    private static void PlayCastle(Func<ChengBaoPos, (ParticleEmitter?, ParticleEmitter?)> effects)
    {
        if (ChengBaoPos.instance is not { } castle)
            return;
        var (left, right) = effects(castle);
        left?.Play();
        right?.Play();
    }
}
