/*
 * Runs a push as a cycle: Push sets isAttacking and starts an animation, and the stick has hit
 * force until AttackDone clears the flag. Energy gathered through addEnergy decides whether a push
 * becomes a fever push, which spends it all when it ends. The pickups are flags with countdowns,
 * stepped by FixedUpdateEvent, which the base class calls in the physics step.
 */
namespace DeriRovoz;

/// <summary>
/// The push stick: a lift of the finger pushes; a full bar makes the push a fever push, which raises the camera. Three
/// pickups make it wide, long or pushing by itself for a while.
/// </summary>
public sealed class WeaponPush : WeaponBase, IBrawlPart
{
    public const string PushState = "T_Push";
    public const string LongPushState = "Stick_Push_Long";
    public const string FeverPushState = "Stick_PushFever";
    public const string IdleState = "T_Idle";
    private const float LongForceFactor = 1.2f;
    private const float WideScale = 1.5f;

    public ParticleEmitter? FeverReadyFx;
    public ParticleEmitter? FeverPushFx;

    /// <summary>The energy bar; its x scale is the fill.</summary>
    public Transform? FeverCont;

    public float Wide_BuffTime = 10;
    public float Long_BuffTime = 10;
    public float Craze_BuffTime = 10;

    [NotSaved]
    public bool isWide;

    [NotSaved]
    public bool isLong;

    [NotSaved]
    public bool isCraze;

    [NotSaved]
    public float curWide_BuffTime;

    [NotSaved]
    public float curLong_BuffTime;

    [NotSaved]
    public float curCraze_BuffTime;

    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public override void Push()
    {
        // A push cannot be restarted while it runs, which lets the crazed stick call this in step
        // after step.
        if (isAttacking)
            return;
        FeverReadyFx?.Stop();
        isAttacking = true;
        // The bar may have filled since AttackReady last set isFever, so the energy is tested
        // again here.
        if (curEnergy >= MaxEnergy)
            isFever = true;
        if (!isFever)
        {
            mAni?.Play(isLong ? LongPushState : PushState, 0);
            brawl?.Sounds?.Play_atk_push();
            return;
        }
        brawl?.Level.mCameraFollow?.Boom();
        FeverPushFx?.Play();
        mAni?.Play(FeverPushState, 0);
        // Until AttackDone clears this, the man can neither steer nor slide on ice.
        isFeverAttacking = true;
        brawl?.Sounds?.Play_atk_push_charge();
    }

    /// <summary>The end of a push, called by the push's animation; a fever push empties the bar.</summary>
    public override void AttackDone()
    {
        // Tests the running push, not isFever: a bar that fills during a plain push is kept for
        // the next one.
        if (isFeverAttacking)
        {
            curEnergy = 0;
            FeverCont?.Owner.SetActive(false);
            FeverReadyFx?.Stop();
            (isFever, isFeverAttacking) = (false, false);
        }
        isAttacking = false;
        mAni?.Play(IdleState);
    }

    public override void AttackReady()
    {
        base.AttackReady();
        if (isFever)
            FeverReadyFx?.Play();
        else
            FeverReadyFx?.Stop();
    }

    /// <summary>
    /// With HitForce 2, a push hits with 2, a long one with 2 * 1.2 = 2.4, and an idle stick with
    /// 0.
    /// </summary>
    public override float GetHitForce() => isAttacking ? HitForce * (isLong ? LongForceFactor : 1) : 0;

    public override void addEnergy(float n)
    {
        curEnergy += n;
        if (curEnergy >= MaxEnergy)
        {
            // Energy over the top is dropped: 9 + 3 stays at 10, so the bar's x scale never passes
            // 1.
            curEnergy = MaxEnergy;
            if (!isAttacking)
                FeverReadyFx?.Play();
        }
        if (curEnergy > 0 && FeverCont is not null)
        {
            FeverCont.Owner.SetActive(true);
            FeverCont.LocalScale = FeverCont.LocalScale.WithX(curEnergy / MaxEnergy);
        }
    }

    /// <summary>Only the stick's width changes.</summary>
    public override void setScale(float s)
    {
        curScale = s;
        Transform.LocalScale = new Vector3(s, 1, 1);
    }

    /// <summary>
    /// Clears isWide without touching the scale, and the countdown that would restore it then no
    /// longer runs; the man's own reset therefore calls setScale(1) first.
    /// </summary>
    public override void onReSet()
    {
        base.onReSet();
        curEnergy = 0;
        FeverCont?.Owner.SetActive(false);
        (isAttacking, isFever) = (false, false);
        mAni?.Play(IdleState);
        FeverReadyFx?.Stop();
        FeverPushFx?.Stop();
        (isWide, isLong, isCraze) = (false, false, false);
    }

    /// <summary>
    /// Taking the pickup again refills the time instead of adding to it, as with the other two.
    /// </summary>
    public override void WeaponToWide()
    {
        (isWide, curWide_BuffTime) = (true, Wide_BuffTime);
        setScale(WideScale);
    }

    public override void WeaponToLong() => (isLong, curLong_BuffTime) = (true, Long_BuffTime);

    public override void WeaponToCraze() => (isCraze, curCraze_BuffTime) = (true, Craze_BuffTime);

    /// <summary>The guide's push, which does nothing.</summary>
    public void GuidePush() { }

    /// <summary>Each running buff counts down and shows its time; a crazed stick pushes again as soon as a push ends.</summary>
    public override void FixedUpdateEvent()
    {
        var view = brawl?.Level.mBattleView;
        var man = brawl?.Man;
        float step = Time.FixedStep;
        if (isWide)
        {
            curWide_BuffTime -= step;
            view?.UpdateBuff_Wide(curWide_BuffTime, Wide_BuffTime);
            if (curWide_BuffTime <= 0)
            {
                isWide = false;
                man?.StopBuffFx(Player.Prop_ToWide);
                setScale(1);
            }
        }
        if (isLong)
        {
            curLong_BuffTime -= step;
            view?.UpdateBuff_Long(curLong_BuffTime, Long_BuffTime);
            // GetHitForce reads isLong live, so a long push still running at this moment loses its
            // extra force at once.
            if (curLong_BuffTime <= 0)
            {
                isLong = false;
                man?.StopBuffFx(Player.Prop_ToLong);
            }
        }
        // Leaves the whole method, so a countdown added below this would run only while the stick
        // is crazed.
        if (!isCraze)
            return;
        curCraze_BuffTime -= step;
        view?.UpdateBuff_Craze(curCraze_BuffTime, Craze_BuffTime);
        // The step that ends the buff does not push; earlier ones try to, as long as the man is
        // up.
        if (curCraze_BuffTime <= 0)
        {
            isCraze = false;
            man?.StopBuffFx(Player.Prop_ToCraze);
        }
        else if (man is { IsUp: true })
            Push();
    }
}
