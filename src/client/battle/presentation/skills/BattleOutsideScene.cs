/*
 * Gets a skill scene from a path or a given template, prepares it under this component and hands
 * its director and camera to the callback. LoadSkill loads the asset and OnLoaded passes it to
 * SetInfo, which a caller with a template in hand can use directly. UnloadSkill returns the scene
 * to the pool. A non-zero loadStartTime marks a load as still wanted: UnloadSkill clears it and
 * OnLoaded checks it.
 */
using GenericObjectPool;
using Krin.Base;
using Krin.Engine.Audio;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>Holds the one full-screen skill scene that is shown, off the battlefield, for both skill managers.</summary>
public sealed class BattleOutsideScene : Component
{
    public const string LoadTag = "BattleOutsideScene";
    private const int SceneQueue = 3000;

    public delegate void LoadedCallback(Director? dir, Camera? cam);

    public static BattleOutsideScene? instance;

    public Camera? m_camera;
    public float loadStartTime;

    [NotSaved]
    public SceneObject? targetObject;

    [NotSaved]
    public AssetLoader_Loader? _Loader;
    private string? resPath;

    [NotSaved]
    public GameObjectInfo? objectInfo;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // Only the current holder clears the field, so a late destroy leaves a newer instance in
        // place.
        if (instance == this)
            instance = null;
    }

    public void LoadSkill(string res, LoadedCallback? callback)
    {
        if (_Loader is not null)
        {
            _Loader.Dispose();
            _Loader.assetPath = res;
        }
        else
            _Loader = new AssetLoader_Loader(res, LoadTag);
        resPath = res;
        // Zero means unloaded, so a clock reading of 0 is raised to the smallest positive float;
        // otherwise OnLoaded would drop that load.
        loadStartTime = Math.Max(Time.RealElapsed, float.Epsilon);
        var loader = _Loader;
        loader.Load(handle => OnLoaded(handle, res, callback));
    }

    public void SetInfo(SceneObject obj, LoadedCallback? callback)
    {
        objectInfo = BattleObjectPool.GetPrefabPoolGameObject(obj, PoolType.OutsideSkill, Transform);
        targetObject = objectInfo?.gameObject;
        if (targetObject is null)
        {
            callback?.Invoke(null, null);
            return;
        }
        targetObject.Transform.SetParent(Transform, keepWorldPose: false);
        targetObject.Transform.LocalPosition = Vector3.Zero;
        var director = targetObject.GetComponent<Director>();
        // Kept off until playback starts; AlphaChange in SkillScenePlayback enables it just before
        // playing.
        director?.Enabled = false;
        m_camera = targetObject.GetComponentInChildren<Camera>(includeInactive: true);
        m_camera?.Owner.SetActive(true);
        targetObject.GetComponentInChildren<SoundListener>(includeInactive: true)?.DestroyNow();
        foreach (var skin in targetObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            skin.Material.RenderQueue = SceneQueue;
        callback?.Invoke(director, m_camera);
    }

    public void UnloadSkill()
    {
        // With no target object the load may still be under way, so the loader is left for
        // OnLoaded to dispose. The test must come before targetObject is cleared below.
        if (resPath is not null && targetObject is not null)
        {
            _Loader?.Dispose();
            _Loader = null;
        }
        m_camera?.Target = null;
        loadStartTime = 0;
        if (targetObject is not null && objectInfo is not null)
            BattleObjectPool.ReleasePrefabPoolGameObject(PoolType.OutsideSkill, objectInfo);
        (objectInfo, targetObject) = (null, null);
    }

    // A scene unloaded while it was on its way is dropped when it arrives.
    private void OnLoaded(AssetLoader_Loader handle, string res, LoadedCallback? callback)
    {
        if (loadStartTime == 0 || handle.asset is null)
        {
            handle.Dispose();
            // A different loader in the field belongs to another load and stays.
            if (_Loader == handle)
                _Loader = null;
            return;
        }
        if (handle.asset is not SceneObject template)
        {
            Log.Error("场外大招资源加载失败！res=" + res);
            return;
        }
        targetObject = template;
        SetInfo(template, callback);
    }
}
