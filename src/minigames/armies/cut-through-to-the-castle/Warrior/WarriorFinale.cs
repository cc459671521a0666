namespace VazUza;

/// <summary>
/// The finale at the castle: the run down the middle into the end enemies, then the win at the gate, where the
/// warrior turns to the camera and runs on, or after the boss, which falls to the finish strike.
/// </summary>
public sealed class WarriorFinale(PlayerMove warrior)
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

    private GameManagerVazUza? Manager => warrior.InScope<GameManagerVazUza>();

    private AudioManager? Audio => warrior.InScope<AudioManager>();

    /// <summary>The end trigger: the warrior runs at full speed down the middle into the end enemies.</summary>
    public void Begin()
    {
        warrior.state = PlayerState.FinalAttackShow;
        warrior.MoverSpeed = warrior.maxOnGroundSpeed;
        Log.Info("执行jieshu");
        Tweens.Pause(warrior.Transform);
        warrior.Transform.MoveLocalXTo(0, CentreSeconds).WithEase(Ease.Linear);
        WarriorCameras.Show(warrior.cinemationStart, false);
        WarriorCameras.Show(warrior.cinemationFinalAttackShow, true);
        Manager?.Ui?.UiClose();
    }

    public void Widen() =>
        WarriorCameras.TweenFieldOfView(warrior.cinemationFinalAttackShow, FinaleFieldOfView, FinaleWideningSeconds);

    /// <summary>The gate ending: the last end enemy has fallen on a level without a boss.</summary>
    public void WinAtGate()
    {
        if (warrior.isOver)
            return;
        warrior.cinemationFinalAttackShow?.Transform.SetParent(Manager?.instanteParent);
        warrior.MoverSpeed = 0;
        warrior.ani?.SetTrigger("isSuccess");
        Audio?.Start(Audio.sucess);
        warrior.isOver = true;
        warrior.HideLabel();
        warrior.Blades.Success();
        ShowCastleCamera();
        warrior.Transform.RotateTo(FacingCamera, TurnSeconds);
        warrior.StartRoutine(RunOn());
        Manager?.GameOverSuccess();
        PlayCastle(castle => (castle.particleEndLeftNormal, castle.particleEndRightNormal));
    }

    /// <summary>The boss finish strikes: the boss falls, and the win follows a moment later.</summary>
    public void StrikeBoss()
    {
        warrior.StartRoutine(Routine.After(BossSuccessDelay, WinAfterBossStrike));
        if (warrior.boss is not { } beaten)
            return;
        beaten.Death(false, false, false);
        if (beaten.Owner.GetComponent<Body>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.AddForce(BossFling, ForceKind.VelocityChange);
        }
    }

    /// <summary>The win after a boss.</summary>
    public void WinAfterBoss()
    {
        if (warrior.isOver)
            return;
        warrior.isOver = true;
        warrior.Blades.Success();
        ShowCastleCamera();
        warrior.Transform.RotateTo(FacingCamera, TurnSeconds);
        Manager?.GameOverSuccess();
        PlayCastle(castle => (castle.particleEndLeft, castle.particleEndRight));
    }

    private IEnumerator RunOn()
    {
        yield return Wait.Seconds(SuccessRunDelay);
        warrior.ani?.SetTrigger("isSuccessRun");
        warrior
            .Transform.RotateTo(Vector3.Zero, SuccessRunTurnSeconds)
            .OnComplete(() =>
            {
                warrior.state = PlayerState.Run;
                warrior.onGroundSpeed = SuccessRunSpeed;
            });
    }

    private void WinAfterBossStrike()
    {
        warrior.ani?.Speed = warrior.ani.Speed * 2;
        Audio?.Start(Audio.sucess);
        warrior.OnSuccessStart();
    }

    private void ShowCastleCamera()
    {
        warrior.InScope<ChengBaoPos>()?.cinemationSuccess?.SetActive(true);
        WarriorCameras.Show(warrior.cinemationFinalAttackShow, false);
    }

    private void PlayCastle(Func<ChengBaoPos, (ParticleEmitter?, ParticleEmitter?)> effects)
    {
        if (warrior.InScope<ChengBaoPos>() is not { } castle)
            return;
        var (left, right) = effects(castle);
        left?.Play();
        right?.Play();
    }
}
