namespace KobJuJiJuRen;

/// <summary>
/// The root of a level: it sets up the cameras, the display, the fog and the weapon, and decides the result: won when
/// every giant has fallen, lost when every civilian is dead.
/// </summary>
public sealed partial class LevelEnter : Component
{
    public const float ViewAngle = 80;
    public const float FarClip = 5000;
    public const float ResultDelay = 3;
    public const int LastPlannedLevel = 8;

    /// <summary>Rubble lets shots through and passes by people: it is scenery, and must not change the play.</summary>
    public const int RubbleLayer = Layers.IgnoreRaycast;

    /// <summary>The people's layer, which rubble passes through.</summary>
    public static readonly int PeopleLayer = Layers.Number("L14");

    public Camera? gameCamera;
    public SceneObject? HarmAddQiQiu;
    public SceneObject? ObjectRoot;
    public SceneObject? LoadUI;
    public float alpha;

    [NotSaved]
    public Camera? UICamera;

    [NotSaved]
    public SoundSource? paoxiao;

    [NotSaved]
    public PlayingUIManage? UIManage;

    [NotSaved]
    public Transform? gameLevel;

    [NotSaved]
    public float HarmAddNumber = 1;

    [NotSaved]
    public int LevelId;

    [NotSaved]
    public GunController? gun;

    [NotSaved]
    public List<Action> Actions = [];

    [NotSaved]
    public int num;

    [NotSaved]
    public bool BeEnd;

    /// <summary>Whether the civilian who died last was hit by the player rather than caught.</summary>
    [NotSaved]
    public bool lastDeathWasShot;

    /// <summary>The fog as the level found it, which the host has back when the game closes.</summary>
    [NotSaved]
    public Color fogColor;

    [NotSaved]
    public bool bFog;

    [NotSaved]
    public FogMode startmode;

    [NotSaved]
    public float fogDensity;

    private KobJuJiJuRenEnter? entry;

    [NotSaved]
    public Dictionary<string, SceneObject> Posui = [];

    public static LevelEnter? Instance => KobJuJiJuRenEnter.Instance.CurrentOpening.Singletons.Current<LevelEnter>();

    /// <summary>What the entry that set the level up hands its parts: the volumes and the verdict.</summary>
    public GameContext? Context => entry?.Context;

    /// <summary>Whether the host holds the level playing: neither loading, paused nor decided.</summary>
    public bool IsPlaying => entry?.State() == GAME_STATE.PLAYING;

    /// <summary>The giants still standing.</summary>
    public Transform? Giants => gameLevel is { ChildCount: > 0 } level ? level.GetChild(0) : null;

    /// <summary>The civilians still alive.</summary>
    public Transform? People => gameLevel is { ChildCount: > 2 } level ? level.GetChild(2) : null;

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        MakeUiCamera();
        paoxiao = Owner.GetComponentInChildren<SoundSource>(includeInactive: true);
        if (Owner.GetComponentInChildren<Canvas>(includeInactive: true) is { } canvas)
            (canvas.Mode, canvas.WorldCamera, canvas.PlaneDistance) = (CanvasMode.Camera, UICamera, 1);
        Owner.GetComponentInChildren<CanvasScaler>(includeInactive: true)?.ReferenceResolution = new(1080, 1920);
        foreach (var node in Owner.GetComponentsInChildren<Transform>(includeInactive: true))
            if (node.Owner.Name is "sky01" or "sky05")
                node.Owner.Layer = Layers.Number("L12");
    }

    /// <summary>Sets the level up and hands it to its parts; its verdict goes to the entry's context.</summary>
    public void Init(int levelId, Dictionary<string, Action> map, KobJuJiJuRenEnter entry)
    {
        this.ClaimPlace(SingletonOptions.Latest);
        (LevelId, this.entry) = (levelId, entry);
        entry.Context.Sound.JoinEffects(paoxiao);
        if (gameCamera is not null)
            (gameCamera.FieldOfView, gameCamera.FarClip) = (ViewAngle, FarClip);
        UIManage = Transform.Find("MyCanvas")?.Owner.GetComponent<PlayingUIManage>();
        UIManage?.ReturnListBtn?.Clicked.AddListener(() => map.GetValueOrDefault("Close")?.Invoke());
        UIManage?.ReStartBtn?.Clicked.AddListener(() => map.GetValueOrDefault("Open")?.Invoke());
        gameLevel = Transform.Find("GameObjectRoot/Level");
        if (gameLevel?.Owner.GetComponent<SoundSource>() is { } ambient)
            new OneChannelPlayer(entry.Context.JoinEffects(ambient)).Play();
        Owner.HandDown(this);
    }

    protected override void OnFirstFrame()
    {
        var lighting = Graphics.Lighting;
        (fogColor, startmode, bFog, fogDensity) = (
            lighting.FogColor,
            lighting.FogMode,
            lighting.Fog,
            lighting.FogDensity
        );
        if (Context is { } opening)
            opening.UseSettings(Hazy);
        else
            Hazy(new EngineSettings()).Apply();
        ChooseWeapon();
        ShowOneBalloon();
        StartRoutine(RunActions());
    }

    protected override void OnFrame()
    {
        if (BeEnd || gameLevel is null)
            return;
        if (Giants is { ChildCount: 0 })
            StartResult(won: true);
        if (People is { ChildCount: 0 })
            StartResult(won: false);
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    /// <summary>The level's thick fog, and the rubble and the people passing through each other, over the settings given.</summary>
    private static EngineSettings Hazy(EngineSettings now)
    {
        var hazy = now.Ignoring3D(Layers.Number("L15"), Layers.Number("L16")).Ignoring3D(RubbleLayer, PeopleLayer);
        Fog.Thicken(hazy.Lighting);
        return hazy;
    }

    private void MakeUiCamera()
    {
        var made = new SceneObject("UICamera");
        UICamera = made.AddComponent(
            new Camera
            {
                ClearMode = ClearMode.Depth,
                Depth = 1,
                Orthographic = true,
                CullingMask = LayerMask.Of(Layers.UI),
                FarClip = 2,
                FieldOfView = ViewAngle,
            }
        );
        if (gameCamera is not null)
        {
            made.Transform.Position = gameCamera.Transform.Position;
            (gameCamera.ClearMode, gameCamera.Depth) = (ClearMode.Depth, 0);
        }
        made.Transform.SetParent(Transform, keepWorldPose: true);
    }

    private void ChooseWeapon()
    {
        if (gameCamera?.Transform.Find("WuQi") is not { } rack || rack.ChildCount == 0)
            return;
        for (int i = 0; i < rack.ChildCount; i++)
            rack.GetChild(i).Owner.SetActive(false);
        int index = Math.Min(WeaponIndex(rack.ChildCount), rack.ChildCount - 1);
        var chosen = rack.GetChild(index).Owner;
        chosen.SetActive(true);
        rack.Owner.SetActive(true);
        gun = chosen.GetComponent<GunController>();
        UIManage?.ShowWeapon(index);
    }

    /// <summary>The planned levels alternate two weapons; later ones seldom get the first.</summary>
    private int WeaponIndex(int weapons)
    {
        if (LevelId <= LastPlannedLevel)
            return LevelId % 4 == 0 ? 2 : 1;
        return Rng.Range(0, 10) == 9 ? 0 : Rng.Range(1, weapons);
    }

    private void ShowOneBalloon()
    {
        if (HarmAddQiQiu is not { Transform.ChildCount: > 0 } balloons)
            return;
        balloons.Transform.GetChild(Rng.Range(0, balloons.Transform.ChildCount)).Owner.SetActive(true);
    }

    private IEnumerator RunActions()
    {
        num = Actions.Count;
        while (Actions.Count > 0)
        {
            var action = Actions[0];
            Actions.RemoveAt(0);
            action();
            yield return Wait.EndOfFrame;
        }
    }

    private void StartResult(bool won)
    {
        if (gameCamera is { Transform.ChildCount: > 0 } camera)
            camera.Transform.GetChild(0).Owner.SetActive(false);
        if (gameLevel?.Owner.GetComponent<SoundSource>() is { } ambient)
            ambient.Stop();
        BeEnd = true;
        if (!won)
            UIManage?.ShowLoss(lastDeathWasShot);
        StartRoutine(Report(won));
    }

    private IEnumerator Report(bool won)
    {
        yield return Wait.Seconds(ResultDelay);
        if (won)
            Context?.Win();
        else
            Context?.Lose(PlayingUIManage.LossReason(lastDeathWasShot));
    }
}
