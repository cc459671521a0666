/*
 * Takes arrows from a pool, flies them and returns them after a fixed time. LaunchArrows starts
 * two routines for an arrow together: one moves it and later switches its collider off, the other
 * gives it back. The give-back has to stay the later of the two, or a pooled arrow would still be
 * moved. BrickHand reads hits from the arrow's collider and name.
 */
namespace ZodizIrira;

/// <summary>The arrows of every tower: one pool, and the flight of each on a short arc to its scattered target.</summary>
public sealed class ArrowsManager : SoleComponent<ArrowsManager>
{
    private const float ArcHeight = 1;
    private const float ColliderTime = 0.1f;
    private const float RemoveAfter = 1.5f;

    public Template? pfArrow;

    [NotSaved]
    public int qMaxCount = 50;

    [NotSaved]
    public float arrowGoTime = 0.15f;

    [NotSaved]
    public float launchOffset = 1;

    /// <summary>Idle arrows, hidden and harmless, up to one past <see cref="qMaxCount"/>; one more is destroyed.</summary>
    private Pool<Transform>? arrows;
    private Transform? arrowParent;

    protected override SingletonOptions Options => SingletonOptions.First;

    /// <summary>
    /// The arc adds 4h(t - t * t) to the straight line, zero at both ends and h at t = 0.5: from
    /// height 0 to 2 with h = 1, the middle is at 1 + 1 = 2.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        float along = Math.Clamp(t, 0, 1);
        var flat = start + (end - start) * along;
        float y = 4 * (height * t - height * t * t) + float.Lerp(start.Y, end.Y, along);
        return new Vector3(flat.X, y, flat.Z);
    }

    public void LaunchArrows(List<Transform> startPos, Vector3 targetPos, string tagToName)
    {
        foreach (var archer in startPos)
        {
            var arrow = ArrowsPool_Get();
            var muzzle = archer.ChildCount > 0 ? archer.GetChild(0) : archer;
            arrow.SetPositionAndRotation(muzzle.Position, Quaternion.Identity);
            // BrickHand compares this name with its own tag, so arrows of its own tower are not
            // counted as hits.
            arrow.Owner.Name = tagToName;
            var target =
                targetPos
                + new Vector3(0, 0, Rng.Range(-launchOffset, launchOffset))
                + new Vector3(-Rng.Range(-launchOffset, launchOffset), 0, 0);
            StartRoutine(LaunchWithParabola(archer.Position, target, arrow));
            StartRoutine(DelayDestroyArrow(arrow));
        }
    }

    public void ArrowsPool_PreRecycle(Transform arrow) => arrow.SetParent(arrowParent, keepWorldPose: true);

    public void ArrowsPool_Recycle(Transform arrow) => Arrows.GiveBack(arrow);

    protected override void OnFirstFrame() => ArrowPool_Init();

    private Pool<Transform> Arrows =>
        arrows ??= new(NewArrow, new PoolOptions { Cap = qMaxCount + 1, IgnoresRepeats = true })
        {
            OnTake = arrow => Show(arrow, true),
            OnGiveBack = arrow =>
            {
                arrow.SetParent(arrowParent, keepWorldPose: true);
                Show(arrow, false);
            },
            OnDrop = arrow => arrow.Owner.Destroy(),
        };

    private void ArrowPool_Init()
    {
        // Set before the warm-up, because NewArrow makes the arrows under this parent.
        arrowParent = FindGameObject.FindTarget(Transform, DATA_NAME.NAME_ArrowsParent) ?? Transform;
        Arrows.WarmUp(qMaxCount);
    }

    private Transform ArrowsPool_Get() => Arrows.Take();

    private IEnumerator LaunchWithParabola(Vector3 start, Vector3 end, Transform arrow)
    {
        Tweens
            .Value(
                0,
                1,
                arrowGoTime,
                t =>
                {
                    var point = Parabola(start, end, ArcHeight, t);
                    // The arrow turns before it moves, while the next point still gives a
                    // direction; a step that goes nowhere gives none.
                    if (point != arrow.Position)
                        arrow.LookAt(point);
                    arrow.Position = point;
                }
            )
            .WithEase(Ease.Linear);
        // With the defaults the arrow can hit for 0.15 + 0.1 = 0.25 seconds, then stays visible
        // but harmless until 1.5.
        yield return Wait.Seconds(arrowGoTime + ColliderTime);
        SetCollision(arrow, false);
        yield return null;
    }

    private IEnumerator DelayDestroyArrow(Transform arrow)
    {
        yield return Wait.Seconds(RemoveAfter);
        ArrowsPool_PreRecycle(arrow);
        ArrowsPool_Recycle(arrow);
    }

    private Transform NewArrow()
    {
        var arrow = pfArrow!.Instantiate(Vector3.Zero, Quaternion.Identity, arrowParent).Transform;
        Show(arrow, false);
        return arrow;
    }

    /// <summary>
    /// A hit or the end of a flight switches the collider off, so taking the arrow again has to
    /// switch it on.
    /// </summary>
    private static void Show(Transform arrow, bool shown)
    {
        arrow.Owner.SetActive(shown);
        SetCollision(arrow, shown);
    }

    private static void SetCollision(Transform arrow, bool on)
    {
        if (arrow.GetComponent<Collider>() is { } shape)
            shape.Enabled = on;
    }
}
