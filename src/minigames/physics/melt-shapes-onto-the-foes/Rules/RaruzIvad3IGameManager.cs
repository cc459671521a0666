using System.Globalization;

namespace RaruzIvad3I;

/// <summary>
/// The level's score sheet and referee, in the manager-and-UI root: it counts the living enemies and the meltable
/// shapes, keeps the hostages and the clock, decides the end once, and reports it after the end's delay. It also
/// carries the small bus of named events through which the laser tells the level that it has begun firing.
/// </summary>
public sealed class RaruzIvad3IGameManager : RaruzIvad3IMonoSingleton<RaruzIvad3IGameManager>
{
    public const string HideHelpObj = "HideHelpObj";
    public const string RBFreezeNone = "RBFreezeNone";

    public const float WinDelay = 3;
    public const float HostageLossDelay = 3;
    public const float EscapeLossDelay = 0.3f;
    public const float NoShapesLossDelay = 0.5f;

    public RaruzIvad3ILevelManager? LevelManager;
    public RaruzIvad3ILevelManager? DaojuManager;

    public int Level;
    public int m_Enemys;
    public float m_Timer;

    /// <summary>The level's time limit in seconds.</summary>
    public float m_SetTime = 90;

    public bool IsGameEnd;

    /// <summary>Running out of meltable shapes is no loss.</summary>
    public bool IsMeltFail;

    public List<SceneObject> MeltObjs = [];
    public List<RaruzIvad3IHostage> HostagePC = [];

    public Label? LevelNumUI;
    public SceneObject? TipText;

    /// <summary>The full-screen image behind the interface; a touch over it is a touch of the laser.</summary>
    public Image? GameUIBKImg;

    public Material? m_GrayMaterial;

    /// <summary>Plays the laser, the win and the loss.</summary>
    public SoundSource? m_SESource;

    public Camera? m_Camera;

    private readonly Dictionary<string, Action?> eventDic = [];
    private GameContext? context;

    public int m_LevelNum => Level;

    /// <summary>The opening, whose effects the level's sounds play through.</summary>
    public GameContext? Context => context;
    public bool m_IsGameEnd => IsGameEnd;

    /// <summary>Takes the opening's level and its context, to which the result goes.</summary>
    public void Begin(GameContext opening) => (context, Level) = (opening, opening.Level);

    /// <summary>Decides the end of the level, unless it is decided already; the result follows after the delay.</summary>
    public void GameEnd(bool isWin, float delayTime, string? reason = null)
    {
        if (IsGameEnd)
            return;
        IsGameEnd = true;
        if (isWin)
            foreach (var hostage in HostagePC)
                hostage.SetGameEnd();
        StartRoutine(Routine.After(delayTime, isWin ? GameWin : () => GameFail(reason)));
    }

    public void GameWin()
    {
        Log.Info("游戏胜利!");
        if (this.InScope<RaruzIvad3IAudioManager>() is { } audio)
            audio.PlaySE(m_SESource, audio.WinSE);
        context?.Win();
    }

    public void GameFail(string? reason = null)
    {
        Log.Info("游戏失败!");
        if (this.InScope<RaruzIvad3IAudioManager>() is { } audio)
            audio.PlaySE(m_SESource, audio.FailSE);
        context?.Lose(reason);
    }

    public void AddMeltObjs(SceneObject shape) => MeltObjs.Add(shape);

    public void SubMeltObjs(SceneObject shape)
    {
        MeltObjs.Remove(shape);
        if (MeltObjs.Count == 0 && !IsMeltFail)
            GameEnd(false, NoShapesLossDelay, "No shapes were left to melt.");
    }

    public void AddEnemy() => m_Enemys++;

    public void KillEnemy()
    {
        if (m_Enemys > 0)
            m_Enemys--;
        if (m_Enemys == 0)
            GameEnd(true, WinDelay);
    }

    public void KillHostage() => GameEnd(false, HostageLossDelay, "A hostage was hit.");

    public void AddEventListener(string name, Action action) =>
        eventDic[name] = eventDic.GetValueOrDefault(name) + action;

    public void EventTrigger(string name)
    {
        if (eventDic.GetValueOrDefault(name) is { } actions)
            actions();
    }

    /// <summary>Whether the first thing of the interface under the screen point is the element.</summary>
    public static bool IsClickObj(Vector2 position, Component? element)
    {
        var hits = EventSystem.RaycastAll(position);
        return element is not null && hits.Count > 0 && hits[0].Target == element.Owner;
    }

    /// <summary>Waits a moment of game time before a load, as the last layouts want.</summary>
    public void LoadSceneDelay(float seconds, Action load) => StartRoutine(Routine.After(seconds, load));

    protected override void OnFirstFrame()
    {
        Input.MultiTouch = false;
        context.JoinEffects(m_SESource);
        LevelNumUI?.Text = "Level " + Level.ToString(CultureInfo.InvariantCulture);
        if (Level != 1)
            TipText?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (IsGameEnd)
            return;
        m_Timer += Time.Delta;
        if (m_SetTime < m_Timer)
            GameEnd(false, 0, "The time ran out.");
    }
}
