namespace WeaponStormEnter;

/// <summary>The canvas that a window goes on.</summary>
public enum WindowType
{
    Normal,
    Modal,
    Tips,
    System,
}

public enum OpenAnimType
{
    None,
    Position,
    Scale,
    Alpha,
    ScaleAndAlpha,
    Custom,
}

public enum UIMaskState
{
    None,
    Use,
}

/// <summary>A window's settings, as its template gives them.</summary>
public sealed class WindowInfo : Component
{
    public const float DefaultAnimTime = 0.3f;

    public WindowType windowType;
    public OpenAnimType openAnimType;
    public OpenAnimType closeAnimType;
    public float animTime = DefaultAnimTime;

    /// <summary>Whether a click outside the window closes it.</summary>
    public bool closeOnEmpty;

    /// <summary>Whether the shared dimming mask shows behind the window.</summary>
    public bool mask;
    public Vector3 defaultPos;
    public Vector3 openPos;

    /// <summary>Windows of one group other than 0 replace each other.</summary>
    public int group;
}

/// <summary>The interface root with a canvas for each kind of window; the first one made keeps the place.</summary>
public sealed class UIRootTwoD : Component
{
    public Canvas? normalCanvas;
    public Canvas? modalCanvas;
    public Canvas? tipCanvas;
    public Canvas? systemCanvas;

    public static UIRootTwoD? Instance => WeaponStormEnter.Instance.CurrentOpening.Singletons.Current<UIRootTwoD>();

    /// <summary>Puts a window on the canvas of its kind; a kind outside the four leaves it where it is.</summary>
    public void SortWindow(Transform window, WindowType type)
    {
        var canvas = type switch
        {
            WindowType.Normal => normalCanvas,
            WindowType.Modal => modalCanvas,
            WindowType.Tips => tipCanvas,
            WindowType.System => systemCanvas,
            _ => null,
        };
        if (canvas is not null)
            window.SetParent(canvas.Transform, keepWorldPose: false);
    }

    protected override void OnCreate()
    {
        if (this.Placed() is not null)
        {
            Owner.DestroyNow();
            Log.Info(" UIRoot2D Already Awaked !!! ");
            return;
        }
        this.ClaimPlace(SingletonOptions.First);
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);
}

/// <summary>The dimming mask drawn right behind a window.</summary>
public sealed class MaskItemView(SceneObject itemGO)
{
    public SceneObject ItemGO = itemGO;
    public UIMaskState State;

    public void SetData(Transform window)
    {
        ItemGO.Layer = window.Owner.Layer;
        ItemGO.Name = "Mask";
        ItemGO.Transform.SetParent(window.Parent, keepWorldPose: false);
        ItemGO.Transform.SiblingIndex = window.SiblingIndex;
        window.SiblingIndex = ItemGO.Transform.SiblingIndex + 1;
        State = UIMaskState.Use;
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        State = UIMaskState.None;
        ItemGO.SetActive(false);
    }
}
