/*
 * Loads a cutscene prefab, instantiates it under the battle hub on Play and lends it the battle's
 * input. Playback has to keep polling IsPlaying, because that poll is what notices the end and
 * calls End, which gives the input back and destroys the instance. Stop and Clear reach End as
 * well, so a cutscene can be broken off midway.
 */
using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>An in-battle cutscene that captures the battle's input and holds the playback until it has finished.</summary>
public sealed class EpisodeCutscene : Episode
{
    public const string LoadTag = "EpisodeCutscene";

    public string? res;
    public SceneObject? prefab;
    public BattleCutscene? cutscene;
    /// <summary>
    /// Set when the load calls back, even without a usable asset, so that IsLoaded turns true while
    /// prefab stays null.
    /// </summary>
    private bool hasArrived;

    public override void CollectLoadingTask(List<LoadingTask> taskList) => taskList.Add(this);

    public override string? GetResourceName() => res;

    public override void Load()
    {
        if (res is null)
            return;
        hasArrived = false;
        LoadAsset(res, LoadTag, handle => (prefab, hasArrived) = (handle.asset as SceneObject ?? prefab, true));
    }

    /// <summary>A cutscene that does not exist is loaded as none: it plays nothing and is finished at once.</summary>
    public override bool IsLoaded() => prefab is not null || hasArrived || res is null;

    public override void Unload() => ClearLoader();

    public override void Play(bool main)
    {
        if (prefab is null || player?.hub is not { } hub)
            return;
        var shown = prefab.Instantiate(hub.Transform);
        cutscene = shown.GetComponent<BattleCutscene>();
        // A prefab without the component is destroyed at once, and the null field makes IsPlaying
        // answer false.
        if (cutscene is null)
        {
            shown.Destroy();
            return;
        }
        if (shown.GetComponent<Canvas>() is { } canvas)
            canvas.WorldCamera = hub.battleCamera;
        if (hub.input is { } input)
            cutscene.CaptureInput(input);
        cutscene.player = player;
        cutscene.Play();
        Log.Error("播放一个战斗中过场动画");
    }

    public override bool IsPlaying()
    {
        if (cutscene is not { IsAlive: true } live)
            return false;
        if (live.IsPlaying())
            return true;
        End(live);
        return false;
    }

    public override void Stop()
    {
        if (cutscene is not { IsAlive: true } live)
            return;
        live.Stop();
        End(live);
    }

    public override void Clear()
    {
        // End reaches the input through player, so this must run while player is still set.
        Stop();
        (prefab, hasArrived) = (null, false);
        base.Clear();
    }

    private void End(BattleCutscene live)
    {
        if (player?.hub?.input is { } input)
            live.ReleaseInput(input);
        live.Owner.Destroy();
        cutscene = null;
    }
}
