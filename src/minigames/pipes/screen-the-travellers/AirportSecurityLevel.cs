using Krin.MiniGames.Pipes;

namespace AirportSecurity;

/// <summary>The phase of the traveller at the checkpoint; it is always the number of the camera opened last.</summary>
public enum LevelState
{
    SaoMiao,
    SouShen,
    PanJue,
}

/// <summary>
/// The checkpoint: it calls the travellers one by one, switches the cameras between scan, frisk and judgement, and
/// counts wrong choices. The first wrong choice costs a warning, the second the level. Once the level is decided
/// nothing moves it on, so a lost level never goes on to report a win.
/// </summary>
public sealed partial class AirportSecurityLevel : Level<AirportSecurityLevel, UIType>
{
    private const float StartDelay = 1;
    private const float MessageSeconds = 1;
    private const float CheckpointReflections = 1;
    private static readonly Vector3 Parked = new(10000, 10000, 10000);

    /// <summary>The checkpoint's flat, cool light.</summary>
    private static readonly Color CheckpointSky = new(0.30980393f, 0.49019608f, 0.59607846f, 1);

    public Material? outlineMaskMaterial;
    public Material? outlineFillMaterial;
    public LevelData? LevelData;
    public CharacterData? CharacterData;
    public PropData? PropData;
    public UIData? uiData;
    public Camera? UICamera;
    public CharacterQueue? CharacterQueue;

    [NotSaved]
    public Character? NowCharacter;

    public Transform? SouShenPos;

    [NotSaved]
    public Hands? Hands;

    public Transform? PanJuePos;
    public List<Transform> PropsPos = [];
    public List<ClipPlayer> jingchas = [];
    public List<CustomCamera> Cameras = [];
    public List<Camera> RTCamera = [];
    public SceneObject? Character;
    public Color SafeColor = new(0.3f, 0.85f, 0.4f, 1);
    public Color UnSafeColor = new(0.95f, 0.3f, 0.3f, 1);

    [NotSaved]
    public int errorNum = 1;

    [NotSaved]
    public LevelState LevelState;

    public SoundClip? SaoMiaoYinXiao;
    public SoundClip? ButtonYinXiao;
    public SoundClip? ZhaoDaoYinXiao;
    public SoundClip? DaiBuYinXiao;
    public SoundClip? HuaJiYinXiao;

    [NotSaved]
    public float xifuPercent = 1;

    public SceneObject? VFX;

    [NotSaved]
    public SoundSource? AudioSource;

    [NotSaved]
    public bool GameEnd;

    /// <summary>The level's own draws, which follow from the run's seed and leave the shared source alone.</summary>
    [NotSaved]
    public RandomStream Draws = null!;

    [NotSaved]
    public int NowCameraId = -1;

    // The scene's light as it was before the level, put back when it ends.
    [NotSaved]
    public AmbientMode ambientMode;

    [NotSaved]
    public Color ambientSkyColor;

    [NotSaved]
    public float reflectionIntensity;

    private GameContext? context;

    /// <summary>The level's panels, made on it as the level is.</summary>
    [NotSaved]
    public UIManager Panels { get; private set; } = null!;

    /// <summary>The number of the level that is open; 0 until the entry hands the level its context.</summary>
    public int LevelNumber => context?.Level ?? 0;

    protected override SceneObject? GetUI(UIType uiType) => uiData?.GetUI(uiType);

    /// <summary>
    /// Takes what the entry hands the level, where its verdict, restart and volume come from, and calls up the
    /// level's travellers, whom its number picks.
    /// </summary>
    public void Begin(GameContext context)
    {
        this.context = context;
        FillQueue();
    }

    /// <summary>The player starts the level again.</summary>
    public void RestartLevel() => context?.Reset();

    /// <summary>The player gives up a level that is not over: it is lost.</summary>
    public void GiveUpLevel()
    {
        if (GameEnd)
            return;
        GameEnd = true;
        context?.Lose();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Draws = Rng.NewStream();
        VFX?.Transform.LocalPosition = Parked;
        AudioSource = Owner.AddComponent<SoundSource>();
        AudioSource.PlayOnEnable = false;
        Panels = Owner.AddComponent<UIManager>();
        JoinParts(Owner);
        xifuPercent = 1;
        OpenCamera(0);
        SaveLighting();
    }

    protected override void OnFirstFrame()
    {
        Panels.OpenUI(UIType.UIMain);
        StartRoutine(FunctionLibrary.WaitSecondToDo(StartSaoMiao, StartDelay));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SetLighting(ambientMode, ambientSkyColor, reflectionIntensity);
    }

    private void SaveLighting()
    {
        var lighting = Graphics.Lighting;
        (ambientMode, ambientSkyColor, reflectionIntensity) = (
            lighting.AmbientMode,
            lighting.AmbientColor,
            lighting.ReflectionIntensity
        );
        SetLighting(AmbientMode.Flat, CheckpointSky, CheckpointReflections);
    }

    private static void SetLighting(AmbientMode mode, Color sky, float reflections)
    {
        var lighting = Graphics.Lighting;
        (lighting.AmbientMode, lighting.AmbientColor, lighting.ReflectionIntensity) = (mode, sky, reflections);
    }

    /// <summary>Every sound of the game goes through the one player, so a new one cuts the last short.</summary>
    public void Play(SoundClip? clip)
    {
        if (AudioSource is null || clip is null || context is null)
            return;
        new OneChannelPlayer(context.JoinEffects(AudioSource)).Play(clip);
    }

    private void FillQueue()
    {
        if (LevelData is null || CharacterData is null || CharacterQueue is null)
            return;
        foreach (var entry in LevelData.GetLevelCharacters(LevelNumber - 1))
        {
            if (CharacterData.GetCharacter(entry.CharacterId)?.Instantiate() is not { } copy)
                continue;
            JoinParts(copy);
            var character = copy.GetComponent<Character>()!;
            character.InitProp(entry.Props);
            CharacterQueue.AddCharacter(character);
        }
    }

    public void OpenCamera(int Id)
    {
        if (Id == NowCameraId || Id < 0 || Id >= Cameras.Count)
            return;
        NowCameraId = Id;
        Cameras[Id].OpenCamera();
        LevelState = (LevelState)Id;
        foreach (var (index, camera) in Cameras.Index())
            if (index != Id)
                camera.CloseCamera();
        if (RTCamera.Count < 2 || Id == (int)LevelState.PanJue)
            return;
        RTCamera[0].Owner.SetActive(Id == (int)LevelState.SaoMiao);
        RTCamera[1].Owner.SetActive(Id == (int)LevelState.SouShen);
    }

    /// <summary>
    /// Wrong choices are forgiven once; the next one loses the level, telling the player what was wrong with it, and
    /// any after that do nothing.
    /// </summary>
    public void ChooseError(string lossReason)
    {
        if (errorNum == 1)
        {
            ShowMessage(AirportSecurityEnter.Text(AirportSecurityEnter.chooseError));
            StartRoutine(FunctionLibrary.WaitSecondToDo(() => Panels.CloseUI(UIType.UIMessage), MessageSeconds));
            errorNum = 0;
        }
        else if (!GameEnd)
        {
            GameEnd = true;
            context?.Lose(lossReason);
            NowCharacter?.PlayAnimation(CharacterMoves.Dance, false);
            Play(HuaJiYinXiao);
        }
    }

    public void ShowMessage(string message)
    {
        Panels.OpenUI(UIType.UIMessage);
        EventManager.DispatchEvent(Events.ShowMessage, message);
    }

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public void JoinParts(SceneObject made)
    {
        made.HandDown(this);
    }

    /// <summary>Runs the action after a delay on the level itself, so that a closing panel does not cut it short.</summary>
    public void After(float seconds, Action action) => StartRoutine(FunctionLibrary.WaitSecondToDo(action, seconds));
}
