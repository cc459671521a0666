/*
 * Plays a skill on its caster and carries it through to its end. Play finds the role, gives it the
 * timeline through PlayDirector and then starts the vice episodes; PlayRoleOnHit does the same for
 * a target's reaction. ValidateEarlyPlay tells whether the next step may cut in. PlayComplete
 * books the time spent and stops the dims, Stop halts the director and the sub-episodes, and Clear
 * readies the object for reuse.
 */
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>One use of one skill by one caster: its timeline, the targets of each hit segment and what each hit shows.</summary>
public sealed partial class EpisodeAction : Episode
{
    public const string LoadTag = "EpisodeAction";
    public const string DieProperty = "die";
    private const uint LastActorId = 12;

    public string? res;
    public Timeline? skill;
    public uint caster;
    public Role? role;
    public List<uint> rootSourceIds = [];
    public List<List<uint>> targets = [];
    public List<List<Episode>> onHitAction = [];
    public List<Episode>? viceAction;
    public List<Episode> multiSegmentAction = [];
    public List<Episode> episodeDimList = [];
    public List<List<Episode>> onReviveAction = [];
    public Dictionary<string, int> skillPropertySet = [];
    public LoadingState loadState;
    public EpisodePlayState playState = EpisodePlayState.Stop;
    public bool isMain;
    /// <summary>
    /// Game clock at the latest Play, from which PlayComplete works out the time spent.
    /// </summary>
    public float playTime;

    public void SetSkillProperty(string key, int value) => skillPropertySet[key] = value;

    /// <summary>
    /// An unset key reads as 0, so a skill without "die" counts as not deadly.
    /// </summary>
    public int GetSkillProperty(string key) => skillPropertySet.GetValueOrDefault(key);

    public Role? GetRole(bool printWarning = true)
    {
        if (player is null)
        {
            Log.Error($"BattlePlayer is Null!!!!，caster = {caster}，printWarning={printWarning}");
            return null;
        }
        // Ids up to LastActorId are actors and higher ones weapons: 12 goes to GetRole, 13 to
        // GetWeapon.
        return caster > LastActorId ? player.GetWeapon(caster) : player.GetRole(caster);
    }

    public void ClearWeaponPower()
    {
        if (caster > LastActorId)
            player?.FireWeaponPowerChanged(0, caster);
    }

    public override void Play(bool main)
    {
        (playState, isMain, playTime) = (EpisodePlayState.Play, main, (float)GameClock);
        if (main)
            player?.SetCurrentAction(this);
        role = GetRole(true);
        if (role is not null && skill is not null)
        {
            // Muting has to come before PlayDirector and unmuting after it. Unmuted any earlier,
            // tracks for segments that the report lacks would play as well.
            MuteMissingSegments();
            role.PlayDirector(this, SkillType.Unknown, Bind);
            UnmuteAll();
            ClearWeaponPower();
            if (GetSkillProperty(DieProperty) == 1)
                BattleEvent.OnRoleDeadInfo?.Invoke(role.id);
        }
        // Runs without a role or timeline too, so the vices do not wait for a skill that is still
        // loading.
        PlayViceEpisodes();
        if (role is not null)
            player?.cameraRigController?.AttackFouces(role.node);
        else
            Log.Error("Role is null！");
    }

    public void PlayRoleOnHit(bool main)
    {
        Play(main);
        if (GetRole(true) is not { } target)
            return;
        // Has to follow Play, which starts the director with SkillType.Unknown.
        target.SetSkillType(this, SkillType.OnHit);
        player?.cameraRigController?.DefendFouces(target.node);
    }

    public override void Bind(Director director, Timeline timeline)
    {
        if (timeline is not null)
            BattleEvent.OnRoundActionBind?.Invoke(director, timeline, this);
    }

    /// <summary>
    /// Refuses while a hit episode that must be waited for is playing, or when the next step is no
    /// skill. Caster 3 may be followed early by caster 5, but by itself only if
    /// EnableInterruptSkillBySelf is on.
    /// </summary>
    public override bool ValidateEarlyPlay(Episode? next)
    {
        if (onHitAction.Exists(AnyWaitedPlaying))
            return false;
        if (next is not EpisodeAction following)
            return false;
        return player?.EnableInterruptSkillBySelf == true || following.caster != caster;
    }

    public override void PlayComplete()
    {
        foreach (var dim in episodeDimList)
            if (dim is EpisodeDim)
                dim.Stop();
        // Counts only skills in the player's own list, so one running inside another adds no time
        // twice. Started at 10 and completed at 12.5, a skill adds 2.5.
        if (player is not null && player.episodes.Contains(this))
            player.realTimeOfBattle += GameClock - playTime;
        player?.cameraRigController?.Recover();
    }

    /// <summary>
    /// The sub-episodes are halted but stay in their lists, which Clear empties.
    /// </summary>
    public override void Stop()
    {
        playState = EpisodePlayState.Stop;
        GetRole(false)?.StopDirector(this);
        onHitAction.ForEach(list => list.ForEach(episode => episode.Stop()));
        onReviveAction.ForEach(list => list.ForEach(episode => episode.Stop()));
        viceAction?.ForEach(episode => episode.Stop());
        multiSegmentAction.ForEach(episode => episode.Stop());
    }

    public void SetRoleState(Role.State state) => GetRole(true)?.SetState(state);

    public override string? GetResourceName() => res;

    private void PlayViceEpisodes()
    {
        if (viceAction is null)
            return;
        foreach (var vice in viceAction.ToArray())
        {
            // A deadly vice is announced as soon as its caster's role is found, whereas its own
            // Play needs the timeline as well to raise the event.
            if (
                vice is EpisodeAction skillVice
                && skillVice.GetSkillProperty(DieProperty) == 1
                && BattleEvent.OnRoleDeadInfo is { } dead
                && skillVice.GetRole(true) is { } viceCaster
            )
                dead(viceCaster.id);
            vice.Play(false);
        }
    }
}
