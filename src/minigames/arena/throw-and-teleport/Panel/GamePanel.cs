namespace DeduzoviRodudi;

/// <summary>
/// The game's screen: the level's number and a marker an enemy, crossed out as they die. The guides of the first two
/// levels show a mask, a finger and a guide arrow over it.
/// </summary>
public sealed class GamePanel : Component
{
    public Label? levelText;

    /// <summary>The enemy marker that the panel copies, inactive in the template; its copies share its parent.</summary>
    public SceneObject? enemyMarker;
    public SceneObject? guide;
    public SceneObject? mask;
    public LayoutRect? arrow;
    public LayoutRect? arrowTwo;
    public LayoutRect? finger;
    public Vector2 guideStart;

    public const string DragTip = "Drag and let go to throw the weapon";
    public const string TapTip = "Tap the screen to teleport to the weapon";
    public const float TutorialStopHeight = 8.5f;
    private const float HeightTestGap = 0.1f;

    public Label? tipText;
    public float timeNum;

    private readonly List<SceneObject> markers = [];
    private int crossed;

    public void Init(int levelNum, bool isBoss, int enemyCount)
    {
        levelText?.Text = $"Level {levelNum}";
        if (enemyMarker is not null && !isBoss)
            for (int index = 0; index < enemyCount; index++)
                markers.Add(AddMarker(enemyMarker));
        if (levelNum == GameManager.TutorialLevel)
            ReStratGuide();
    }

    /// <summary>Shows the guide's finger drawing the throw again.</summary>
    public void ReStratGuide()
    {
        guide?.SetActive(true);
        if (finger is null)
            return;
        finger.AnchoredPosition = guideStart;
        TouchRotateUI.Instance?.ShowGuide(guideStart, finger);
    }

    public void ToGuidTwo() => HideGuid();

    public void ShowArrow() => arrow?.Owner.SetActive(true);

    public void ShowArrowTwo() => arrowTwo?.Owner.SetActive(true);

    public void HideGuid()
    {
        guide?.SetActive(false);
        TouchRotateUI.Instance?.isGuide = false;
    }

    public void HideMaskAndArrow()
    {
        mask?.SetActive(false);
        arrow?.Owner.SetActive(false);
        arrowTwo?.Owner.SetActive(false);
        HideGuid();
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance is { levelNum: GameManager.TutorialLevel, QZMove: true, QZTimePuase: false } manager)
            WatchTutorialThrow(manager);
    }

    /// <summary>The first level's thrown weapon stops in the air, high enough, for the player to come to it.</summary>
    private void WatchTutorialThrow(GameManager manager)
    {
        timeNum += Time.Delta;
        if (timeNum < HeightTestGap)
            return;
        timeNum = 0;
        if (manager.weaponCtrl is not { } weapon || weapon.Transform.LocalPosition.Y < TutorialStopHeight)
            return;
        (manager.QZTimePuase, manager.QZMove) = (true, false);
        Time.Scale = 0;
        tipText?.Text = TapTip;
        guide?.SetActive(true);
    }

    protected override void OnFirstFrame() => EventCenter.AddListener(MyEventType.OneEnenmyDead, CrossOne);

    protected override void OnDestroy() => EventCenter.RemoveListener(MyEventType.OneEnenmyDead, CrossOne);

    private void CrossOne()
    {
        if (crossed >= markers.Count)
            return;
        markers[crossed++].Transform.GetChild(0).Owner.SetActive(true);
    }

    private static SceneObject AddMarker(SceneObject template)
    {
        var copy = template.Instantiate(template.Transform.Parent);
        copy.SetActive(true);
        return copy;
    }
}
