using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>
/// The on-screen movement stick. It reports walking while the thumb is over the walk area and running beyond it;
/// holding the thumb above the area arms a lock that keeps the run going after the finger lifts.
/// </summary>
[Patchable]
public class Joystick : Component, IBeginDrag, IDrag, IEndDrag, IPointerDown, IPointerUp
{
    private const float ArmedProgress = 0.99f;

    /// <summary>The step to which the direction's components snap; it also makes the dead zone.</summary>
    public float sensitive = 0.15f;
    public BeginMoveEvent m_OnBeginMove = new();

    /// <summary>The pointer's movement, in inches.</summary>
    public MoveEvent m_OnMove = new();
    public EndMoveEvent m_OnEndMove = new();
    public WalkEvent m_OnWalk = new();
    public RunEvent m_OnRun = new();

    /// <summary>Raised only by the scripts.</summary>
    public FireEvent m_onFire = new();
    public Image walkImage = null!;
    public Image thumbImage = null!;
    public Image progressImage = null!;
    public float lockTime;
    public bool lockSupport = true;
    public float m_LockedTime;

    /// <summary>Half the width of the upward cone in which the lock arms.</summary>
    public float angleToShowLock = 60;
    public LayoutRect? parentTransform;

    /// <summary>Scales simulated drags.</summary>
    public float speed = 5;

    /// <summary>With <see cref="runRadiusBase"/>, a fraction of the walk area's width.</summary>
    public float walkRadiusBase;
    public float m_WalkRadius = 10;
    public float runRadiusBase;
    public float m_RunRadius = 20;
    public float m_Radius;
    public LayoutRect m_WalkTransform = null!;
    public LayoutRect m_ThumbTransform = null!;
    public bool m_Lock;
    public bool m_IsDrag;

    private Vector2 m_DrageOffset;

    /// <summary>Pushes from where the drag began: the thumb within the radius, the push as a share of the walk radius.</summary>
    private readonly Stick stick = new() { Base = StickBase.Fixed };

    public BeginMoveEvent onBeginMove
    {
        get => m_OnBeginMove;
        set => m_OnBeginMove = value;
    }
    public MoveEvent onDrag
    {
        get => m_OnMove;
        set => m_OnMove = value;
    }
    public EndMoveEvent onEndMove
    {
        get => m_OnEndMove;
        set => m_OnEndMove = value;
    }
    public WalkEvent onWalk
    {
        get => m_OnWalk;
        set => m_OnWalk = value;
    }
    public RunEvent onRun
    {
        get => m_OnRun;
        set => m_OnRun = value;
    }
    public FireEvent onFireEvent
    {
        get => m_onFire;
        set => m_onFire = value;
    }

    private bool IsWalking => IsOverRectTransform(m_ThumbTransform.Position, m_WalkTransform);

    public void Start()
    {
        (m_WalkTransform, m_ThumbTransform) = (walkImage.LayoutRect, thumbImage.LayoutRect);
        m_WalkRadius = walkRadiusBase * m_WalkTransform.Size.X;
        m_RunRadius = runRadiusBase * m_WalkTransform.Size.X;
        (m_LockedTime, m_Radius, m_Lock) = (0, m_WalkRadius, false);
    }

    public void Update()
    {
        var thumb = m_ThumbTransform.LocalPosition.AsVector2();
        bool inLockZone = lockSupport && thumb.Y > 0 && Vector2.Angle(thumb, Vector2.UnitY) < angleToShowLock;
        m_Radius = inLockZone ? m_RunRadius : m_WalkRadius;
        m_LockedTime = inLockZone && !IsWalking ? m_LockedTime + Time.Delta : 0;
        progressImage.FillAmount = m_LockedTime / lockTime;
        if (m_IsDrag)
            (IsWalking ? m_OnWalk : (EventList<Vector2>)m_OnRun).Invoke(m_DrageOffset);
    }

    public void SimulateDragBegin()
    {
        m_OnBeginMove.Invoke();
        m_IsDrag = true;
        stick.Press(Vector2.Zero);
    }

    public void SimulateDrag(float x, float y, float delta)
    {
        var push = new Vector2(x, y) * delta * speed;
        MoveThumb(push, push);
    }

    /// <summary>Ends only a locked run; <see cref="ForceEnd"/> ends any move.</summary>
    public void SimulateDragEnd() => ForceEndDragEvent();

    public void ForceEnd()
    {
        m_Lock = false;
        EndMove();
    }

    /// <summary>Ends a locked run. Its listeners still see the move and the lock.</summary>
    public void ForceEndDragEvent()
    {
        if (!m_Lock)
            return;
        m_LockedTime = 0;
        m_OnEndMove.Invoke();
        Recentre();
        m_Lock = false;
    }

    public bool IsOverRectTransform(Vector3 pos, LayoutRect rect) =>
        rect.Rect.Contains(rect.InverseTransformPoint(pos).AsVector2());

    public void OnBeginDrag(PointerEvent pointer) => SimulateDragBegin();

    public void OnDrag(PointerEvent pointer) => MoveThumb(pointer.Position - pointer.PressPosition, pointer.Delta);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (lockSupport && !IsWalking && progressImage.FillAmount > ArmedProgress)
            m_Lock = true;
        else
            EndMove();
    }

    /// <summary>Taking the press is what brings its release here.</summary>
    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (m_Lock)
            ForceEnd();
    }

    protected override void OnFirstFrame() => Start();

    protected override void OnFrame() => Update();

    private void MoveThumb(Vector2 offset, Vector2 movement)
    {
        m_OnMove.Invoke(movement / Screen.Dpi);
        (stick.Range, stick.FullPush, stick.Snap) = (m_Radius, m_WalkRadius, sensitive);
        stick.Move(offset);
        m_ThumbTransform.LocalPosition = new Vector3(stick.Knob, 0);
        m_DrageOffset = stick.Value.Normalized;
    }

    private void EndMove()
    {
        Recentre();
        m_OnEndMove.Invoke();
    }

    private void Recentre()
    {
        stick.Release();
        (m_LockedTime, m_IsDrag, m_DrageOffset, m_ThumbTransform.LocalPosition) = (0, false, default, default);
    }

    public class BeginMoveEvent : EventList;

    public class EndMoveEvent : EventList;

    public class FireEvent : EventList;

    public class MoveEvent : EventList<Vector2>;

    public class WalkEvent : EventList<Vector2>;

    public class RunEvent : EventList<Vector2>;
}
