using System.Collections;
using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The level screen: the level's number, the hint's countdown and the buttons, and the two seconds between the end
/// of a level and its report to the host.
/// </summary>
public sealed class MainLayer : BaseLayer
{
    /// <summary>How long a finished level stays on screen before the host hears of it.</summary>
    public const float ReportDelay = 2;
    private const float HintFreeDelay = 0.2f;

    /// <summary>How far the how-to keeps from a thing of the scene that it moves below.</summary>
    private const float HowToGap = 16;
    private const float OneSecond = 1;

    /// <summary>The entry of <see cref="numImagePrefabs"/> that holds the digit 0; those before it are no digits.</summary>
    public const int FirstDigit = 4;

    /// <summary>The child of a level scene that carries the bars while it is shown.</summary>
    public const string SceneBackground = "Bg";

    /// <summary>Where the units of a number stand when a tens digit stands at their left.</summary>
    private static readonly Vector2 UnitsBesideTens = new(14, 0);
    private static readonly Color Greyed = new(0.55f, 0.55f, 0.55f, 1);

    /// <summary>Digit pictures: digit d is entry d + <see cref="FirstDigit"/>.</summary>
    public Sprite?[] numImagePrefabs = [];

    /// <summary>The level's number: [0] its units, [1] its tens.</summary>
    public Image?[] numImages = new Image?[2];

    /// <summary>[0] the hint's countdown, [1] the hint button, whose first two pictures grey while it counts.</summary>
    public SceneObject?[] hintObjs = new SceneObject?[2];

    /// <summary>The countdown's number: [0] its units, [1] its tens.</summary>
    public Image?[] hintImages = new Image?[2];
    public Button? btnVIdeo;

    /// <summary>[0] and [1] shown in play, [2] after a win.</summary>
    public SceneObject?[] btns = new SceneObject?[3];

    /// <summary>Where the level's scene is put, on the board.</summary>
    public LayoutRect? gameViewParent;

    /// <summary>The level scenes that the layer can show, level 1 first; a missing one cannot be moved on to.</summary>
    public Template?[] gameViews = new Template?[ThiefPuzzleEnter.SceneCount];

    /// <summary>The level tables of <see cref="gameViews"/>, by the same index.</summary>
    public ArmLevel?[] levels = new ArmLevel?[ThiefPuzzleEnter.SceneCount];

    /// <summary>The top and bottom bars: under the scene's "Bg" while it is shown, else under this layer.</summary>
    public SceneObject? top;
    public SceneObject? butom;

    public int hintResetTime = 20;

    /// <summary>What to do, shown as a level starts until the finger first goes down.</summary>
    public SceneObject? howTo;

    /// <summary>The how-to's own place, to which each level's start returns it before it keeps clear of the scene.</summary>
    private Vector2? howToPlace;
    private string? howToLine;

    /// <summary>The question whether to give the level up, shown by the give-up button.</summary>
    public SceneObject? giveUp;

    private Dictionary<string, Action> _btnLables = [];
    private readonly Dictionary<Image, Color> hintColours = [];

    public static MainLayer? Instance => ThiefPuzzleEnter.Instance.CurrentOpening.Singletons.Current<MainLayer>();
    private Routine? countdown;
    private HandControl? hand;
    private SoundManager? sounds;
    private GameContext? context;
    private bool failbool;

    public int _lev { get; private set; } = 1;
    public int _hintTime { get; private set; }
    public bool _isEnable { get; private set; } = true;

    public bool IsHintFree => btnVIdeo is { Interactable: true };

    /// <summary>The scene of the level shown.</summary>
    public GameView? gameView { get; private set; }

    /// <summary>
    /// Takes the arm that the layer starts, the sounds that it plays, and where a loss with its reason goes; a screen
    /// stood up without a host has no context.
    /// </summary>
    public void Join(HandControl arm, SoundManager? sounds, GameContext? context)
    {
        (hand, this.sounds, this.context) = (arm, sounds, context);
        arm.Join(this, sounds);
    }

    /// <summary>Shows a level's scene and starts its arm.</summary>
    public void Init(
        int lev,
        ArmLevel scene,
        Template view,
        Dictionary<string, Action> actions,
        float musicVolume,
        float volume
    )
    {
        (_lev, _btnLables) = (lev, actions);
        (gameViews[lev - 1], levels[lev - 1]) = (view, scene);
        // A new opening may report its own win, whatever an earlier one sent.
        failbool = false;
        PlayMusic();
        FreshNum(lev);
        PutScene(view);
        OnReset();
        if (gameView is not null)
            StartRoutine(Init1(gameView));
        _isEnable = true;
    }

    /// <summary>Starts the arm once the scene has stood for a frame, with the bars on its background.</summary>
    private IEnumerator Init1(GameView view)
    {
        yield return Wait.EndOfFrame;
        // A restart in the same frame has started a new copy already.
        if (view != gameView)
            yield break;
        StartGame(view);
        StartHintTime1();
    }

    /// <summary>Starts the level again at once, in a new copy of its scene.</summary>
    public void OnClickRefresh1()
    {
        Click();
        ShowSceneAgain();
    }

    /// <summary>Moves on to the next level that the layer holds, the last one staying the last.</summary>
    public void NextLevel()
    {
        // Clamped before it is shown, so that the number is the level played.
        _lev = Math.Clamp(_lev + 1, 1, gameViews.Length);
        FreshNum(_lev);
        ShowSceneAgain();
    }

    private void ShowSceneAgain()
    {
        OnReset();
        StartHintTime1();
        if (gameViews[_lev - 1] is not { } view)
            return;
        PutScene(view);
        if (gameView is not null)
            StartGame(gameView);
    }

    private void StartGame(GameView view)
    {
        if (levels[_lev - 1] is { } scene)
        {
            hand?.StartGame(view, scene, _lev);
            SayHowTo();
            PlaceHowTo(view, scene);
        }
        PutBars(view.Child(SceneBackground)?.Transform);
    }

    /// <summary>The how-to's own line, except on the bags level, where it warns of the decoys.</summary>
    private void SayHowTo()
    {
        if (howTo?.GetComponentInChildren<Label>() is not { } words)
            return;
        howToLine ??= words.Text;
        words.Text = _lev == LevelEnds.BagsLevel ? LevelEnds.BagsHowTo : howToLine;
    }

    /// <summary>
    /// The how-to stands under the level's number unless a crate, the loot or a hazard lies there: then it moves
    /// down below each thing in its way, as long as it stays above the buttons' strip.
    /// </summary>
    private void PlaceHowTo(GameView view, ArmLevel scene)
    {
        if (howTo?.Transform is not LayoutRect rect || rect.Parent is not { } space)
            return;
        howToPlace ??= rect.AnchoredPosition;
        rect.AnchoredPosition = howToPlace.Value;
        var names = scene
            .awards.Concat(scene.enemies)
            .Select(spot => spot.name)
            .Concat(scene.boxes.Select(box => box.name));
        var things = view
            .Owner.GetComponentsInChildren<Image>()
            .Where(image => names.Contains(image.Owner.Name))
            .Select(image => image.LayoutRect.RectIn(space))
            .ToList();
        float lowest = butom?.Transform is LayoutRect bar ? bar.RectIn(space).YMax : float.NegativeInfinity;
        var place = rect.AnchoredPosition;
        for (var box = rect.RectIn(space); things.FirstOrDefault(box.Overlaps) is { Height: > 0 } inTheWay; )
        {
            float drop = box.YMax - (inTheWay.Y - HowToGap);
            box = box with { Y = box.Y - drop };
            if (box.Y < lowest)
                return;
            place.Y -= drop;
        }
        rect.AnchoredPosition = place;
    }

    /// <summary>The bars go with the scene's background, or back to this layer when it has none.</summary>
    private void PutBars(Transform? background)
    {
        foreach (var bar in new[] { top, butom })
            bar?.Transform.SetParent(background ?? Transform, keepWorldPose: false);
    }

    public void OnReset()
    {
        howTo?.SetActive(true);
        giveUp?.SetActive(false);
        SetShown(btns, 0, true);
        SetShown(btns, 1, true);
        SetShown(btns, 2, false);
        hand?.OnReset();
        foreach (var picture in gameView?.Pictures ?? [])
            picture.SetActive(false);
    }

    /// <summary>The bars come home before the old scene goes, so that they do not go with it.</summary>
    private void PutScene(Template view)
    {
        PutBars(null);
        gameView?.Owner.Destroy();
        var copy = view.Instantiate((Transform?)gameViewParent ?? Transform);
        gameView = copy.GetComponent<GameView>();
    }

    public void ShowVic()
    {
        SetShown(btns, 0, false);
        SetShown(btns, 1, false);
        SetShown(btns, 2, true);
        EndHintTime();
        Log.Info($"Report sent already: {failbool}");
        if (failbool)
            return;
        failbool = true;
        StartRoutine(ExitGame(isVictory: true));
    }

    /// <summary>The arm has shown the loss: the host hears of it, and why, after the usual delay.</summary>
    public void ShowFail(string reason)
    {
        EndHintTime();
        StartRoutine(ExitGame(isVictory: false, reason));
    }

    /// <summary>Only the page sound: the host decides what comes after a win.</summary>
    public void OnClickNextLevel()
    {
        if (_isEnable)
            Click();
    }

    public void OnClickRefresh()
    {
        if (!_isEnable)
            return;
        Click();
        Invoke("Reset");
    }

    /// <summary>Asks first: a level is given up only when the player says so again.</summary>
    public void OnClickBack()
    {
        if (!_isEnable || hand is not { isStart: true } arm)
            return;
        Click();
        if (giveUp is null)
        {
            Invoke("Fail");
            return;
        }
        giveUp.SetActive(true);
        arm.isEnable = false;
    }

    public void OnClickGiveUp()
    {
        if (giveUp is not { IsActive: true })
            return;
        Click();
        giveUp.SetActive(false);
        if (_isEnable && hand is { isStart: true })
            Invoke("Fail");
    }

    public void OnClickKeepPlaying()
    {
        if (giveUp is not { IsActive: true })
            return;
        Click();
        giveUp.SetActive(false);
        hand?.isEnable = true;
    }

    protected override void OnFrame()
    {
        if (howTo is { IsActive: true } && Input.PointerPressed)
            howTo.SetActive(false);
    }

    public void OnClickVideo()
    {
        if (!_isEnable || !IsHintFree)
            return;
        Click();
        hand?.ShowTip();
    }

    private IEnumerator ExitGame(bool isVictory, string? reason = null)
    {
        _isEnable = false;
        yield return Wait.Seconds(ReportDelay);
        if (reason is not null)
            context?.Lose(reason);
        else
            Invoke(isVictory ? "Win" : "Fail");
        _isEnable = true;
    }

    private void StartHintTime1()
    {
        StopHintTime();
        countdown = StartRoutine(StartHintTime());
    }

    private void StopHintTime()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    /// <summary>
    /// A level that has ended counts down no more, so its countdown leaves the screen; its hint goes dark too, even
    /// when it was free, so that the end picture does not offer a tip to call over it. A restart frees it anew.
    /// </summary>
    private void EndHintTime()
    {
        StopHintTime();
        hintObjs[0]?.SetActive(false);
        btnVIdeo?.Interactable = false;
        TintHintButton(_ => Greyed);
    }

    private IEnumerator StartHintTime()
    {
        btnVIdeo?.Interactable = false;
        hintObjs[0]?.SetActive(true);
        TintHintButton(_ => Greyed);
        _hintTime = hintResetTime;
        FreshHintNum(_hintTime);
        while (_hintTime >= 1)
        {
            yield return Wait.Seconds(OneSecond);
            _hintTime--;
            FreshHintNum(_hintTime);
        }
        yield return Wait.Seconds(HintFreeDelay);
        hintObjs[0]?.SetActive(false);
        TintHintButton(picture => hintColours[picture]);
        btnVIdeo?.Interactable = true;
    }

    /// <summary>
    /// Shows the level's number in digit pictures, the tens only from 10; with a tens digit the units step aside, and a
    /// lone digit stands where a tens digit would, so the number starts as near the word with one as with two.
    /// </summary>
    public void FreshNum(int num)
    {
        ShowDigits(numImages, num);
        if (numImages[0]?.Transform is LayoutRect units)
            units.AnchoredPosition = num > 9 ? UnitsBesideTens : -UnitsBesideTens;
    }

    /// <summary>Shows the countdown in digit pictures; with a tens digit the units step aside.</summary>
    public void FreshHintNum(int num) => ShowNumber(hintImages, num);

    private void ShowNumber(Image?[] images, int num)
    {
        ShowDigits(images, num);
        if (images[0]?.Transform is LayoutRect units)
            units.AnchoredPosition = num > 9 ? UnitsBesideTens : Vector2.Zero;
    }

    private void ShowDigits(Image?[] images, int num)
    {
        ShowDigit(images[0], num % 10);
        ShowDigit(images[1], num / 10);
        images[1]?.Owner.SetActive(num > 9);
    }

    private void ShowDigit(Image? image, int digit)
    {
        if (image is null || FirstDigit + digit >= numImagePrefabs.Length)
            return;
        image.Sprite = numImagePrefabs[FirstDigit + digit];
        image.SetNativeSize();
    }

    /// <summary>Tints the hint button's two pictures; their own colours are kept to come back to.</summary>
    private void TintHintButton(Func<Image, Color> colour)
    {
        foreach (var picture in hintObjs[1]?.GetComponentsInChildren<Image>(includeInactive: true).Take(2) ?? [])
        {
            hintColours.TryAdd(picture, picture.Color);
            picture.Color = colour(picture);
        }
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private void Invoke(string action)
    {
        if (_btnLables.TryGetValue(action, out var act))
            act();
    }

    /// <summary>The music through the opening's music group, unless its tune is on already; effects through its effects group.</summary>
    private void PlayMusic()
    {
        if (sounds is null)
            return;
        sounds.Join(context);
        sounds.Play(SoundId.SoundMain, isLoop: true);
    }

    private void Click() => sounds?.Play(SoundId.NEXT_PAGE_LV);

    private static void SetShown(SceneObject?[] objects, int index, bool shown) => objects[index]?.SetActive(shown);
}
