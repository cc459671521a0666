/*
 * Darkens the battlefield: SetDimPlaneActive picks a target alpha and either applies it at once or
 * has UpdateDimPlane step the sprite towards it and then run the queued callbacks. Progress lives
 * in the static DimPlaneInfo, so a request made mid-fade steers the running routine through its
 * fields. ResetSortingLayer makes each registered DimRendererInfo swap its renderers between their
 * recorded layers and the lifted one. SetBattlePlayer has to come first, because the plane is
 * looked up under the player and the routine runs on it.
 */
using Krin.Base;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>The look of the plane that darkens the battlefield.</summary>
public sealed class DimPlaneConfig : Component
{
    public Color initColor = new(0, 0, 0, 0);
    public float maxAlpha = 0.75f;
    public float minAlpha;
    public float fadeDuration = 0.2f;
    public float deltaTime = 1f / 60;
}

/// <summary>Where the plane's fade stands. One serves the whole run.</summary>
public sealed class DimPlaneInfo
{
    public float costTime;
    public float duration = 0.2f;
    public float deltaTime = 1f / 60;
    public float targetAlpha;
    public float orgAlpha;
    public Routine? animationCoroutine;
    public bool bEnabled;
    public DimPlaneConfig? dimPlaneConfig;
}

/// <summary>
/// Fades a semi-transparent plane over the battlefield in fixed steps, and lifts the renderers of registered actors
/// above it while they are in the player's light targets.
/// </summary>
public sealed class DimPlaneRenderer : Component
{
    public const string PlaneName = "DimPlane";

    public static DimPlaneInfo dimPlaneInfo = new();

    [NotSaved]
    public BattlePlayer? player;

    [NotSaved]
    public Renderer? dimPlaneRenderer;

    [NotSaved]
    public readonly List<Action> animationCompleteAction = [];

    [NotSaved]
    public readonly Dictionary<SceneObject, DimRendererInfo> dimRendererSet = [];

    public void SetBattlePlayer(BattlePlayer battlePlayer) => player = battlePlayer;

    public Renderer? GetDimPlaneRenderer()
    {
        if (dimPlaneRenderer is { IsAlive: true } || player is null)
            return dimPlaneRenderer;
        dimPlaneRenderer = player.Transform.Find(PlaneName)?.Owner.GetComponent<Renderer>();
        if (dimPlaneRenderer is null)
            Log.Error("在子节点中未找到 DimPlane 节点，请手动创建");
        return dimPlaneRenderer;
    }

    public bool IsDim() => dimPlaneInfo.bEnabled;

    public bool IsFading() => dimPlaneInfo.animationCoroutine is { IsDone: false };

    public void AddDimObject(DimRendererInfo info)
    {
        if (info.rootObj is null)
        {
            Log.Error("AddDimObject rootObj不能为空");
            return;
        }
        // Registering the same root object again replaces its entry. The layers are settled here
        // so that an actor already in the light targets is lifted without waiting for the next
        // fade.
        info.dimPlaneRenderer = this;
        dimRendererSet[info.rootObj] = info;
        info.ResetSortingLayer(false, player);
    }

    public void RemoveDimObject(SceneObject? obj)
    {
        if (obj is not null && dimRendererSet.Remove(obj, out var info))
            info.ResetSortingLayer(false, player);
    }

    public void AddAnimationCompleteAction(Action? callback)
    {
        if (callback is not null && !animationCompleteAction.Contains(callback))
            animationCompleteAction.Add(callback);
    }

    public void RemoveAnimationCompleteAction(Action callback) => animationCompleteAction.Remove(callback);

    public void ResetSortingLayer(bool foceDim)
    {
        foreach (var info in dimRendererSet.Values)
            info.ResetSortingLayer(foceDim, player);
    }

    public bool SetDimPlaneActive(bool bEnabled, bool bImmediately, Action? fadeCallback)
    {
        if (!Config.EnableDimEffect)
            return false;
        var info = dimPlaneInfo;
        AddAnimationCompleteAction(fadeCallback);
        if (bEnabled == info.bEnabled && IsFading())
        {
            info.costTime = 0;
            return true;
        }
        if (GetDimPlaneRenderer() is not { } renderer)
            return false;
        (info.bEnabled, info.costTime) = (bEnabled, 0);
        var sprite = renderer as SpriteRenderer;
        // Once found, the settings stay with this DimPlaneInfo; Clear replaces that object, so the
        // next call after it reads them from the plane again.
        if (info.dimPlaneConfig is null)
        {
            info.dimPlaneConfig = renderer.GetComponent<DimPlaneConfig>();
            if (info.dimPlaneConfig is null)
                Log.Error("DimPlane节点未能找到 DimPlaneConfig 组件");
            var config = info.dimPlaneConfig ?? new DimPlaneConfig();
            (info.duration, info.deltaTime) = (config.fadeDuration, config.deltaTime);
            if (sprite is not null)
                (sprite.Color, info.orgAlpha) = (config.initColor, config.initColor.A);
        }
        var settings = info.dimPlaneConfig ?? new DimPlaneConfig();
        info.targetAlpha = bEnabled ? settings.maxAlpha : settings.minAlpha;
        if (bImmediately)
        {
            player?.StopRoutine(info.animationCoroutine);
            info.animationCoroutine = null;
            renderer.Enabled = bEnabled;
            if (bEnabled)
                renderer.Owner.SetActive(true);
            sprite?.Color = sprite.Color.WithAlpha(info.targetAlpha);
            ResetSortingLayer(false);
            return true;
        }
        if (sprite is null)
            Log.Error("DimPlane 节点没有 SpriteRenderer 组件");
        // Starting from the current alpha lets a reversal go on without a jump: turned off at 0.3
        // on the way to 0.75, the plane heads from 0.3 to minAlpha. The running routine rereads
        // these fields at each step, so a new one starts only when none is running.
        info.orgAlpha = sprite?.Color.A ?? 0;
        if (!IsFading() && info.orgAlpha != info.targetAlpha && player is not null && sprite is not null)
            info.animationCoroutine = player.StartRoutine(UpdateDimPlane(sprite));
        return true;
    }

    public IEnumerator<object?> UpdateDimPlane(SpriteRenderer sprite)
    {
        var info = dimPlaneInfo;
        yield return Wait.EndOfFrame;
        sprite.Enabled = true;
        sprite.Owner.SetActive(true);
        if (info.bEnabled)
            ResetSortingLayer(false);
        float shown = sprite.Color.A;
        while (info.targetAlpha != shown)
        {
            // Each step adds the configured deltaTime, not the measured frame time. With a
            // duration of 0.2, steps of 1/60 and a scale of 1, six steps give a costTime of 0.1, p
            // of 0.5 and, from 0 to 0.75, an alpha of 0.375. A duration of 0 finishes at the first
            // step.
            info.costTime += info.deltaTime * Time.Scale;
            float p = info.duration > 0 ? Math.Min(1, info.costTime / info.duration) : 1;
            shown = info.orgAlpha + (info.targetAlpha - info.orgAlpha) * p;
            sprite.Color = sprite.Color.WithAlpha(shown);
            if (info.costTime >= info.duration)
                break;
            yield return null;
        }
        // The routine is not done yet, so its handle is cleared by hand to make IsFading false: a
        // callback can then start a new fade, and the last ResetSortingLayer can drop actors kept
        // lifted only for this one.
        info.animationCoroutine = null;
        sprite.Enabled = info.bEnabled;
        // Copying and emptying the list first keeps any callback added by a callback for the next
        // fade.
        var finished = animationCompleteAction.ToArray();
        animationCompleteAction.Clear();
        foreach (var callback in finished)
            callback();
        if (!info.bEnabled)
            ResetSortingLayer(false);
    }

    public void Clear()
    {
        dimPlaneRenderer?.Owner.SetActive(false);
        animationCompleteAction.Clear();
        // The routine has to be stopped before player and dimPlaneInfo are replaced, since both
        // are needed to reach it.
        player?.StopRoutine(dimPlaneInfo.animationCoroutine);
        (player, dimPlaneRenderer) = (null, null);
        dimPlaneInfo = new DimPlaneInfo();
        dimRendererSet.Clear();
    }

    /// <summary>One actor's object whose renderers go above the plane while the actor is lit.</summary>
    public sealed class DimRendererInfo
    {
        public uint roleId;
        public SceneObject? rootObj;
        public string dimSortingLayerName = SortingLayers.Default;
        public DimPlaneRenderer? dimPlaneRenderer;
        public string[] sortingLayerNameSet = [];
        public Renderer[]? renderers;
        public bool isLight;

        /// <summary>
        /// Records the layers as they stand now, so it must run while the renderers are on their
        /// own layers; on a lifted actor it would record the lifted layer as the one to return to.
        /// </summary>
        public void InitRendererData()
        {
            renderers = rootObj?.GetComponentsInChildren<Renderer>() ?? [];
            if (sortingLayerNameSet.Length != renderers.Length)
                sortingLayerNameSet = new string[renderers.Length];
            for (int i = 0; i < renderers.Length; i++)
                sortingLayerNameSet[i] = renderers[i].SortingLayerName;
        }

        public void ResetSortingLayer(bool forceDim, BattlePlayer? player)
        {
            if (rootObj is null || dimPlaneRenderer is null || player is null)
                return;
            if (renderers is null)
                InitRendererData();
            // An actor that leaves the light targets stays lifted while a fade runs and drops at
            // the refresh after it, so it does not sink under a plane still visible. A fade alone
            // lifts nobody, and forceDim overrides both conditions.
            bool lit =
                !forceDim && (player.lightTargetsSet.Contains(roleId) || (isLight && dimPlaneRenderer.IsFading()));
            if (lit == isLight)
                return;
            isLight = lit;
            for (int i = 0; i < renderers!.Length; i++)
                renderers[i].SortingLayerName = lit ? dimSortingLayerName : sortingLayerNameSet[i];
        }
    }
}
