namespace VoVididOv;

/// <summary>
/// Moves its object back and forth between two points and may pulse its scale, on one triangle wave of half period
/// <see cref="time"/>. Each starts after a delay of its own; the wave's clock runs only once the motion's delay has
/// passed. It may also let an attached object go its own way once that no longer touches this one.
/// </summary>
public sealed class CObjectPingPong : RuvMono
{
    public float time = 1;
    public float TimeValue;
    public bool ScaleOnOff;
    public float ScaleStartTime;

    [NotSaved]
    public bool isScaleStart;
    public bool XScaleOnOff,
        YScaleOnOff,
        ZScaleOnOff;
    public bool PositionOnOff;
    public float PositionStartTime;

    [NotSaved]
    public bool isPositionStart;
    public SceneObject? startPos,
        endPos;
    public bool IsAttachGO;
    public Collider2D? AttachCol;
    public RuvFunc_OnCollideExit2D? OnCupExit;
    public SceneObject? AttachGO,
        ParentGo;

    [NotSaved]
    public float timer;

    [NotSaved]
    public Vector3 startScale;

    private bool started;

    /// <summary>The triangle wave: from 0 up to 1 in <paramref name="half"/> seconds, and back in as many.</summary>
    public static float Wave(float t, float half) => (half - MathF.Abs(t % (2 * half) - half)) / half;

    public void Init()
    {
        startScale = Transform.LocalScale;
        if (ScaleOnOff)
            ChangeScale(Owner, startScale, TimeValue);
    }

    public IEnumerator ScaleTimer()
    {
        yield return Wait.Seconds(ScaleStartTime);
        isScaleStart = true;
    }

    public IEnumerator PositionTimer()
    {
        yield return Wait.Seconds(PositionStartTime);
        isPositionStart = true;
    }

    public void ChangeScale(SceneObject target, Vector3 scale, float value) =>
        target.Transform.LocalScale = new Vector3(
            scale.X * (XScaleOnOff ? value : 1),
            scale.Y * (YScaleOnOff ? value : 1),
            scale.Z * (ZScaleOnOff ? value : 1)
        );

    public static void ChangePosition(SceneObject target, Vector3 from, Vector3 to, float value) =>
        target.Transform.Position = from + (to - from) * Math.Clamp(value, 0, 1);

    public void ONCollideExit(Contact2D contact)
    {
        if (contact.Other == AttachCol && AttachGO != null)
            AttachGO.Transform.SetParent(ParentGo?.Transform, keepWorldPose: true);
    }

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        Init();
        StartRoutine(ScaleTimer());
        StartRoutine(PositionTimer());
        if (time <= 0)
            Log.Error("请输入正确的渐变时间");
        if (IsAttachGO)
            OnCupExit?.onCollideExit += ONCollideExit;
        timer = 0;
    }

    protected override void OnFrame()
    {
        if (time <= 0)
            (ScaleOnOff, PositionOnOff) = (false, false);
        if (isPositionStart)
            timer += Time.Delta;
        if (ScaleOnOff && isScaleStart)
        {
            TimeValue = Wave(timer, time);
            ChangeScale(Owner, startScale, TimeValue);
        }
        if (PositionOnOff && isPositionStart && startPos != null && endPos != null)
        {
            TimeValue = Wave(timer, time);
            ChangePosition(Owner, startPos.Transform.Position, endPos.Transform.Position, TimeValue);
        }
    }
}

/// <summary>Turns its object about its own axes at so many degrees a second on each.</summary>
public sealed class CObjectRotate : Component
{
    public float m_fXRotateSpeed,
        m_fYRotateSpeed,
        m_fZRotateSpeed;

    public void Rotate() =>
        Transform.Rotate(new Vector3(m_fXRotateSpeed, m_fYRotateSpeed, m_fZRotateSpeed) * Time.Delta);

    protected override void OnFrame() => Rotate();
}
