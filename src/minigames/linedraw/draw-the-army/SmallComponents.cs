using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>The panel of the hint, which draws the solution on the board.</summary>
public sealed class HintPanel : Component, IArmyPart
{
    public Button? bgBtn;
    public Transform? hint;
    public Button? closeBtn;
    public SceneObject? currentHintScene;
    public Label? titleText;

    private ArmyLevel? army;

    public void Join(ArmyLevel level) => army = level;

    public void Show()
    {
        if (army?.Level.drawArea?.Owner.GetComponentInChildren<HintManager>() is not { } hints)
            return;
        hints.ClearHint();
        hints.GetPath();
        hints.StartHint();
    }

    public void Hide() { }

    protected override void OnFirstFrame()
    {
        closeBtn?.Clicked.AddListener(() => { });
        bgBtn?.Clicked.AddListener(() => { });
        titleText?.Text = CSVManager.GetLang(RuzoZoDuzaEnter.HintPanelTitle);
    }
}

/// <summary>The tutorial's mask: a tap on it is passed on once it takes taps.</summary>
public sealed class BlackBG : Component, IPointerDown
{
    public event Action? onMouseDownAction;

    [NotSaved]
    public bool getMouseDown;

    /// <summary>The mask's window, where the tutorial shows through.</summary>
    public LayoutRect? window;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (getMouseDown)
            onMouseDownAction?.Invoke();
    }

    /// <summary>
    /// Moves the window to a place given as shares of the screen's width and height, and tells a mask material that
    /// cuts the window itself.
    /// </summary>
    public void SetWindow(Vector2 share)
    {
        if (GetComponent<Image>()?.Material is { } mask)
        {
            mask.SetFloat("_RectPosX", share.X);
            mask.SetFloat("_RectPosY", share.Y);
        }
        if (window is null)
            return;
        (window.AnchorMin, window.AnchorMax) = (share, share);
        window.AnchoredPosition = Vector2.Zero;
    }
}

/// <summary>A stone takes its box out of play but stays in view, without its number.</summary>
public sealed class Stone : Component
{
    private const int LevelsUp = 3;

    protected override void OnFirstFrame()
    {
        var box = GetComponentInParent<DrawBox>();
        var above = Transform;
        for (int up = 0; up < LevelsUp && above.Parent is not null; up++)
            above = above.Parent;
        Transform.SetParent(above, keepWorldPose: true);
        foreach (var label in GetComponentsInChildren<Text3D>())
            label.Owner.SetActive(false);
        box?.Owner.SetActive(false);
    }
}

/// <summary>Fits the camera so that the design's width stays in view on a taller screen.</summary>
public sealed class CameraUnit : Component
{
    private static readonly float DesignWidth = 750;
    private static readonly float DesignHeight = 1334;

    /// <summary>How much the camera's size grows for a screen of this shape.</summary>
    public static float FactorFor(int width, int height) =>
        (float)height / width > DesignHeight / DesignWidth
            ? MathF.Round(DesignWidth / width * height, MidpointRounding.ToEven) / DesignHeight
            : 1;

    public void AdaptiveKeepWidth() => Scale(FactorFor(Screen.Width, Screen.Height));

    public void AdaptiveKeepHeight() => Scale(1);

    protected override void OnFirstFrame()
    {
        if ((float)Screen.Height / Screen.Width > DesignHeight / DesignWidth)
            AdaptiveKeepWidth();
        else
            AdaptiveKeepHeight();
    }

    private void Scale(float factor)
    {
        if (GetComponent<Camera>() is not { } camera || factor == 1)
            return;
        if (camera.Orthographic)
            camera.OrthographicSize *= factor;
        else
            camera.FieldOfView *= factor;
    }
}

/// <summary>A battle map: where the enemy stands and the way the player's unit marches, for melee and for ranged levels.</summary>
public sealed class MapController : Component
{
    public Transform? MeleeEnemyPos;
    public List<Transform> MeleePlayerPos = [];
    public Transform? RangedEnemyPos;
    public List<Transform> RangedPlayerPos = [];

    /// <summary>The look of the grid's boxes on this map.</summary>
    public Sprite? drawBoxSprite;
}

/// <summary>Marks a level's object; it does nothing.</summary>
public sealed class LevelBehaviour : Component;
