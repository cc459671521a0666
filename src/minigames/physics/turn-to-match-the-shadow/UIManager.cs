using System.Globalization;

namespace IxShadowTrick;

/// <summary>
/// The screen around the play: the flip button, the countdown after which the hint button lights up, the hint panel
/// with the level's solution picture, and the level's number placed over a point of the scene.
/// </summary>
public sealed class UIManager : GlimmetMonoSingleton<UIManager>, IShadowPart
{
    /// <summary>Up to this level the hint comes after 15 s, later after 30 s.</summary>
    public const int LastQuickHintLevel = 16;

    private const float QuickCountStart = 14;
    private const float SlowCountStart = 29;

    /// <summary>Width over height of the screen that the layout was made for, 750 by 1334.</summary>
    private const float LayoutAspect = 0.5622189f;

    private const float MatchHeight = 1;
    private const float LabelPlacementSeconds = 0.1f;
    public const string TipImageName = "TipImage";

    public Canvas? canvas;
    public CanvasScaler? canvasScaler;
    public Camera? UICamera;

    public Button? flipBtn;
    public Button? tipButton;

    /// <summary>The hint panel: a picture with a button on it, and the solution picture as its child "TipImage".</summary>
    public Image? tip;

    [NotSaved]
    public Image? childImg;

    /// <summary>The countdown, inside a container that goes once the countdown has run out.</summary>
    public Label? timeText;

    /// <summary>The hint pictures, level n at index n - 1.</summary>
    public List<Sprite> sprites = [];

    /// <summary>The hint button once it is lit.</summary>
    public Sprite? lightSprite;

    [NotSaved]
    public Sprite? nowSprite;

    [NotSaved]
    public Tween? tweener;

    [NotSaved]
    public bool isend;

    [NotSaved]
    public LevelEnter? levelEnter;

    private Tween? labelPlacement;
    private ShadowRoom? room;

    /// <summary>A press of the flip button.</summary>
    public event Action? OnFlipEvent;

    public void Join(ShadowRoom room) => this.room = room;

    /// <summary>Whether the countdown has run out and the hint button has lit up.</summary>
    public bool IsHintReady => nowSprite is not null;

    /// <summary>The shape has matched: no more countdown, and no hint.</summary>
    public void EndGame()
    {
        StopCount();
        tip?.Owner.SetActive(false);
        isend = true;
    }

    public void StopCount()
    {
        tweener?.Kill();
        tweener = null;
    }

    public void OnTipClick()
    {
        if (isend)
            return;
        tip?.Owner.SetActive(true);
        room?.Audio.PlayFX(AudioManager.Button);
        ChangeImg(nowSprite);
    }

    public void OnCloseClick()
    {
        tip?.Owner.SetActive(false);
        room?.Audio.PlayFX(AudioManager.Button);
    }

    /// <summary>The seconds that the countdown starts from, shown one higher.</summary>
    public static float CountStart(int levelId) => levelId <= LastQuickHintLevel ? QuickCountStart : SlowCountStart;

    public static string CountText(float value) => ((int)(value + 1)).ToString(CultureInfo.InvariantCulture) + "s";

    protected override void OnFirstFrame()
    {
        flipBtn?.Clicked.AddListener(() => OnFlipEvent?.Invoke());
        FitScreen();
        levelEnter = room?.Level;
        childImg = tip?.Transform.Find(TipImageName)?.Owner.GetComponent<Image>();
        tipButton?.Clicked.AddListener(OnTipClick);
        tipButton?.Interactable = false;
        tip?.Owner.GetComponent<Button>()?.Clicked.AddListener(OnCloseClick);
        StartCount(levelEnter?.LevelId ?? 1);
        PlaceLevelLabel();
    }

    protected override void OnDestroy()
    {
        OnFlipEvent = null;
        StopCount();
        labelPlacement?.Kill();
        base.OnDestroy();
    }

    /// <summary>A screen wider than the layout's keeps the layout's height.</summary>
    private void FitScreen()
    {
        if (canvasScaler is not null && (float)Screen.Width / Screen.Height > LayoutAspect)
            canvasScaler.MatchWidthOrHeight = MatchHeight;
    }

    private void StartCount(int levelId)
    {
        float start = CountStart(levelId);
        float value = start;
        timeText?.Text = CountText(value);
        tweener = Tweens
            .To(() => value, counted => timeText?.Text = CountText(value = counted), 0, start + 1)
            .WithEase(Ease.Linear)
            .OnComplete(() => LightHint(levelId));
    }

    private void LightHint(int levelId)
    {
        tweener = null;
        nowSprite = levelId - 1 < sprites.Count ? sprites[levelId - 1] : null;
        if (tipButton is not null)
        {
            tipButton.Image?.Sprite = lightSprite;
            tipButton.Interactable = true;
        }
        ChangeImg(nowSprite);
        if (timeText is not null)
        {
            timeText.Text = "";
            timeText.Transform.Parent?.Owner.SetActive(false);
        }
    }

    private void ChangeImg(Sprite? sprite) => childImg?.Sprite = sprite;

    /// <summary>Puts the level's number over its point of the scene, through a short tween that steps every frame.</summary>
    private void PlaceLevelLabel()
    {
        labelPlacement = Transform.ScaleTo(1, LabelPlacementSeconds).OnUpdate(MoveLevelLabel);
    }

    private void MoveLevelLabel()
    {
        if (
            room is not { Manager: var manager, Kit: var kit }
            || levelEnter is not { levelName: { } label, levelPosNode: { } anchor }
            || label.Transform.Parent is not LayoutRect container
            || container.Parent is not LayoutRect holder
            || manager.mainCamera is not { } camera
        )
            return;
        container.AnchoredPosition = kit.WorldToGUIPosition(anchor.Position, camera, manager.uiCamera, holder);
    }
}
