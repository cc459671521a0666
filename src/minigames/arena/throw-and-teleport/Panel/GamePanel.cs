using System.Globalization;

namespace DeduzoviRodudi;

/// <summary>
/// The game's screen: the level's number and one marker an enemy, crossed out as they die, or on a boss level the
/// boss's health pips, emptied one a hit. On the first two levels the guide arrow and a highlight show what to do.
/// </summary>
public sealed class GamePanel : ThrowPart
{
    public const int ShortBossPips = 3;
    public const int LongBossPips = 5;
    public const int LongBossFrom = 25;
    public const float FirstTurn = -96;
    private const float GuideDelay = 0.2f;
    private const float PipEmptySeconds = 1;
    private const float AboveThePlayer = 200;
    private const float RightOfTheWeapon = 200;
    private static readonly Color Crossed = new(1, 1, 1, 0.5f);

    public Label? lvText;

    /// <summary>The row of enemy markers; each marker's first child is its dead mark.</summary>
    public LayoutRect? normalLevelBg;

    /// <summary>The row of boss pips; each pip's first child is its filled image.</summary>
    public LayoutRect? bossLevelBg;
    public GuidePanel? guidePanel;
    public LayoutRect? qzArrow;
    public LayoutRect? qzDing;
    public LayoutRect? mask;
    public int currentNum;

    /// <summary>
    /// What holds the level's line and its row of markers or pips. Each of them turns see-through on its own over a foe
    /// behind it, so that a minion under one heart leaves the boss's other hearts and the level's number readable.
    /// </summary>
    public CanvasGroup? topLine;

    /// <summary>How much of the level's line, a marker or a pip shows while a foe stands behind it.</summary>
    public const float SeeThrough = 0.3f;

    private readonly FoeBoxes foes = new(withHazards: true);
    public int maxNum;

    /// <summary>Whether the panel shows the boss's pips rather than the enemy markers; each row counts its own deaths.</summary>
    public bool showsPips;

    private GameManager? Manager => Level?.Manager;

    public void Init(int level, bool isBosslevel, int maxEnemyNum)
    {
        bool pips = level > GameManager.TutorialLevel && isBosslevel;
        // On a boss level the line names the boss, whose health the pips show, where other levels count enemies.
        int line = pips ? Texts.BossLevel : Texts.Level;
        lvText?.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get(line), level);
        if (pips)
            ShowPips(level >= LongBossFrom ? LongBossPips : ShortBossPips);
        else
            ShowMarkers(maxEnemyNum);
        this.NewDelay(GuideDelay, OpenGuide);
    }

    public void UpdateEnemyNum()
    {
        if (showsPips || currentNum >= maxNum || normalLevelBg is null)
            return;
        var marker = normalLevelBg.GetChild(currentNum);
        if (marker.Owner.GetComponent<Image>() is { } image)
            image.Color = Crossed;
        marker.GetChild(0).Owner.SetActive(true);
        currentNum++;
    }

    public void UpdateBossHealth()
    {
        if (!showsPips || currentNum < 0 || bossLevelBg is null)
            return;
        if (bossLevelBg.GetChild(currentNum).GetChild(0).Owner.GetComponent<Image>() is { } fill)
            fill.FillTo(0, PipEmptySeconds);
        currentNum--;
    }

    public void OpenGuide() => guidePanel?.Open();

    /// <summary>Shows the guide and starts it again, as <see cref="OpenGuide"/> does.</summary>
    public void ReStratGuide() => OpenGuide();

    /// <summary>The first level's aimed throw: to the right of the weapon, a little down.</summary>
    public void ShowArrow()
    {
        var weapon = WeaponOnCanvas();
        Place(mask, weapon + new Vector2(RightOfTheWeapon, 0));
        if (qzArrow is null)
            return;
        qzArrow.LocalEulerAngles = new Vector3(0, 0, FirstTurn);
        qzArrow.Owner.SetActive(true);
    }

    /// <summary>The second level's arrow from the weapon at the enemy that the guide points out.</summary>
    public void ShowArrowTwo()
    {
        var weapon = WeaponOnCanvas();
        if (qzArrow is null)
            return;
        qzArrow.AnchoredPosition = weapon;
        if (Manager?.QZTwoEnamy is { } enemy)
        {
            var target = CanvasPointOf(enemy.Transform.Position);
            Place(mask, target);
            var way = target - weapon;
            qzArrow.LocalEulerAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90);
        }
        qzArrow.Owner.SetActive(true);
    }

    /// <summary>Hides the highlight, the guide arrow and the guide.</summary>
    public void HideMaskAndArrow()
    {
        mask?.Owner.SetActive(false);
        qzArrow?.Owner.SetActive(false);
        guidePanel?.HideGuid();
    }

    public void ToGuidTwo() => guidePanel?.ToGuidTwo();

    public void HideGuid() => guidePanel?.HideGuid();

    protected override void OnFirstFrame()
    {
        EventCenter.AddListener(MyEventType.OneEnenmyDead, UpdateEnemyNum);
        EventCenter.AddListener(MyEventType.BossHurt, UpdateBossHealth);
        bool firstLevel = Manager?.levelNum == GameManager.TutorialLevel;
        if (firstLevel && Manager?.playerController is { } player)
            Place(mask, CanvasPointOf(player.Transform.Position) + new Vector2(0, AboveThePlayer));
        mask?.Owner.SetActive(firstLevel);
        qzArrow?.Owner.SetActive(firstLevel);
    }

    /// <summary>
    /// After the camera has moved: a foe or a hazard that the camera shows behind the level's line, a marker or a pip
    /// shows through that one alone.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (topLine is null || Manager is not { canvas: { } canvas } manager || Level is not { } level)
            return;
        var boxes = foes.Of(level, manager);
        foreach (
            var part in new[] { lvText?.Transform as LayoutRect }.Concat(Drawn(showsPips ? bossLevelBg : normalLevelBg))
        )
        {
            if (part is null)
                continue;
            var drawn = DrawnIn(part, canvas);
            FadeOf(part).Alpha = boxes.Any(foe => drawn.Overlaps(foe)) ? SeeThrough : 1;
        }
    }

    /// <summary>
    /// Where a part draws on the canvas. The level's line is laid out wider and taller than its letters, and a foe who
    /// stood clear above them, inside that box, faded the line over nothing but sky.
    /// </summary>
    private static Rect DrawnIn(LayoutRect part, Transform canvas)
    {
        if (part.Owner.GetComponent<Label>() is not { } line)
            return part.RectIn(canvas);
        line.RefreshMesh();
        var letters = line.Mesh.Bounds;
        var toCanvas = Matrix4x4.Identity;
        for (Transform? at = part; at != null && at != canvas; at = at.Parent)
            toCanvas *= at.LocalMatrix;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var corner in new[] { letters.Min, letters.Max, new(letters.X, letters.YMax), new(letters.XMax, letters.Y) }
        )
        {
            var point = Vector2.Transform(corner, toCanvas);
            (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
        }
        return Rect.FromMinMax(least, most);
    }

    private static CanvasGroup FadeOf(LayoutRect part) =>
        part.Owner.GetComponent<CanvasGroup>() ?? part.Owner.AddComponent(new CanvasGroup { BlocksRaycasts = false });

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(MyEventType.OneEnenmyDead, UpdateEnemyNum);
        EventCenter.RemoveListener(MyEventType.BossHurt, UpdateBossHealth);
        foes.Release();
    }

    private void ShowPips(int pips)
    {
        showsPips = true;
        normalLevelBg?.Parent?.Owner.SetActive(false);
        if (bossLevelBg is not null)
            CopyFirst(bossLevelBg, pips - 1);
        (currentNum, maxNum) = (pips - 1, pips);
    }

    private void ShowMarkers(int count)
    {
        bossLevelBg?.Parent?.Owner.SetActive(false);
        if (normalLevelBg is not null)
            CopyFirst(normalLevelBg, count - 1);
        (currentNum, maxNum) = (0, count);
    }

    /// <summary>The markers or pips that a row draws: the row itself is laid out wider, and its empty ends hide nothing.</summary>
    private static IEnumerable<LayoutRect?> Drawn(LayoutRect? row)
    {
        if (row is null)
            yield break;
        for (int i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i) is LayoutRect { Owner.IsActiveInTree: true } part)
                yield return part;
    }

    private Vector2 WeaponOnCanvas() => Level?.WeaponOnCanvas() ?? Vector2.Zero;

    private Vector2 CanvasPointOf(Vector3 position) => Level?.CanvasPointOf(position) ?? Vector2.Zero;

    private static void CopyFirst(LayoutRect row, int copies)
    {
        var first = row.GetChild(0).Owner;
        for (int copy = 0; copy < copies; copy++)
            first.Instantiate(row);
    }

    private static void Place(LayoutRect? element, Vector2 canvasPoint)
    {
        if (element is null)
            return;
        element.AnchoredPosition = canvasPoint;
        element.Owner.SetActive(true);
    }
}
