namespace Krin.MiniGames.Pipes;

/// <summary>
/// A manager of the running level: found in the scene or added to the level's object on first use, and forgotten when
/// the level ends, so that the next level gets one of its own.
/// </summary>
public abstract class InstanceBase<T> : Component
    where T : InstanceBase<T>, new()
{
    /// <exception cref="InvalidOperationException">No level is running to add the manager to.</exception>
    public static T Instance
    {
        get
        {
            if (SoleInstance<T>.Current is { } current)
                return current;
            var running =
                LevelBase.Running ?? throw new InvalidOperationException($"No level is running for {typeof(T).Name}.");
            return SoleInstance<T>.Place(Scenes.Find<T>() ?? running.Owner.AddComponent<T>());
        }
    }

    protected abstract void Initialize();

    protected override void OnCreate()
    {
        Initialize();
        EventManager.AddEvent(LevelBase.LevelEnd, End);
    }

    protected override void OnDestroy() => EventManager.RemoveEvent(LevelBase.LevelEnd, End);

    public void End() => SoleInstance<T>.Forget();
}

/// <summary>Makes a panel from the level's table the first time it is asked for; afterwards only shows or hides it.</summary>
public abstract class UIManager<TSelf, TKind> : InstanceBase<TSelf>
    where TSelf : UIManager<TSelf, TKind>, new()
    where TKind : struct, Enum
{
    private readonly Dictionary<TKind, SceneObject> _uiMap = [];

    /// <summary>A panel made now comes up as its template is stored.</summary>
    public void OpenUI(TKind uiType)
    {
        if (_uiMap.TryGetValue(uiType, out var panel))
            panel.SetActive(true);
        else
            Make(uiType);
    }

    public void CloseUI(TKind uiType) => _uiMap.GetValueOrDefault(uiType)?.SetActive(false);

    public SceneObject GetUI(TKind uiType) => _uiMap.TryGetValue(uiType, out var panel) ? panel : Make(uiType);

    protected override void Initialize() { }

    /// <summary>The panels are the level's whose object holds the manager, else the running level's.</summary>
    /// <exception cref="InvalidOperationException">The level's table has no panel of the kind.</exception>
    private SceneObject Make(TKind uiType)
    {
        var level =
            GetComponent<LevelBase>()
            ?? LevelBase.Running
            ?? throw new InvalidOperationException("No level is running.");
        var template =
            level.PanelTemplate(Convert.ToInt32(uiType, System.Globalization.CultureInfo.InvariantCulture))
            ?? throw new InvalidOperationException($"The level has no panel {uiType}.");
        return _uiMap[uiType] = template.Instantiate(level.LevelRoot);
    }
}
