using System.Collections.Immutable;
using System.Globalization;
using TinyStaticData;

namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The entry of a hole game: the backdrop model and the game template (or first the language table), then the level
/// template, which the level enter places. The boss's report comes back through the level enter.
/// </summary>
public abstract class HoleEntry<TSelf, TGame> : MiniGameEntry<TSelf, HoleGameOpening<TGame>>, IHoleOpening<TGame>
    where TSelf : HoleEntry<TSelf, TGame>, new()
    where TGame : IHoleGame
{
    /// <summary>The language text whose arrival is logged.</summary>
    private const int WelcomeText = 26400001;

    private static readonly ImmutableArray<Color> FogColors =
    [
        .. new[] { "#7ECB55", "#F86C35", "#F1D28A", "#D4E2EF" }.Select(EngineExtension.ToColor),
    ];

    private static readonly ImmutableArray<Color> LightColors =
    [
        new(0.2941177f, 0.4380307f, 0.4627451f),
        new(0.4773051f, 0.5259815f, 0.5849056f),
        new(0.4773051f, 0.5259815f, 0.5849056f),
        new(0.3048238f, 0.3806758f, 0.4716981f),
    ];

    /// <summary>Fog colour by map type.</summary>
    public IReadOnlyList<Color> fogColorList => FogColors;

    /// <summary>Flat ambient light by map type.</summary>
    public IReadOnlyList<Color> lightColorList => LightColors;

    private const float FogStart = 1.5f;
    private const float FogEnd = 5;
    private const float ShadowDistance = 1;
    private const int FrameRate = 60;

    /// <summary>The host's render settings as the game found them; none in the plain game.</summary>
    public HoleEnvironment? ev
    {
        get => Now.Environment;
        private set => Now.Environment = value;
    }

    private static HoleGameOptions Options => TGame.Options;

    /// <summary>The registry that this opening's parts enter themselves in; a closed entry's belongs to no opening.</summary>
    public HoleRegistry<TGame> Registry => Now.Registry;

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            SuspendVerdict = true,
        };

    /// <summary>The music's volume: the game's own, under the host's.</summary>
    public static float fbgmVolume => Options.MusicVolume * bgmVolume;

    /// <summary>The volume of every effect and of the boss's own sounds.</summary>
    public static float feffectVolume => effectVolume;

    /// <summary>Marks the game as played; nothing in the game asks for it.</summary>
    public void SetStatePlay() => state = GAME_STATE.PLAYING;

    /// <summary>
    /// Pick-ups pass through each other, so that a crowd of them over the opening falls in rather than jams; the hole
    /// moves at a fixed step against a target of 60 frames a second.
    /// </summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host.Ignoring3D(HoleGameOptions.PickupLayer, HoleGameOptions.PickupLayer) with
        {
            FrameRate = FrameRate,
        };

    protected override void OnOpen()
    {
        if (!Options.HasLevel(LevelId))
        {
            GiveUp($"there is no level {LevelId.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        Registry.levelNum = LevelId;
        if (Options.TextsFirst)
        {
            LoadTexts(Options.Folder, () => Load<Template>(Options.GamePath, GameLoaded));
            return;
        }
        SetEnvironment(Registry.LevelRow);
        TryLoad<EngineObject>(Options.ModelPath!, _ => Load<Template>(Options.GamePath, GameLoaded));
    }

    protected override void OnVerdict(bool won) => Registry.finished = true;

    protected override void OnClose() => Registry.finished = true;

    private void GameLoaded(Template game)
    {
        var registry = Registry;
        registry.BeginLevel(LevelId);
        var root = SpawnRoot(game, scope => scope.Hold(registry));
        Log.Info($"当前关卡ID：{LevelId}");
        var enter = root.GetComponent<HoleLevelEnter<TGame>>();
        if (enter is not null)
            root.ScopeOf().Hold(enter);
        Load<Template>(Options.LevelPath(LevelId), level => LevelLoaded(root, enter, level));
        if (!Options.TextsFirst)
            LoadTexts(Options.Folder, () => Log.Warning(TinyLang.Get(WelcomeText)));
    }

    private void LevelLoaded(SceneObject root, HoleLevelEnter<TGame>? enter, Template level)
    {
        Log.Info("加载关卡完成：");
        if (enter is null)
        {
            GiveUp("the game template has no level enter");
            return;
        }
        enter.Init(LevelId, Operations(), level);
        BeginPlay();
        root.KeepAcrossScenes();
    }

    /// <summary>
    /// Fog, ambient light and shadows for the level's map type, over the host's for the rest of the opening: the host's
    /// come back when the game closes.
    /// </summary>
    private void SetEnvironment(Levels row)
    {
        if (!Options.HasMapTypes)
            return;
        ev = Options.TakeEnvironment();
        var type = HoleOpening<TGame>.MapTypeOf(row.nMapType, FogColors.Length);
        UseSettings(now =>
            now with
            {
                Lighting = now.Lighting with
                {
                    Fog = true,
                    FogMode = FogMode.Linear,
                    FogStart = FogStart,
                    FogEnd = FogEnd,
                    FogColor = FogColors[type],
                    AmbientMode = AmbientMode.Flat,
                    AmbientColor = LightColors[type],
                    ReflectionIntensity = 1,
                },
                Quality = now.Quality with { Shadows = ShadowQuality.Soft, ShadowDistance = ShadowDistance },
            }
        );
    }
}

/// <summary>What one opening of a hole game holds: the registry that its parts enter themselves in, and the host's render settings.</summary>
public sealed class HoleGameOpening<TGame> : Opening
    where TGame : IHoleGame
{
    public readonly HoleRegistry<TGame> Registry = new();
    public HoleEnvironment? Environment;
}

/// <summary>The host's render settings that the game changes, as they stood when it opened; the host has them back at the close.</summary>
public class HoleEnvironment
{
    public bool isFog = Graphics.Lighting.Fog;
    public Color fogColor = Graphics.Lighting.FogColor;
    public FogMode fogMode = Graphics.Lighting.FogMode;
    public float fogStart = Graphics.Lighting.FogStart;
    public float fogEnd = Graphics.Lighting.FogEnd;
    public Color lightColor = Graphics.Lighting.AmbientColor;
    public AmbientMode lightMode = Graphics.Lighting.AmbientMode;
    public ShadowQuality mShadow = Graphics.Quality.Shadows;
    public float mShadowDistance = Graphics.Quality.ShadowDistance;
    public float intenMup = Graphics.Lighting.ReflectionIntensity;
}

/// <summary>The game template's level component: it places the level and turns the boss's verdict into one report.</summary>
public abstract class HoleLevelEnter<TGame> : SoleComponent<HoleLevelEnter<TGame>>
    where TGame : IHoleGame
{
    public int levelId;
    public Dictionary<string, Action> btnNames = [];
    public Transform? parentObj;
    public bool gameFlag = true;

    public static HoleLevelEnter<TGame>? Ins => _ins;

    /// <summary>The level enter in place; a destroyed one counts as none.</summary>
    public static HoleLevelEnter<TGame>? _ins => Instance;

    public void Init(int levelId, Dictionary<string, Action> btnNames, Template levelPrefab)
    {
        (this.levelId, this.btnNames) = (levelId, btnNames);
        LoadLevel(levelPrefab);
    }

    public void LoadLevel(Template levelPrefab)
    {
        var level = levelPrefab.Instantiate(parentObj ?? Transform);
        (level.Transform.LocalScale, level.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    public void GameSuccess()
    {
        if (!gameFlag)
            return;
        btnNames.GetValueOrDefault("Finish")?.Invoke();
        gameFlag = false;
    }

    /// <summary>What the loss panel says: the boss lives when the swallowed weapons are all thrown.</summary>
    public const string LossReason = "The boss outlasted the weapons you swallowed.";

    public void GameFail()
    {
        if (!gameFlag)
            return;
        if (this.InScope<GameContext>() is { } context)
            context.Lose(LossReason);
        else
            btnNames.GetValueOrDefault("Fail")?.Invoke();
        gameFlag = false;
        Log.Info("游戏失败***");
    }
}
