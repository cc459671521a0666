/*
 * Runs the battle page and two small animations. BattleWindow looks up its controls in InitCtrl,
 * sets them for the level in OnOpen and, between InitMsg and ClearMsg, changes them on bus
 * messages and passes button clicks on to the game. FingerGuideProxy and FlickerProxy work on
 * their own: they start over when enabled and move a step each frame.
 */
using System.Globalization;

namespace WeaponStormEnter;

/// <summary>The page during play: the level number, the guide on the first level, the boss's health, back and replay.</summary>
public sealed class BattleWindow : BaseWindowWrapper<BattleWindow>
{
    private const int GuideLevel = 1;

    public Label? txtCurLevel;
    public SceneObject? guideRoot;
    public SceneObject? HPRoot;
    public LayoutRect? HPRT;
    public Image? imgHP;
    public Button? btnBack;
    public Button? btnReplay;

    /// <summary>"Level " and the number, with at least two digits: Level 07, Level 123.</summary>
    public static string LevelText(int level) => "Level " + level.ToString("00", CultureInfo.InvariantCulture);

    public override void InitCtrl()
    {
        txtCurLevel = Util.GetChildControl<Label>(Owner, "Root/Top/Levelbg/Text");
        guideRoot = Transform.Find("Root/GuideRoot")?.Owner;
        HPRoot = Transform.Find("Root/HPRoot")?.Owner;
        HPRT = HPRoot?.Transform as LayoutRect;
        imgHP = HPRoot is null
            ? null
            : TransformHelper.FindChildByRecursion(HPRoot.Transform, "imgHP")?.Owner.GetComponent<Image>();
        btnBack = Util.GetChildControl<Button>(Owner, "Root/Bottom/Btn_back");
        btnReplay = Util.GetChildControl<Button>(Owner, "Root/Bottom/Btn_replay");
        // Inactive children are included, because a helper under a hidden root would otherwise not
        // be handed the game.
        foreach (var press in Owner.GetComponentsInChildren<PressProxy>(includeInactive: true))
            press.Serve(Game);
        foreach (var tips in Owner.GetComponentsInChildren<RuleTips>(includeInactive: true))
            tips.Serve(Game);
    }

    public override void OnOpen()
    {
        int shown = Game.LevelMgr.m_log_level;
        txtCurLevel?.Text = LevelText(shown);
        guideRoot?.SetActive(shown == GuideLevel);
        HPRoot?.SetActive(false);
    }

    /// <summary>What it hears on the bus, in the order in which it subscribes.</summary>
    private (SendType, BroadcastCallBack)[] Subscriptions =>
        [
            (SendType.Replay, OnReplay),
            (SendType.ShowGuideRoot, ShowGuideRoot),
            (SendType.BossHPChange, BossHPChange),
            (SendType.ShowBossHP, ShowBossHP),
        ];

    public override void InitMsg()
    {
        Game.Send.RegisterAll(Subscriptions);
        btnBack?.Clicked.AddListener(OnBack);
        btnReplay?.Clicked.AddListener(OnReplayClicked);
    }

    /// <summary>
    /// Reading Subscriptions again builds new delegates, yet they equal those registered in
    /// InitMsg, since delegates compare by target and method. A lambda in that list could break
    /// this match.
    /// </summary>
    public override void ClearMsg()
    {
        Game.Send.UnregisterAll(Subscriptions);
        btnBack?.Clicked.RemoveListener(OnBack);
        btnReplay?.Clicked.RemoveListener(OnReplayClicked);
    }

    private void OnBack() => Game.Entry.GiveUpByPlayer();

    private void OnReplayClicked() => Game.Context.Reset();

    private void OnReplay(object[] objs) => HPRoot?.SetActive(false);

    private void ShowGuideRoot(object[] objs)
    {
        bool flag = (bool)objs[0];
        if (guideRoot is not null && guideRoot.IsActive != flag)
            guideRoot.SetActive(flag);
    }

    /// <summary>
    /// The message must carry a boxed float: unboxing an int or a double here would throw.
    /// </summary>
    private void BossHPChange(object[] objs) => imgHP?.FillAmount = (float)objs[0];

    private void ShowBossHP(object[] objs)
    {
        bool flag = (bool)objs[0];
        // The bar is filled from the boss's present blood before it is shown, so that it does not
        // appear with an earlier fill.
        if (flag && Game.EnemyMgr.bossItem is { } boss)
            imgHP?.FillAmount = boss.GetBossBlood();
        HPRoot?.SetActive(flag);
    }
}

/// <summary>A hand that draws a figure of eight through the middle of its place, again and again.</summary>
public sealed class FingerGuideProxy : Component
{
    /// <summary>
    /// Degrees a frame, not a second: at 7.5 a circle takes 48 frames and the whole eight 96.
    /// </summary>
    public float speed = 7.5f;
    public float radius = 50;
    public LayoutRect? teachRT;
    public TrailRenderer? trailRenderer;
    public float curAngle;
    public Vector2 circleCenter;
    public int dir = -1;

    protected override void OnCreate()
    {
        teachRT = Transform.Find("imgFinger") as LayoutRect;
        trailRenderer = Transform.Find("imgFinger/Trail")?.Owner.GetComponent<TrailRenderer>();
    }

    /// <summary>
    /// Angle 0 on a circle centred one radius to the left is the middle itself, so the hand starts
    /// where the two loops meet.
    /// </summary>
    protected override void OnEnable()
    {
        teachRT?.AnchoredPosition = Vector2.Zero;
        (curAngle, dir, circleCenter) = (0, -1, new Vector2(-radius, 0));
    }

    protected override void OnFrame()
    {
        // Each loop ends at the middle, where the centre flips to the other side. With radius 50,
        // -360 degrees round (-50, 0) gives (0, 0), and so does -180 round (50, 0), so the hand
        // does not jump. The right loop then runs up to 180 and hands over to angle 0 on the left.
        if (dir < 0 && curAngle <= -360)
            (curAngle, circleCenter.X, dir) = (-180, -circleCenter.X, 1);
        else if (dir > 0 && curAngle >= 180)
            (curAngle, circleCenter.X, dir) = (0, -circleCenter.X, -1);
        curAngle += speed * dir;
        float radians = curAngle * MathF.PI / 180;
        teachRT?.AnchoredPosition = circleCenter + radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    protected override void OnDisable() => trailRenderer?.Clear();
}

/// <summary>Makes its text or image blink.</summary>
public sealed class FlickerProxy : Component
{
    public const float SHAKE_RATE = 1.5f;

    public Label? txt;
    public Image? img;
    public float timer;

    protected override void OnFirstFrame() => (txt, img) = (GetComponent<Label>(), GetComponent<Image>());

    protected override void OnEnable() => timer = 0;

    protected override void OnFrame()
    {
        timer += Time.Delta * SHAKE_RATE;
        // The absolute value turns each half wave into a blink of its own, so one lasts pi / 1.5,
        // about 2.1 seconds.
        float alpha = MathF.Abs(MathF.Sin(timer));
        txt?.Color = txt.Color.WithAlpha(alpha);
        img?.Color = img.Color.WithAlpha(alpha);
    }
}
