using Krin.Base;

namespace Krin.Script;

/// <summary>Told true when the application is paused, false when it resumes.</summary>
public delegate void ApplicationPauseHandler(bool pauseStatus);

/// <summary>Told true when the application gains the focus, false when it loses it.</summary>
public delegate void ApplicationFocusHandler(bool hasFocus);

/// <summary>Drives the scripts: calls their frame functions and script objects, and forwards the back key, pause and focus.</summary>
[Patchable]
public class MainLoop : Component
{
    private const float DoublePressSeconds = 0.5f;

    public static MainLoop? Instance;
    public static ApplicationPauseHandler? OnApplicationPauseHandler;
    public static ApplicationFocusHandler? OnApplicationFocusHandler;

    public ObjectManager? m_ObjectManager;

    [NotSaved]
    public float m_LastUpdateTime;

    [NotSaved]
    public float lastEscape = -1;

    public static string AssetBundleEncryptKey => BundleCipher.Key;

    public static void RegisterApplicationPauseHandler(ApplicationPauseHandler handler) =>
        OnApplicationPauseHandler += handler;

    public static void UnRegisterApplicationPauseHandler(ApplicationPauseHandler handler) =>
        OnApplicationPauseHandler -= handler;

    public static void RegisterApplicationFocusHandler(ApplicationFocusHandler handler) =>
        OnApplicationFocusHandler += handler;

    public static void UnRegisterApplicationFocusHandler(ApplicationFocusHandler handler) =>
        OnApplicationFocusHandler -= handler;

    public void Awake()
    {
        Instance = this;
        m_ObjectManager = new ObjectManager();
        EncryptResourceWorker.Decryptor = Decryptor;
        GameObjectPool.Initialize();
        m_LastUpdateTime = Time.RealElapsed;
    }

    /// <summary>A script error is logged, and the rest of the step still runs.</summary>
    public void Update()
    {
        var now = Time.RealElapsed;
        var interval = (now - m_LastUpdateTime) * Time.Scale;
        if (!StepCall.Run(interval, static interval => LuaManager.Instance?.UpdateFunc?.Invoke(interval)))
            Drop("Update", manager => manager.UpdateFunc = null);
        m_ObjectManager!.Update(interval);
        m_LastUpdateTime = now;

        if (!Input.WasPressed(Key.Escape))
            return;
        var isDouble = Time.RealElapsed - lastEscape < DoublePressSeconds - Time.Slack;
        StepCall.Run(isDouble, static isDouble => LuaManager.Instance?.ClickBackBtn?.Invoke(isDouble));
        lastEscape = Time.RealElapsed;
    }

    public void FixedUpdate()
    {
        if (!StepCall.Run(Time.FixedStep, static step => LuaManager.Instance?.FixedUpdateFunc?.Invoke(step)))
            Drop("FixedUpdate", manager => manager.FixedUpdateFunc = null);
        m_ObjectManager!.FixedUpdate(Time.FixedStep);
        IOSystem_Loader.Instance.InitCheckLoader();
    }

    public void LateUpdate()
    {
        if (!StepCall.Run(0, static _ => LuaManager.Instance?.LateUpdateFunc?.Invoke()))
            Drop("LateUpdate", manager => manager.LateUpdateFunc = null);
        m_ObjectManager!.LateUpdate();
    }

    /// <summary>
    /// A frame function that the watchdog stopped would run away again in every frame and leave the window standing
    /// still, so it is called no more; the rest of the scripts go on.
    /// </summary>
    private static void Drop(string name, Action<LuaManager> forget)
    {
        if (LuaManager.Instance is not { } manager)
            return;
        forget(manager);
        Log.Error($"The scripts' {name} was stopped for running away and is no longer called.");
    }

    public void OnApplicationPause(bool pauseStatus) => OnApplicationPauseHandler?.Invoke(pauseStatus);

    public void OnApplicationFocus(bool hasFocus) => OnApplicationFocusHandler?.Invoke(hasFocus);

    protected override void OnCreate() => Awake();

    protected override void OnFrame() => Update();

    protected override void OnPhysicsStep() => FixedUpdate();

    protected override void OnLateFrame() => LateUpdate();

    protected override void OnAppPause(bool paused) => OnApplicationPause(paused);

    protected override void OnAppFocus(bool focused) => OnApplicationFocus(focused);

    protected override void OnDestroy()
    {
        m_ObjectManager?.Destroy();
        GameObjectPool.Destroy();
    }

    /// <summary>Runs on the bundle read worker.</summary>
    private byte[] Decryptor(byte[] content, string assetBundleName) => BundleCipher.Decrypt(content, assetBundleName);
}
