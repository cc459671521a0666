/*
 * Directs the view to a skill's caster by greying other actors, darkening the background and
 * sorting HUD canvases. EpisodeHighLight's Play only sets the start and goal of a fade; each
 * IsPlaying call moves it one step and applies the colours, so playback has to poll it once a
 * frame. EpisodeDim chooses its handler from a table by operation and remembers the canvases it
 * adds to HUDs by role id.
 */
using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>Greys every other actor and darkens the background around a skill's caster, or takes that away.</summary>
public sealed class EpisodeHighLight : Episode
{
    private const float FadeRate = 5;
    private const float Closeness = 0.01f;
    private const float DarkestBackground = 0.7f;

    public bool IsHighLight;
    public uint caster;
    public Role? targetRole;
    public bool isChanging;
    /// <summary>
    /// The fade's current value, not just its start: IsPlaying moves it towards targetGrayRote,
    /// between 0 for no grey and 1 for full grey.
    /// </summary>
    public float originGrayRote;
    public float targetGrayRote;
    public float GrayColor = 0.3f;
    public Episode? onShinningAction;

    public override void Play(bool main)
    {
        targetRole = player?.GetRole(caster);
        // An unknown caster leaves isChanging as it was, so this call starts no fade.
        if (targetRole is null)
            return;
        isChanging = true;
        if (IsHighLight)
            ActiveHighLight();
        else
            DeactiveHighLight();
    }

    public void ActiveHighLight()
    {
        (originGrayRote, targetGrayRote) = (0, 1);
        targetRole?.node?.Card?.animator?.SetTrigger("SkillStart");
        player?.cameraRigController?.SkillFouces(targetRole?.node);
    }

    public void DeactiveHighLight() => (originGrayRote, targetGrayRote) = (1, 0);

    public override bool IsPlaying()
    {
        if (!isChanging)
            return false;
        // Covers a share of the remaining distance: at a delta of 0.02 the share is 0.1, so a fade
        // from 0 to 1 runs 0.1, 0.19, 0.271. The clamp keeps a frame longer than 0.2 from
        // overshooting the goal.
        originGrayRote += (targetGrayRote - originGrayRote) * Math.Clamp(FadeRate * Time.Delta, 0, 1);
        // Proportional steps only creep towards the goal, so the last hundredth is skipped. The
        // exact goal is still applied below before false is returned.
        if (Math.Abs(originGrayRote - targetGrayRote) < Closeness)
            (isChanging, originGrayRote) = (false, targetGrayRote);
        GreyOthers(originGrayRote);
        // Greyness 0 gives full light, 0.5 gives 0.65 and 1 gives 0.3.
        float light = 1 - DarkestBackground * originGrayRote;
        player?.backgroundLoader.SetColor(new Color(light, light, light, 1));
        return isChanging;
    }

    public override bool ShouldWait() => true;

    public override bool ValidateEarlyPlay(Episode? next) => false;

    public override void Stop()
    {
        // Drops the effect at once, without a fade, whichever direction was running.
        player?.backgroundLoader.SetColor(Color.White);
        GreyOthers(0);
        isChanging = false;
        onShinningAction?.Stop();
    }

    public override void AppendSubEpisode(Episode subEpisode, int segment)
    {
        // One sub-episode is held and the segment is ignored; a further call replaces it.
        onShinningAction = subEpisode;
        subEpisode.parent = this;
    }

    public override void CollectLoadingTask(List<LoadingTask> taskList)
    {
        taskList.Add(this);
        onShinningAction?.CollectLoadingTask(taskList);
    }

    public void SetGrayCard(Card? _card, float value) => _card?.SetGrayness(value);

    /// <summary>A pooled highlight forgets its caster and its accompanying episode, which it gives back.</summary>
    public override void Clear()
    {
        // The colours are reset while player and targetRole are still set, as both are needed to
        // find the greyed actors.
        player?.backgroundLoader.SetColor(Color.White);
        if (player is not null)
            foreach (var actor in player.roles.Values)
            {
                // The caster is left out of the greying, so it has nothing to undo.
                if (actor == targetRole)
                    continue;
                if (actor.node?.Card is { } card)
                    card.SetGrayness(0);
                else
                    Log.Error($"找不到对象{actor.id}");
            }
        isChanging = false;
        if (onShinningAction is not null)
            ClearAndReturn([onShinningAction]);
        (onShinningAction, targetRole, IsHighLight) = (null, null, false);
        base.Clear();
    }

    private void GreyOthers(float value)
    {
        // Spares targetRole; actors without a node or card are passed over by SetGrayCard.
        if (player is null)
            return;
        foreach (var actor in player.roles.Values)
            if (actor != targetRole)
                SetGrayCard(actor.node?.Card, value);
    }
}

/// <summary>Marks, for the time of a skill, which actors are dimmed or lit.</summary>
public sealed class EpisodeDim : Episode
{
    public enum Operation
    {
        Unknown = 0,
        Dim = 1,
        Light = 2,
    }

    public const string RaisedHudLayer = "HudLayer1";

    public uint caster;
    public uint[] targetIdList = [];
    public Operation operation;
    /// <summary>
    /// Filled in the constructor because a field initializer cannot refer to instance methods.
    /// </summary>
    public readonly Dictionary<Operation, Action<bool>> operationHandler;
    /// <summary>
    /// Holds only canvases added here; one the HUD already had is returned without being stored.
    /// </summary>
    public readonly Dictionary<uint, Canvas> hudCanvas = [];

    public EpisodeDim() =>
        operationHandler = new()
        {
            [Operation.Unknown] = UnknonwHandler,
            [Operation.Dim] = SetTargetsDim,
            [Operation.Light] = SetTargetsLight,
        };

    public override void Play(bool main)
    {
        if (operationHandler.TryGetValue(operation, out var step))
            step(false);
        else
            Log.Warning("未正确设置 operation");
    }

    public void UnknonwHandler(bool bImmediately) => Log.Warning("未正确设置 operation");

    public void SetTargetsDim(bool bImmediately)
    {
        if (player?.hub is { } hub && !hub.Owner.IsActiveInTree)
            return;
        if (bImmediately)
            return;
        if (player?.hub is { } active)
            active.StartRoutine(DelaySetTargetsDim());
    }

    public void SetTargetsLight(bool bImmediately) { }

    public IEnumerator<object?> DelaySetTargetsDim()
    {
        yield return Wait.EndOfFrame;
    }

    public void ResetCardSortingLayer() { }

    public override void Stop()
    {
        if (operation != Operation.Dim)
            SetTargetsDim(false);
    }

    public override void CollectLoadingTask(List<LoadingTask> taskList) => taskList.Add(this);

    /// <summary>
    /// Tries the stored canvas, then the HUD's own, and adds one only if bCreate is true; otherwise
    /// the answer is null.
    /// </summary>
    public Canvas? GetOrCreateHudCanvas(uint roleId, BattleHud hud, bool bCreate = true)
    {
        if (hudCanvas.TryGetValue(roleId, out var stored))
            return stored;
        if (hud.Owner.GetComponent<Canvas>() is { } own)
            return own;
        if (!bCreate)
            return null;
        // Starts disabled; SetHudCanvasActive switches it on.
        var added = hud.Owner.AddComponent<Canvas>();
        (added.OverrideSorting, added.Enabled, added.SortingLayerName) = (true, false, RaisedHudLayer);
        return hudCanvas[roleId] = added;
    }

    /// <summary>
    /// bEnabled chooses the sorting layer and whether a canvas may be added; a canvas that is found
    /// ends up enabled in both cases. With false it moves to the Hud layer unless it is on Default.
    /// The result is false only when there is no canvas.
    /// </summary>
    public bool SetHudCanvasActive(uint roleId, bool bEnabled, BattleHud hud)
    {
        if (GetOrCreateHudCanvas(roleId, hud, bEnabled) is not { } canvas)
            return false;
        canvas.Enabled = true;
        if (bEnabled && canvas.SortingLayerName != RaisedHudLayer)
            canvas.SortingLayerName = RaisedHudLayer;
        else if (!bEnabled && canvas.SortingLayerName != "Default")
            canvas.SortingLayerName = "Hud";
        return true;
    }

    public override void Clear()
    {
        if (operation == Operation.Dim)
            Stop();
        else
            SetTargetsDim(true);
        (caster, operation) = (0, Operation.Unknown);
        // Empties the table only; an added canvas stays on its HUD, where GetComponent finds it
        // next time.
        hudCanvas.Clear();
        base.Clear();
    }
}
