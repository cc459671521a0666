/*
 * Builds the battle's script before it plays: openings go into prelude, the fight into episodes
 * and the ending into postlude, each in call order. AddCurrent lists an episode and also makes it
 * currentAction, which the Append methods then extend; a direct episodes.Add leaves currentAction
 * alone. A skill is therefore BeginSkill, its Append calls, then EndSkill. The methods here and
 * the Append methods create their episodes with New, which passes this player to the factory.
 */
namespace Krin.Battle;

// Building the report's episodes, call by call, in the order in which the battle is to be shown.
public sealed partial class BattlePlayer
{
    public const string HighlightEffect = "art/effects/prefabs/characters_common/skill_common_shifang.prefab";

    public void SetupPrelude(string path) => AddCurrent(prelude, New<EpisodeLudus>(e => e.res = path));

    public void SetupPreludeCutscene(string resrouce) =>
        AddCurrent(prelude, New<EpisodeCutscene>(e => e.res = resrouce));

    public void SetupContainer(Action action) => AddCurrent(prelude, New<EpisodeContainer>(e => e.action = action));

    public void SetupPostlude(string path) => AddCurrent(postlude, New<EpisodeLudus>(e => e.res = path));

    public void SetupPostludeCutscene(string resrouce) =>
        AddCurrent(postlude, New<EpisodeCutscene>(e => e.res = resrouce));

    public void RoundStart(int round, int reportIndex = 0, float minDuring = EpisodeRoundStart.DefaultMinDuring) =>
        AddCurrent(
            episodes,
            New<EpisodeRoundStart>(e => (e.reportIndex, e.round, e.minDuring) = (reportIndex, round, minDuring))
        );

    public void RoundEnd(int reportIndex = 0) =>
        AddCurrent(episodes, New<EpisodeRoundEnd>(e => e.reportIndex = reportIndex));

    public void SetupSuspend(uint casterID, string resource) =>
        AddCurrent(episodes, New<EpisodeSuspend>(e => (e.caster, e.res) = (casterID, resource)));

    public void SetupSuspendNew(uint casterID, string resource, Func<bool> function)
    {
        var suspend = New<EpisodeSuspendNew>(e => (e.caster, e.res) = (casterID, resource));
        suspend.RegisterSuspendEndHandler(function);
        AddCurrent(episodes, suspend);
    }

    public void SetupCutscene(string resrouce) => AddCurrent(episodes, New<EpisodeCutscene>(e => e.res = resrouce));

    public void BeginSkill(uint casterID, List<uint> targets, string resource, int reportIndex = 0)
    {
        // This overload has just made an EpisodeAction current, which is why the cast below holds.
        // The targets form one entry; each AppendSegmentTarget call adds another.
        BeginSkill(casterID, resource, reportIndex);
        ((EpisodeAction)currentAction!).targets.Add(targets);
    }

    public void BeginSkill(uint casterID, string resource, int reportIndex = 0) =>
        AddCurrent(
            episodes,
            New<EpisodeAction>(e => (e.res, e.caster, e.reportIndex) = (resource, casterID, reportIndex))
        );

    /// <summary>
    /// The highlight is listed without becoming current, so the effect hangs under the episode that
    /// was current before; with none, only the highlight is added.
    /// </summary>
    public void InsertHightLight(uint casterID, bool enable)
    {
        episodes.Add(New<EpisodeHighLight>(e => (e.caster, e.IsHighLight) = (casterID, enable)));
        if (enable)
            AppendBuffFx(casterID, HighlightEffect, 0);
    }

    /// <summary>
    /// Takes its place in the list but leaves the current skill open for further Append calls.
    /// </summary>
    public void WeaponPowerChange(uint casterID, uint masterId, int value = 0, int segment = 0) =>
        episodes.Add(New<EpisodeWeaponHub>(e => (e.caster, e.value, e.masterId) = (casterID, value, masterId)));

    public void WeaponPowerChangeBySegment(uint casterID, uint masterId, int value = 0, int segment = 0) =>
        WeaponPowerChange(casterID, masterId, value, segment);

    public void AppendEpisode(Episode episode) => episodes.Add(episode);

    /// <summary>
    /// Adds one more target list to the current skill; when the current episode is no skill, or
    /// there is none, the call does nothing.
    /// </summary>
    public void AppendSegmentTarget(List<uint> targets)
    {
        if (currentAction is EpisodeAction skill)
            skill.targets.Add(targets);
    }

    public void AppendSegmentTargetNew(List<uint> targets, List<uint> allHitTargets)
    {
        if (currentAction is not EpisodeAction skill)
            return;
        skill.targets.Add(targets);
        // targets grows with each call, while rootSourceIds is replaced, so the last call's list
        // stands.
        skill.rootSourceIds.Clear();
        skill.rootSourceIds.AddRange(allHitTargets);
    }

    /// <summary>
    /// From here until the next AddCurrent, Append methods that use RequireCurrent throw and those
    /// that use currentAction directly add nothing.
    /// </summary>
    public void EndSkill() => currentAction = null;

    public void InsertOutsideSkill(uint casterID, string name, List<Color> keyColor, string imageName) { }

    /// <summary>
    /// Hands display data to the manager and not to an episode, so no current skill is needed.
    /// </summary>
    public void InsertSkillDetail(uint casterID, string name, List<Color> keyColor, string imageName) =>
        BattleOutsideSkillManager.SetSkillInfoData(casterID, name, keyColor, imageName);

    public void InsertNormalSkillDetail(
        uint casterID,
        string res,
        string name,
        List<Color> keyColor,
        string imageName
    ) => BattleOutsideSkillManagerNew.SetSkillInfoData(casterID, res, name, keyColor, imageName);

    private T New<T>(Action<T> fill)
        where T : Episode, new()
    {
        // Created first and filled second, so fill may overwrite what the factory set.
        var episode = factory.CreateEpisode<T>(this);
        fill(episode);
        return episode;
    }

    private void AddCurrent(List<Episode> list, Episode episode)
    {
        list.Add(episode);
        currentAction = episode;
    }
}
