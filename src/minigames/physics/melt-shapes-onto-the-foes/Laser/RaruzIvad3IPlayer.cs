namespace RaruzIvad3I;

/// <summary>
/// The laser on the player character. While the finger is down over the play area it turns the player towards the
/// point under the finger and strews cut objects along the way that point has come since the last physics step, one
/// every <see cref="CutSpacing"/>. The press itself only sets where the way starts.
/// </summary>
public sealed class RaruzIvad3IPlayer : Component
{
    public const float CutSpacing = 0.01f;
    public const float RayLength = 999;
    public const string IsFire = "isFire";

    /// <summary>A point about straight above the player gives no way to face, and leaves it as it stands.</summary>
    private const float MinFacingDistance = 0.01f;

    /// <summary>The laser's beam, a child that reaches along the player's forward axis.</summary>
    public SceneObject? m_FireParticle;

    public Animator? m_Animator;
    public Camera? m_camera;

    /// <summary>The hands' look in each of the three areas.</summary>
    public Material[] m_Materials = [];

    public Renderer? m_Hand01;
    public Renderer? m_Hand02;

    public Transform? m_TheTrs;

    /// <summary>Where the laser was at the last step; it means nothing until <see cref="HasStart"/>.</summary>
    public Vector3 m_StartPos;

    // A press is seen in the frame's input; it is held here until a physics step takes it, since a frame may have none.
    [NotSaved]
    private bool pressHeld;

    [NotSaved]
    private int pressFrame = -1;

    [NotSaved]
    private int levelId;

    public bool HasStart { get; private set; }

    /// <summary>Takes the level, whose area gives the hands their look, as the entry hands it.</summary>
    public void Begin(int level) => levelId = level;

    protected override void OnFirstFrame()
    {
        m_TheTrs = Transform;
        m_FireParticle?.SetActive(false);
        int area = RaruzIvad3IEnter.AreaOf(levelId) - 1;
        if (area >= 0 && area < m_Materials.Length)
            foreach (var hand in (Renderer?[])[m_Hand01, m_Hand02])
                hand?.Material = m_Materials[area];
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed && pressFrame != Time.Frame)
            pressHeld = true;
    }

    protected override void OnPhysicsStep()
    {
        if (this.InScope<RaruzIvad3IGameManager>() is not { } manager)
            return;
        if (manager.IsGameEnd)
        {
            ShowFire(false);
            m_Animator?.SetBool(IsFire, false);
            return;
        }
        var finger = Input.MousePosition;
        bool onPlay = RaruzIvad3IGameManager.IsClickObj(finger, manager.GameUIBKImg);
        bool pressed = TakePress();
        if (onPlay && pressed)
        {
            HasStart = Aim(finger, out var start);
            m_StartPos = start;
        }
        if (onPlay && Input.PointerHeld)
            Fire(manager, finger);
        else
            Rest(manager, onPlay);
    }

    private bool TakePress()
    {
        bool pressed = pressHeld || Input.PointerPressed && pressFrame != Time.Frame;
        if (pressed)
            (pressHeld, pressFrame) = (false, Time.Frame);
        return pressed;
    }

    private void Fire(RaruzIvad3IGameManager manager, Vector2 finger)
    {
        if (Aim(finger, out var point))
        {
            this.InScope<RaruzIvad3IAudioManager>()?.PlayRaySE(manager.m_SESource);
            manager.EventTrigger(RaruzIvad3IGameManager.HideHelpObj);
            manager.EventTrigger(RaruzIvad3IGameManager.RBFreezeNone);
            FaceTowards(point);
            Strew(point);
            (m_StartPos, HasStart) = (point, true);
            Reach(point);
        }
        ShowFire(true);
        m_Animator?.SetBool(IsFire, true);
    }

    private void Rest(RaruzIvad3IGameManager manager, bool onPlay)
    {
        RaruzIvad3IAudioManager.StopRaySE(manager.m_SESource);
        ShowFire(false);
        if (onPlay)
            m_Animator?.SetBool(IsFire, false);
    }

    /// <summary>Cut objects from the last point up to, not including, this one.</summary>
    private void Strew(Vector3 point)
    {
        int count = (int)(Vector3.Distance(m_StartPos, point) / CutSpacing);
        if (count < 1 || !HasStart || this.InScope<RaruzIvad3IPoolManager>() is not { } pool)
            return;
        for (var i = 0; i < count; i++)
            pool.GetObj().Transform.Position = m_StartPos + (point - m_StartPos) * Math.Clamp(i / (float)count, 0, 1);
    }

    private bool Aim(Vector2 finger, out Vector3 point)
    {
        point = Vector3.Zero;
        if ((m_camera ?? Camera.Main) is not { } camera)
            return false;
        if (!World3D.Raycast(camera.ScreenPointToRay(finger), out var hit, RayLength))
            return false;
        point = hit.Point;
        return true;
    }

    /// <summary>
    /// Turns the player about the up axis alone to face the point, so that it stays on its feet however high the
    /// point lies; the beam tilts up to the point by itself.
    /// </summary>
    private void FaceTowards(Vector3 point)
    {
        var level = point with { Y = Transform.Position.Y };
        if (Vector3.DistanceSquared(level, Transform.Position) > MinFacingDistance * MinFacingDistance)
            Transform.LookAt(level);
    }

    /// <summary>Points the beam from the player's hands at the point and stretches it there.</summary>
    private void Reach(Vector3 point)
    {
        if (m_FireParticle is null)
            return;
        var beam = m_FireParticle.Transform;
        beam.LookAt(point);
        float length = Vector3.Distance(beam.Position, point);
        beam.LocalScale = beam.LocalScale with { Z = length };
    }

    private void ShowFire(bool shown)
    {
        if (m_FireParticle is { } fire && fire.IsActive != shown)
            fire.SetActive(shown);
    }
}
