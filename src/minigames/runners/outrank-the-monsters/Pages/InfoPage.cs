/*
 * Drives what the player sees during a run from a few fields that OnFrame advances. Battle starts
 * the countdown, and CountDown tells the hero when it runs out. ShowEvaluation starts a praise
 * that first grows, then rises, then vanishes. Both tips share one finger, so showing a tip
 * restarts its movement and hiding one stops it. Nothing moves until the record's playerInited is
 * set.
 */
namespace ZiDerOdeDare;

/// <summary>The page of a run: the level's title, the start tip, the boss fight's bars and the praise that pops up.</summary>
public sealed class InfoPage : BaseView
{
    /// <summary>
    /// Width divided by height: a 3:4 screen gives 0.75 and counts as wide, a 9:16 one gives about
    /// 0.56 and does not.
    /// </summary>
    private const float WideScreen = 0.74f;
    private const float TitleLift = 135;
    private const float BarsDrop = 200;
    private const float PopSpeed = 3;
    private const float RiseSpeed = 80;
    private const float PraiseStart = 190;
    private const float PraiseEnd = 280;
    private static readonly Vector2 StartTipFrom = new(-70, -276);
    private static readonly Vector2 StartTipTo = new(130, -276);
    private static readonly Vector2 AttackTipFrom = new(28, -136);
    private static readonly Vector2 AttackTipTo = new(50, -158);
    private const float StartTipSpeed = 200;
    private const float AttackTipSpeed = 100;

    public Label? text;
    public LayoutRect? bossLife;
    public Image? lifeBar;
    public LayoutRect? bossTime;
    public Image? timeBar;
    public SceneObject? startTip;
    public SceneObject? attackTip;

    /// <summary>Shown beside the start tip on a level whose track narrows, where falling off first becomes possible.</summary>
    public SceneObject? narrowTip;
    public LayoutRect? finger;
    public LayoutRect? evaluations;

    [NotSaved]
    public Dictionary<string, Image> dictionary = [];

    public bool useFinger;
    public int fingerDir = 1;
    public Vector3 fingerPos;
    public float fingerStartX;
    public float fingerStartY;
    public float fingerEndX;
    public float fingerEndY;
    public float fingerSpd;
    public bool floating;
    public bool poping;
    public string currentEvaluation = "";

    private float _battleCountdown;

    public float battleCountdown
    {
        get => _battleCountdown;
        set
        {
            // The bar shows the share of the record's full time that is left: 5 of 10 seconds fill
            // half of it.
            _battleCountdown = value;
            timeBar?.FillAmount = value / app.battleCountdown;
        }
    }

    protected override void OnCreate()
    {
        foreach (var image in evaluations?.Owner.GetComponentsInChildren<Image>(includeInactive: true) ?? [])
            if (image.Owner != evaluations!.Owner)
                dictionary[image.Owner.Name] = image;
        if (Screen.Size.X / Screen.Size.Y <= WideScreen)
            return;
        Shift(text?.Owner.Transform as LayoutRect, TitleLift);
        Shift(bossLife, -BarsDrop);
        Shift(bossTime, -BarsDrop);
    }

    public override void OnShow()
    {
        useFinger = false;
        // Levels count from 0 in the record and from 1 on the screen.
        text?.Text = Texts.Format(Texts.LevelTitle, app.currentLevel + 1);
        TipText(attackTip)?.Text = Texts.Format(Texts.AttackTip, "");
        TipText(startTip)?.Text = Texts.Format(Texts.StartTip, "");
        HideStartTip();
        // HideStartTip returns early when the start tip is already off, so the narrow tip is
        // switched off here as well.
        narrowTip?.SetActive(false);
        HideAttackTip();
        // Zero empties the time bar and keeps CountDown idle, so no time-out is reported before a
        // fight.
        battleCountdown = 0;
    }

    public void ShowStartTip()
    {
        startTip?.SetActive(true);
        narrowTip?.SetActive(TrackNarrows);
        finger?.Owner.SetActive(true);
        StartFinger(StartTipSpeed, StartTipFrom, StartTipTo);
    }

    public void HideStartTip()
    {
        // A missing or inactive tip ends the call here, so the camera is set playing only when a
        // visible tip is really dismissed.
        if (startTip is not { IsActive: true })
            return;
        app.mainCameraScript?.isPlaying = true;
        startTip.SetActive(false);
        narrowTip?.SetActive(false);
        finger?.Owner.SetActive(false);
        (useFinger, fingerSpd) = (false, 0);
    }

    public void ShowAttackTip()
    {
        attackTip?.SetActive(true);
        finger?.Owner.SetActive(true);
        StartFinger(AttackTipSpeed, AttackTipFrom, AttackTipTo);
    }

    public void HideAttackTip()
    {
        // The boss bars go away along with this tip; when it is already off, they are left as they
        // are.
        if (attackTip is not { IsActive: true })
            return;
        bossLife?.Owner.SetActive(false);
        bossTime?.Owner.SetActive(false);
        attackTip.SetActive(false);
        finger?.Owner.SetActive(false);
        (useFinger, fingerSpd) = (false, 0);
    }

    /// <summary>The tapping fight begins.</summary>
    public void Battle()
    {
        ShowAttackTip();
        // Set after the tip is up and to the full time, which fills the time bar and lets
        // CountDown run from the next frame.
        battleCountdown = app.battleCountdown;
        bossLife?.Owner.SetActive(true);
        bossTime?.Owner.SetActive(true);
        int bossLevel = app.BossMonster?.mLevel ?? 0;
        lifeBar?.FillAmount =
            app.bossLife == bossLevel ? 1
            : app.bossLife < bossLevel ? 0
            : app.bossLife / bossLevel;
    }

    public void ShowEvaluation(string evaluationName)
    {
        Log.Info($"[播放评价] >> {evaluationName}");
        currentEvaluation = evaluationName;
        if (evaluations is null)
            return;
        evaluations.Owner.SetActive(true);
        // A name that is not in the dictionary leaves every praise off, and the empty container
        // still runs through its movement.
        foreach (var image in dictionary.Values)
            image.Owner.SetActive(false);
        if (dictionary.TryGetValue(evaluationName, out var shown))
        {
            shown.Owner.SetActive(true);
            shown.Color = Color.White;
        }
        // Place and size start over, so a new praise cuts off one that is still moving.
        evaluations.LocalPosition = new(0, PraiseStart, 0);
        evaluations.LocalScale = Vector3.Zero;
        (floating, poping) = (false, true);
    }

    public void BreakEvaluation()
    {
        (floating, poping) = (false, false);
        evaluations?.Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!app.playerInited)
            return;
        float t = Time.Delta;
        int bossLevel = app.BossMonster?.mLevel ?? 0;
        // A boss level of 0, or no boss, would divide by zero, so the bar is then left alone. A
        // life of 30 at level 50 fills 0.6 of it.
        if (bossLevel != 0)
            lifeBar?.FillAmount = (float)app.bossLife / bossLevel;
        CountDown(t);
        if (useFinger)
            MoveFinger(t);
        Praise(t);
    }

    private void CountDown(float t)
    {
        if (app.bossLife <= 0 || battleCountdown <= 0)
            return;
        // Clamping makes the test for exactly 0 reliable: 0.01 left and a frame of 0.016 give 0,
        // not -0.006. On the next frame the guard above returns, so TimeOut is not repeated.
        battleCountdown = MathF.Max(0, battleCountdown - t);
        if (battleCountdown == 0)
            app.hero?.TimeOut();
    }

    private void MoveFinger(float t)
    {
        // The finger swings between start and end, with y falling as x grows, so the start must be
        // the left and upper end. The attack tip covers 22 units each way, a diagonal; the start
        // tip has equal heights, which pins y.
        float x = MathF.Max(fingerStartX, MathF.Min(fingerEndX, fingerPos.X + fingerSpd * t * fingerDir));
        float y = MathF.Max(fingerEndY, MathF.Min(fingerStartY, fingerPos.Y - fingerSpd * t * fingerDir));
        // The clamp returns the bound itself, so exact comparison finds the turning points.
        if (x == fingerStartX)
            fingerDir = 1;
        else if (x == fingerEndX)
            fingerDir = -1;
        fingerPos = new(x, y, fingerPos.Z);
        finger?.LocalPosition = fingerPos;
    }

    private void Praise(float t)
    {
        if (evaluations is null)
            return;
        // Growing from 0 to 1 at 3 a second takes a third of a second. The rise begins in the same
        // frame, since the test below sees floating already set, and its 90 units at 80 a second
        // take a little over a second.
        if (poping)
        {
            float scale = MathF.Min(evaluations.LocalScale.X + PopSpeed * t, 1);
            evaluations.LocalScale = Vector3.One * scale;
            if (scale >= 1)
                (floating, poping) = (true, false);
        }
        if (floating)
        {
            float height = MathF.Min(evaluations.LocalPosition.Y + RiseSpeed * t, PraiseEnd);
            evaluations.LocalPosition = new(0, height, 0);
            if (height >= PraiseEnd)
                BreakEvaluation();
        }
    }

    /// <summary>
    /// The direction is not reset: if it is still -1, the first step is clamped to the start and
    /// turns it to 1.
    /// </summary>
    private void StartFinger(float speed, Vector2 from, Vector2 to)
    {
        fingerSpd = speed;
        fingerPos = new(from.X, from.Y, fingerPos.Z);
        finger?.LocalPosition = fingerPos;
        (fingerStartX, fingerStartY, fingerEndX, fingerEndY) = (from.X, from.Y, to.X, to.Y);
        useFinger = true;
    }

    private bool TrackNarrows => app.ground?.trackTypeList.Any(TrackType.IsNarrow) ?? false;

    private static Label? TipText(SceneObject? tip) => tip?.GetComponentInChildren<Label>(includeInactive: true);

    private static void Shift(LayoutRect? rect, float up) => rect?.LocalPosition += new Vector3(0, up, 0);
}
