/*
 * Gates the win behind keys and locks. A key the walker touches is handed to the board's
 * KeyFlyToLock, a lock delays its callback until its opening clip has run, and the toilet checks
 * the board's lockList on each entry. With needKey set, the board hears of the touch only once
 * that list is empty.
 */
namespace ZeviVezeza;

/// <summary>A key: touched, it flies to the first closed lock.</summary>
public sealed class Key : ObjectBase
{
    public const float FlightSeconds = 0.3f;

    public Transform? parent;
    public Vector3 initPos;
    public Image? image;
    public bool isCollidered;

    protected override void OnCreate()
    {
        parent = Transform.Parent;
        image = GetComponent<Image>();
    }

    protected override void OnFirstFrame()
    {
        // Init writes initPos back, so the place must be read before the first Init.
        initPos = Transform.LocalPosition;
        Init();
    }

    public void Init()
    {
        if (parent is not null)
            Transform.SetParent(parent, keepWorldPose: false);
        Transform.LocalPosition = initPos;
        Show(true);
        isCollidered = false;
    }

    public void Hide() => Show(false);

    /// <summary>
    /// Picture and trigger switch together, so a hidden key cannot be touched, yet the object stays
    /// for Init to show again.
    /// </summary>
    private void Show(bool shown)
    {
        image?.Enabled = shown;
        Trigger?.Enabled = shown;
    }

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld || isCollidered)
            return;
        // Set before the flight, so another touch during its 0.3 seconds is ignored.
        // Player.PieceState reads it too: a taken key makes an old way point count as new.
        isCollidered = true;
        Board?.KeyFlyToLock(this, FlightSeconds);
    }
}

/// <summary>A lock that keeps the toilet shut until a key has opened it.</summary>
public sealed class Lock : ObjectBase
{
    public Animator? m_animtor;
    public Image? image;

    protected override void OnCreate()
    {
        m_animtor = GetComponent<Animator>();
        image = GetComponent<Image>();
    }

    public void Init()
    {
        m_animtor?.Play("lock_idle");
        image?.Enabled = true;
    }

    public void Hide() => image?.Enabled = false;

    /// <summary>Plays the opening, and calls back at its end unless the level has ended or been reset meanwhile.</summary>
    public void Unlock(Action then) => StartRoutine(StartUnlckAnim(then));

    private IEnumerator StartUnlckAnim(Action then)
    {
        m_animtor?.Play("lock_open");
        // Without an animator, a controller or a clip named lock_open, the loop waits for nothing
        // and the callback never runs.
        foreach (var clip in m_animtor?.Controller?.Clips ?? [])
        {
            if (clip.Name != "lock_open")
                continue;
            yield return Wait.Seconds(clip.Length);
            if (Board is { isGameReset: false, isGameEnd: false })
                then();
        }
    }
}

/// <summary>The goal: the walker that reaches it with every lock open sits down and wins.</summary>
public sealed class Toilet : ObjectBase
{
    public bool needKey;
    public Transform? playerSit;
    public Animator? m_animator;
    public RectTrigger? m_collider;

    protected override void OnCreate()
    {
        if (!needKey)
            return;
        m_animator = GetComponent<Animator>();
        m_collider = GetComponent<RectTrigger>();
    }

    public void Init()
    {
        if (needKey)
            m_animator?.Play("toilet_idle");
    }

    public void Unlock()
    {
        if (needKey)
            m_animator?.Play("toilet_open");
    }

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld || IsGuide || Board is not { } board)
            return;
        // One remaining lock is enough to refuse. Only entering is handled, so the walker must
        // enter again after the last lock leaves the list.
        if (needKey && board.lockList.Count > 0)
            return;
        board.OnTouchToiletEvent(() => Seat(walker));
    }

    private void Seat(Player walker)
    {
        if (playerSit is null)
            return;
        walker.Transform.SetParent(playerSit, keepWorldPose: true);
        if (walker.Transform is LayoutRect rect)
            rect.AnchoredPosition = Vector2.Zero;
        // Facing left, the walker has an X scale of -1 from Player.Face; this clears the mirroring
        // on the seat.
        walker.Transform.LocalScale = Vector3.One;
    }
}
