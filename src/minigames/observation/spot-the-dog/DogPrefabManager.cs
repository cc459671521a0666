/*
 * Prepares the dog templates once and sends each round to the manager that fits the level number.
 * OnSoleCreate copies the look data into the templates, sorts them, cuts the grid and passes it
 * with the scene points to the round managers. After Join, two bus events drive the rest:
 * GameNewDogEvent shows the level's new dog and records its animation speed in DogPlay, and
 * PlaceDogsEvent picks the normal or the scroll manager. Early levels place from a copy of the
 * sorted list, later ones from DogPrefabs itself, which the managers shorten.
 */
namespace RovOzodiDododared;

/// <summary>
/// The catalogue of the 35 dog templates, five breeds in seven looks: which of them a level may use, which is the
/// level's new dog, the grid of the field, and to which round manager a round goes.
/// </summary>
public sealed class DogPrefabManager : LevelSingleton<DogPrefabManager>, IDogLevelPart
{
    public const int TemplateCount = 35;
    public const int LooksPerBreed = 7;
    /// <summary>
    /// Must stay a power of two, because PlaceDogs tests it with a bit mask.
    /// </summary>
    private const int ScrollEvery = 4;
    private const int FirstScrollTargets = 2;
    private const int LaterScrollTargets = 4;

    public List<DogPrefab> DogPrefabs = [];
    public GridSegmentationRule GridRule = new();
    public OffsetOnGrid GridOffset = new();
    public Transform? DisplayPoint;
    public Vector3 DisplayScale = Vector3.One;

    /// <summary>
    /// Ordered by breed, then look, so each run of seven is one breed. It stays empty when the
    /// template count is wrong.
    /// </summary>
    [NotSaved]
    public List<DogPrefab> DogPrefabsSort = [];

    [NotSaved]
    public float GridBackWidth;

    [NotSaved]
    public float GridBackHeight;

    private List<Vector3> _gridsPos = [];
    private DogLevel? level;

    private DogPlay Play => level!.Play;

    public void Join(DogLevel level)
    {
        this.level = level;
        if (!IsSole)
            return;
        var bus = level.Play.MainEventSystem;
        bus.Register<GameNewDogEvent>(_ => ShowNewDog()).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<PlaceDogsEvent>(PlaceDogs).UnRegisterWhenGameObjectDestroyed(this);
    }

    private Transform? _comparePoint;
    private Transform? _dogFootsParent;

    /// <summary>
    /// Level n gets the first n breeds in all their looks: level 2 takes 14 templates, and from
    /// level 5 all 35. The list is new on each call, so callers may remove from it.
    /// </summary>
    public List<DogPrefab> GetAvailablePerfabs() =>
        [.. DogPrefabsSort.Take(Math.Min(LooksPerBreed * Play.LevelIndex, DogPrefabsSort.Count))];

    /// <summary>The level's new dog: the seventh look of the level's breed.</summary>
    public DogPrefab? GetNewDog()
    {
        // Level 1 maps to breed value 0. Anything but exactly one match is logged and gives null,
        // on which the callers show or place nothing.
        var breed = (Play.LevelIndex - 1).ParseTEnum<DogType>();
        var matches = DogPrefabs
            .Where(dog => dog.DogInfo.DogDeformation == DogDeformation.deformation07 && dog.DogInfo.DogType == breed)
            .ToList();
        if (matches.Count == 1)
            return matches[0];
        Log.Error("NewDog获取出错！");
        return null;
    }

    /// <summary>The cells of a grid cut from a box; the scale is this object's.</summary>
    public List<Vector3> InitGridInfoByBoxColliderSize(BoxCollider2D box, int columns, int rows)
    {
        // The scroll field calls this for its own box as well, so the two background sizes hold
        // whichever box was measured last.
        var scale = Transform.LocalScale;
        (GridBackWidth, GridBackHeight) = (box.Size.X * scale.X * DogGrid.Cover, box.Size.Y * scale.Y * DogGrid.Cover);
        return DogGrid.Cells(box.Size, box.Center, scale, columns, rows);
    }

    protected override void OnSoleCreate()
    {
        // Runs first because it fills in each template's DogInfo, which the new-dog lookup
        // compares.
        SortTemplates();
        var normal = GetComponent<DogPermutationNormalManager>();
        if (GetComponent<BoxCollider2D>() is { } box)
            _gridsPos = InitGridInfoByBoxColliderSize(box, GridRule.ColumnNum, GridRule.RowNum);
        _comparePoint = Transform.Find("ComparePoint");
        _dogFootsParent = Transform.Find("FootAnime");
        if (normal is not null)
        {
            normal.SetGrids(_gridsPos, GridOffset);
            normal.SetComparePoint(_comparePoint);
            normal.SetDogFootsParent(_dogFootsParent);
        }
        Owner
            .GetComponentInChildren<DogPermutationNewScrollManager>(includeInactive: true)
            ?.SetComparePoint(_comparePoint);
        DisplayPoint?.LocalScale = Vector3.Zero;
    }

    private void SortTemplates()
    {
        if (DogPrefabs.Count != TemplateCount)
        {
            Log.Error($"预制体列表缺失：{TemplateCount - DogPrefabs.Count}个");
            return;
        }
        // The sort below reads DogInfo, so it has to be copied from the prefabs beforehand.
        foreach (var dog in DogPrefabs)
            if (dog.Prefab?.GetComponent<DogInfoEffectManager>() is { } look)
                dog.DogInfo = look.DogInfo;
        DogPrefabsSort = [.. DogPrefabs.OrderBy(dog => dog.DogInfo.DogType).ThenBy(dog => dog.DogInfo.DogDeformation)];
    }

    private void ShowNewDog()
    {
        if (DisplayPoint is null || GetNewDog()?.Prefab is not { } template)
            return;
        var shown = template.Instantiate(DisplayPoint);
        level?.Join(shown);
        shown.Transform.LocalPosition = Vector3.Zero;
        shown.Transform.LocalScale = DisplayScale;
        // Kept for the round that follows: the managers give this speed to the compare dog of an
        // early level.
        if (shown.GetComponent<DogInfoEffectManager>() is { } look)
            Play.NewDogAnimeSpeed = look.AnimeSpeed;
        StartRoutine(ShowAndHide(DisplayPoint));
    }

    private IEnumerator ShowAndHide(Transform display)
    {
        float grow = Play.ShowNewDogWaitTimePre;
        display.ScaleTo(Vector3.One, grow);
        // The wait covers the growing and the pause: with the defaults of one second each,
        // shrinking starts after two.
        yield return Wait.Seconds(grow + Play.ShowNewDogWaitTimeMid);
        display.ScaleTo(Vector3.Zero, grow);
    }

    private void PlaceDogs(PlaceDogsEvent e)
    {
        int level = Play.LevelIndex;
        // The mask keeps the two lowest bits: 4 & 3 and 8 & 3 are 0, so those levels scroll, while
        // 6 & 3 is 2 and stays normal. With five breeds, level 4 is the one early scroll level.
        bool isScroll = (level & (ScrollEvery - 1)) == 0;
        bool isEarly = level <= Play.DogTypeTotal;
        var bus = Play.MainEventSystem;
        if (!isScroll)
        {
            var normal = GetComponent<DogPermutationNormalManager>();
            if (isEarly && GetNewDog() is { } newDog)
                normal?.PlaceDogsAtFirstLevels(GetAvailablePerfabs(), newDog, e.DogNum, e.TargetDogNumRequire);
            else if (!isEarly)
                normal?.PlaceDogsRandomly(DogPrefabs, e.DogNum, e.TargetDogNumRequire);
            // Sent even if no dog was placed; on it the scroll manager drops its erase listener.
            bus.Send<OnEnterNormalLevelEvent>();
            return;
        }
        ShowScrollBackground();
        var scroll = Owner.GetComponentInChildren<DogPermutationNewScrollManager>(includeInactive: true);
        if (isEarly)
        {
            if (GetNewDog() is { } newDog)
                scroll?.PlaceDogsAtFirstLevels(GetAvailablePerfabs(), newDog, FirstScrollTargets);
            bus.Send<OnEnterScrollLevelEvent>();
            return;
        }
        bus.Send<OnEnterScrollLevelEvent>();
        scroll?.PlaceDogsRandomly(DogPrefabs, LaterScrollTargets);
    }

    private void ShowScrollBackground()
    {
        Transform.Find("BackGround ClearRound")?.Owner.SetActive(true);
        Transform.Find("BackGround")?.Owner.SetActive(false);
    }
}
