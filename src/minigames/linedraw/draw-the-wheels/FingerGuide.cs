namespace RadiVoduz;

/// <summary>
/// The finger guide of the first two levels: it draws from the cart across to the far side until every axle holds a
/// stroke, then points at the race button, and leaves once the race has been pressed and the screen touched.
/// </summary>
public sealed class FingerGuide : Component, IWheelsPart
{
    private const float DragSeconds = 2;
    private const float PulseSeconds = 0.5f;
    private const float HintSeconds = 2;
    private const float PulseScale = 1.5f;
    private const float HintScale = 1.4f;
    private const float TextAbove = 150;
    private static readonly Vector2 FirstRight = new(280, 350);
    private static readonly Vector2 SecondRight = new(220, 380);
    private static readonly Vector2 SecondLeft = new(-220, 380);

    /// <summary>For each of the player's axle holders, by name, 1 once a stroke has reached its axle.</summary>
    public Dictionary<string, int> lineP => this.InScope<RadiVoduzOpening>()?.Axles ?? [];

    public Label? text;
    public Label? text1;

    /// <summary>The line on how to play, under the race button, which the hand pointing at the button would cover.</summary>
    public Graphic? howTo;

    [NotSaved]
    public LayoutRect? finger;

    [NotSaved]
    public LayoutRect? leftPoint;

    [NotSaved]
    public LayoutRect? rightPoint;

    [NotSaved]
    public SceneObject? lineGuid;

    [NotSaved]
    public LayoutRect? carP;

    [NotSaved]
    public bool guiding;

    private WheelsRace? race;

    [NotSaved]
    public int step = 1;

    private Routine? tween;

    protected override void OnCreate()
    {
        finger = Transform.Find("ICON Finger") as LayoutRect;
        leftPoint = Transform.Find("Left Point") as LayoutRect;
        rightPoint = Transform.Find("Right Point") as LayoutRect;
        lineGuid = Transform.Find("lineGuid")?.Owner;
        carP = Transform.Find("carP") as LayoutRect;
        LayOut();
    }

    public void Join(WheelsRace race)
    {
        this.race = race;
        LayOut();
    }

    /// <summary>The way of the first two levels' hand, once the guide is both made and handed the race.</summary>
    private void LayOut()
    {
        if (finger is null || race is null)
            return;
        if (race.Level == 1)
        {
            rightPoint?.AnchoredPosition = FirstRight;
            lineGuid?.SetActive(true);
        }
        else if (race.Level == 2)
        {
            lineGuid?.SetActive(true);
            rightPoint?.AnchoredPosition = SecondRight;
            leftPoint?.AnchoredPosition = SecondLeft;
        }
    }

    protected override void OnFirstFrame()
    {
        if (race?.Level != 1 && !guiding)
            Owner.SetActive(false);
        text1?.Owner.SetActive(false);
    }

    public void Step_1()
    {
        if (step != 1)
            return;
        guiding = true;
        Owner.SetActive(true);
        text1?.Owner.SetActive(false);
        StopTween();
        if (finger is null || leftPoint is null || rightPoint is null)
            return;
        finger.AnchoredPosition = leftPoint.AnchoredPosition;
        var way = new[] { carP?.AnchoredPosition ?? leftPoint.AnchoredPosition, rightPoint.AnchoredPosition };
        tween = StartRoutine(Slide(finger, way, DragSeconds, Step_1));
    }

    public void Step_2()
    {
        race?.Drawing?.Btn?.Owner.SetActive(true);
        step = 2;
        StopTween();
        if (finger is null)
            return;
        PutOnRaceButton();
        finger.LocalScale = Vector3.One * PulseScale;
        tween = StartRoutine(
            Shrink(
                finger,
                PulseSeconds,
                () =>
                {
                    if (step == 2)
                        Step_2();
                }
            )
        );
    }

    public void Step_3()
    {
        if (step is not (2 or 3))
            return;
        step = 3;
        StopTween();
        text?.Owner.SetActive(false);
        text1?.Owner.SetActive(true);
        lineGuid?.SetActive(false);
        if (finger is null)
            return;
        PutOnRaceButton();
        finger.LocalScale = Vector3.One * HintScale;
        if (text?.Transform is LayoutRect label)
            label.AnchoredPosition = label.AnchoredPosition.WithY(finger.AnchoredPosition.Y + TextAbove);
        tween = StartRoutine(Shrink(finger, HintSeconds, Step_3));
    }

    public void FinishGuiding()
    {
        guiding = false;
        Owner.SetActive(false);
        howTo?.Owner.SetActive(true);
    }

    /// <summary>Empties the table of connected axles; the guide itself stays.</summary>
    public new void Destroy() => lineP.Clear();

    protected override void OnFrame()
    {
        if (guiding && step == 1 && Input.PointerReleased && !IsDrawLocked() && !lineP.ContainsValue(0))
        {
            StopTween();
            Step_2();
        }
        else if (guiding && step == 3 && Input.PointerPressed)
        {
            guiding = false;
            StartRoutine(Routine.After(HintSeconds, FinishGuiding));
        }
    }

    private bool IsDrawLocked() => race?.Drawing is { DRAW_LOCK: true };

    /// <summary>The hand hangs below the button over the line on how to play, whose words the lesson's own repeat.</summary>
    private void PutOnRaceButton()
    {
        howTo?.Owner.SetActive(false);
        if (finger is not null && race?.Drawing?.Btn?.Transform is LayoutRect button)
            finger.Position = button.Position;
    }

    private void StopTween()
    {
        tween?.Stop();
        tween = null;
    }

    private static IEnumerator Slide(LayoutRect finger, Vector2[] way, float seconds, Action then)
    {
        var from = finger.AnchoredPosition;
        var legSeconds = seconds / way.Length;
        foreach (var to in way)
        {
            for (float t = 0; t < legSeconds; t += Time.Delta)
            {
                finger.AnchoredPosition = Vector2.Lerp(from, to, t / legSeconds);
                yield return null;
            }
            finger.AnchoredPosition = from = to;
        }
        then();
    }

    private static IEnumerator Shrink(LayoutRect finger, float seconds, Action then)
    {
        var from = finger.LocalScale;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            finger.LocalScale = Vector3.Lerp(from, Vector3.One, t / seconds);
            yield return null;
        }
        finger.LocalScale = Vector3.One;
        then();
    }
}
