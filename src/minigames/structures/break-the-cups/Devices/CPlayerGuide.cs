namespace VoVididOv;

/// <summary>
/// The guide hand that shows the drag: a second after it appears, and every four seconds after, it grows in, slides
/// to the end point, presses and slides back; its circle turns all the while.
/// </summary>
public sealed class CPlayerGuide : Component
{
    private const float FirstMove = 1;
    private const float MoveEvery = 4;
    private const float GrowSeconds = 0.3f;
    private const float SlideSeconds = 1.2f;
    private const float PressSeconds = 0.1f;
    private const float BackSeconds = 0.5f;
    private static readonly Vector3 Pressed = new(1.3f, 1.3f, 1);

    public SceneObject? goHand;
    public SceneObject? goCircle;
    public SceneObject? startPoint,
        endPoint;
    public float speed = 30;

    private bool started;

    public void HandMove()
    {
        if (goHand != null)
            StartRoutine(Cycle(goHand.Transform));
    }

    public void RotateCircle()
    {
        if (goCircle != null)
            goCircle.Transform.Rotate(new Vector3(0, 0, speed * Time.Delta));
    }

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        Owner.SetActive(true);
        StartRoutine(Repeat());
    }

    protected override void OnFrame() => RotateCircle();

    private IEnumerator Repeat()
    {
        yield return Wait.Seconds(FirstMove);
        while (true)
        {
            HandMove();
            yield return Wait.Seconds(MoveEvery);
        }
    }

    private IEnumerator Cycle(Transform hand)
    {
        hand.ScaleTo(Vector3.One, GrowSeconds);
        yield return Wait.Seconds(GrowSeconds);
        if (endPoint != null)
            hand.MoveTo(endPoint.Transform.Position, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        hand.ScaleTo(Pressed, PressSeconds);
        yield return Wait.Seconds(PressSeconds);
        if (startPoint != null)
            hand.MoveTo(startPoint.Transform.Position, BackSeconds);
    }
}
