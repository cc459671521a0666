/*
 * Holds the state that registration, timing and playback share, and the calls that fill it before
 * a battle plays. OnCreate enters the player in the list of live ones and makes it the Instance,
 * and OnDestroy undoes both through Close. BattleBegin, SetLayout and SetBackground only store
 * what the two loaders are to use. BattleBegin overwrites the layout and clears the background
 * path, so it has to come before the other two.
 */
using Krin.Base;
using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>
/// The component of the battle scene to which the scripts hand a battle report, call by call. It keeps, loads and
/// plays back what it is given and decides nothing about the fight.
/// </summary>
public sealed partial class BattlePlayer : Component
{
    public const string CanvasBelowHudPath = "UIRoot/CanvasBelowHUD";
    private const int SlotCount = 600;
    /// <summary>
    /// Both bounds are inclusive. GetSummonByPos uses them to tell summons from weapons, which live
    /// in the same dictionary.
    /// </summary>
    private const uint FirstSummonId = 100;
    private const uint LastSummonId = 399;

    public static readonly List<BattlePlayer> activeList = [];
    /// <summary>
    /// The player created last, until it closes and the last one left in activeList takes over.
    /// </summary>
    public static BattlePlayer? Instance;

    public Director? eventDirector;
    public BattleEvent battleEvent = new();
    public Dictionary<string, InternalEventHandler> internalHandlers = [];
    public CameraRigController? cameraRigController;
    public LightController? lightController;
    public int BattlePlayerVersion = 1;
    public List<Episode> postlude = [];
    public Dictionary<uint, Role> roles = [];
    /// <summary>
    /// Summons are stored here too, so code that walks this map meets both kinds.
    /// </summary>
    public Dictionary<uint, Role> weapons = [];
    public List<Episode> resetEpisodes = [];
    public List<Episode> prelude = [];
    public List<Episode> episodes = [];
    /// <summary>
    /// Holds whatever Unload has to release; an episode or role that is unloaded singly is also
    /// removed from it.
    /// </summary>
    public List<LoadingTask> loadingTask = [];
    public Factory factory = new();
    public BattleLayoutLoader layoutLoader = new();
    public BattleBackgroundLoader backgroundLoader = new();
    public BattleComponentHub? hub;
    public Routine? PlayCoroutin;
    public BattleRandom? random;
    public BattleLayoutDirectory? layoutDirectory;
    public BattleBackgroundDirectory? backgroundDirectory;
    public Canvas? UICanvas;
    public SceneObject? mask;
    public const int DefaultBubbleFontSize = 26;
    public int fontSize = DefaultBubbleFontSize;
    public HashSet<uint> lightTargetsSet = [];
    public bool bInterruptSkillBySelf;
    public double predictTimeOfBattle;
    public double realTimeOfBattle;
    public double startTime;
    /// <summary>
    /// The key under which ExecuteBattleDuration stores its timetable and total, so it must be set
    /// before that call.
    /// </summary>
    public int battleStageType;
    public bool isMaxSpeed;
    public bool needSaveTimeDataDic;
    public bool isSimpleShadow;
    public int CurrentRound;
    public Episode? currentAction;
    /// <summary>
    /// The episode that PlayWork started last. After an early start the one before it may still be
    /// running, and a run that reaches its end sets this to null.
    /// </summary>
    public Episode? playingAction;
    /// <summary>
    /// Raised while an episode of the main list plays to allow the next to start early. PlayWork
    /// lowers it before each of them, so a signal counts for one episode only.
    /// </summary>
    public bool canPlayNext;
    public bool useMeshSimplify;
    public LoadingTask?[] concurrent = new LoadingTask?[SlotCount];
    public Dictionary<int, List<BattleReportTimeData>> reportTimeDataDic = [];
    public Dictionary<int, double> battlePredictTimes = [];
    public string? realTimeDataOutPut;

    public Episode? CurrentAction
    {
        get => currentAction;
        set => currentAction = value;
    }

    public bool EnableInterruptSkillBySelf
    {
        get => bInterruptSkillBySelf;
        set => bInterruptSkillBySelf = value;
    }

    protected override void OnCreate()
    {
        Instance = this;
        activeList.Add(this);
        // A canvas assigned beforehand is kept; the scene is searched only when there is none.
        UICanvas ??= Scenes.Find(CanvasBelowHudPath)?.GetComponent<Canvas>();
        eventDirector = GetComponent<Director>();
        // A fresh list, so tasks entered before creation are dropped.
        loadingTask = [];
        (layoutLoader.player, backgroundLoader.player) = (this, this);
        cameraRigController ??= GetComponentInChildren<CameraRigController>();
        Role.Init();
        InitializeInternalHandler();
        InitializeDimPlane();
    }

    protected override void OnLateFrame()
    {
        // Only actors are updated here; weapons and summons are not in this map.
        foreach (var role in roles.Values)
            role.LateUpdate();
    }

    protected override void OnDestroy() => Close();

    public void InitializeDimPlane() { }

    /// <summary>
    /// Leaves battleStageType as it was, unlike the overloads that take numbers.
    /// </summary>
    public void BattleBegin(string mapres) =>
        (layoutLoader.path, layoutLoader.layoutId, backgroundLoader.path) = (mapres, -1, null);

    /// <summary>
    /// A single number is the stage type, not the layout: BattleBegin(3) means stage 3 with layout
    /// id -1, while BattleBegin(3, 0) means layout 3 at stage 0.
    /// </summary>
    public void BattleBegin(int stageType = 0) => BattleBegin(-1, stageType);

    public void BattleBegin(int id, int stageType)
    {
        (layoutLoader.path, layoutLoader.layoutId, backgroundLoader.path) = (BattleLayoutLoader.Auto, id, null);
        battleStageType = stageType;
    }

    public void SetLayout(string path, int id) => (layoutLoader.path, layoutLoader.layoutId) = (path, id);

    /// <summary>
    /// The offset lasts until the next call, because BattleBegin clears the path alone.
    /// </summary>
    public void SetBackground(string path, float Yoffset) =>
        (backgroundLoader.path, backgroundLoader.offsetY) = (path, Yoffset);

    public void InitializeRandom(int seed) => random = new BattleRandom(seed);

    /// <summary>
    /// Reaches only actors registered afterwards, since RegisterActor reads the flag once for each
    /// new role.
    /// </summary>
    public void EnableSimpleShadow(bool enable)
    {
        Log.Error("EnableSimpleShadow:" + (enable ? "True" : "False"));
        isSimpleShadow = enable;
    }

    public void SetUseMeshSimplify(bool v) => useMeshSimplify = v;

    public bool GetUseMeshSimplify() => useMeshSimplify;

    public void SetBubbleFontSize(int size) => fontSize = size;

    public void SetLayoutOccupiedPosition(int pos) => layoutLoader.SetOccupied(pos);

    public void BattleEnd() { }

    public void Reset(uint casterID, string resrouce) { }

    public void SetSpeedUp(bool _flag)
    {
        Log.Error("设置速度" + (_flag ? "True" : "False"));
        isMaxSpeed = _flag;
    }

    /// <summary>
    /// Throws when there is no source, which is the case before InitializeRandom and again after
    /// ClearBattle.
    /// </summary>
    public int RandomRange(int min, int max) =>
        (
            random
            ?? throw new InvalidOperationException("The battle has no random source: call InitializeRandom first.")
        ).Range(min, max);

    /// <summary>
    /// PlayWork switches the mask off as it starts, so a mask enabled before Play does not outlast
    /// that point.
    /// </summary>
    public void SetMaskEnable(bool enable) => mask?.SetActive(enable);

    public void SetCurrentAction(EpisodeAction action) => currentAction = action;

    /// <summary>
    /// Reports what PlayWork or the prelude started, whereas currentAction is whatever callers have
    /// set.
    /// </summary>
    public Episode? GetPlayingEpisode() => playingAction;
}
