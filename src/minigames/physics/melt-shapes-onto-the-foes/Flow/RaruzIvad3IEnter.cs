using System.Collections.Immutable;
using System.Globalization;

namespace RaruzIvad3I;

/// <summary>
/// The laser game as the host opens it: the manager-and-UI root first, then the three scenery pieces of the level's
/// area, then the shape, prop and character layouts one after another; once all seven have come the level's layouts
/// show and play begins. Pause and resume only change the state: the laser, the physics and the level's clock go on.
/// </summary>
public sealed class RaruzIvad3IEnter : MiniGameEntry<RaruzIvad3IEnter, LaserOpening>, IFTinyNet
{
    public const int LevelCount = 64;
    public const int FrameRateWhilePlaying = 60;

    /// <summary>The root, the three pieces of scenery and the three layout sets.</summary>
    public const int TemplatesOfALevel = 7;

    /// <summary>The root and the scenery: what has come before the shape layouts are asked for.</summary>
    private const int RootAndScenery = 4;

    private const float CharactersWait = 0.05f;

    public static readonly GameFolder Folder = new("raruzivad3i");
    public static readonly string RootPath = PrefabPath("secne/managerandui.prefab");
    public static readonly string MeltLayoutsPath = PrefabPath("level/melt64/levelmelt.prefab");
    public static readonly string PropLayoutsPath = PrefabPath("level/daoju64/leveldaojumgr.prefab");
    public static readonly string CharacterLayoutsPath = PrefabPath("level/character64/levelcharmgr.prefab");

    /// <summary>The last level of each area: 1 to 22, 23 to 43, 44 to 64.</summary>
    private static readonly ImmutableArray<int> AreaEnds = [22, 43, 64];

    /// <summary>Never filled or read; the host's records of other games have one.</summary>
    public RaruzIvad3IGameData originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>The templates of this opening that have come; each opening counts its own, so no older load adds to it.</summary>
    public int ABCount
    {
        get => Now.Arrived;
        set => Now.Arrived = value;
    }

    /// <summary>A reset's load is under way: a reset of a level that stands waits for it. A reset in the middle of any load starts it over.</summary>
    public bool isReset
    {
        get => Now.IsReset;
        set => Now.IsReset = value;
    }

    /// <summary>True only while a reset opens the level again, so that the opening it makes knows it is a reset's.</summary>
    [OutlivesClose]
    private bool reopening;

    /// <summary>The engine's frame rate as the host had it; the host's close puts every engine setting back.</summary>
    public int frameRate => HostSettings.FrameRate;

    public int currentLevelId => LevelId;

    public static float SEVolume => effectVolume;

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            AnswersFailWhenFinished = false,
        };

    public static string PrefabPath(string relative) => Folder.Path("prefab/" + relative);

    public static bool IsLevel(int levelId) => levelId is >= 1 and <= LevelCount;

    /// <summary>The area of a level, from 1 to 3.</summary>
    public static int AreaOf(int levelId)
    {
        for (int area = 0; area < AreaEnds.Length; area++)
            if (levelId <= AreaEnds[area])
                return area + 1;
        return 0;
    }

    /// <summary>The three scenery pieces of a level's area.</summary>
    public static string[] EnvironmentPaths(int levelId)
    {
        string area = AreaOf(levelId).ToString("00", CultureInfo.InvariantCulture);
        return
        [
            PrefabPath($"secne/environment{area}.prefab"),
            PrefabPath($"secne/environment{area}_2.prefab"),
            PrefabPath($"secne/environment{area}_3.prefab"),
        ];
    }

    /// <summary>Logs the win and reports it; <see cref="GameOver"/> comes here for a won level.</summary>
    public void Succes()
    {
        Log.Info(nameof(Succes));
        Finish();
    }

    protected override void DeclareWin() => Succes();

    /// <summary>The rules' end of the level, reported once.</summary>
    public void GameOver(bool success, string? reason = null)
    {
        if (IsGameOver)
            return;
        if (success)
            Succes();
        else if (reason is not null)
            Lose(reason);
        else
            Lose();
    }

    protected override void OnOpen()
    {
        isReset = reopening;
        if (!IsLevel(LevelId))
        {
            GiveUp($"levels are numbered from 1 to {LevelCount}");
            return;
        }
        Log.Info(RootPath);
        Load<Template>(RootPath, RootArrived);
    }

    protected override void OnReset()
    {
        if (isReset)
            return;
        // The opening that the reset makes is the one whose load is under way.
        reopening = true;
        try
        {
            Reopen();
        }
        finally
        {
            reopening = false;
        }
    }

    private void RootArrived(Template template)
    {
        ABCount++;
        var root = SpawnRoot(template, HoldManagers);
        root.KeepAcrossScenes();
        DestructibleShape2D.Prepare();
        HandDown(root);
        Log.Info("关卡" + LevelId.ToString(CultureInfo.InvariantCulture));
        foreach (string path in EnvironmentPaths(LevelId))
            LoadUnderRoot(path, _ => SceneryArrived());
    }

    /// <summary>The root's rules, sounds and pool are in its scope before any part of the level is made.</summary>
    private static void HoldManagers(Scope scope)
    {
        var root = scope.Owner;
        Component?[] managers =
        [
            root.GetComponentInChildren<RaruzIvad3IGameManager>(includeInactive: true),
            root.GetComponentInChildren<RaruzIvad3IAudioManager>(includeInactive: true),
            root.GetComponentInChildren<RaruzIvad3IPoolManager>(includeInactive: true),
        ];
        foreach (var made in managers)
            if (made is not null)
                scope.Hold(made);
    }

    /// <summary>Hands the root's rules, sounds and player what they would otherwise ask the entry for.</summary>
    private void HandDown(SceneObject root)
    {
        root.GetComponentInChildren<RaruzIvad3IGameManager>()?.Begin(Context);
        root.GetComponentInChildren<RaruzIvad3IAudioManager>(includeInactive: true)?.Begin(Context);
        root.GetComponentInChildren<RaruzIvad3IPlayer>(includeInactive: true)?.Begin(LevelId);
    }

    private void SceneryArrived()
    {
        CountArrival();
        if (ABCount == RootAndScenery)
            LoadUnderRoot(MeltLayoutsPath, _ => MeltLayoutsArrived());
    }

    private void MeltLayoutsArrived()
    {
        CountArrival();
        Log.Info("levelmelt加载完成");
        LoadUnderRoot(PropLayoutsPath, _ => PropLayoutsArrived());
    }

    private void PropLayoutsArrived()
    {
        CountArrival();
        Log.Info("leveldaojumgr加载完成");
        gameObj
            ?.InScope<RaruzIvad3IGameManager>()
            ?.LoadSceneDelay(CharactersWait, () => LoadUnderRoot(CharacterLayoutsPath, _ => CharacterLayoutsArrived()));
    }

    private void CharacterLayoutsArrived()
    {
        CountArrival();
        Log.Info("levelcharmgr加载完成");
        Log.Info("levelcharmgr加载完成");
    }

    /// <summary>Counts a template in; at the last one the level's layouts show and play begins.</summary>
    private void CountArrival()
    {
        ABCount++;
        if (ABCount < TemplatesOfALevel || state == GAME_STATE.PLAYING)
            return;
        isReset = false;
        UseSettings(now => now with { FrameRate = FrameRateWhilePlaying });
        if (gameObj?.InScope<RaruzIvad3IGameManager>() is { } manager)
        {
            manager.LevelManager?.JiHuo();
            manager.DaojuManager?.JiHuo();
        }
        ABCount = 0;
        BeginPlay();
    }

    /// <summary>Asks for a template and makes it under the root, keeping its place in the world.</summary>
    private void LoadUnderRoot(string path, Action<SceneObject> then)
    {
        Log.Info(path);
        Load<Template>(
            path,
            template =>
            {
                if (gameObj is not { IsAlive: true } root)
                    return;
                var made = template.Instantiate(root.Transform, keepWorldPose: true);
                made.GetComponent<RaruzIvad3ILevelManager>()?.Begin(LevelId);
                then(made);
            }
        );
    }
}
