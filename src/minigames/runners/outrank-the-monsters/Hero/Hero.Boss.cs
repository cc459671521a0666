/*
 * Carries the hero from the finish gate through the boss to the cheer or the knock-out. PassFinish
 * starts the camera turn, and MeetBoss picks one of three ways: the tapping fight when app.QTE is
 * set, a scripted win when Power is enough, or a delayed knock-out. In the tapping fight RiseEnded
 * opens the taps, HitBoss wears down app.bossLife, and BossBeaten or TimeOut closes it. The camera
 * turns share t, startEulerAngles and endingBack, which StepEnding reads on each step, so whoever
 * starts a turn has to set t back to 0.
 */
namespace ZiDerOdeDare;

// The finish gate, the camera turn behind it and the fight with the boss.
public sealed partial class Hero
{
    /// <summary>
    /// Progress of t per second, so a camera turn takes half a second.
    /// </summary>
    private const float TurnSpeed = 2;
    private const float DriftRight = 6;
    private const float DriftLeft = 5;
    private const float RiseTime = 0.6f;
    private const float TapPose = 0.2f;
    /// <summary>
    /// Animator speed while waiting for a tap: the pose creeps at a twentieth of its normal pace.
    /// </summary>
    private const float HeldPose = 0.05f;
    private const float KnockOutSoon = 0.6f;
    private const float KnockOutUntouched = 0.2f;
    private const float KnockOutAfterAttack = 0.4f;
    private const float ShakeDuration = 0.3f;
    private const float ShakeAmount = 0.3f;

    // A fresh jolt each frame, in any direction.
    private const int ShakeSwings = 60;
    private const float ShakeRandomness = 180;
    private static readonly Vector3 GateTurn = new(20, -10, 0);
    private static readonly Vector3 TapSparks = new(0, 4, 177);

    // Slots of the held routines besides the slow motion.
    private const int FirstHit = 1;
    private const int SecondHit = 2;
    private const int ThirdHit = 3;
    private const int BossDeath = 4;
    private const int CheerSlot = 5;
    private const int LastTapDeath = 7;

    /// <summary>
    /// Set on contact with the boss and cleared in Landed; while it is true StepEnding does not
    /// turn the camera.
    /// </summary>
    public bool battleBoss;
    public bool fighting;
    public bool ending;
    /// <summary>
    /// Chooses the target of the camera turn: GateTurn when false, CameraTurn when true.
    /// </summary>
    public bool endingBack;
    public bool _hitFromR = true;
    public Vector3 startEulerAngles;
    public Vector3 startPosition;
    public Vector3 cameraOriginPos;
    public float shakeDuration = ShakeDuration;
    public float shakeAmount = ShakeAmount;
    public bool shaking;

    private Monster? Boss => app.BossMonster;

    private string TapLoopEffect =>
        WeaponEffect("Player_QTEAttack_Loop", "Player_LightSaber_QTEAttack_Loop", "Player_Lightning_QTEAttack_Loop");

    private string TapEndEffect =>
        WeaponEffect("Player_QTEAttack_End", "Player_LightSaber_QTEAttack_End", "Player_Lightning_QTEAttack_End");

    private void PassFinish()
    {
        // The gate counts once; a second pass would restart the turn from wherever the camera then
        // is.
        if (ending)
            return;
        t = 0;
        startEulerAngles = MainCamera?.LocalEulerAngles ?? Vector3.Zero;
        ending = true;
        Audio?.Play("Ending");
        endingBack = false;
        app.ending?.Owner.GetComponent<Ending>()?.PlayAni();
        app.winMark = true;
        app.mainCameraScript?.HeroReachEnd(0.05f);
        if (!app.QTE)
        {
            app.boss?.Find("Level")?.Owner.SetActive(true);
            app.boss?.Find("LevelBg")?.Owner.SetActive(true);
        }
    }

    private void MeetBoss(Monster boss)
    {
        if (!boss.enableCollision)
            return;
        // Cleared at once so that further contact with the same boss cannot start the meeting
        // again.
        boss.enableCollision = false;
        battleBoss = true;
        if (app.QTE)
        {
            (jumpTime, startEulerAngles, t) = (RiseTime, GateTurn, 0);
            PlayAnimator(8);
            app.mainCameraScript?.HeroFightBoss(1);
        }
        else if (Power >= boss.mLevel)
        {
            jumpTime = RiseTime;
            PlayAnimator(13);
            boss.PlayHit();
            Hold(FirstHit, Routine.After(0.533f, () => Strike(TapLoopEffect)));
            Hold(SecondHit, Routine.After(0.966f, () => Strike(TapEndEffect)));
            Hold(ThirdHit, Routine.After(1.3f, () => Strike(null)));
        }
        else
        {
            flyingCountDown = KnockOutSoon;
            boss.PlayAttack(low: false);
            app.mainCameraScript?.isPlaying = false;
        }
    }

    private void Strike(string? effect)
    {
        Audio?.Play("Hit3");
        if (effect is not null)
            PlayEffect(effect);
    }

    /// <summary>The hero is at the top of its leap at the boss.</summary>
    private void RiseEnded()
    {
        // Only the tapping fight waits for the player here. The scripted win goes straight on to
        // the boss's fall one second later.
        if (app.QTE)
        {
            fighting = true;
            animator?.Speed = HeldPose;
            animator?.SetTrigger("qteAtk");
            app.ui?.Info?.Battle();
            Boss?.PlayAttack(low: true);
            return;
        }
        animator?.Speed = 1;
        Hold(BossDeath, Routine.After(1.0f, KnockOutBoss));
    }

    private void KnockOutBoss()
    {
        Vibrate();
        Boss?.PlayDie();
        Boss?.PlayFlyAnimator();
    }

    /// <summary>The hero is back on the ground after the boss.</summary>
    private void Landed()
    {
        // Any height left from the leap is removed, so the hero cheers at ground level.
        _pos = _pos with { Y = 0 };
        Hold(
            CheerSlot,
            Routine.After(
                app.QTE ? 0.6f : 0.9f,
                () =>
                {
                    _gameStarted = false;
                    Log.Info("播放欢呼动画");
                    PlayAnimator(7);
                    Rotate(0, 180, 0);
                }
            )
        );
        (app.controllable, app.playerInited) = (false, false);
        (battleBoss, endingBack, t) = (false, true, 0);
        app.mainCameraScript?.EndingBack(1);
    }

    /// <summary>One tap of the tapping fight: the hero's plain level is the damage.</summary>
    public void HitBoss()
    {
        Audio?.Play("Hit3");
        // Each tap renews the 0.2 seconds at full speed; when they run out CountHitTime slows the
        // pose and ends the boss's hit.
        hitTime = TapPose;
        StartShake();
        animator?.Speed = 1;
        PlayTapEffect();
        Boss?.PlayHit();
        // The floor at 0 is what makes the test for exactly 0 below work. With a life of 50 and a
        // level of 30, the taps leave 20 and then 0.
        app.bossLife = Math.Max(0, app.bossLife - mLevel);
        app.bosses?.Owner.GetComponent<BossManager>()?.showHurtTxt(mLevel);
        HitEffects?.GenHitEffect(TapSparks);
        Vibrate();
        if (app.bossLife == 0)
            BossBeaten();
    }

    private void PlayTapEffect()
    {
        var effect = effects?.Find(TapLoopEffect);
        if (lightning)
            app.bosses?.Owner.GetComponent<BossManager>()?.PlayHitEffect();
        else if (effect is not null)
        {
            // Blows alternate between the two sides by turning or mirroring the effect. With
            // lightning the boss's own hit effect is added and the side does not change.
            effect.LocalEulerAngles = _hitFromR ? new(0, 180, 0) : Vector3.Zero;
            effect.LocalScale = _hitFromR ? Vector3.One : new(1, 1, -1);
            _hitFromR = !_hitFromR;
        }
        PlayEffect(TapLoopEffect);
    }

    private void BossBeaten()
    {
        app.winMark = true;
        // Stops CountHitTime from slowing the animator to the held pose in the middle of the final
        // move.
        hitTime = 0;
        app.ui?.Info?.HideAttackTip();
        app.ui?.Info?.BreakEvaluation();
        fighting = false;
        animator?.SetTrigger("qteEnd");
        Boss?.RecoverSpeed();
        PlayEffect(TapEndEffect);
        // Only prepares the way back: battleBoss is still set, so the camera waits until Landed
        // resets t and lets it turn.
        endingBack = true;
        app.mainCameraScript?.EndingBack(1);
        t = 0;
        Hold(LastTapDeath, Routine.After(0.2f, KnockOutBoss));
    }

    /// <summary>The tapping fight's time has run out with the boss still standing.</summary>
    public void TimeOut()
    {
        app.ui?.Info?.HideAttackTip();
        (hitTime, fighting, t) = (0, false, 0);
        int bossLevel = Boss?.mLevel ?? 0;
        Log.Info($"QTE时间结束==>boss生命值{app.bossLife}==>boss最大生命值{bossLevel}");
        app.mainCameraScript?.isPlaying = false;
        // A boss at full life knocks the hero out after 0.2 seconds; a wounded one attacks first
        // and takes 0.4. With no boss the level counts as 0, so a life of 0 or more takes the
        // first way.
        if (app.bossLife >= bossLevel)
        {
            flyingCountDown = KnockOutUntouched;
            Boss?.RecoverSpeed();
        }
        else
        {
            Boss?.PlayAttack1();
            flyingCountDown = KnockOutAfterAttack;
        }
    }

    /// <summary>Shakes the camera at each tap of the fight; a tap while it shakes adds none.</summary>
    private void StartShake()
    {
        if (shaking || MainCamera is not { } camera)
            return;
        shaking = true;
        // The flag is cleared when the shake is killed, so removing this callback would leave the
        // first shake as the only one.
        camera
            .ShakePosition(shakeDuration, new Vector3(shakeAmount), ShakeSwings, ShakeRandomness, fadeOut: false)
            .OnKill(() => shaking = false);
    }

    private void CountHitTime(float dt)
    {
        if (hitTime <= 0)
            return;
        hitTime = MathF.Max(0, hitTime - dt);
        if (hitTime > 0)
            return;
        animator?.Speed = HeldPose;
        Boss?.StopHit();
    }

    /// <summary>The knock-out that the boss fight set off; true when it starts this frame.</summary>
    private bool CountDownKnockOut(float dt)
    {
        if (flyingCountDown <= 0)
            return false;
        // Zero or less means that no knock-out is pending, so the steps below run once for each
        // time the countdown is set.
        flyingCountDown -= dt;
        if (flyingCountDown > 0)
            return false;
        flyingCountDown = 0;
        HideLabels();
        shadow?.SetActive(false);
        PlayAnimator(12);
        Vibrate();
        (flyDir, flying) = (4, true);
        Audio?.Play("Hurt");
        ShowLightning(false);
        Audio?.Play("Fail");
        HideWeapons();
        PaintBody(hit: true);
        SlowMotion(0.5f, 0.25f);
        return true;
    }

    private void StepEnding(float dt)
    {
        // The turn waits during the boss meeting, while t alone may run on in the tapping fight.
        if (t <= 1 && !fighting && !battleBoss)
        {
            t += TurnSpeed * dt;
            var target = endingBack ? CameraTurn : GateTurn;
            // The last step usually carries t past 1, and the clamp then puts the camera exactly
            // on its target: 0.9 plus 0.2 counts as 1.
            MainCamera?.LocalEulerAngles = Vector3.Lerp(startEulerAngles, target, Maths.Clamp01(t));
            if (t > 1 && !endingBack)
                startEulerAngles = GateTurn;
            else if (t > 1)
                endingBack = false;
        }
        else if (t <= 1 && app.QTE)
            t += TurnSpeed * dt;
        float x = _pos.X;
        // Brings the hero to the middle without crossing it. With a dt of 0.1, X -1 becomes -0.4,
        // while 0.3 would become -0.2 and is held at 0.
        x = x < 0 ? MathF.Min(0, x + DriftRight * dt) : MathF.Max(0, x - DriftLeft * dt);
        _pos = _pos with { X = x };
    }
}
