/*
 * Launches copies of PFImage one after another and moves each in two legs, out to a random spot
 * and then into a landing point. The FloatToTargetPoint overload with arguments runs Burst, which
 * calls back at the end; the other two entry points use the StartPoint and TargetPoint fields, run
 * FreeBurst and do nothing if either is null. Start positions are converted from the scene to this
 * component's rectangle through the cameras of the level given to Join. Fly moves each item and
 * destroys it on arrival.
 */
namespace RovOzodiDododared;

/// <summary>
/// The reward effect: a burst of small items that springs out around a point of the scene and then flies into a
/// point of the HUD.
/// </summary>
public sealed class GoldFloat : Component, IDogLevelPart
{
    private const string ItemsParent = "Float Light Parent";
    private const float LandingShift = 0.2f;
    private const float LandingStep = 1.5f;

    public Template? PFImage;
    public float FloatRange = 300;
    /// <summary>
    /// X is the time of the first leg and the least for the second, Y the limit for the second: by
    /// default 0.7 seconds out, then 0.7 to 1 in.
    /// </summary>
    public Vector2 FloatDuration = new(0.7f, 1);
    public int Count = 10;
    public Ease FirstEase;
    public Ease SecondEase;
    public float Interval = 0.05f;
    public LayoutRect? TargetPoint;
    public Transform? StartPoint;

    private DogLevel? level;

    public void Join(DogLevel level) => this.level = level;

    public void FloatToTargetPoint(SceneObject startPoint, LayoutRect targetPoint, int index, Action? onFinshiedCall) =>
        StartRoutine(Burst(startPoint.Transform, targetPoint, index, onFinshiedCall));

    public void FloatToTargetPoint()
    {
        if (StartPoint is not null && TargetPoint is not null && level?.Cameras is { } cameras)
        {
            // Without a main camera the screen point is zero, which ScreenToLocal maps to the
            // rectangle's lower left corner.
            var screen = cameras.MainCameraObj.CamSelf?.WorldToScreenPoint(StartPoint.Position) ?? Vector3.Zero;
            StartRoutine(FreeBurst(ScreenToLocal(screen), Transform.Find(ItemsParent) ?? Transform));
        }
    }

    public void FloatToTargetPoint02()
    {
        if (StartPoint is not null && TargetPoint is not null)
            StartRoutine(FreeBurst(GetScreenPosition(StartPoint), Transform));
    }

    /// <summary>Where in this component's rectangle the scene object shows.</summary>
    public Vector3 GetScreenPosition(Transform target)
    {
        var camera = level?.Cameras?.UICameraObj.CamSelf;
        // With no level or UI camera the middle of the view is used, which comes out as (0, 0).
        var viewport = camera?.WorldToViewportPoint(target.Position) ?? new Vector3(0.5f, 0.5f, 0);
        var size = ((LayoutRect)Transform).Rect.Size;
        // Viewport coordinates run from 0 to 1, but the result counts from the centre: 0.75 on a
        // width of 1000 gives 250.
        return new Vector3((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y, 0);
    }

    private IEnumerator Burst(Transform start, LayoutRect target, int index, Action? onFinished)
    {
        var from = GetScreenPosition(start);
        float first = FloatDuration.X;
        float second = Rng.Range(FloatDuration.X, FloatDuration.Y);
        // The anchored position is taken as local to the target's parent and turned into a world
        // position, as MoveTo is given world positions in Fly.
        var landing = target.Parent is { } parent
            ? parent.TransformPoint(new Vector3(target.AnchoredPosition, 0))
            : new Vector3(target.AnchoredPosition, 0);
        Log.Info($"DogHead Pos {landing}");
        // Successive indexes land side by side: index 0 shifts by 0.2, index 2 by 0.2 + 1.5 * 2 =
        // 3.2.
        landing.X += LandingShift + LandingStep * index;
        var holder = Transform.Find(ItemsParent) ?? Transform;
        for (int i = 0; i < Count; i++)
        {
            Fly(holder, from, _ => landing, first, second);
            yield return Wait.Seconds(Interval);
        }
        // Gives the last item time for both legs before the callback, which also comes when
        // PFImage is null and nothing flew.
        yield return Wait.Seconds(first + second);
        onFinished?.Invoke();
    }

    private IEnumerator FreeBurst(Vector3 from, Transform holder)
    {
        float first = FloatDuration.X;
        float second = Rng.Range(FloatDuration.X, FloatDuration.Y);
        for (int i = 0; i < Count; i++)
        {
            // Looked up when an item starts its second leg, so a target that has moved by then is
            // still hit; Burst fixes its landing beforehand.
            Fly(holder, from, _ => TargetPoint?.Position ?? Vector3.Zero, first, second);
            yield return Wait.Seconds(Interval);
        }
    }

    /// <summary>One item: out to a random point near the start, then into the landing point, where it goes.</summary>
    private void Fly(Transform holder, Vector3 from, Func<Transform, Vector3> landing, float first, float second)
    {
        if (PFImage is null)
            return;
        var item = PFImage.Instantiate(holder).Transform;
        item.LocalPosition = from;
        var spread = new Vector3(Rng.Range(-FloatRange, FloatRange), Rng.Range(-FloatRange, FloatRange), 0);
        // The spread is drawn in the holder's local units, hence the conversion before it is added
        // to a world position.
        item.MoveTo(item.Position + holder.TransformVector(spread), first)
            .WithEase(FirstEase)
            .OnComplete(() =>
                item.MoveTo(landing(item), second).WithEase(SecondEase).OnComplete(() => item.Owner.Destroy())
            );
    }

    private Vector3 ScreenToLocal(Vector3 screen)
    {
        var size = ((LayoutRect)Transform).Rect.Size;
        // Scales pixels to the rectangle and moves the zero point to its centre: x 480 of 1920 on
        // a width of 1000 gives 250 - 500 = -250.
        return new Vector3(
            screen.X / Screen.Width * size.X - size.X / 2,
            screen.Y / Screen.Height * size.Y - size.Y / 2,
            0
        );
    }
}
