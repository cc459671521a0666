/*
 * Fills a three-page field with dogs, cell by cell, and moves the search from one target to the
 * next. Join must run first, since it brings the bus and the cell list that placement loops over.
 * The catalogue then calls one of two entry points, which make the compare dogs, fill the cells
 * and start listening for GameScrollLevelChangeTarget. On later scroll levels each such event
 * raises tempCorrectDogIndex, which picks the compare dog to show and, by its name, the field dog
 * to find. The erase prop chooses among the decoys recorded during placement and stops answering
 * after its first success.
 */
namespace RovOzodiDododared;

/// <summary>
/// The field of a scroll level: three pages of dogs on every cell, dragged sideways. Level 4 hides two copies of its
/// new dog, one in each outer page; later scroll levels hide four different targets, sought one after another.
/// </summary>
public sealed class DogPermutationNewScrollManager : Component, ExtensionToolRandom, IDogLevelPart
{
    private const int Targets = 4;
    private const float SlideSeconds = 1f;
    private const float SlideOffset = 3f;
    private const float VisibleMargin = 1f;

    public GridSegmentationRule GridRule = new();
    public Template? Eraser;
    public bool IsTesting;
    public Template? TestGo;

    private List<Vector3> _gridsPos = [];
    private DogLevel? level;
    private Transform? _comparePoint;
    private readonly List<SceneObject> _tempDogsPlaced = [];
    private readonly List<SceneObject> _tempWrongDogPlaced = [];
    private List<int> tempRandomIndex = [];
    private readonly List<(SceneObject Dog, DogInfoEffectManager? Look)> tempCompareDog = [];
    private readonly List<DogPrefab> tempCorrectDog = [];
    private readonly List<IUnRegister> levelSubscriptions = [];
    private IUnRegister? erase;

    [NotSaved]
    public int tempCorrectDogIndex;

    /// <summary>
    /// Ends are exclusive, like the upper bound of RandomNumber, and a page is a whole-number third
    /// of the cells: 30 cells give 0 to 9 here and 10 to 19 for the second page.
    /// </summary>
    public (int First, int End) _firstPageRange => (0, _gridsPos.Count / 3);
    public (int First, int End) _secondPageRange => (_gridsPos.Count / 3, 2 * (_gridsPos.Count / 3));
    public (int First, int End) _thirdPageRange => (2 * (_gridsPos.Count / 3), _gridsPos.Count - 1);

    public void SetComparePoint(Transform? point) => _comparePoint = point;

    /// <summary>
    /// Both copies are correct from the start, so no target change follows a find. Nothing here
    /// empties the lists or drops a listener, so a second call would add to the first.
    /// </summary>
    public void PlaceDogsAtFirstLevels(List<DogPrefab> available, DogPrefab target, int count)
    {
        var compare = MakeCompareDog(target);
        compare.Look?.SetAnimeSpeed(Play.NewDogAnimeSpeed);
        tempCompareDog.Add(compare);
        // The target must leave the pool before decoys are drawn, or a decoy could be a further
        // copy of it. The catalogue passes a freshly built list, so its own stays whole.
        int index = available.FindIndex(dog => dog.DogInfo == target.DogInfo);
        if (index >= 0)
        {
            available.RemoveAt(index);
            Log.Warning($"ScrollManager Remove Index: {index}");
        }
        int a = this.RandomNumber(_firstPageRange.First, _firstPageRange.End);
        int b = this.RandomNumber(_thirdPageRange.First, _thirdPageRange.End);
        for (int cell = 0; cell < _gridsPos.Count; cell++)
        {
            if (cell == a || cell == b)
                Place(target, cell, isCorrect: true);
            else
                PlaceDecoy(available, cell);
        }
        var bus = Play.MainEventSystem;
        bus.Send<UIPropButtoScrollLevelSetEvent>();
        bus.Send<ReAddDogClickFuncEvent>();
        bus.Send<GameScrollLevelControllerStartEvent>();
        bus.Send<GameTutorialFourthLevelStartEvent>();
        bus.Register<GameScrollLevelChangeTarget>(OnClickCorrectDogCloseFunc).UnRegisterWhenGameObjectDestroyed(this);
    }

    public void PlaceDogsRandomly(List<DogPrefab> available, int count)
    {
        PlaceDogsAtOtherLevel(available, count);
        var bus = Play.MainEventSystem;
        bus.Send<UIPropButtoScrollLevelSetEvent>();
        bus.Send<ReAddDogClickFuncEvent>();
        bus.Send<GameScrollLevelControllerStartEvent>();
        // Every park that is wider than the screen shows the drag gesture until the first drag, not only the first.
        bus.Send<GameTutorialFourthLevelStartEvent>();
        bus.Register<GameScrollLevelChangeTarget>(OnClickCorrectChangeTarget).UnRegisterWhenGameObjectDestroyed(this);
    }

    public void PlaceDogsAtOtherLevel(List<DogPrefab> available, int count)
    {
        // Targets come first because choosing them removes them from available, the same list
        // PlaceDecoy draws from.
        ChooseTargets(available, count);
        ChooseTargetCells();
        // Sorting ties the order of the search to the order of the cells: 3, 12, 25 and 17 become
        // 3, 12, 17, 25 and receive targets 0, 1, 2 and 3.
        var targetCells = tempRandomIndex.Order().ToList();
        SceneObject? first = null;
        for (int cell = 0; cell < _gridsPos.Count; cell++)
        {
            int found = targetCells.IndexOf(cell);
            if (found < 0)
            {
                PlaceDecoy(available, cell);
                continue;
            }
            // Targets are placed as wrong dogs, because just one of them is sought at a time. When
            // fewer than four templates were drawn, the last one fills the remaining target cells.
            var dog = Place(tempCorrectDog[Math.Min(found, tempCorrectDog.Count - 1)], cell, isCorrect: false);
            if (found == 0)
                first = dog;
        }
        // The dog in the lowest target cell becomes the one to find; it matches compare dog 0, the
        // one left active below.
        first?.GetComponent<DogWrong>()?.ReplaceFunc();
        foreach (var (index, template) in tempCorrectDog.Index())
        {
            var compare = MakeCompareDog(template);
            tempCompareDog.Add(compare);
            if (index > 0)
                compare.Dog.SetActive(false);
        }
    }

    /// <summary>Takes the level, and lays the field's grid over its box with the catalogue's rule.</summary>
    private DogPlay Play => level!.Play;

    public void Join(DogLevel level)
    {
        this.level = level;
        var bus = level.Play.MainEventSystem;
        bus.Register<OnEnterNormalLevelEvent>(_ => OnEnterNormalLevel()).UnRegisterWhenGameObjectDestroyed(this);
        levelSubscriptions.Add(bus.Register<GameWinEvent>(_ => { }).UnRegisterWhenGameObjectDestroyed(this));
        levelSubscriptions.Add(bus.Register<GameFailEvent>(_ => { }).UnRegisterWhenGameObjectDestroyed(this));
        erase = bus.Register<FuncEraseEvent>(_ => EraseAWrongTarget()).UnRegisterWhenGameObjectDestroyed(this);
        // The cells are scaled by the catalogue's object, not by this one. Without a box or a
        // catalogue the list stays empty and the placing loops have no cell to fill.
        if (GetComponent<BoxCollider2D>() is { } box && level.Catalogue is { } catalogue)
            _gridsPos = catalogue.InitGridInfoByBoxColliderSize(box, GridRule.ColumnNum, GridRule.RowNum);
    }

    protected override void OnFirstFrame()
    {
        if (!IsTesting || TestGo is null)
            return;
        foreach (var cell in _gridsPos)
            TestGo.Instantiate(Transform).Transform.LocalPosition = cell;
    }

    private void ChooseTargets(List<DogPrefab> available, int count)
    {
        var drawn = this.RandomUnrepeatNumbers(0, available.Count, Math.Min(count, available.Count)) ?? [];
        // Removing from the highest index down keeps the remaining indexes valid: with 3 and 10
        // drawn, removing 3 first would move template 10 to 9. The list is the catalogue's own
        // DogPrefabs, so the targets leave that too.
        foreach (int index in drawn.OrderDescending())
        {
            Log.Info($"Target index {index} of {available.Count}");
            tempCorrectDog.Add(available[index]);
            available.RemoveAt(index);
        }
    }

    private void ChooseTargetCells()
    {
        // The upper bound is exclusive, so page is 1, 2 or 3. One cell from each page and a second
        // from this page make the four target cells, the extra one drawn to differ from its page's
        // first.
        int page = this.RandomNumber(1, 4);
        var pages = new[] { _firstPageRange, _secondPageRange, _thirdPageRange };
        var cells = pages.Select(range => this.RandomNumber(range.First, range.End)).ToList();
        var extraPage = pages[page - 1];
        int extra = this.RandomNumberNotEqual(extraPage.First, extraPage.End, cells[page - 1]);
        tempRandomIndex = [.. cells, extra];
        Log.Info($"Target cells {string.Join(", ", tempRandomIndex)} of {_gridsPos.Count}");
    }

    private (SceneObject Dog, DogInfoEffectManager? Look) MakeCompareDog(DogPrefab target)
    {
        var compare = target.InstantiateThisPrefab(_comparePoint ?? Transform, level?.Play);
        level?.Join(compare.Dog);
        // The compare dog must not stay among this object's children: MakeCorrect searches those
        // by name and could pick it instead of the dog in the field.
        compare.Dog.Transform.SetParent(Transform.Parent);
        return compare;
    }

    private void PlaceDecoy(List<DogPrefab> available, int cell)
    {
        if (available.Count == 0)
            return;
        // Templates are drawn with repeats, so the same decoy may stand in several cells. Only
        // decoys enter this list, which is what the erase prop chooses from.
        _tempWrongDogPlaced.Add(Place(available[this.RandomNumber(0, available.Count)], cell, isCorrect: false));
    }

    private SceneObject Place(DogPrefab template, int cell, bool isCorrect)
    {
        // Cells are local to the field, so they are turned into world coordinates before the dog
        // is made and parented.
        var at = Transform.TransformPoint(_gridsPos[cell]);
        var (dog, _) = template.InstantiateThisPrefab(at.X, at.Y, at.Z, isCorrect, level?.Play);
        dog.Transform.SetParent(Transform);
        level?.Join(dog);
        _tempDogsPlaced.Add(dog);
        return dog;
    }

    private void OnClickCorrectDogCloseFunc(GameScrollLevelChangeTarget e) =>
        e.GO?.GetComponent<DogCorrect>()?.RemoveCorrectDogClickFunc();

    /// <summary>
    /// Moves from target n to n + 1. The index rises before the bounds check, so after the last
    /// find it passes the end and the method leaves the final compare dog in place.
    /// </summary>
    private void OnClickCorrectChangeTarget(GameScrollLevelChangeTarget e)
    {
        // Sent before MakeCorrect runs, so the next target is not yet correct when the listeners
        // act.
        Play.MainEventSystem.Send<RemoveCorrectDogClickFuncEvent>();
        tempCorrectDogIndex++;
        if (tempCorrectDogIndex > Targets - 1 || tempCorrectDogIndex >= tempCompareDog.Count)
            return;
        SlideOut(tempCompareDog[tempCorrectDogIndex - 1].Dog);
        var (next, look) = tempCompareDog[tempCorrectDogIndex];
        SlideIn(next);
        look?.ResetAnimeSpeed();
        MakeCorrect(next.Name);
        // An erased decoy is destroyed but stays in this list, hence the null check.
        foreach (var dog in _tempDogsPlaced)
            if (dog != null)
                dog.Transform.Find("X")?.Owner.SetActive(false);
    }

    private void SlideOut(SceneObject previous)
    {
        var point = ComparePosition;
        previous.Transform.MoveTo(point + Vector3.Left * SlideOffset, SlideSeconds);
        // Switched off only on completion; doing it at once would cut the slide short.
        previous.Transform.ScaleTo(Vector3.Zero, SlideSeconds).OnComplete(() => previous.SetActive(false));
    }

    private void SlideIn(SceneObject next)
    {
        var point = ComparePosition;
        // Position and zero scale are set before activation, so the dog does not flash at its old
        // place. With the compare point at x = 0 it enters from 3 while the previous one leaves
        // towards -3.
        next.Transform.Position = point + Vector3.Right * SlideOffset;
        next.Transform.LocalScale = Vector3.Zero;
        next.SetActive(true);
        next.Transform.MoveTo(point, SlideSeconds);
        next.Transform.ScaleTo(Vector3.One, SlideSeconds);
    }

    /// <summary>The field's first dog named like the new target becomes the one to find, tapped before or not.</summary>
    private void MakeCorrect(string name)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Owner;
            if (child.Name != name)
                continue;
            // A dog that no longer has its DogWrong gets a new one. Join then hands the level to
            // that new part, which has to happen before ReplaceFunc.
            var wrong = child.GetComponent<DogWrong>() ?? child.AddComponent<DogWrong>();
            level?.Join(child);
            wrong.ReplaceFunc();
            return;
        }
    }

    /// <summary>
    /// Takes away one untapped decoy that is no target and lies within the view; when there is none, the prop does
    /// nothing.
    /// </summary>
    private void EraseAWrongTarget()
    {
        var targets = tempCompareDog.Select(compare => compare.Look?.DogInfo).ToHashSet();
        // With no cameras manager the limit is so large that every decoy counts as in view.
        // Otherwise a dog within one unit of the limit is left out: a limit of 5 admits x from -4
        // to 4.
        float halfWidth = level?.Cameras?.GetWorldWidth() ?? float.MaxValue;
        var eligible = _tempWrongDogPlaced
            .Where(dog =>
                dog != null
                && dog.GetComponent<DogWrong>() is not null
                && !targets.Contains(dog.GetComponent<DogInfoEffectManager>()?.DogInfo)
                && MathF.Abs(dog.Transform.Position.X) <= halfWidth - VisibleMargin
            )
            .ToList();
        if (eligible.Count == 0)
            return;
        var decoy = eligible[this.RandomNumber(0, eligible.Count)];
        if (Eraser?.Instantiate(Transform) is { } effect)
            effect.Transform.Position = decoy.Transform.Position;
        decoy.GetComponent<DogWrong>()!.EraseSelf();
        StartRoutine(EraseLater(decoy));
        // Reached only after a decoy was taken, so a use that finds none leaves the prop working.
        erase?.UnRegister();
    }

    /// <summary>
    /// Holds the timer for two seconds in all, with the decoy destroyed halfway; it may have gone
    /// by other means in the first second.
    /// </summary>
    private IEnumerator EraseLater(SceneObject decoy)
    {
        var bus = Play.MainEventSystem;
        bus.Send<StopTimerEvent>();
        yield return Wait.Seconds(1);
        if (decoy != null)
            decoy.Destroy();
        yield return Wait.Seconds(1);
        bus.Send<ContinueTimerEvent>();
    }

    private Vector3 ComparePosition => _comparePoint?.Position ?? Transform.Parent!.Position;

    /// <summary>
    /// In a normal level the other manager handles the erase event, so this one must stop listening
    /// or one use would reach both.
    /// </summary>
    private void OnEnterNormalLevel()
    {
        erase?.UnRegister();
        foreach (var subscription in levelSubscriptions)
            subscription.UnRegister();
    }
}
