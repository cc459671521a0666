namespace ThiefPuzzleEnter;

/// <summary>
/// The thief puzzle as the host opens it: the level's scene, then the screen that plays it. Levels past the last
/// start again from the first.
/// </summary>
public sealed class ThiefPuzzleEnter : MiniGameEntry<ThiefPuzzleEnter, ThiefPuzzleOpening>
{
    public const string ScreenPath = "stretch-the-arm/screen";
    public const string LevelPathPrefix = "stretch-the-arm/levels/level_";

    /// <summary>The number of level scenes.</summary>
    public const int SceneCount = 48;

    /// <summary>Hand speed in design units a second.</summary>
    public const float HandSpeed = 900;

    public static string LevelPath(int scene) => $"{LevelPathPrefix}{scene}";

    /// <summary>Where a scene's view is: its thief, things and end pictures.</summary>
    public static string ViewPath(int scene) => $"{LevelPath(scene)}_view";

    /// <summary>The scene that a level number plays.</summary>
    public static int SceneOf(int levelId) => (levelId - 1) % SceneCount + 1;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    /// <summary>The game asks for its frame rate; the host's comes back at the close.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) => host with { FrameRate = App.FrameRate };

    protected override void OnOpen()
    {
        if (LevelId < 1)
        {
            Lose();
            return;
        }
        int scene = SceneOf(LevelId);
        // A level file that cannot be played is refused before the rest is asked for.
        Load<TextAsset>(
            LevelPath(scene),
            file =>
            {
                var level = ArmLevel.FromJson(file.Text);
                LoadAll<Template>(
                    [ViewPath(scene), ScreenPath],
                    templates => Begin(level, view: templates[0], screen: templates[1])
                );
            }
        );
    }

    /// <summary>The level starts again on the screen at once, and the whole game is built anew as it loads.</summary>
    protected override void OnReset()
    {
        if (Now.Layer is { IsAlive: true } layer)
            layer.OnClickRefresh1();
        Reopen();
    }

    protected override void OnVerdict(bool won)
    {
        if (Now.Hand is { IsAlive: true, isStart: true } hand)
            hand.isStart = false;
    }

    private void Begin(ArmLevel scene, Template view, Template screen)
    {
        // The settings record is one for the program, read when first asked for; each opening hands it down.
        var root = SpawnRoot(screen, scope => scope.Hold(AppData.instance));
        var hand = Now.Hand = root.GetComponentInChildren<HandControl>()!;
        hand._speed = HandSpeed;
        var layer = Now.Layer = root.GetComponentInChildren<MainLayer>()!;
        layer.Join(hand, root.GetComponent<SoundManager>(), Context);
        layer.Init(SceneOf(LevelId), scene, view, Operations("Win"), MusicVolume, EffectVolume);
        BeginPlay();
    }
}

/// <summary>What one opening of the thief puzzle holds: the level screen and the arm that it built.</summary>
public sealed class ThiefPuzzleOpening : Opening
{
    public MainLayer? Layer;
    public HandControl? Hand;
}
