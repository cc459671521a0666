namespace RuviRuvezidu;

/// <summary>A panel of the game's screen, with its group for fading and input.</summary>
public class UIBase : Component
{
    protected const float FadeSeconds = 0.5f;

    private CanvasGroup? _canvasGroup;
    private LayoutRect? _rect;

    public CanvasGroup GetCanvasGroup =>
        _canvasGroup ??= GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();

    public LayoutRect? RectTransform => _rect ??= Transform as LayoutRect;

    public virtual void Hide() => Owner.SetActive(false);

    public virtual void Show() => Owner.SetActive(true);

    /// <summary>Fades the panel in, in real time, and lets it take input once it is there.</summary>
    protected Tween FadeIn()
    {
        Owner.SetActive(true);
        GetCanvasGroup.Alpha = 0;
        GetCanvasGroup.Interactable = false;
        return GetCanvasGroup.FadeTo(1, FadeSeconds).Unscaled().OnComplete(() => GetCanvasGroup.Interactable = true);
    }
}

/// <summary>The match's panel: the home and reset buttons.</summary>
public sealed class MainUiPanel : UIBase
{
    public Button? homeBtn;
    public Button? resetBtn;

    public override void Show() => FadeIn();
}

/// <summary>A panel that waits for one tap on its button.</summary>
public sealed class GameUIPanel : UIBase
{
    public Button? button;

    public void Show(Action? callBack) =>
        FadeIn()
            .OnComplete(() =>
                RegisterEvent(() =>
                {
                    Hide();
                    callBack?.Invoke();
                })
            );

    public void RegisterEvent(Action callBack)
    {
        if (button is null)
            return;
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(callBack);
    }
}

/// <summary>The grade of a received pass, which springs up and goes.</summary>
public sealed class ScoringUiPanel : UIBase
{
    private const float GrowSeconds = 1.2f;
    private const float StaySeconds = 0.5f;

    public Image[] evaluateImages = [];

    private Tween? _sequence;

    /// <summary>2 best, 1 good, 0 poor.</summary>
    public void ShowEvaluate(int evaluate)
    {
        ShowEvaluateById(Math.Clamp(evaluate, 0, evaluateImages.Length));
        Show();
        _sequence?.Kill();
        Transform.LocalScale = Vector3.Zero;
        GetCanvasGroup.BlocksRaycasts = false;
        _sequence = Tweens
            .Sequence()
            .Append(Transform.ScaleTo(Vector3.One, GrowSeconds).WithEase(Ease.OutBounce))
            .AppendInterval(StaySeconds)
            .AppendCallback(Hide)
            .Unscaled();
    }

    public void ShowEvaluateById(int id)
    {
        for (int i = 0; i < evaluateImages.Length; i++)
            evaluateImages[i].Owner.SetActive(i == id);
    }

    /// <summary>The grade on show, or -1.</summary>
    public int Shown => Owner.IsActiveInTree ? Array.FindIndex(evaluateImages, image => image.Owner.IsActive) : -1;
}
