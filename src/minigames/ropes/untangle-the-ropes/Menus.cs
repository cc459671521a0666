using System.Globalization;

namespace VodiveVirovaMiniGame;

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

/// <summary>A menu: an opened flag and a root of widgets; its background fades.</summary>
public abstract class MenuAbs : Component, IMenu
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
        Color target,
        float seconds,
        Action? onStart,
        Action? onDone
    )
    {
        StopRoutine(corou);
        corou = image is null ? null : StartRoutine(ColorLerpIE(image, image.Color, target, seconds, onStart, onDone));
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
        for (float t = 0; t < 1; t += Time.Delta / seconds)
        {
            image.Color = Color.Lerp(start, target, Maths.Clamp01(t));
            yield return null;
        }
        image.Color = target;
        onDone?.Invoke();
    }
}

/// <summary>A panel that slides between its open, closed and third positions.</summary>
public sealed class MenuComponent : Component
{
    public LayoutRect? _rectTransform;
    public Vector2 _openedPos;
    public Vector2 _closedPos;
    public Vector2 _subPos;
    public bool _isLocked;

    private Routine? menuCorou;

    public MenuState curMenuState { get; private set; }

    public bool isLocked
    {
        get => _isLocked;
        set => _isLocked = value;
    }

    public void SetAsClosed() => _rectTransform?.AnchoredPosition = _closedPos;

    public void Open(float inTime) => Slide(MenuState.open, _openedPos, inTime);

    public void Close(float inTime) => Slide(MenuState.close, _closedPos, inTime);

    public void Sub(float inTime) => Slide(MenuState.sub, _subPos, inTime);

    private void Slide(MenuState state, Vector2 target, float seconds)
    {
        if (_isLocked)
            return;
        curMenuState = state;
        StopRoutine(menuCorou);
        if (Owner.IsActiveInTree && _rectTransform is { } rect)
            menuCorou = StartRoutine(LerpToIE(rect, target, seconds));
    }

    private static IEnumerator LerpToIE(LayoutRect rect, Vector2 target, float seconds)
    {
        var start = rect.AnchoredPosition;
        for (float t = 0; t < 1; t += Time.Delta / seconds)
        {
            rect.AnchoredPosition = start + (target - start) * Maths.Clamp01(t);
            yield return null;
        }
        rect.AnchoredPosition = target;
    }
}

/// <summary>The level screen: the level's number, the moves left, and the play button.</summary>
public sealed class MenuMain : MenuAbs
{
    private const float Seconds = 0.5f;

    public Label? _currentLevelText;
    public Label? _currentNumberOfStepsText;
    public List<MenuComponent> _menuComponents = [];
    public Image? _bg;

    private Routine? _bgCorou;

    private VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    protected override void OnCreate()
    {
        foreach (var panel in _menuComponents)
            panel.SetAsClosed();
    }

    protected override void OnFirstFrame()
    {
        if (Game is not { } game)
            return;
        game.OnChangeCurrentLevel += ShowLevel;
        game.OnChangeCurrentNumberOfSteps += ShowSteps;
        ShowLevel(game.LevelCurrent);
        ShowSteps(game.NumberOfStepsCurrent);
    }

    protected override void OnDestroy()
    {
        if (Game is not { } game)
            return;
        game.OnChangeCurrentLevel -= ShowLevel;
        game.OnChangeCurrentNumberOfSteps -= ShowSteps;
    }

    private void ShowLevel(int level) =>
        _currentLevelText?.Text = $"Level {level.ToString(CultureInfo.InvariantCulture)}";

    private void ShowSteps(int steps) => _currentNumberOfStepsText?.Text = steps.ToString(CultureInfo.InvariantCulture);

    public override void Open()
    {
        _isOpened = true;
        _bg?.Owner.SetActive(true);
        ColorLerp(ref _bgCorou, _bg, BackgroundAt(0), Seconds, null, null);
        foreach (var panel in _menuComponents)
            panel.Open(Seconds);
    }

    public override void Close() => Hide(null);

    /// <summary>Bound to the play button: the screen goes, then play starts.</summary>
    public void PlayGame() => Hide(() => Game?.StartGame());

    private void Hide(Action? then)
    {
        _isOpened = false;
        ColorLerp(
            ref _bgCorou,
            _bg,
            BackgroundAt(0),
            Seconds,
            null,
            () =>
            {
                _bg?.Owner.SetActive(false);
                then?.Invoke();
            }
        );
        if (_bg is null)
            then?.Invoke();
        foreach (var panel in _menuComponents)
            panel.Close(Seconds);
    }

    private Color BackgroundAt(float alpha) => (_bg?.Color ?? Color.Black) with { A = alpha };
}

/// <summary>The result banner, which the scene's controls open.</summary>
public sealed class MenuWellDone : MenuAbs
{
    public List<MenuComponent> _menuComponents = [];
    public Image? _bg;
    public Label? bannerWellDoneText;
    public float _menuSpeed = 0.5f;

    private Routine? _bgCorou;

    public void ShowWin(bool isWin) => bannerWellDoneText?.Text = isWin ? "Win" : "Lose";

    public override void Open()
    {
        _isOpened = true;
        _bg?.Owner.SetActive(true);
        ColorLerp(ref _bgCorou, _bg, (_bg?.Color ?? Color.Black) with { A = 0.5f }, _menuSpeed, null, null);
        foreach (var panel in _menuComponents)
            panel.Open(_menuSpeed);
        components?.SetActive(true);
    }

    public override void Close()
    {
        if (!_isOpened)
            return;
        _isOpened = false;
        ColorLerp(
            ref _bgCorou,
            _bg,
            (_bg?.Color ?? Color.Black) with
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

    public void GetReward()
    {
        GetComponentInParent<VodiveVirovaGame>()?.LoadNextLevel();
        Close();
    }
}
