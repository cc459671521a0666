/*
 * Runs the level screen and the result banner, whose backgrounds fade while their panels slide.
 * MenuAbs holds the opened flag and the widget root, and runs each fade in a routine slot that the
 * menu passes in, so a new fade replaces the one before it. Opening or closing a menu starts its
 * background fade and sends the same duration to its MenuComponent panels, which slide on their
 * own routines. The level screen listens to the game's events for its texts, and starts play only
 * when its closing fade has ended. The banner's reward loads the next level and then closes the
 * banner.
 */
using System.Globalization;

namespace VodiveVirovaMiniGame;

/// <summary>
/// A panel stays at none until its first slide that is not locked out.
/// </summary>
public enum MenuState
{
    none = 0,
    close = 1,
    open = 2,
    sub = 3,
}

public interface IMenu
{
    bool isOpened { get; }

    void Open();

    void Close();
}

/// <summary>A menu: the scene's one of its kind, with an opened flag and a root of widgets; its background fades.</summary>
public abstract class MenuAbs<T> : TesskSingleton<T>, IMenu
    where T : MenuAbs<T>
{
    public SceneObject? components;
    protected bool _isOpened;

    public bool isOpened => _isOpened;

    public virtual void Open()
    {
        _isOpened = true;
        components?.SetActive(true);
    }

    public virtual void Close()
    {
        _isOpened = false;
        components?.SetActive(false);
    }

    /// <summary>Fades an image between two colours, in place of the fade that the slot holds.</summary>
    protected void ColorLerp(
        ref Routine? corou,
        Image? image,
        Color startColor,
        Color tarColor,
        float inTime,
        Action? onStart,
        Action? onDone
    )
    {
        // The running fade is stopped first, or two routines would write the same image's colour
        // in turn. A stopped fade never reaches its onDone, and a null image starts no fade, so
        // neither callback runs then.
        StopRoutine(corou);
        corou = image is null ? null : StartRoutine(ColorLerpIE(image, startColor, tarColor, inTime, onStart, onDone));
    }

    private static IEnumerator ColorLerpIE(
        Image image,
        Color start,
        Color target,
        float seconds,
        Action? onStart,
        Action? onDone
    )
    {
        image.Color = start;
        onStart?.Invoke();
        // Each frame adds its share of the duration: with 0.5 seconds and frames of 0.125, t goes
        // 0, 0.25, 0.5, 0.75, and the loop ends at 1. A duration of zero ends it after one frame.
        for (float t = 0; t < 1; t += Time.Delta / seconds)
        {
            image.Color = Color.Lerp(start, target, Maths.Clamp01(t));
            yield return null;
        }
        // The loop's last colour falls short of the target, so the exact one is set before onDone
        // runs.
        image.Color = target;
        onDone?.Invoke();
    }
}

/// <summary>A panel that slides between set positions.</summary>
public interface IDynamicMenu
{
    void SetAsClosed();

    void Open(float inTime);

    void Close(float inTime);

    void Sub(float inTime);
}

/// <summary>A panel that slides between its open, closed and third positions.</summary>
public sealed class MenuComponent : Component, IDynamicMenu
{
    public LayoutRect? _rectTransform;
    public Vector2 _openedPos;
    public Vector2 _closedPos;
    public Vector2 _subPos;
    public bool _isLocked;

    private Routine? menuCorou;
    private MenuState _curMenuState;

    public MenuState curMenuState => _curMenuState;

    public bool isLocked
    {
        get => _isLocked;
        set => _isLocked = value;
    }

    /// <summary>
    /// Jumps to the closed position without a slide; the recorded state and the lock play no part.
    /// </summary>
    public void SetAsClosed() => _rectTransform?.AnchoredPosition = _closedPos;

    public void Open(float inTime) => Slide(MenuState.open, _openedPos, inTime);

    public void Close(float inTime) => Slide(MenuState.close, _closedPos, inTime);

    public void Sub(float inTime) => Slide(MenuState.sub, _subPos, inTime);

    private void Slide(MenuState state, Vector2 target, float seconds)
    {
        // A locked panel ignores the request whole: its state stays, and a slide already under way
        // runs on.
        if (_isLocked)
            return;
        _curMenuState = state;
        StopRoutine(menuCorou);
        // A panel that is inactive in the tree records the new state but does not move.
        if (Owner.IsActiveInTree && _rectTransform is not null)
            menuCorou = StartRoutine(LerpToIE(target, seconds, null, null));
    }

    public IEnumerator LerpToIE(Vector2 target, float inTime, Action? onLerpStart, Action? onLerpDone)
    {
        if (_rectTransform is not { } rect)
            yield break;
        onLerpStart?.Invoke();
        // The start is read as the routine begins, so a slide that interrupts another sets out
        // from where the panel stands. One stopped at 40 on its way from 0 to 100 goes back from
        // 40, over the full duration.
        var start = rect.AnchoredPosition;
        for (float t = 0; t < 1; t += Time.Delta / inTime)
        {
            rect.AnchoredPosition = start + (target - start) * Maths.Clamp01(t);
            yield return null;
        }
        rect.AnchoredPosition = target;
        onLerpDone?.Invoke();
    }
}

/// <summary>The level screen: the level's number, the moves left, and the play button.</summary>
public sealed class MenuMain : MenuAbs<MenuMain>
{
    private const float Seconds = 0.5f;

    public Label? _currentLevelText;
    public Label? _currentNumberOfStepsText;
    public List<MenuComponent> _menuComponents = [];
    public Image? _bg;

    /// <summary>The hint on the level screen, and what it says on each level, the first first; empty keeps its text.</summary>
    public Label? _hintText;

    public List<string> levelHints = [];

    private Routine? _bgCorou;

    private VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Panels begin at their closed positions, so that the first Open has a distance to slide.
        foreach (var panel in _menuComponents)
            panel.SetAsClosed();
    }

    protected override void OnFirstFrame()
    {
        if (Game is not { } game)
            return;
        game.OnChangeCurrentLevel += ShowLevel;
        game.OnChangeCurrentNumberOfSteps += ShowSteps;
        // The events tell only of later changes, so the present values are shown once by hand.
        ShowLevel(game.LevelCurrent);
        ShowSteps(game.NumberOfStepsCurrent);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Game is not { } game)
            return;
        game.OnChangeCurrentLevel -= ShowLevel;
        game.OnChangeCurrentNumberOfSteps -= ShowSteps;
    }

    private void ShowLevel(int level)
    {
        _currentLevelText?.Text = $"Level {level.ToString(CultureInfo.InvariantCulture)}";
        // Levels count from 1 and the list from 0, so level 3 reads index 2. An index outside the
        // list gives null, which keeps the text just as an empty hint does.
        if (levelHints.ElementAtOrDefault(level - 1) is { Length: > 0 } hint)
            _hintText?.Text = hint;
    }

    private void ShowSteps(int steps) => _currentNumberOfStepsText?.Text = steps.ToString(CultureInfo.InvariantCulture);

    public override void Open()
    {
        _isOpened = true;
        _bg?.Owner.SetActive(true);
        ColorLerp(ref _bgCorou, _bg, Current, BackgroundAt(0), Seconds, null, null);
        foreach (var panel in _menuComponents)
            panel.Open(Seconds);
    }

    public override void Close() => Hide(null);

    /// <summary>Bound to the play button: the screen goes, then play starts.</summary>
    public void PlayGame() => Hide(() => Game?.StartGame());

    /// <summary>
    /// Closes the screen, then runs the given action once the fade has ended. An Open during the
    /// fade replaces it, so the background stays active and the action is dropped.
    /// </summary>
    private void Hide(Action? then)
    {
        _isOpened = false;
        ColorLerp(
            ref _bgCorou,
            _bg,
            Current,
            BackgroundAt(0),
            Seconds,
            null,
            () =>
            {
                _bg?.Owner.SetActive(false);
                then?.Invoke();
            }
        );
        // Without a background no fade runs to call back, so the action is run here, at once.
        if (_bg is null)
            then?.Invoke();
        foreach (var panel in _menuComponents)
            panel.Close(Seconds);
    }

    private Color Current => _bg?.Color ?? Color.Black;

    /// <summary>
    /// Only the alpha changes; the colour is the one the image has at the moment, even halfway
    /// through a fade.
    /// </summary>
    private Color BackgroundAt(float alpha) => Current with { A = alpha };
}

/// <summary>The result banner, which the scene's controls open.</summary>
public sealed class MenuWellDone : MenuAbs<MenuWellDone>
{
    public List<MenuComponent> _menuComponents = [];
    public Image? _bg;
    public Label? bannerWellDoneText;
    public float _menuSpeed = 0.5f;

    private Routine? _bgCorou;

    private Color Current => _bg?.Color ?? Color.Black;

    public void ShowWin(bool isWin) => bannerWellDoneText?.Text = isWin ? "Win" : "Lose";

    public override void Open()
    {
        _isOpened = true;
        _bg?.Owner.SetActive(true);
        // The fade starts from the present colour, so reopening during a closing fade goes on
        // without a jump, up to half opacity.
        ColorLerp(ref _bgCorou, _bg, Current, Current with { A = 0.5f }, _menuSpeed, null, null);
        foreach (var panel in _menuComponents)
            panel.Open(_menuSpeed);
        components?.SetActive(true);
    }

    public override void Close()
    {
        // A banner that is not open has nothing to undo, so a repeated Close starts no second fade
        // or slide.
        if (!_isOpened)
            return;
        _isOpened = false;
        ColorLerp(
            ref _bgCorou,
            _bg,
            Current,
            Current with
            {
                A = 0,
            },
            _menuSpeed,
            null,
            () => _bg?.Owner.SetActive(false)
        );
        foreach (var panel in _menuComponents)
            panel.Close(_menuSpeed);
        components?.SetActive(false);
    }

    /// <summary>
    /// Asks the game for the next level first, then closes the banner, whose fade runs on after
    /// this returns.
    /// </summary>
    public void GetReward()
    {
        GetComponentInParent<VodiveVirovaGame>()?.LoadNextLevel();
        Close();
    }
}
