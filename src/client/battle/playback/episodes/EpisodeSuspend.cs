using Krin.Base;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>Lays a mask over the battle, opened at one actor, and holds the playback until the battlefield is tapped.</summary>
public class EpisodeSuspend : Episode
{
    private const uint LastActorId = 12;

    public uint caster;
    public bool suspend;
    public SceneObject? prefab;
    public SceneObject? maskGo;
    public string? res;
    public LoadingState state;
    public BattleActorNode? node;
    public Material? mat;
    public Material? oriMat;

    protected virtual string LoadTag => "EpisodeSuspend";

    /// <summary>Whether a tap is what ends the suspension.</summary>
    protected virtual bool EndsOnTap => true;

    public override void CollectLoadingTask(List<LoadingTask> taskList) => taskList.Add(this);

    public override string? GetResourceName() => res;

    public override void Load()
    {
        if (state != LoadingState.Unloaded)
            return;
        state = LoadingState.Loading;
        if (res is null)
        {
            state = LoadingState.Loaded;
            return;
        }
        LoadAsset(res, LoadTag, OnLoaded);
    }

    public override bool IsLoaded() => state == LoadingState.Loaded;

    public override void Unload()
    {
        if (state == LoadingState.Loaded)
            prefab = null;
        else if (state == LoadingState.Loading)
            res = null;
        ClearLoader();
        state = LoadingState.Unloaded;
    }

    public override void Play(bool main)
    {
        var actor = caster <= LastActorId ? player?.GetRole(caster) : player?.GetWeapon(caster);
        var hub = player?.hub;
        // Without a node nothing could be tapped, and without the input no tap would arrive: such a suspend would never end.
        suspend = actor?.node is { IsAlive: true } && (!EndsOnTap || hub?.input is not null);
        if (!suspend || hub is null)
            return;
        node = actor!.node;
        ShowMask(hub, node!);
        if (EndsOnTap)
            hub.input!.RegisterOnClickHandler(OnClick);
        hub.bubbleManager?.DestroyBattleIntroductionBubble();
        BattleEvent.OnBattleSuspend?.Invoke((int)caster);
    }

    public bool OnClick(Vector2 pos)
    {
        suspend = false;
        BattleEvent.OnClickBattleSuspend?.Invoke((int)caster);
        return true;
    }

    public override bool IsPlaying()
    {
        if (!suspend)
        {
            DestroyMask();
            player?.hub?.input?.DeregisterOnClickHandler(OnClick);
        }
        return suspend;
    }

    public override void Stop() => DestroyMask();

    public override void Clear()
    {
        DestroyMask();
        player?.hub?.input?.DeregisterOnClickHandler(OnClick);
        (suspend, node) = (false, null);
        base.Clear();
    }

    protected void DestroyMask()
    {
        if (maskGo is { IsAlive: true })
            maskGo.Destroy();
        maskGo = null;
    }

    private void ShowMask(BattleComponentHub hub, BattleActorNode at)
    {
        if (prefab is null)
            return;
        maskGo = prefab.Instantiate(hub.Transform);
        maskGo.Transform.LocalPosition = Vector3.Zero;
        ParticleUtility.ReplaceMeshForNode(maskGo, at);
        if (maskGo.Transform.ChildCount > 0)
            maskGo.Transform.GetChild(0).Position = at.Transform.Position;
        LangUtil.TranslateGameObject(maskGo);
        LangUtil.SetFontSize(maskGo);
    }

    private void OnLoaded(AssetLoader_Loader handle)
    {
        if (state == LoadingState.Loading && handle.assetPath == res && handle.asset is SceneObject template)
        {
            (state, prefab) = (LoadingState.Loaded, template);
            return;
        }
        ClearLoader();
        // A mask that does not exist leaves the suspend without a mask; loading goes on.
        state = handle.assetPath == res && res is not null ? LoadingState.Loaded : LoadingState.Unloaded;
    }
}

/// <summary>The same mask, held for as long as the scripts' end test answers true.</summary>
public sealed class EpisodeSuspendNew : EpisodeSuspend
{
    public Func<bool>? SuspendHandler;

    protected override string LoadTag => "EpisodeSuspendNew";

    protected override bool EndsOnTap => false;

    public void RegisterSuspendEndHandler(Func<bool> function) => SuspendHandler += function;

    public override bool IsPlaying()
    {
        suspend = SuspendHandler?.Invoke() ?? false;
        if (!suspend)
            DestroyMask();
        return suspend;
    }

    /// <summary>A pooled suspend must not ask the end tests of its last use.</summary>
    public override void Clear()
    {
        SuspendHandler = null;
        base.Clear();
    }
}
