using Krin.Base;
using Utility;

namespace Krin.Script;

/// <summary>
/// Keeps the file logger connected, slows the frame rate during a pause, measures it, and lets the scripts switch
/// all registered components of a type at once.
/// </summary>
[Patchable]
public class UtilityManager : Component
{
    private const int PausedFrameRate = 2;
    private const int LowestRestoredFrameRate = 11;
    private const int FallbackFrameRate = 30;

    public static UtilityManager? instance;

    public FPSUtility fpsUtility = new();

    [NotSaved]
    public uint preFPSCount;

    [NotSaved]
    public int lastTargetFrameRate = 60;

    private readonly Dictionary<Type, ComponentSetInfo> componentSet = [];
    private Action? updateFPSChanged;

    public static UtilityManager? GetInstance() => instance;

    public static void RegisterLowMemory(Action callback)
    {
        Application.LowMemory -= callback;
        Application.LowMemory += callback;
    }

    public static void UnregisterLowMemory(Action callback) => Application.LowMemory -= callback;

    public uint CurrentFps() => fpsUtility.currentFps;

    /// <summary>The listener runs after every measurement, whether or not the rate changed.</summary>
    public void RegisterFPSListener(Action callback) => updateFPSChanged += callback;

    public void UnRegisterFPSListener(Action callback) => updateFPSChanged -= callback;

    public void AddComponent(Component component)
    {
        if (!componentSet.TryGetValue(component.GetType(), out var set))
            componentSet[component.GetType()] = set = new ComponentSetInfo();
        if (set.componentSet.TryGetValue(component, out var info))
            info.SetComponent(component);
        else
            set.componentSet[component] = new ComponentInfo(component);
    }

    public void RemoveComponent(Component component) =>
        componentSet.GetValueOrDefault(component.GetType())?.componentSet.Remove(component);

    public void EnableComponentType(Type type, bool bEnabled)
    {
        if (!componentSet.TryGetValue(type, out var set))
            return;
        set.bEnabled = bEnabled;

        // A component may register or remove others as it is switched.
        foreach (var (component, info) in set.componentSet.ToArray())
        {
            if (component.IsAlive)
                info.SetEnabled(bEnabled);
            else
                set.componentSet.Remove(component);
        }
    }

    /// <summary>The state that the component may take when it wants <paramref name="bEnabled"/>.</summary>
    public bool OnEnabledComponent(Component component, bool bEnabled) =>
        bEnabled && (componentSet.GetValueOrDefault(component.GetType())?.bEnabled ?? true);

    public void Awake()
    {
        if (instance == null)
            instance = this;
        else if (instance != this)
        {
            Log.Error("已经存在UtilityManager组件，节点名:" + instance.Name);
            Destroy();
        }
        LogDebug.Instance.DeleteOldLogFiles();
        Log.Written -= LogDebug.Instance.HandleLog;
        Log.Written += LogDebug.Instance.HandleLog;
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // A second pause without a resume between would save the paused rate and lose the one to go back to.
            if (Application.TargetFrameRate != PausedFrameRate)
                lastTargetFrameRate = Application.TargetFrameRate;
            Application.TargetFrameRate = PausedFrameRate;
        }
        else
            Application.TargetFrameRate =
                lastTargetFrameRate >= LowestRestoredFrameRate ? lastTargetFrameRate : FallbackFrameRate;
        LogDebug.Instance.OnApplicationPause(paused);
    }

    public void OnApplicationFocus(bool hasFocus) => LogDebug.Instance.OnApplicationPause(!hasFocus);

    protected override void OnCreate() => Awake();

    protected override void OnFirstFrame() => fpsUtility.Start();

    protected override void OnFrame()
    {
        fpsUtility.Update();
        if (fpsUtility.GetFpsCount() == preFPSCount)
            return;
        preFPSCount = fpsUtility.GetFpsCount();
        updateFPSChanged?.Invoke();
    }

    protected override void OnAppPause(bool paused) => OnApplicationPause(paused);

    protected override void OnAppFocus(bool focused) => OnApplicationFocus(focused);

    protected override void OnDestroy()
    {
        // The logger belongs to the first manager; a duplicate that removes itself must leave it running.
        if (!ReferenceEquals(instance, this))
            return;
        instance = null;
        Log.Written -= LogDebug.Instance.HandleLog;
        LogDebug.Instance.Destroy();
    }
}
