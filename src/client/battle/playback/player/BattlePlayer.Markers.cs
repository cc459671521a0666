/*
 * Turns named timeline markers into actions on the episode that they came from.
 * InitializeInternalHandler builds the name table and has to run before markers can take effect;
 * OnEventEpisode looks a name up and calls its handler, ignoring unknown names. The handlers share
 * one signature, and those that need a skill check that the episode is an EpisodeAction and
 * otherwise do nothing. Their effects reach the skill, the hub, the canPlayNext flag or the script
 * callback.
 */
using System.Globalization;

namespace Krin.Battle;

// The markers of skill timelines, dispatched by name to the handlers that act on the playing episode.
public sealed partial class BattlePlayer
{
    public delegate void InternalEventHandler(string? param, Episode? ep, EngineObject? bindObject);

    public void InitializeInternalHandler()
    {
        Role.Init();
        internalHandlers = new()
        {
            ["OnHit"] = OnHitHandler,
            ["OnDie"] = OnDieHandler,
            ["OnNext"] = OnNextHandler,
            ["OnRevive"] = OnRevive,
            ["OnSummoned"] = OnSummoned,
            ["OnChangeBody"] = OnChangeBody,
            ["OnHideBody"] = OnHideBody,
            ["OnLuaCallback"] = OnLuaCallbackHandler,
            ["OnShowSkillInfo"] = OnShowSkillInfo,
            ["OnShowNormalSkillInfo"] = OnShowNormalSkillInfo,
            ["OnStartDie"] = OnStartDie,
            ["OnSummonBorn"] = OnSummonBorn,
        };
    }

    public void OnEventEpisode(string eventName, string? param, Episode? ep, EngineObject? bindObject)
    {
        if (internalHandlers.TryGetValue(eventName, out var handler))
            handler(param, ep, bindObject);
    }

    /// <summary>
    /// A marker without a parameter hits segment 0.
    /// </summary>
    public void OnHitHandler(string? param, Episode? ep, EngineObject? bindObject) =>
        (ep as EpisodeAction)?.OnHit(SegmentOf(param));

    public void OnDieHandler(string? param, Episode? ep, EngineObject? bindObject) => (ep as EpisodeAction)?.OnDie();

    public void OnNextHandler(string? param, Episode? ep, EngineObject? bindObject)
    {
        // Only the playing episode may release the next, so a late marker of an earlier one has no
        // effect. The null test matters when playingAction is null too, as the two would then
        // compare equal.
        if (ep is not null && ep == playingAction)
            canPlayNext = true;
    }

    public void OnRevive(string? param, Episode? ep, EngineObject? bindObject) =>
        (ep as EpisodeAction)?.OnRevive(SegmentOf(param));

    public void OnSummoned(string? param, Episode? ep, EngineObject? bindObject) { }

    public void OnChangeBody(string? param, Episode? ep, EngineObject? bindObject) { }

    public void OnHideBody(string? param, Episode? ep, EngineObject? bindObject) { }

    /// <summary>
    /// Text x from role 7 with first targets 3 and 4 goes out as x#7#3,4; without target lists it
    /// is x#7, and outside a skill plain x. A skill without a role raises nothing. Target lists
    /// after the first are not sent.
    /// </summary>
    public void OnLuaCallbackHandler(string? param, Episode? ep, EngineObject? bindObject)
    {
        string text = param ?? "";
        if (ep is EpisodeAction skill)
        {
            if (skill.role is null)
                return;
            text += "#" + skill.role.id.ToString(CultureInfo.InvariantCulture);
            if (skill.targets.Count > 0)
                text +=
                    "#" + string.Join(",", skill.targets[0].Select(id => id.ToString(CultureInfo.InvariantCulture)));
        }
        BattleEvent.OnBattleLuaCallBack?.Invoke(text, bindObject);
    }

    public void OnShowSkillInfo(string? param, Episode? ep, EngineObject? bindObject) =>
        OnShowNormalSkillInfo(param, ep, bindObject);

    /// <summary>
    /// A null param becomes an empty string; a skill without res shows nothing.
    /// </summary>
    public void OnShowNormalSkillInfo(string? param, Episode? ep, EngineObject? bindObject)
    {
        if (ep is EpisodeAction skill && skill.res is not null)
            hub?.outsideManagerNew?.ShowSkillInfo(skill.caster, skill.res, param ?? "");
    }

    /// <summary>
    /// Nothing happens when the actor, its node or its card is absent.
    /// </summary>
    public void OnStartDie(string? param, Episode? ep, EngineObject? bindObject)
    {
        if (ep is EpisodeAction skill && skill.GetRole(false)?.node?.Card is { } card)
            card.UnloadStandEffect();
    }

    public void OnSummonBorn(string? param, Episode? ep, EngineObject? bindObject)
    {
        if (ep is not EpisodeAction skill || skill.GetRole(false) is not { } actor)
            return;
        // The hub is told only when some weapon's master is the skill's caster; param goes through
        // unparsed.
        if (weapons.Values.Any(summon => summon.master?.id == skill.caster))
            hub?.weaponManager?.WeaponBorn(actor.position, param);
    }

    /// <summary>A decimal integer with white space and a sign allowed; anything else counts as segment 0.</summary>
    private static int SegmentOf(string? param) =>
        int.TryParse(param?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int segment)
            ? segment
            : 0;
}
