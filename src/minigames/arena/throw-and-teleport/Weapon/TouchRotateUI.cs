namespace DeduzoviRodudi;

/// <summary>
/// The aim arrow over the weapon while the pointer is held: it points along the drag and its shaft grows with the
/// drag's length. At the release it turns the drag into the throw, a speed of 3 to 13 units a second.
/// </summary>
public sealed class TouchRotateUI : ThrowPart
{
    public const float maxDis = 260;
    public const float minDis = 60;
    public const float ThrowShare = 0.05f;
    public const float FullShaft = 100;

    /// <summary>
    /// How far a tutorial swipe may turn from the guide's arrow and still throw: a finger follows an arrow by eye, not
    /// by the degree.
    /// </summary>
    public const float AlongGuide = 20;
    private const float Turn = 360;

    public LayoutRect? rectTransform;
    public LayoutRect? childRectTrans;
    public Vector2 startPos;
    public Vector2 dragPos;
    public Vector2 direction;
    public float dis = minDis;
    public bool isGuide;
    public LayoutRect? finger;

    /// <summary>The game panel's guide arrow, which a tutorial throw must follow.</summary>
    public LayoutRect? guideArrow => Level?.Manager?.gamePanel?.qzArrow;

    /// <summary>The throw that the arrow shows: along the drag, as strong as its length allows.</summary>
    public Vector2 Throw => Vector2.Normalize(direction) * dis * ThrowShare;

    public void StartThrowWeapon()
    {
        Show(WeaponOnCanvas());
        startPos = Input.MousePosition;
        isGuide = false;
        childRectTrans?.Owner.SetActive(true);
    }

    /// <summary>
    /// While the guide shows the swipe, the arrow's start is the guide's point on the canvas. When the guide has taken
    /// the arrow during a press (the second level stops time just after a teleport, with the finger still down), the
    /// drag starts again where the finger is, rather than from the guide's point, which is not a pointer position.
    /// </summary>
    public void DuringThrowWeapon()
    {
        if (isGuide)
            startPos = Input.MousePosition;
        isGuide = false;
        rectTransform?.AnchoredPosition = WeaponOnCanvas();
        dragPos = Input.MousePosition;
        Aim();
    }

    /// <summary>
    /// The drag ends where the pointer is let go. A quick swipe's last move and its lifting may come in one frame, in
    /// which the pointer no longer counts as held, so no update while held has seen that end.
    /// </summary>
    public void EndDragAtRelease()
    {
        if (isGuide || Level?.Player is not { isStartGame: true, isHoldWeapon: true })
            return;
        dragPos = Input.MousePosition;
        Aim();
    }

    public void FinishThrowWeapon()
    {
        Hide();
        if (Level?.Manager is { } manager)
            FollowTutorial(manager);
        EventCenter.Broadcast(MyEventType.ShootWeapon, Throw);
    }

    public void GameOver() => Hide();

    public void Hide() => rectTransform?.Owner.SetActive(false);

    /// <summary>Guide mode: the arrow follows the guide's finger from a canvas point.</summary>
    public void ShowGuide(Vector2 pos, LayoutRect guideFinger)
    {
        Show(pos);
        guideArrow?.AnchoredPosition = pos;
        (startPos, isGuide, finger) = (pos, true, guideFinger);
    }

    /// <summary>Whether the arrow points along the guide arrow, within a few degrees either way round.</summary>
    public bool RectZ()
    {
        if (rectTransform is null || guideArrow is null)
            return true;
        float difference = Math.Abs(Wrapped(rectTransform.LocalEulerAngles.Z) - Wrapped(guideArrow.LocalEulerAngles.Z));
        return Math.Min(difference, Turn - difference) <= AlongGuide;
    }

    /// <summary>
    /// A guided throw goes at full strength where the guide's arrow points: the guide took the swipe as following its
    /// arrow, and the first level is laid out for throws along it. A swipe at the edge of what the guide takes would
    /// stop the weapon elsewhere, or pass over the enemy, and lose the level.
    /// </summary>
    private void ThrowAlongTheGuide()
    {
        dis = maxDis;
        if (guideArrow is { } arrow)
            direction = Along(arrow.LocalEulerAngles.Z);
    }

    /// <summary>The way on the screen that an arrow turned so far from straight up points.</summary>
    private static Vector2 Along(float turn)
    {
        float radians = float.DegreesToRadians(turn);
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>The canvas position of a world point, as the game camera shows it; the panels use the same.</summary>
    public Vector2 WorldToUiInRect(Vector3 position) => Level?.CanvasPointOf(position) ?? Vector2.Zero;

    /// <summary>Sets the arrow's turn and shaft from <see cref="startPos"/> and <see cref="dragPos"/>.</summary>
    public void Aim()
    {
        direction = dragPos - startPos;
        if (direction.LengthSquared() < 1e-10f)
            direction = Vector2.UnitY;
        rectTransform?.LocalEulerAngles = new Vector3(0, 0, Vector2.SignedAngle(Vector2.UnitY, direction));
        float length = direction.Length();
        dis = Math.Clamp(length, minDis, maxDis);
        if (childRectTrans is not null)
            childRectTrans.SizeDelta = childRectTrans.SizeDelta with
            {
                Y = (dis - minDis) * FullShaft / (maxDis - minDis),
            };
    }

    protected override void OnFirstFrame()
    {
        EventCenter.AddListener(MyEventType.StartThrowWeapon, StartThrowWeapon);
        EventCenter.AddListener(MyEventType.DuringThrowWeapon, DuringThrowWeapon);
        EventCenter.AddListener(MyEventType.FinishThrowWeapon, FinishThrowWeapon);
        EventCenter.AddListener(MyEventType.GameOver, GameOver);
        Hide();
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(MyEventType.StartThrowWeapon, StartThrowWeapon);
        EventCenter.RemoveListener(MyEventType.DuringThrowWeapon, DuringThrowWeapon);
        EventCenter.RemoveListener(MyEventType.FinishThrowWeapon, FinishThrowWeapon);
        EventCenter.RemoveListener(MyEventType.GameOver, GameOver);
    }

    protected override void OnLateFrame()
    {
        if (!isGuide || finger is null)
            return;
        dragPos = finger.AnchoredPosition;
        Aim();
    }

    private static float Wrapped(float degrees) => ((degrees % Turn) + Turn) % Turn;

    private void Show(Vector2 canvasPoint)
    {
        if (rectTransform is null)
            return;
        rectTransform.Owner.SetActive(true);
        rectTransform.AnchoredPosition = canvasPoint;
    }

    /// <summary>Where the level's weapon shows on the canvas.</summary>
    private Vector2 WeaponOnCanvas() => Level?.WeaponOnCanvas() ?? Vector2.Zero;

    /// <summary>The guided throws of the first two levels go at full strength and start time again.</summary>
    private void FollowTutorial(GameManager manager)
    {
        if (!manager.QZOver && manager.levelNum == GameManager.TutorialLevel)
        {
            (manager.QZMove, manager.QZGuid) = (true, false);
            ThrowAlongTheGuide();
        }
        else if (manager.QZAttack)
        {
            manager.QZAttack = false;
            Time.Scale = manager.timeSc;
            ThrowAlongTheGuide();
        }
        if (manager.QZLEVEL2 && !manager.QZLEVEL2Over)
        {
            (manager.QZLEVEL2, manager.QZLEVEL2Over) = (false, true);
            Time.Scale = manager.timeSc;
            manager.gamePanel?.HideGuid();
        }
        manager.gamePanel?.HideMaskAndArrow();
    }
}
