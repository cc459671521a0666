/*
 * Runs the rounds of a normal level, each replacing the one before. The catalogue first supplies
 * the grid, compare point and feet, and Join supplies the level and its bus. Either placing method
 * then clears the last round, makes the compare dog and starts PermutationEffect, which lays the
 * dogs after a delay and ends in BeginRound. Compare dog and field dogs share _tempDogsPlaced, so
 * one pass removes both. The erase prop searches that list too, and works once.
 */
namespace RovOzodiDododared;

/// <summary>What a round manager does for the catalogue.</summary>
public interface DogPermutationNormalBase
{
    /// <summary>
    /// num counts all the dogs in the field, the target included; targetNum is how many of them
    /// share the target's breed, again with the target.
    /// </summary>
    void PlaceDogsAtFirstLevels(List<DogPrefab> available, DogPrefab target, int num, int targetNum);

    void PlaceDogsRandomly(List<DogPrefab> available, int num, int targetNum);

    IEnumerator PermutationEffect(List<DogPrefab> available, DogPrefab target, int num, int targetNum);

    void ClearLastRound();
}

/// <summary>
/// Lays out the rounds of a normal level: the dog to find at the compare point, the foot prints, the round's dogs on
/// distinct random cells, then the tutorial or the round's start. It also carries out the erase prop there.
/// </summary>
public sealed class DogPermutationNormalManager
    : LevelSingleton<DogPermutationNormalManager>,
        DogPermutationNormalBase,
        ExtensionToolRandom,
        IDogLevelPart
{
    private const float FirstWait = 0.5f;
    private const float FootWait = 0.7f;
    private const float PlacedWait = 0.5f;
    private const float EraseStep = 1f;

    public Template? Eraser;

    private Transform? _dogFootsParent;
    private DogLevel? level;
    private Transform? _comparePoint;
    private List<Vector3> _gridsPos = [];
    private OffsetOnGrid _gridOffset = new();
    private readonly List<SceneObject> _tempDogsPlaced = [];
    private IUnRegister? erase;

    private DogPlay Play => level!.Play;

    public void Join(DogLevel level)
    {
        this.level = level;
        // Only the level's sole manager subscribes; a duplicate would answer the erase event a
        // second time.
        if (IsSole)
            Subscribe(level.Play.MainEventSystem);
    }

    /// <summary>
    /// Counts the tutorial rounds already begun, from 0 to 2; BeginRound reads it to choose the
    /// next one.
    /// </summary>
    [NotSaved]
    public int passTutorial;

    public void SetGrids(List<Vector3> grids, OffsetOnGrid offset) => (_gridsPos, _gridOffset) = (grids, offset);

    public void SetComparePoint(Transform? point) => _comparePoint = point;

    public void SetDogFootsParent(Transform? feet) => _dogFootsParent = feet;

    /// <summary>
    /// Also switches the prop button off, and it stays off while the new round is laid out, until
    /// BeginRound enables it.
    /// </summary>
    public void ClearLastRound()
    {
        foreach (var dog in _tempDogsPlaced)
            if (dog != null)
                dog.Destroy();
        _tempDogsPlaced.Clear();
        PlayFeet("FootClear");
        Play.MainEventSystem.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = false });
    }

    public void PlaceDogsAtFirstLevels(List<DogPrefab> available, DogPrefab target, int num, int targetNum)
    {
        ClearLastRound();
        var compare = MakeCompareDog(target);
        compare.Look?.SetAnimeSpeed(Play.NewDogAnimeSpeed);
        int index = available.FindIndex(dog => dog.DogInfo == target.DogInfo);
        if (index >= 0)
        {
            // Without this the target could be drawn again as a decoy, next to the correct one.
            available.RemoveAt(index);
            Log.Warning($"NormalManager Remove Index: {index}");
        }
        _tempDogsPlaced.Add(compare.Dog);
        StartRoutine(PermutationEffect(available, target, num, targetNum));
    }

    public void PlaceDogsRandomly(List<DogPrefab> available, int num, int targetNum)
    {
        ClearLastRound();
        if (available.Count == 0)
            return;
        int drawn = this.RandomNumber(0, available.Count);
        var target = available[drawn];
        var compare = MakeCompareDog(target);
        // The catalogue passes its own DogPrefabs, so the removal lasts: a template sought in one
        // round is neither target nor decoy in later ones, and the pool shrinks by one each round.
        available.RemoveAt(drawn);
        _tempDogsPlaced.Add(compare.Dog);
        StartRoutine(PermutationEffect(available, target, num, targetNum));
    }

    /// <summary>
    /// With the waits above, the dogs appear 1.2 seconds after the start and the round begins at
    /// 1.7.
    /// </summary>
    public IEnumerator PermutationEffect(List<DogPrefab> available, DogPrefab target, int num, int targetNum)
    {
        yield return Wait.Seconds(FirstWait);
        PlayFeet("FootAppear");
        yield return Wait.Seconds(FootWait);
        PlaceTheDogs(available, target, num, targetNum);
        yield return Wait.Seconds(PlacedWait);
        BeginRound();
    }

    /// <summary>Attaches the handlers of the one manager of the level.</summary>
    private void Subscribe(TypeEventSystem bus)
    {
        erase = bus.Register<FuncEraseEvent>(_ => EraseAWrongTarget()).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<OnEnterScrollLevelEvent>(_ => OnEnterScrollLevel()).UnRegisterWhenGameObjectDestroyed(this);
    }

    private (SceneObject Dog, DogInfoEffectManager? Look) MakeCompareDog(DogPrefab target)
    {
        var compare = target.InstantiateThisPrefab(_comparePoint ?? Transform, level?.Play);
        level?.Join(compare.Dog);
        compare.Dog.Transform.SetParent(Transform);
        return compare;
    }

    private void PlaceTheDogs(List<DogPrefab> available, DogPrefab target, int num, int targetNum)
    {
        // Each dog needs a cell of its own, so the grid caps num. targetNum is then held between 1
        // and num, as the target is always one of them.
        num = Math.Min(num, _gridsPos.Count);
        targetNum = Math.Clamp(targetNum, 1, Math.Max(num, 1));
        // An empty pool can still serve a round of one dog, because the target is passed in
        // separately.
        if (num == 0 || available.Count == 0 && num > 1)
            return;
        int[] p = this.GetRandomNumbersWithNoRepeat(num, 0, available.Count);
        var same = available.Where(dog => dog.DogInfo.DogType == target.DogInfo.DogType).ToList();
        var other = available.Where(dog => dog.DogInfo.DogType != target.DogInfo.DogType).ToList();
        var cells = this.RandomUnrepeatNumbers(0, _gridsPos.Count, num)!;
        // The split by breed needs dogs of another breed, and others of the target's breed unless
        // the target stands alone. For num 6 and targetNum 3, the first three drawn cells get the
        // target's breed, with the target at slot k, and the other three get other breeds.
        if (other.Count > 0 && (same.Count > 0 || targetNum == 1))
        {
            int[] s = this.GetRandomNumbersWithNoRepeat(targetNum, 0, same.Count);
            int k = this.RandomNumber(0, targetNum);
            // With targetNum 1, k can only be 0, so same is not indexed and may be empty.
            for (int i = 0; i < targetNum; i++)
                Place(i == k ? target : same[s[i]], cells[i], i == k);
            int[] o = this.GetRandomNumbersWithNoRepeat(num - targetNum, 0, other.Count);
            for (int i = 0; i < num - targetNum; i++)
                Place(other[o[i]], cells[targetNum + i], isCorrect: false);
            return;
        }
        // Without a usable split, breeds are ignored: the target takes one random slot and the
        // pool fills the rest.
        int correct = this.RandomNumber(0, num);
        for (int i = 0; i < num; i++)
            Place(i == correct ? target : available[p[i]], cells[i], i == correct);
    }

    private void Place(DogPrefab template, int cell, bool isCorrect)
    {
        var at = _gridsPos[cell] + _gridOffset.GetRandomOffset();
        var (dog, _) = template.InstantiateThisPrefab(at.X, at.Y, at.Z, isCorrect, level?.Play);
        dog.Transform.SetParent(Transform);
        level?.Join(dog);
        _tempDogsPlaced.Add(dog);
    }

    /// <summary>
    /// On levels up to PropTotal, 3 by default, the first two rounds start as tutorials. Level 2
    /// sends the rest-level start event, then its round 2 event, and from the third round on the
    /// counter starts, taps return and the prop is enabled. Higher levels go straight to that last
    /// step.
    /// </summary>
    private void BeginRound()
    {
        int level = Play.LevelIndex;
        var bus = Play.MainEventSystem;
        bool tutored = level <= Play.PropTotal;
        if (tutored && passTutorial <= 0)
        {
            if (level == 1)
                bus.Send<GameTutorialFirstLevelStartEvent>();
            else
                bus.Send<GameTutorialRestLevelStartEvent>();
            passTutorial++;
            return;
        }
        if (tutored && passTutorial == 1)
        {
            if (level == 1)
            {
                Log.Info("开始第一关的第二轮教程");
                bus.Send<GameTutorialFirstLevelRound2StartEvent>();
            }
            else
                bus.Send<GameTutorialRestLevelRound2StartEvent>();
            passTutorial++;
            Play.IsFirstRound = false;
            return;
        }
        bus.Send<StartCounterEvent>();
        bus.Send<ReAddDogClickFuncEvent>();
        bus.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = true });
        Play.IsFirstRound = false;
    }

    /// <summary>Takes one untapped decoy away; when none is left, the prop does nothing and stays for later.</summary>
    private void EraseAWrongTarget()
    {
        // The search runs from the end of the list. In a round split by breed the other breeds
        // were placed last, so they go before lookalikes of the target's breed.
        var chosen = _tempDogsPlaced.LastOrDefault(dog => dog != null && dog.GetComponent<DogWrong>() is not null);
        if (chosen is null)
            return;
        if (Eraser?.Instantiate(Transform) is { } effect)
            effect.Transform.Position = chosen.Transform.Position;
        chosen.GetComponent<DogWrong>()!.EraseSelf();
        StartRoutine(EraseLater(chosen));
        // Unsubscribing only after a success limits the prop to one use while keeping it when no
        // decoy was found.
        erase?.UnRegister();
    }

    private IEnumerator EraseLater(SceneObject dog)
    {
        var bus = Play.MainEventSystem;
        bus.Send<StopTimerEvent>();
        yield return Wait.Seconds(EraseStep);
        // ClearLastRound may have destroyed the dog during the wait.
        if (dog != null)
            dog.Destroy();
        yield return Wait.Seconds(EraseStep);
        bus.Send<ContinueTimerEvent>();
    }

    private void OnEnterScrollLevel()
    {
        // The scroll manager answers the erase event from here on, so this listener goes before
        // the manager does.
        erase?.UnRegister();
        DestroyNow();
    }

    private void PlayFeet(string clip) =>
        _dogFootsParent?.Owner.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Play(clip);
}
