using System.Collections.Immutable;
using System.Globalization;
using VirOzurur;

namespace TransRun;

/// <summary>
/// The race: the player and three rivals start side by side and run on their own; the first to enter the end segment
/// decides it. Only the forms change, by the player's buttons and the rivals' thinking.
/// </summary>
public sealed class WorldManager : Component, IShapeRacePart
{
    private const float CameraPull = 10;

    public static WorldManager? Instance => TransRunEnter.Instance.CurrentOpening.Singletons.Current<WorldManager>();

    [NotSaved]
    public EGameState CurGameState;

    [NotSaved]
    public int mLevelID;

    [NotSaved]
    public bool mIsSuccess;

    [NotSaved]
    public CameraManager? mCameraMgr;

    [NotSaved]
    public RoadManager? mRoadMgr;

    /// <summary>Each racer's current form, player first; a form switch keeps the racer's place.</summary>
    [NotSaved]
    public Dictionary<EControlType, PlayerControl> mPlayerDict = [];

    [NotSaved]
    public Dictionary<EControlType, AIControl> mAIDict = [];

    [NotSaved]
    public PointerEvent? mPointerEventData;

    [NotSaved]
    public List<PointerHit> mRaycastResults = [];

    private static readonly ImmutableArray<EControlType> Rivals =
    [
        EControlType.AI_1,
        EControlType.AI_2,
        EControlType.AI_3,
    ];

    /// <summary>Whether the last build found its level.</summary>
    public bool IsBuilt { get; private set; }

    [NotSaved]
    private ShapeRace? race;

    public PlayerControl? Player => mPlayerDict.GetValueOrDefault(EControlType.Player);

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        mCameraMgr = Owner.GetComponentInChildren<CameraManager>(includeInactive: true);
        mRoadMgr = Owner.GetComponentInChildren<RoadManager>(includeInactive: true);
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    /// <summary>Takes the race: its screen, sounds and pool, and the context that the verdict goes to.</summary>
    public void Join(ShapeRace race) => this.race = race;

    /// <summary>The player leaves the race, as from the back button: a race still running is quit first.</summary>
    public void Leave() => race?.Context.Leave();

    public void InitBattle(int levelID)
    {
        (mIsSuccess, CurGameState, mLevelID) = (false, EGameState.Ready, levelID);
        IsBuilt = false;
        if (StaticPool.Get<LevelStatic>()?.GetByKey(levelID) is not { } row)
        {
            race?.Context.GiveUp($"there is no level {levelID}");
            return;
        }
        race?.Screen.InitUI(levelID);
        mRoadMgr?.CreateRoadByLevelData(row);
        InitAllPlayers(row);
        IsBuilt = true;
    }

    public void ResetBattle()
    {
        if (CurGameState == EGameState.Over && mIsSuccess)
            return;
        mCameraMgr?.ResetCamera();
        ClearAllPlayers();
        mRoadMgr?.ClearAllRoads();
        InitBattle(mLevelID);
    }

    public PlayerControl? CreatePlayer(EControlType controlType, EPlayerType form, Vector3 position)
    {
        if (!GameDefine.PLAYER_DICT.TryGetValue(form, out var key) || race?.Make(key) is not { } made)
            return null;
        made.Transform.SetParent(Transform);
        made.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        var runner = made.RequireComponent<PlayerControl>();
        runner.Init(controlType);
        mPlayerDict[controlType] = runner;
        return runner;
    }

    public bool IsAIComplete() => mPlayerDict.Any(pair => pair.Key != EControlType.Player && pair.Value.IsComplete);

    public void ChangePlayerToOtherType(EControlType controlType, EPlayerType playerType)
    {
        if (CurGameState == EGameState.Over || !mPlayerDict.TryGetValue(controlType, out var runner))
            return;
        if (runner.CurPlayerType == playerType)
            return;
        if (controlType == EControlType.Player)
        {
            race?.Screen.UpdateCurSelected(playerType);
            race?.Sounds.PlayChange();
        }
        runner.PlayChangeHideAni(OnChangeHideAniComplete, playerType);
    }

    /// <summary>The old form has hidden: the new one appears where it was, with its forward speed.</summary>
    public void OnChangeHideAniComplete(EControlType controlType, EPlayerType playerType)
    {
        if (!mPlayerDict.TryGetValue(controlType, out var old))
            return;
        mPlayerDict.Remove(controlType);
        if (CreatePlayer(controlType, playerType, old.GetChangePos(playerType)) is not { } made)
        {
            mPlayerDict[controlType] = old;
            return;
        }
        KeepOrder();
        made.PlayChangeShowAni();
        if (old.IsRunning)
            made.StartRun(old.CurVelocityZ);
        else
            made.StopRun();
        race?.Pool.Recycle(old.Owner);
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed && CurGameState == EGameState.Ready && !IsOverGUI())
            StartBattleMode();
        if (CurGameState != EGameState.Ready)
            UpdateProgress();
    }

    protected override void OnPhysicsStep()
    {
        if (CurGameState != EGameState.Over && Player is { } player)
            mCameraMgr?.LateUpdatePos(player, Time.FixedStep * CameraPull);
        foreach (var (type, ai) in mAIDict)
            if (mPlayerDict.TryGetValue(type, out var runner))
                ai.Step(runner);
        if (CurGameState == EGameState.Battle)
            CheckGameOver();
    }

    public void StartBattleMode()
    {
        if (CurGameState != EGameState.Ready)
            return;
        CurGameState = EGameState.Battle;
        race?.Screen.StartBattle();
        foreach (var runner in mPlayerDict.Values)
            runner.StartRun(0);
        foreach (var ai in mAIDict.Values)
            ai.StartRun();
    }

    public void OnSuccess()
    {
        mIsSuccess = true;
        EndRace();
        race?.Sounds.PlayVictory();
        race?.Context.Win();
    }

    /// <param name="winner">The rival that entered the end segment first, whom the loss panel names.</param>
    public void OnFail(EControlType winner)
    {
        mIsSuccess = false;
        EndRace();
        race?.Sounds.PlayFail();
        race?.Context.Lose(LossReason(winner));
    }

    /// <summary>What the loss panel tells: which rival, by the colour it races in, was first at the finish.</summary>
    public static string LossReason(EControlType winner) =>
        winner switch
        {
            EControlType.AI_1 => "The blue racer reached the finish first.",
            EControlType.AI_2 => "The green racer reached the finish first.",
            EControlType.AI_3 => "The purple racer reached the finish first.",
            _ => "A rival reached the finish first.",
        };

    public void OnQuit()
    {
        EndRace();
        race?.Context.Leave();
    }

    private void InitAllPlayers(LevelStaticItem row)
    {
        string[] skills = row.m_aiInfo.Split(',');
        CreatePlayer(EControlType.Player, EPlayerType.Run, StartOf(EControlType.Player));
        foreach (var (index, rival) in Rivals.Index())
        {
            CreatePlayer(rival, EPlayerType.Run, StartOf(rival));
            mAIDict[rival] = new AIControl(SkillOf(skills, index))
            {
                Offered = OfferedForms,
                Switch = ChangePlayerToOtherType,
            };
        }
        if (Player is { } player)
            mCameraMgr?.CalcuOffsetVec(player);
        UpdateProgress();
    }

    /// <summary>A rival whose skill the row leaves out, or does not give as a number, thinks as an average one.</summary>
    private static EAIType SkillOf(string[] skills, int index) =>
        index < skills.Length
        && int.TryParse(skills[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int skill)
        && Enum.IsDefined((EAIType)skill)
            ? (EAIType)skill
            : EAIType.Normal;

    /// <summary>The forms that this level offers, which the rivals pick from.</summary>
    private IReadOnlyList<EPlayerType> OfferedForms() => race?.Screen.mChangeTypeArr ?? [];

    private Vector3 StartOf(EControlType type) => mRoadMgr?.GetPlayerPos(type) ?? Vector3.Zero;

    private void ClearAllPlayers()
    {
        foreach (var runner in mPlayerDict.Values)
            race?.Pool.Recycle(runner.Owner);
        mPlayerDict.Clear();
        mAIDict.Clear();
    }

    private void CheckGameOver()
    {
        foreach (var (type, runner) in mPlayerDict)
        {
            if (!runner.IsComplete)
                continue;
            if (type == EControlType.Player)
                OnSuccess();
            else
                OnFail(type);
            return;
        }
    }

    private void EndRace()
    {
        CurGameState = EGameState.Over;
        foreach (var runner in mPlayerDict.Values)
            if (!runner.IsComplete)
                runner.StopRun();
    }

    private void UpdateProgress()
    {
        if (race?.Screen is not { } screen || mRoadMgr is null)
            return;
        foreach (var (type, runner) in mPlayerDict)
            screen.UpdatePlayerProgress(type, mRoadMgr.ConvertRoadProgress(runner.Transform.Position.Z));
    }

    /// <summary>Puts the racers back in the order player, first, second and third rival.</summary>
    private void KeepOrder()
    {
        if (mPlayerDict.Keys.SequenceEqual(mPlayerDict.Keys.Order()))
            return;
        var sorted = mPlayerDict.OrderBy(pair => pair.Key).ToList();
        mPlayerDict.Clear();
        foreach (var (type, runner) in sorted)
            mPlayerDict[type] = runner;
    }

    private bool IsOverGUI()
    {
        mPointerEventData ??= new PointerEvent();
        mPointerEventData.Position = Input.MousePosition;
        mRaycastResults.Clear();
        EventSystem.RaycastAll(mPointerEventData, mRaycastResults);
        return mRaycastResults.Count > 0;
    }
}
