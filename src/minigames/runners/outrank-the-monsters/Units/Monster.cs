namespace ZiDerOdeDare;

/// <summary>A monster, or the boss: beaten when the hero's power reaches its level, then knocked away.</summary>
public sealed class Monster : BaseUnit
{
    public const int Small = 0;
    public const int Middle = 1;
    public const int SmallFinal = 2;
    public const int MiddleFinal = 3;
    private const float BossFlightEnd = 230;
    private const float GoneHeight = 10;
    private const float BossReportDelay = 2;
    private const float BossEffectDelay = 0.5f;
    private const float SlowSpeed = 0.05f;

    // Over the last stretch of the hero's run-up the badge lifts clear above the hero's own label, which it would
    // otherwise slide down behind on the screen just as the two numbers are to be compared.
    private const float LiftFrom = 3.5f;
    private const float LiftTo = 1.5f;
    private const float ClearOfLabel = 1;

    // A monster the hero has run past comes nearer the camera than the hero's label; where the hero then steers into
    // its lane, a lifted badge would slide over that label. Over this much run behind the hero it sinks back.
    private const float SinkWhenPassed = 0.8f;
    private static readonly Color Stronger = new(1, 0.45f, 0.45f, 1);
    private static readonly Color Weaker = new(0.315f, 1, 0.315f, 1);

    public bool enableCollision = true;
    public Animator? animator;
    public List<Material> materials = [];
    public bool flying;
    public SceneObject? shadowGo;
    public bool finalMonster;
    public float xRand;
    public float yRand = 1;
    public float zRand = 1;
    public Vector3 rotateTo = new(0, 180, 0);
    public float flyDir;

    [NotSaved]
    public Routine? resultCoroutine;

    [NotSaved]
    public Routine? effectCoroutine;

    private bool _enable;

    [NotSaved]
    private float? badgeHeight;

    public bool enable
    {
        get => _enable;
        set => _enable = value;
    }

    /// <summary>The boss has a look for each theme, and moves with the one that shows.</summary>
    private Animator? Moves =>
        animator is { Owner.IsActiveInTree: true } ? animator : Owner.GetComponentInChildren<Animator>();

    public static bool IsMiddle(int type) => type is Middle or MiddleFinal;

    public void Init(int lv, int increasedNum, int type)
    {
        (flying, enable) = (false, true);
        SetMaterial(
            IsMiddle(type) ? 2
            : lv > 1 ? 1
            : 0
        );
        finalMonster = type is SmallFinal or MiddleFinal;
        mLevel = lv;
        mIncreasedValue = increasedNum;
        mType = type;
        shadowGo?.SetActive(Transform.LocalPosition.Y == 0);
        if (!IsBoss)
            Moves?.Play("MonsterIdle");
        if (type == Middle)
            Transform.Find("MonsterMiddle_Pre")?.Owner.SetActive(true);
        else if (type == MiddleFinal)
            Transform.Find("MonsterMiddle_Pre")?.Owner.SetActive(false);
    }

    /// <summary>Red when the monster is stronger than the hero, green when it can be beaten.</summary>
    public void ComparePower(int playerLevel)
    {
        var label = Transform.Find("Level");
        var badge = Transform.Find("LevelBg");
        if (!IsBoss)
        {
            bool shows = mLevel != 1 && !flying;
            label?.Owner.SetActive(shows);
            badge?.Owner.SetActive(shows);
            if (!shows)
                return;
        }
        if (label is { Owner.IsActive: true } && badge?.Owner.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material.Color = mLevel > playerLevel ? Stronger : Weaker;
    }

    /// <summary>The knock-away, towards the side on which the monster stood.</summary>
    public void PlayAnimator(float diffX)
    {
        if (!IsBoss)
            Moves?.Play("MonsterHit");
        Transform.Find("Level")?.Owner.SetActive(false);
        SetMaterial(3);
        flyDir = diffX <= 0 ? -1 : 1;
        xRand = Rng.Range(1.3f, 1.7f);
        float factor = IsMiddle(mType) ? 2 : 1;
        (yRand, zRand) = (Rng.Range(9f, 11f) * factor, Rng.Range(9f, 11f) * factor);
        flying = true;
    }

    /// <summary>The boss, beaten, flies off down the track.</summary>
    public void PlayFlyAnimator()
    {
        app.audioManager?.Owner.GetComponent<AudioManager>()?.Play("BossDie");
        flyDir = 0;
        (yRand, zRand) = (Rng.Range(9f, 11f), Rng.Range(18f, 22f));
        flying = true;
        app.ui?.Info?.ShowEvaluation("epic");
        effectCoroutine = delay(BossEffectDelay, () => app.bosses?.Owner.GetComponent<BossManager>()?.PlayEffect());
    }

    public void OnRetry()
    {
        flying = false;
        StopRoutine(resultCoroutine);
        StopRoutine(effectCoroutine);
        (resultCoroutine, effectCoroutine) = (null, null);
    }

    public void PlayIdle()
    {
        Moves?.Play("idle");
        Log.Info("播放boss站立动画");
    }

    public void PlayAttack(bool low)
    {
        if (low)
        {
            Moves?.Speed = SlowSpeed;
            Log.Info("boss动画慢速");
        }
        else
        {
            RecoverSpeed();
            PlayParticles();
        }
        Moves?.SetTrigger("att");
        Log.Info("播放boss攻击动画");
    }

    public void RecoverSpeed()
    {
        Moves?.Speed = 1;
        Log.Info("恢复boss动画速度");
    }

    public void PlayAttack1()
    {
        RecoverSpeed();
        Moves?.Play("BossAttack");
        PlayParticles();
    }

    public void PlayDie()
    {
        Moves?.SetTrigger("die");
        shadowGo?.SetActive(false);
        Log.Info("boss死亡动画");
    }

    public void PlayHit()
    {
        Moves?.Speed = 1;
        Log.Info("被攻击速度恢复到1");
        Moves?.Play("BossHit2");
    }

    public void StopHit()
    {
        Moves?.Speed = SlowSpeed;
        Log.Info("结束被攻击，速度降回0.05");
    }

    public void PlayBossHit()
    {
        if (IsBoss)
            Moves?.Play("BossHit");
    }

    public Routine delay(float sec, Action cb) => StartRoutine(Routine.After(sec, cb));

    protected override void OnFrame()
    {
        if (!flying)
        {
            LiftBadge();
            return;
        }
        float t = Time.Delta;
        Transform.Position += new Vector3(flyDir * xRand * t, yRand * t, zRand * t);
        if (!IsBoss)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = Vector3.Max(new Vector3(0.3f), scale - new Vector3(0.5f * t));
            if (Transform.Position.Y >= GoneHeight)
                app.enemies?.Owner.GetComponent<MonsterManager>()?.Recycle(this);
            return;
        }
        if (Transform.Position.Z < BossFlightEnd)
            return;
        flying = false;
        resultCoroutine = delay(BossReportDelay, ReportBossGone);
    }

    /// <summary>
    /// Raises the badge and its number from their own height to clear the hero's label as the hero nears, and lowers
    /// them again once the hero is past.
    /// </summary>
    private void LiftBadge()
    {
        if (IsBoss || app.hero?.levelTxt is not { } label)
            return;
        var (badge, number) = (Transform.Find("LevelBg"), Transform.Find("Level"));
        if (badge is null || number is null)
            return;
        badgeHeight ??= badge.LocalPosition.Y;
        float ahead = Transform.Position.Z - app.hero.Transform.Position.Z;
        float lift =
            Maths.Clamp01((LiftFrom - ahead) / (LiftFrom - LiftTo)) * Maths.Clamp01(1 + ahead / SinkWhenPassed);
        float clear = MathF.Max(badgeHeight.Value, label.LocalPosition.Y + ClearOfLabel);
        float height = badgeHeight.Value + (clear - badgeHeight.Value) * lift;
        badge.LocalPosition = badge.LocalPosition with { Y = height };
        number.LocalPosition = number.LocalPosition with { Y = height };
    }

    private void ReportBossGone()
    {
        Log.Info("boss 结算");
        app.ui?.Hide("info");
        app.EndRun();
    }

    public void SetMaterial(int index)
    {
        if (index >= materials.Count)
            return;
        foreach (var renderer in Owner.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            renderer.SharedMaterial = materials[index];
    }

    private void PlayParticles() => Owner.GetComponentInChildren<ParticleEmitter>()?.Play();
}
