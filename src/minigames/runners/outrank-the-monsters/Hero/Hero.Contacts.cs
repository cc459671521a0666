/*
 * Settles what happens when the hero's trigger touches something. OnTriggerEnter hands the
 * collider to OnContact, which picks a handler by the owner's name, its tag and its unit type. The
 * handlers change mLevel, the power-up flags and the timers backTime, jumpTime and _trapBlame,
 * which OnFrame then plays out over the following frames. A blow that leaves no levels, or a lost
 * bump into a final monster, sets app.LossReason and then calls KnockOut, which starts the flight
 * that ends the run.
 */
namespace ZiDerOdeDare;

// What the hero meets: obstacles, props, monsters, the finish gate and the boss.
public sealed partial class Hero
{
    public const int LossToMonster = 10;
    private const float BounceTime = 0.6f;
    private const float WallJumpTime = 0.25f;
    private const float WallRunShortening = 1.5f;
    private const float CrushTime = 0.8f;
    private const float KnockBackTime = 0.3f;

    // The knock-back and the run back up to the row: a monster bumped within this is blamed on the trap.
    private const float TrapBlameTime = 1;
    private const string MiddleApproach = "MonsterMiddle_Pre";

    public void OnTriggerEnter(Collider other) => OnContact(other);

    /// <summary>The contact rules, in their order.</summary>
    public void OnContact(Collider other)
    {
        var item = other.Owner;
        // The approach trigger is matched by name ahead of the unit check, so it needs no
        // BaseUnit.
        if (item.Name == MiddleApproach)
        {
            ForceOnMonsterMiddle();
            return;
        }
        var unit = item.GetComponent<BaseUnit>();
        // The finish gate may pass without a BaseUnit, since PassFinish takes no unit; anything
        // else without one is ignored.
        if (unit is null && item.Name != "Ending")
            return;
        switch (item.Tag)
        {
            case ObstacleTag when unit is Obstacle obstacle:
                HitObstacle(obstacle);
                break;
            case PropTag when item.Name == "Ending":
                PassFinish();
                break;
            case PropTag when unit is Prop prop:
                TakeProp(prop);
                break;
            // The boss pattern must stand before the plain Monster one, which would match a boss
            // too.
            case MonsterTag when unit is Monster { IsBoss: true } boss:
                MeetBoss(boss);
                break;
            case MonsterTag when unit is Monster monster:
                MeetMonster(monster);
                break;
        }
    }

    public void ForceOnMonsterMiddle()
    {
        startPosition = MainCamera?.LocalPosition ?? Vector3.Zero;
        t = 0;
        SlowMotion(0.5f, 0.1f);
    }

    private void HitObstacle(Obstacle obstacle)
    {
        if (!obstacle.enable)
            return;
        // Cleared before the blow is worked out, so that running back over the same obstacle costs
        // nothing, whether a shield or the level paid for it.
        obstacle.enable = false;
        Vibrate();
        // A shield takes the whole blow: it is spent, and the hero is neither weakened nor knocked
        // back.
        if (_enableShield)
        {
            DisableShield();
            Log.Info("盾");
            return;
        }
        Audio?.Play("Hurt");
        int cost = (int)obstacle.mIncreasedValue;
        ShowReduceLevel(cost);
        HitEffects?.GenHitEffect(Transform.Position);
        // The level stops at zero. With a cost of 10, level 15 drops to 5 and the hero is knocked
        // back, while level 8 drops to 0 and the hero is knocked out.
        mLevel = Math.Max(0, mLevel - cost);
        if (mLevel >= 1)
        {
            (backTime, _trapBlame) = (KnockBackTime, TrapBlameTime);
            PlayAnimator(12);
        }
        else
        {
            app.LossReason = ObstacleLoss;
            KnockOut(Transform.Position.X < obstacle.Transform.Position.X ? -1 : 1);
        }
        ComparePowerAll();
    }

    /// <summary>
    /// The boards return early and stay on the track. The four power-ups break out of the switch
    /// instead and reach Recycle, which hands the prop to its manager. An unknown type is left
    /// untouched.
    /// </summary>
    private void TakeProp(Prop prop)
    {
        switch (prop.mType)
        {
            case Prop.BounceBoard:
                Bounce(prop);
                return;
            case Prop.LeftWallBoard or Prop.RightWallBoard:
                JumpToWall(prop, left: prop.mType == Prop.LeftWallBoard);
                return;
            case Prop.Charge:
                PowerUp();
                ResetCrushEffect();
                PlayEffect("GetBuff");
                crush?.Owner.SetActive(true);
                crush?.ClearList();
                crush?.duration = CrushTime;
                PlayAnimator(6);
                ShowEffect("PlayerRotate", false);
                ShowEffect("PlayerRotate1", false);
                break;
            case Prop.Shield:
                PowerUp();
                Transform.Find("Shield")?.Owner.SetActive(true);
                _enableShield = true;
                break;
            case Prop.LightSaber:
                PowerUp();
                ShowSabers(plain: false, saber: true);
                // Saber and lightning replace each other: each case clears the other's flag, so
                // the last one picked up counts.
                SetLightning(false);
                lightSaberHolo.ForEach(holo => holo.SetActive(true));
                lightSaber = true;
                PlayAnimator(5);
                ComparePowerAll();
                break;
            case Prop.Lightning:
                PowerUp();
                ShowSabers(plain: false, saber: false);
                lightSaber = false;
                SetLightning(true);
                lightSaberHolo.ForEach(holo => holo.SetActive(false));
                PlayAnimator(5);
                // The lightning doubles the hero's strength as the saber does, so the badges must say so at once.
                ComparePowerAll();
                break;
            default:
                return;
        }
        app.props?.Owner.GetComponent<PropManager>()?.Recycle(prop);
    }

    private void PowerUp()
    {
        Audio?.Play("Charge");
        Vibrate();
    }

    private void SetLightning(bool on)
    {
        lightning = on;
        animator?.SetBool("lightning", on);
        ShowLightning(on);
    }

    private void Bounce(Prop board)
    {
        // MoveVertically lifts the hero while this runs down: 0.6 s at RiseSpeed 4 gives about 2.4
        // units before the fall begins.
        jumpTime = BounceTime;
        // While the crush is active, the jump neither spins nor changes the animation.
        if (crush is not { Owner.IsActive: true })
        {
            if (!lightning)
                ShowEffect(lightSaber ? "PlayerRotate1" : "PlayerRotate", true);
            PlayAnimator(3);
        }
        Audio?.Play("Duang");
        Vibrate();
        board.PlayState("BounceB");
        if (app.ground is { } ground)
            ground.SetNextPlatformOffset(ground.GetPlatFormIndex(Transform.Position.Z));
    }

    private void JumpToWall(Prop board, bool left)
    {
        Log.Info(left ? "向左" : "向右");
        jumpTime = WallJumpTime;
        // Keeps MoveVertically from dropping the hero and Move from ending the run as a fall;
        // ReturnFromWall clears it.
        forceRunning = true;
        startEulerAngles = MainCamera?.LocalEulerAngles ?? Vector3.Zero;
        startPosition = MainCamera?.LocalPosition ?? Vector3.Zero;
        t = 0;
        if (left)
            _jumpingLeft = isOnLeftWall = true;
        else
            _jumpingRight = isOnRightWall = true;
        // Must come out above zero, because StepWalls takes zero or less to mean no wall run. A
        // board value of 13.5 gives 12, which at WallRunSpeed 6 lasts 2 s, counted from this jump.
        disRunOnWallTarget = board.mIncreasedValue - WallRunShortening;
        Audio?.Play("Duang");
        Vibrate();
        board.PlayState("BounceA");
        if (left)
            app.mainCameraScript?.HeroJumpToLeft(1);
        else
            app.mainCameraScript?.HeroJumpToRight(1);
    }

    private void MeetMonster(Monster monster)
    {
        if (!monster.enable)
            return;
        int level = mLevel;
        bool crushing = crush is { Owner.IsActive: true };
        // Decided before the shield is spent, because DisableShield clears the flag read here.
        // Equal power wins: level 20 with a saber has power 40 and beats a monster of 40.
        bool wins = crushing || _enableShield || Power >= monster.mLevel;
        // The monster is weighed against the bare level, not the doubled Power, and a crush in
        // progress spares the shield.
        if (!crushing && _enableShield && monster.mLevel > level)
            DisableShield();
        // A shield spent just above is already down, so that hit reaches BeatMonster with guarded
        // false.
        if (wins)
            BeatMonster(monster, crushing || _enableShield, crushing);
        else
            LoseToMonster(monster);
        if (Monster.IsMiddle(monster.mType))
            Vibrate();
    }

    private void BeatMonster(Monster monster, bool guarded, bool crushing)
    {
        int gain = (int)monster.mIncreasedValue;
        // Kept before the gain is added, since RefreshEquips compares the two levels to see which
        // tens and hundreds were passed.
        _oldMLevel = mLevel;
        mLevel += gain;
        ShowAddLevel(gain);
        if (monster.mType == Monster.Middle)
        {
            app.ui?.Info?.ShowEvaluation("cool");
            if (!crushing)
                SlowMotion(0.5f, 0.25f);
        }
        RefreshEquips(init: false);
        var at = monster.Transform.Position;
        HitEffects?.GenHitEffect(at);
        bool onGroundOrWall = _pos.Y == 0 || isOnLeftWall || isOnRightWall;
        if (onGroundOrWall)
            PlayAnimator(2);
        // Only a guarded hit in mid-air goes without these effects.
        if (!guarded || onGroundOrWall)
            PlayHitEffects(monster, at);
        Audio?.Play(monster.mLevel == 1 ? "Hit1" : "Hit2");
        // The second argument is the monster's sideways offset from the hero, positive when the
        // monster has the greater X.
        app.enemies?.Owner.GetComponent<MonsterManager>()?.MonsterDie(monster, at.X - Transform.Position.X);
        ComparePowerAll();
    }

    private void PlayHitEffects(Monster monster, Vector3 at)
    {
        if (lightning)
            PlayEffect(Monster.IsMiddle(monster.mType) ? "PlayerAttack12" : "PlayerRunAttack2");
        else if (Monster.IsMiddle(monster.mType) || monster.mLevel >= 2)
            HitEffects?.GenHitEffect1(at);
    }

    /// <summary>
    /// Takes ten levels, stopping at zero, then knocks the hero back or ends the run. Level 25 goes
    /// on with 15, level 10 ends at 0, and a final monster ends the run in both cases. The
    /// monster's enable flag is not touched here, so another contact can cost ten more.
    /// </summary>
    private void LoseToMonster(Monster monster)
    {
        Audio?.Play("Hurt");
        mLevel = Math.Max(0, mLevel - LossToMonster);
        ShowReduceLevel(LossToMonster);
        HitEffects?.GenHitEffect(Transform.Position);
        // Levels a trap took a moment before turned the monster's badge red too late for a person to see it.
        bool afterTrap = _trapBlame > 0;
        if (mLevel != 0 && !monster.finalMonster)
        {
            backTime = KnockBackTime;
            PlayAnimator(12);
            ComparePowerAll();
            return;
        }
        Audio?.Play("Fail");
        // A final monster ends the run with levels to spare, so the usual words about losing 10 a bump would mislead.
        app.LossReason =
            mLevel != 0 ? FinalMonsterLoss
            : afterTrap ? TrapThenMonsterLoss
            : MonsterLoss;
        KnockOut(Transform.Position.X < monster.Transform.Position.X ? 1 : -1);
    }
}
