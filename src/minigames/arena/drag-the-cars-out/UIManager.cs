/*
 * Finds its parts by path once, in OnCreate, and from then on only shows, hides, colours or writes
 * them, so a part missing from the template is passed over. SetStep and SetTime write the counters
 * directly, while the reward and penalty calls animate them through one shared tween. Tweens are
 * made through Track, which lets ResetLevel and OnDisable end them together. The drag hint is the
 * exception: it runs as a routine that keeps making tweens, and ends through HideHand or
 * OnDisable.
 */
namespace DorArIra;

/// <summary>
/// The display: level title, move counter, clock, information line, reward rule line, pedestrian penalty tip,
/// animated counter changes, and the drag hint of level 1 with its gliding hand.
/// </summary>
public sealed class UIManager : SoleComponent<UIManager>
{
    private const float CounterSeconds = 0.3f;
    private static readonly Vector2 LevelPlace = new(15, -120);

    public Color colorReward = new(0, 1, 0, 1);
    public Color colorPunish = new(1, 0, 0, 1);
    public float fAniTime = 1;
    public float fTimeTip = 2;
    /// <summary>
    /// The screen width at which the parts keep scale 1; a screen 1275 wide scales them by 1275 /
    /// 850 = 1.5.
    /// </summary>
    public float StandardWidth = 850;
    public Camera? UICamera;

    [NotSaved]
    public Transform? tfLevel,
        tfStep,
        tfTime,
        tfTip,
        tfhand,
        tfInfo,
        tfNpcInfo,
        tfReward,
        UIPa,
        VerPa;

    [NotSaved]
    public Label? levelTip,
        txtStep,
        txtTime,
        ttInfo,
        ttNpcInfo,
        ttReward,
        ttHint;

    /// <summary>
    /// The first child of the hand part. This is what glides and what a press hides, while the rest
    /// of the hint stays up.
    /// </summary>
    [NotSaved]
    public LayoutRect? rtGuild;

    /// <summary>
    /// The counters' resting colours, read from the labels in OnCreate before an animation can tint
    /// them.
    /// </summary>
    [NotSaved]
    public Color colorStep,
        colorTime;

    private Tween? twHand;
    /// <summary>
    /// The routine behind the gliding hand, kept so that a new hint or HideHand can stop it.
    /// </summary>
    private Routine? col;
    private Tween? twTip;
    private Tween? twTxt;
    /// <summary>
    /// The tweens handed to Track, finished ones included until its next call clears them out.
    /// </summary>
    private readonly List<Tween> lstTws = [];

    public void InitLangInfo()
    {
        ttHint?.Text = Texts.Get(Texts.DragHint);
        ttInfo?.Text = Texts.Get(Texts.DragHint);
        ttNpcInfo?.Text = Texts.Get(Texts.PunishTitle);
    }

    public void SetLevel(int level) => levelTip?.Text = Texts.Format(Texts.LevelTitle, level);

    /// <summary>Scales the parts to the screen's width and shows the counters asked for.</summary>
    public void InitUIAdaptation(bool showStep, bool showTime)
    {
        float factor = Screen.Width / StandardWidth;
        var scale = new Vector3(factor);
        foreach (
            var part in (string[])
                [
                    "objLevel",
                    "objStep",
                    "objTime",
                    "objTip/hand1",
                    "objTip/objDes",
                    "objInfo/objInfoDes",
                    "objNpcTip/objInfoDes",
                    "objReward",
                ]
        )
            Transform.Find(part)?.LocalScale = scale;
        // Only ever shows: a counter that is not asked for keeps the state it had, and ResetLevel
        // is what hides both.
        if (showStep)
            tfStep?.Owner.SetActive(true);
        if (showTime)
            tfTime?.Owner.SetActive(true);
    }

    /// <summary>
    /// Null or empty text hides the line and leaves its old words in the label.
    /// </summary>
    public void SetInfo(string text)
    {
        tfInfo?.Owner.SetActive(!string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text))
            ttInfo?.Text = text;
    }

    public void SetStep(int moves)
    {
        // A running animation would write its own number over this one on its next step, so it is
        // ended first.
        EndCounterAnimation();
        // A negative count hides the counter; zero still shows.
        tfStep?.Owner.SetActive(moves >= 0);
        txtStep?.Text = Texts.Format(Texts.Moves, moves);
    }

    public void SetTime(string text)
    {
        tfTime?.Owner.SetActive(true);
        txtTime?.Text = text;
    }

    public void IsShowReward(bool show, string text)
    {
        tfReward?.Owner.SetActive(show);
        if (show)
            ttReward?.Text = text;
    }

    /// <summary>Shows the penalty tip until a while after the last call.</summary>
    public void ShowTip(string text)
    {
        tfNpcInfo?.Owner.SetActive(true);
        ttNpcInfo?.Text = text;
        // Without this the earlier call's timer would hide the new tip too soon. With 2 seconds,
        // calls at 0 and 1.5 hide the tip at 3.5.
        twTip?.Kill();
        twTip = Track(Tweens.After(fTimeTip, () => tfNpcInfo?.Owner.SetActive(false), unscaled: false));
    }

    /// <summary>
    /// Takes the count before the reward: start 5 and count 3 run the label from 5 to 8. Only the
    /// label changes here.
    /// </summary>
    public void GetRewardStep(int start, int count) =>
        ShowTextRewardTween(txtStep, clock: false, start, start + count, colorStep, colorReward);

    public void GetRewardTime(float now, float added) =>
        ShowTextRewardTween(txtTime, clock: true, now, now + added, colorTime, colorReward);

    /// <summary>
    /// Start 10 and count 3 show the tip for 3 moves and run the label from 10 down to 7.
    /// </summary>
    public void GetPunishStep(int start, int count)
    {
        ShowTip(Texts.Format(Texts.PunishMoves, count));
        ShowTextRewardTween(txtStep, clock: false, start, start - count, colorStep, colorPunish);
    }

    public void GetPunishTime(float now, float deducted)
    {
        ShowTip(Texts.Format(Texts.PunishTime, deducted));
        ShowTextRewardTween(txtTime, clock: true, now, now - deducted, colorTime, colorPunish);
    }

    /// <summary>Shows the drag hint, its hand gliding from one screen point to another again and again.</summary>
    public void ShowHand(Vector2 from, Vector2 to)
    {
        // The hint must be a layout rectangle, because GlideHand turns the screen points into its
        // local space.
        if (tfTip is not LayoutRect tip || rtGuild is null)
            return;
        tip.Owner.SetActive(true);
        // A press during an earlier hint may have hidden the hand, so it is shown again.
        rtGuild.Owner.SetActive(true);
        StopRoutine(col);
        col = StartRoutine(GlideHand(tip, from, to));
    }

    public void HideHand()
    {
        // The routine goes first; left running, it would start another glide after the tween was
        // killed.
        StopRoutine(col);
        col = null;
        twHand?.Kill();
        tfTip?.Owner.SetActive(false);
    }

    public void ResetLevel()
    {
        EndCounterAnimation();
        tfStep?.Owner.SetActive(false);
        tfTime?.Owner.SetActive(false);
        foreach (var tween in lstTws)
            tween.Kill();
        lstTws.Clear();
        // The tip's timer was killed with the other tweens, so nothing else would hide the tip
        // now.
        tfNpcInfo?.Owner.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must come before the parts are moved below, since the paths are looked up from this
        // object and moving a part changes its path.
        FindParts();
        colorStep = txtStep?.Color ?? Color.White;
        colorTime = txtTime?.Color ?? Color.White;
        if (UIPa is not null)
        {
            tfStep?.SetParent(UIPa, keepWorldPose: false);
            tfTime?.SetParent(UIPa, keepWorldPose: false);
        }
        if (VerPa is not null)
        {
            tfLevel?.SetParent(VerPa, keepWorldPose: false);
            UIPa?.SetParent(VerPa, keepWorldPose: false);
            tfReward?.SetParent(VerPa, keepWorldPose: false);
        }
        (tfLevel as LayoutRect)?.AnchoredPosition = LevelPlace;
    }

    protected override void OnFrame()
    {
        // A press hides only the hand, not the hint's text. The routine goes on unseen until
        // HideHand or OnDisable stops it.
        if (Input.PointerPressed && tfTip is { Owner.IsActiveInTree: true })
            rtGuild?.Owner.SetActive(false);
    }

    /// <summary>
    /// Leaves no routine or tween working on the labels while the display is off. A counter caught
    /// in mid-animation gets its colour back at the next SetStep or ResetLevel.
    /// </summary>
    protected override void OnDisable()
    {
        StopRoutine(col);
        col = null;
        twHand?.Kill();
        twTxt?.Kill();
        foreach (var tween in lstTws)
            tween.Kill();
        lstTws.Clear();
    }

    private void FindParts()
    {
        (tfLevel, levelTip) = (Find("objLevel"), Text("objLevel/DesLevel"));
        (tfStep, txtStep) = (Find("objStep"), Text("objStep/Des"));
        (tfTime, txtTime) = (Find("objTime"), Text("objTime/DesTime"));
        (tfTip, tfhand, ttHint) = (Find("objTip"), Find("objTip/hand1"), Text("objTip/objDes/Text"));
        // Stays null when the hand part is missing or has no child, and ShowHand then does
        // nothing.
        rtGuild = tfhand is { ChildCount: > 0 } hand ? hand.GetChild(0) as LayoutRect : null;
        (tfInfo, ttInfo) = (Find("objInfo"), Text("objInfo/objInfoDes/DesTip"));
        (tfNpcInfo, ttNpcInfo) = (Find("objNpcTip"), Text("objNpcTip/objInfoDes/DesTip"));
        (tfReward, ttReward) = (Find("objReward"), Text("objReward/DesReward"));
        (UIPa, VerPa) = (Find("UIParent"), Find("UiVertLay"));
    }

    private Transform? Find(string path) => Transform.Find(path);

    private Label? Text(string path) => Transform.Find(path)?.GetComponent<Label>();

    /// <summary>Glides the hand; the points are taken once the display has been laid out, after the level is built.</summary>
    private IEnumerator GlideHand(LayoutRect tip, Vector2 from, Vector2 to)
    {
        yield return Wait.EndOfFrame;
        tip.TryScreenToLocal(from, UICamera, out var start);
        tip.TryScreenToLocal(to, UICamera, out var end);
        twHand?.Kill();
        // Each pass puts the hand back at the start and waits as long as one glide takes, so the
        // loop has no end of its own while the hand exists.
        while (rtGuild is { } hand)
        {
            hand.LocalPosition = new Vector3(start, 0);
            twHand = Track(hand.MoveLocalTo(new Vector3(end, 0), fAniTime));
            yield return Wait.Seconds(fAniTime);
        }
    }

    private void ShowTextRewardTween(Label? text, bool clock, float from, float to, Color normal, Color shown)
    {
        if (text is null)
            return;
        // Both counters share this tween, so a new change replaces one still running instead of
        // two writing at once.
        twTxt?.Kill();
        text.Color = shown;
        twTxt = Track(
            Tweens
                .Value(from, to, CounterSeconds, value => text.Text = CounterText(clock, value))
                .OnComplete(() => text.Color = normal)
        );
    }

    private static string CounterText(bool clock, float value)
    {
        // Rounds before the clock text is made, where Texts.Clock alone cuts off: 59.7 shows as
        // 01:00 here but as 00:59 there. Halves go to the even number, so 2.5 shows as 2.
        int whole = (int)MathF.Round(value, MidpointRounding.ToEven);
        return clock ? Texts.Clock(whole) : Texts.Format(Texts.Moves, whole);
    }

    /// <summary>
    /// Sets both colours back itself, because a tween stopped early has not reached the step that
    /// restores them.
    /// </summary>
    private void EndCounterAnimation()
    {
        twTxt?.Kill();
        twTxt = null;
        txtStep?.Color = colorStep;
        txtTime?.Color = colorTime;
    }

    private Tween Track(Tween tween)
    {
        // Clearing out ended tweens on each call keeps the list from growing through a long level.
        lstTws.RemoveAll(each => !each.IsActive);
        lstTws.Add(tween.WithTarget(this));
        return tween;
    }
}
