/*
 * Follows one stroke from touch to verdict while the manager is playing. OnFrame calls BeginDraw
 * when the touch lands, Draw on each frame it is held, and EndDraw when it lifts. Draw feeds the
 * Line that is seen and the GetColorPrecent that judges; EndDraw asks the latter for the verdict,
 * tells the manager or shows the miss note, and empties both for the next stroke. Completion comes
 * back through completedAction to GameCompleted. Listening and setup wait until the component is
 * both enabled and handed its level.
 */
namespace RurodadavErida;

/// <summary>
/// Turns touch 0 into a stroke with a sparkle under the finger and a drawing sound, samples the colour map once a
/// step, and judges the stroke when the finger lifts.
/// </summary>
public sealed class DrawLine : Component, IPicturePart
{
    private const float DrawingPitch = 1.1f;

    public Camera? m_Camera;
    public Gradient? lineColor;
    public float linePointsMinDistance = 0.1f;
    public float lineWidth = 0.1f;

    /// <summary>Says that a stroke missed; set with the level, optional.</summary>
    public MissNote? m_MissNote;

    [NotSaved]
    public Line? m_CurrentLine;

    [NotSaved]
    public GetColorPrecent? m_ColorPrecent;

    [NotSaved]
    public bool isDrawing;

    [NotSaved]
    public ParticleEmitter? m_LinePart;

    [NotSaved]
    public LayoutRect? m_LinePartRect;

    [NotSaved]
    public Vector3 lastPos;

    private bool isSubscribed;
    private PictureLevel? level;

    /// <summary>Handed the level, a drawing that is already enabled listens to it at once.</summary>
    public void Join(PictureLevel handed)
    {
        level = handed;
        if (IsRunning)
            Listen();
    }

    public void Init()
    {
        if (m_CurrentLine is { } line)
        {
            if (lineColor is not null)
                line.SetLineColor(lineColor);
            line.pointsMinDistance = linePointsMinDistance;
            line.SetLineWidth(lineWidth);
        }
        // The colour map's place on the screen is measured here and kept, so later camera movement
        // is not followed until Init runs again, as it does at the next enabling.
        if (m_Camera is not null)
            m_ColorPrecent?.Init(m_Camera);
    }

    public void BeginDraw()
    {
        isDrawing = true;
        if (m_LinePart is null)
            return;
        // The sparkle is switched off, moved and switched on again, so that it wakes under the
        // finger rather than where the last stroke ended.
        m_LinePart.Owner.SetActive(false);
        MoveSparkle(PointerWorld());
        m_LinePart.Owner.SetActive(true);
    }

    public void Draw()
    {
        var pointer = new Vector3(Input.MousePosition, 0);
        // The sound follows movement: a finger held still gives the same pointer as the last step
        // and silences it.
        if (pointer != lastPos)
            level?.Audio?.PlayAudioClipOnLoop(AudioClipType.Drawing, DrawingPitch);
        else
            level?.Audio?.Stop();
        var world = PointerWorld();
        MoveSparkle(world);
        m_CurrentLine?.AddPoint(world.AsVector2());
        // With no direction, the ray tests a single point, this object's own position rather than
        // the finger's. The collider found there allows the sample; the colour itself is read at
        // the pointer.
        if (World2D.Raycast(Transform.Position.AsVector2(), Vector2.Zero, out var hit))
            m_ColorPrecent?.HitColorChooseImage(hit);
        lastPos = pointer;
    }

    public void EndDraw()
    {
        isDrawing = false;
        level?.Audio?.Stop();
        // Separates a miss from an empty touch: one that began over the interface has added no
        // points, so lifting it shows no note.
        bool drew = m_CurrentLine?.pointsCount > 0;
        if (m_ColorPrecent?.IsWin() == true && level?.Manager is { } manager)
        {
            if (manager.m_Hand is { } hand)
            {
                hand.SetActive(false);
                manager.m_GuidePanel?.Owner.SetActive(false);
            }
            m_MissNote?.Hide();
            manager.Completed();
        }
        else if (drew)
            m_MissNote?.Show();
        // Comes after the verdict, because it clears the samples that IsWin reads.
        ForgetStroke();
    }

    public void GameCompleted()
    {
        isDrawing = false;
        // Reached from within EndDraw through manager.Completed, so the stroke is emptied twice on
        // a win, which changes nothing the second time.
        ForgetStroke();
    }

    protected override void OnCreate()
    {
        m_CurrentLine = Owner.GetComponentInChildren<Line>(includeInactive: true);
        m_ColorPrecent = GetComponent<GetColorPrecent>();
        m_LinePart = Owner.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        // Null when the emitter is not on a canvas, which is how MoveSparkle picks the kind of
        // position to set.
        m_LinePartRect = m_LinePart?.Transform as LayoutRect;
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (level?.Manager is { } manager && isSubscribed)
        {
            manager.completedAction -= GameCompleted;
            isSubscribed = false;
        }
    }

    protected override void OnFrame()
    {
        // A missing level counts as not playing.
        if (level?.Manager.IsPlaying() != true || Input.TouchCount == 0)
            return;
        var touch = Input.GetTouch(0);
        bool overInterface = EventSystem.IsPointerOverObject(touch.FingerId);
        if (touch.Phase == TouchPhase.Began && !overInterface)
            BeginDraw();
        // Runs in the frame of the touch and in that of the lift too, so the first and last
        // positions are part of the stroke before EndDraw judges it.
        if (isDrawing && !overInterface)
            Draw();
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled && !EventSystem.IsPointerOverObject())
            EndDraw();
    }

    /// <summary>Listens to the level's completion once it is both enabled and handed the level.</summary>
    private void Listen()
    {
        if (level?.Manager is not { } manager || isSubscribed)
            return;
        manager.completedAction += GameCompleted;
        isSubscribed = true;
        Init();
    }

    private Vector3 PointerWorld() =>
        m_Camera is null ? Vector3.Zero : m_Camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0));

    // A sparkle in the world rather than on a canvas stands where the finger is.
    private void MoveSparkle(Vector3 world)
    {
        if (m_LinePartRect is not null)
            m_LinePartRect.AnchoredPosition = world.AsVector2();
        else if (m_LinePart is not null)
            m_LinePart.Transform.Position = world with { Z = m_LinePart.Transform.Position.Z };
    }

    private void ForgetStroke()
    {
        m_CurrentLine?.Init();
        m_ColorPrecent?.Clear();
    }
}
