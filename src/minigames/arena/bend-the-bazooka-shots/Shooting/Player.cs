namespace ArcShooter;

/// <summary>
/// The character with the bazooka: while the finger is down it shows the aim line and the flight, turns towards the
/// finger and bends its aim; when the finger lifts it fires. Any hard knock kills him.
/// </summary>
public sealed partial class Player : ArcShooterPart, IContactEnter2D
{
    public const float DeathReportSeconds = 6;
    private const float DragDelaySeconds = 0.3f;
    private const float LineDepth = 15;
    private const float FacingScale = 1.5f;
    private const int MeshShowDelay = 10;

    public Camera? gamCamera;
    public Animator? ani;
    public Body2D? rb2D;
    public BoxCollider2D? colli;
    public Template? ragdallPrefab;
    public Template? bloodPrefab;
    public SceneObject? weapon;
    public SkinnedMeshRenderer? skMesh;
    public float maxSpeed = 5f;
    public bool isDie;
    public Transform? bulletFrom;
    public Transform? bulletTo;
    public Vector3 from;
    public Vector3 to;
    public Transform? bulletRoot;
    public Template? bulletPrefab;
    public Transform? bullet;
    public Vector3 clickDownPos;
    public LineRenderer? line1;
    public int line1Num = 10;
    public Vector3[]? points1;
    public List<Vector3> point1Lst = [];
    public LineRenderer? line2;
    public int line2Num = 2;
    public Vector3[]? points2;
    public float maxForce = 2f;
    public Body2D? bulletRb2D;
    public float releaseForce = 4f;
    public Vector2 releaseVelocity;
    public float s;
    public float g = 9.8f;
    public float fixY = 0.36f;
    public Transform? ground;
    public float height;
    public float xUnit = 0.00001f;
    public SceneObject? dragPoint;
    public BulletState bltState;
    public Vector3 mousePos;
    public float aniFix = 1f / 90;
    public bool isDrag;
    public float fixDieTimer;
    public bool canDrag;
    public Routine? dra;

    private bool deathReported;

    protected override void OnCreate()
    {
        ani ??= GetComponentInChildren<Animator>();
        rb2D ??= GetComponent<Body2D>();
        colli ??= GetComponent<BoxCollider2D>();
    }

    protected override void OnEnable() => dra = StartRoutine(SetCanDrag());

    protected override void OnDisable() => dra = null;

    public System.Collections.IEnumerator SetCanDrag()
    {
        yield return Wait.Seconds(DragDelaySeconds);
        canDrag = true;
    }

    protected override void OnFrame()
    {
        PollPointer();
        if (isDrag)
        {
            RefreshEnds();
            mousePos = GetMousetInWord();
        }
        if (isDie || IsWinning)
        {
            line1?.Enabled = false;
            HideLandMark();
        }
        if (isDie)
            CountDownDeathReport();
    }

    /// <summary>True when he faces right.</summary>
    public bool JudueIsRight() => Transform.LocalScale.X < 0;

    /// <summary>The win pose: no aim starts, goes on or ends from now on.</summary>
    public void WinAni()
    {
        ani?.SetBool("PlayerWin", true);
        line1?.Enabled = false;
    }

    public Vector3 GetMousetInWord() => WorldPointAt(Input.MousePosition);

    public Vector3 GetMousetInWord(PointerEvent data) => WorldPointAt(data.Position);

    private bool IsWinning => ani?.GetBool("PlayerWin") == true;

    private bool CanAim => Level is { BulletNum: > 0 } && !isDie && !IsWinning;

    private void PollPointer()
    {
        if (Input.PointerPressed && canDrag && CanAim && PressedOnField())
            BeginDrag();
        // A hold or a release counts only for a drag that a press began: else it would pull the bullet in flight
        // back to the muzzle, or fire it again.
        if (!isDrag || points2 is null || !CanAim)
            return;
        if (Input.PointerHeld)
            Hold();
        if (Input.PointerReleased)
            Release();
    }

    /// <summary>A press on a button, the level's or the host's pause, is the button's: only the open field aims.</summary>
    private static bool PressedOnField() =>
        EventSystem.RaycastAll(Input.MousePosition) is not [{ Target: { } under }, ..]
        || under.GetComponentInParent<TouchInput>() is not null;

    private void BeginDrag()
    {
        isDrag = true;
        Level?.AimBegun();
        clickDownPos = GetMousetInWord() + new Vector3(0, 0, 0.1f);
        RefreshEnds();
        ani?.SetBool("Aim", true);
        InitBullet(Transform.LocalScale.X, Transform.LocalScale.Y, to.X, to.Y, to.Z);
        GrabBullet();
        AimStep();
    }

    private void Hold()
    {
        if (ani?.GetBool("Aim") == false)
            ani.SetBool("Aim", true);
        AimStep();
    }

    private void Release()
    {
        isDrag = false;
        ani?.SetBool("Aim", false);
        ReleaseBullet();
        Level!.BulletNum -= 1;
    }

    private void AimStep()
    {
        var point = GetMousetInWord();
        DragBullet();
        var toPoint = point - Transform.Position;
        SetAimAni(MathF.Atan2(toPoint.Y, toPoint.X) * Maths.RadiansToDegrees);
    }

    private void RefreshEnds()
    {
        if (bulletFrom is not null)
            from = bulletFrom.Position with { Z = LineDepth };
        if (bulletTo is not null)
            to = bulletTo.Position with { Z = LineDepth };
    }

    private Vector3 WorldPointAt(Vector2 screen)
    {
        var camera = gamCamera ?? Camera.Main;
        if (camera is null)
            return Transform.Position;
        float distance = Transform.Position.Z - camera.Transform.Position.Z;
        return camera.ScreenToWorldPoint(screen, distance) with { Z = Transform.Position.Z };
    }

    /// <summary>He faces where he aims; the aim bends with the angle above the horizon, up to straight up.</summary>
    public void SetAimAni(float angle)
    {
        bool left = angle > 90 || angle < -90;
        if (left)
            angle = 180 - angle;
        Transform.LocalScale = new Vector3(left ? FacingScale : -FacingScale, FacingScale, -FacingScale);
        ani?.SetFloat("Blend", angle is >= 0 and <= 90 ? angle * aniFix : 0);
    }

    private void CountDownDeathReport()
    {
        fixDieTimer += Time.Delta;
        if (fixDieTimer <= DeathReportSeconds)
            return;
        fixDieTimer = 0;
        // Once: the level has reported his death already, unless a win was being shown when he fell.
        if (deathReported)
            return;
        deathReported = true;
        Level?.LoseToTheHit();
    }
}
