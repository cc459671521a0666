/*
 * Turns the level's events into changes on the HUD. Join stores the level, registers the handlers
 * and sets the layer, while OnCreate hides the overlays, fills the heart row and wires the prop
 * buttons. Timed effects such as Shine, FreezeOverlay and RemindNewDog run as routines, with waits
 * taken from Play. Heads follow a longer path: BuildHeads makes them hidden, FlyToHead picks one
 * for each find, places and dresses it, and PopHead shows it, after the gold's flight if there is
 * one. Handlers and button presses read Play, so they need Join to have run.
 */
namespace RovOzodiDododared;

/// <summary>
/// The HUD: the round's countdown, the hearts, a head for every round or target, the new-dog reminder and the three
/// prop buttons. It only shows what the game sends, and a prop button only sends an event.
/// </summary>
public sealed class TempUIManager : Component, IUseEvents, IUseGameProcessEvents, IDogLevelPart
{
    private DogLevel? level;

    private DogPlay Play => level!.Play;

    public void Join(DogLevel level)
    {
        this.level = level;
        RegisterAllEvents();
        PutOnLayer(Owner, level.Play.UILayerIndex);
    }

    private const float HeadPopSeconds = 0.5f;
    private const string DogFacePath = "Skeleton/Body/Head";
    private const float FreezeInSeconds = 0.7f;
    private const float FreezeOutSeconds = 0.5f;
    private static readonly Color SpentTint = new(0.3f, 0.3f, 0.3f, 1);
    private static readonly Vector3 ShineScale = new(1.05f, 1.1f, 1.1f);

    public Button? GoPropFreeze;
    public Button? GoPropErase;
    public Button? GoPropResetTimer;
    public LayoutRect? NewDogReminder;
    public Transform? HeartsParent;
    public Template? PFHeart;
    public Transform? DogHeadParent;
    public Template? PFDogHead;
    public Transform? DogHeadBackParent;
    public Template? PFDogHeadBack;
    public Slider? CounterSlider;
    public Image? CounterSliderGlow;
    public Image? CounterSliderFreeze;

    /// <summary>What stands in the countdown's place on a scroll level, which has none.</summary>
    public SceneObject? ScrollNote;

    /// <summary>
    /// A line beside the freeze button on a level whose only prop is freeze: the button shows there before any round
    /// lets it be pressed, so the line says what it does before a person first may use it.
    /// </summary>
    public Label? FreezeNote;

    private List<Image> _imgsPropFreeze = [];
    private List<Image> _imgsPropErase = [];
    private List<Image> _imgsPropResetTimer = [];
    /// <summary>
    /// The heads still to be filled on a scroll level, where each find takes the first one out; on
    /// a normal level the list stays whole and is read by round.
    /// </summary>
    private readonly List<SceneObject> DogHeadList = [];
    private readonly List<SceneObject> _dogHeadBackList = [];

    /// <summary>The backing that each head fills when its dog is found.</summary>
    private readonly Dictionary<SceneObject, SceneObject> backingOf = [];
    private Color _counterSliderGlowColorStart;
    private Color _counterSliderGlowColorEnd;
    private Color _counterSliderFreezeColorStart;
    private Color _counterSliderFreezeColorEnd;

    /// <summary>
    /// Counts the finds that reached a head and goes to GoldFloat with each flight; BuildHeads does
    /// not reset it.
    /// </summary>
    [NotSaved]
    public int recordIndex;

    public void RegisterAllEvents()
    {
        var bus = Play.MainEventSystem;
        Tie(bus.Register<HeartEvent>(ShowHearts));
        Tie(bus.Register<UISliderSetMaxEvent>(e => SetSlider(e.fill, max: true)));
        Tie(bus.Register<UISliderSetValueEvent>(e => SetSlider(e.fill, max: false)));
        Tie(bus.Register<UISliderShineEffectEvent>(_ => StartRoutine(Shine())));
        Tie(bus.Register<FreezeDogWithEffectEvent>(_ => StartRoutine(FreezeOverlay())));
        Tie(bus.Register<UIPropAvailableButtonIndexSetEvent>(e => ShowPropButtons(e.index)));
        Tie(bus.Register<UIPropButtonAvailabilitySetEvent>(e => SetPropsInteractable(e.Availaiblity)));
        Tie(bus.Register<UIPropButtoScrollLevelSetEvent>(_ => SetScrollLevel()));
        Tie(bus.Register<GameNewDogEvent>(_ => StartRoutine(RemindNewDog())));
        Tie(bus.Register<SetDogHeadTotalEvent>(e => BuildHeads(e.Count)));
        Tie(bus.Register<TouchCorrectDogEffectEvent>(FlyToHead));
        Tie(bus.Register<GameStartEvent>(OnGameStart));
        Tie(bus.Register<GameWinEvent>(OnGameWin));
        Tie(bus.Register<GameFailEvent>(OnGameFail));
    }

    /// <summary>
    /// Nothing to do here, because Tie ends each registration when this object is destroyed.
    /// </summary>
    public void UnRegisterAllEvents() { }

    public void OnGameStart(GameProcessEvent e) { }

    public void OnGameWin(GameProcessEvent e) { }

    public void OnGameFail(GameProcessEvent e) { }

    protected override void OnCreate()
    {
        (_imgsPropFreeze, _imgsPropErase, _imgsPropResetTimer) = (
            Images(GoPropFreeze),
            Images(GoPropErase),
            Images(GoPropResetTimer)
        );
        PrepareReminderAndHearts();
        PrepareOverlays();
        Press(GoPropFreeze, _imgsPropFreeze, () => Play.MainEventSystem.Send<FreezeDogWithEffectEvent>());
        Press(GoPropErase, _imgsPropErase, () => Play.MainEventSystem.Send<FuncEraseEvent>());
        Press(GoPropResetTimer, _imgsPropResetTimer, () => Play.MainEventSystem.Send<FuncResetTimerEvent>());
    }

    private void Tie(IUnRegister registration) => registration.UnRegisterWhenGameObjectDestroyed(this);

    private static List<Image> Images(Button? button) =>
        button is null ? [] : [.. button.Owner.GetComponentsInChildren<Image>()];

    private void PrepareReminderAndHearts()
    {
        if (NewDogReminder is { } reminder)
        {
            reminder.LocalScale = Vector3.Zero;
            reminder.Owner.SetActive(false);
        }
        // Hearts are made only for an empty row, so a row that already has children keeps them and
        // their number.
        if (HeartsParent is { ChildCount: 0 } hearts && PFHeart is { } heart)
            for (int i = 0; i < DogPlay.MAXHEART; i++)
                heart.Instantiate(hearts);
    }

    private void PrepareOverlays()
    {
        if (CounterSliderGlow is { } glow)
        {
            glow.Owner.SetActive(false);
            // The glow swings between its authored colour and a half-transparent one that keeps
            // the red and drops green and blue. Both are read once here, before Shine starts
            // changing the colour.
            _counterSliderGlowColorStart = glow.Color;
            _counterSliderGlowColorEnd = new Color(glow.Color.R, 0, 0, 0.5f);
        }
        if (CounterSliderFreeze is { } freeze)
        {
            freeze.Owner.SetActive(false);
            _counterSliderFreezeColorStart = freeze.Color.WithAlpha(0);
            _counterSliderFreezeColorEnd = freeze.Color.WithAlpha(0.7f);
        }
    }

    /// <summary>A prop button works once: it greys and takes no more presses.</summary>
    private static void Press(Button? button, List<Image> images, Action send) =>
        button?.Clicked.AddListener(() =>
        {
            // Enabled is separate from Interactable, which SetPropsInteractable may switch on
            // again in a later round; a spent button therefore stays spent.
            button.Enabled = false;
            send();
            foreach (var image in images)
                image.Color = SpentTint;
        });

    /// <summary>
    /// Walks down the tree through active children only: an inactive child keeps its layer, and so
    /// does everything below it.
    /// </summary>
    private static void PutOnLayer(SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        for (int i = 0; i < sceneObject.Transform.ChildCount; i++)
            if (sceneObject.Transform.GetChild(i).Owner is { IsActive: true } child)
                PutOnLayer(child, layer);
    }

    private void ShowHearts(HeartEvent e)
    {
        if (HeartsParent is not { } hearts)
            return;
        // Living hearts count from the left and lost ones from the right. With three hearts and
        // one lost, the marks on 0 and 1 go off and the mark on 2 comes on. The bounds checks
        // cover a row with fewer children than the event counts.
        for (int i = 0; i < e.HeartAliveNum && i < hearts.ChildCount; i++)
            Mark(hearts.GetChild(i))?.SetActive(false);
        for (int i = 0; i < e.HeartDeadNum; i++)
            if (hearts.ChildCount - 1 - i is var index and >= 0)
                Mark(hearts.GetChild(index))?.SetActive(true);
    }

    /// <summary>
    /// The first child of a heart is the mark shown when that heart is lost; a heart without
    /// children has none and is skipped.
    /// </summary>
    private static SceneObject? Mark(Transform heart) => heart.ChildCount > 0 ? heart.GetChild(0).Owner : null;

    /// <summary>
    /// With max, the fill becomes both the limit and the value, so the bar stands full; otherwise
    /// only the value moves.
    /// </summary>
    private void SetSlider(float fill, bool max)
    {
        if (CounterSlider is not { } slider)
            return;
        if (max)
            slider.Max = fill;
        slider.Value = fill;
    }

    private IEnumerator Shine()
    {
        if (CounterSliderGlow is not { } glow || CounterSlider is not { } slider)
            yield break;
        // Four colour steps of a quarter each fill ResetTimerWaitTime: a wait of 2 seconds gives
        // steps of 0.5. The bar grows during the first step and shrinks back after the last.
        float step = Play.ResetTimerWaitTime * 0.25f;
        glow.Owner.SetActive(true);
        glow.Color = _counterSliderGlowColorStart;
        slider.Transform.ScaleTo(ShineScale, step);
        foreach (
            var color in new[]
            {
                _counterSliderGlowColorEnd,
                _counterSliderGlowColorStart,
                _counterSliderGlowColorEnd,
                _counterSliderGlowColorStart,
            }
        )
        {
            glow.ColorTo(color, step);
            yield return Wait.Seconds(step);
        }
        slider.Transform.ScaleTo(Vector3.One, step);
        glow.Owner.SetActive(false);
        glow.Color = _counterSliderGlowColorStart;
    }

    private IEnumerator FreezeOverlay()
    {
        if (CounterSliderFreeze is not { } freeze)
            yield break;
        freeze.Owner.SetActive(true);
        freeze.Color = _counterSliderFreezeColorStart;
        freeze.ColorTo(_counterSliderFreezeColorEnd, FreezeInSeconds);
        // The fades have fixed lengths but the waits come from Play: a first wait under 0.7
        // seconds would start the fade-out before the fade-in is done, and a second under 0.5
        // would hide the overlay in mid-fade.
        yield return Wait.Seconds(Play.FreezeWaitTimePre);
        freeze.ColorTo(_counterSliderFreezeColorStart, FreezeOutSeconds);
        yield return Wait.Seconds(Play.FreezeWaitTimeAf);
        freeze.Owner.SetActive(false);
    }

    private void ShowPropButtons(int index)
    {
        // The index is cumulative: 1 shows freeze, 2 adds erase, 3 adds the timer reset. Other
        // values leave the buttons as they are.
        if (index is < 1 or > 3)
            return;
        GoPropFreeze?.Owner.SetActive(true);
        GoPropErase?.Owner.SetActive(index >= 2);
        GoPropResetTimer?.Owner.SetActive(index >= 3);
        if (FreezeNote is { } note)
        {
            note.Text = Play.Texts.PropDescFreeze;
            note.Owner.SetActive(index == 1);
        }
    }

    private void SetPropsInteractable(bool interactable)
    {
        foreach (var button in new[] { GoPropFreeze, GoPropErase, GoPropResetTimer })
            button?.Interactable = interactable;
    }

    private void SetScrollLevel()
    {
        // Erase is the one prop left usable, as this level has no countdown to freeze or reset.
        GoPropFreeze?.Interactable = false;
        GoPropResetTimer?.Interactable = false;
        GoPropErase?.Interactable = true;
        // A countdown bar that never moves reads as a broken clock: the note says plainly that there is no limit.
        CounterSlider?.Owner.SetActive(false);
        ScrollNote?.SetActive(true);
    }

    private IEnumerator RemindNewDog()
    {
        if (NewDogReminder is not { } reminder)
            yield break;
        // The reminder is still inactive at this point, so the search must include inactive
        // objects to find its label.
        if (reminder.Owner.GetComponentInChildren<Label>(includeInactive: true) is { } text)
            text.Text = Play.Texts.NewDogReminder;
        reminder.Owner.SetActive(true);
        // Grows from the zero scale that PrepareReminderAndHearts gave it.
        reminder.ScaleTo(Vector3.One, Play.ShowNewDogWaitTimePre);
        yield return Wait.Seconds(Play.ShowNewDogWaitTimePre + Play.ShowNewDogWaitTimeMid);
        reminder.ScaleTo(Vector3.Zero, Play.ShowNewDogWaitTimeAft);
        reminder.Owner.SetActive(false);
    }

    private void BuildHeads(int count)
    {
        // Rows, lists and the map are emptied together, so that no entry points to a head or
        // backing of an earlier build.
        ClearRow(DogHeadParent);
        ClearRow(DogHeadBackParent);
        DogHeadList.Clear();
        _dogHeadBackList.Clear();
        backingOf.Clear();
        for (int i = 0; i < count; i++)
        {
            var head = PFDogHead is not null && DogHeadParent is not null ? PFDogHead.Instantiate(DogHeadParent) : null;
            var back =
                PFDogHeadBack is not null && DogHeadBackParent is not null
                    ? PFDogHeadBack.Instantiate(DogHeadBackParent)
                    : null;
            if (head is not null)
                DogHeadList.Add(head);
            if (back is not null)
                _dogHeadBackList.Add(back);
            // Only a complete pair is recorded; a head without a backing is later left where it
            // stands.
            if (head is not null && back is not null)
                backingOf[head] = back;
        }
        foreach (var head in DogHeadList)
        {
            // Zero scale and inactive is the state PopHead starts from when it makes a head grow
            // into view.
            head.Transform.LocalScale = Vector3.Zero;
            head.SetActive(false);
        }
    }

    private static void ClearRow(Transform? row)
    {
        if (row is null)
            return;
        // Counts down so that a child leaving the row does not shift the indexes still to be
        // visited. Inactive children are left in place.
        for (int i = row.ChildCount - 1; i >= 0; i--)
            if (row.GetChild(i).Owner is { IsActive: true } child)
                child.DestroyNow();
    }

    private void FlyToHead(TouchCorrectDogEffectEvent e)
    {
        SceneObject head;
        if (Play.IsScrollLevel)
        {
            if (DogHeadList.Count == 0)
                return;
            head = DogHeadList[0];
            DogHeadList.RemoveAt(0);
            Log.Info("特效：Float Light，Index：0");
        }
        else
        {
            // A find in round 2 fills head 1. This relies on the event arriving before the tap is
            // counted, because counting it raises RoundCounter and would point to the next head.
            int k = Play.RoundCounter.Value - 1;
            if (k < 0 || k >= DogHeadList.Count)
                return;
            head = DogHeadList[k];
            Log.Info($"特效：Float Light，Index：{k}");
        }
        PinOverItsBacking(head);
        WearTheFoundDogsFace(head, e.CorrectDog);
        // The gold flies only if there is a dog to start from, a GoldFloat on this object and a
        // head with a layout rectangle; otherwise the head pops up at once.
        if (e.CorrectDog is { } dog && GetComponent<GoldFloat>() is { } gold && head.Transform is LayoutRect rect)
            gold.FloatToTargetPoint(dog, rect, recordIndex, () => PopHead(head));
        else
            PopHead(head);
        recordIndex++;
    }

    /// <summary>
    /// Puts a head on its backing, so that the row fills from its first place whatever is still hidden: the heads' row
    /// lays out nothing of its own, since it would set only the heads shown, side by side in its middle.
    /// </summary>
    private void PinOverItsBacking(SceneObject head)
    {
        // Without a layout rectangle on both sides there is nothing to copy, and the head keeps
        // its own place.
        if (
            backingOf.GetValueOrDefault(head)?.Transform is not LayoutRect back
            || head.Transform is not LayoutRect rect
        )
            return;
        // A find within the frame that built the row comes before its layout would.
        if (back.Parent is LayoutRect row)
            Layouts.RebuildNow(row);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (back.AnchorMin, back.AnchorMax, back.Pivot);
        (rect.AnchoredPosition, rect.SizeDelta) = (back.AnchoredPosition, back.SizeDelta);
    }

    /// <summary>
    /// The head shows the dog that was found, coat and what it wears, rather than the template's one face: a row of
    /// golden heads after finding a brown dog reads as the wrong dog found.
    /// </summary>
    private static void WearTheFoundDogsFace(SceneObject head, SceneObject? dog)
    {
        // If any link is missing, from the dog down to the sprite or the head's image, the head
        // keeps the template's face.
        if (
            dog?.Transform.Find(DogFacePath)?.Owner.GetComponent<SkeletonSlot>()?.Sprite is { } face
            && head.GetComponent<Image>() is { } picture
        )
            picture.Sprite = face;
    }

    private static void PopHead(SceneObject head)
    {
        // After a flight this runs as a callback, and the head may have gone in the meantime.
        if (head == null)
            return;
        head.SetActive(true);
        // OutBack overshoots full size a little before settling on it, which gives the pop.
        head.Transform.ScaleTo(Vector3.One, HeadPopSeconds).WithEase(Ease.OutBack);
    }
}
