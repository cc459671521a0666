/*
 * Attaches reactions, numbers, texts, buffs and effects to the episode that the builder calls made
 * current. A typical method creates an episode through New, fills it and hands it to currentAction
 * under a segment number. When nothing is current, methods that go through RequireCurrent throw,
 * while those that use currentAction directly add nothing, and return null if they have a result.
 * So make these calls between the start of a skill or round and EndSkill.
 * AppendMultiSegmentFloatTextInfo is the exception: it writes into an episode that is already
 * attached.
 */
namespace Krin.Battle;

// The episodes that hang under the current one.
public sealed partial class BattlePlayer
{
    /// <summary>
    /// Adds the target's reaction at the segment and returns it. When res contains "die" and a
    /// summon stands at the target's position, the summon gets the same action at the same segment,
    /// but only the target's own reaction is returned.
    /// </summary>
    public EpisodeAction AppendAction(uint target, string res, int segment = 0)
    {
        // Fetched before New, so that a missing current episode throws before the factory creates
        // anything.
        var current = RequireCurrent();
        var reaction = New<EpisodeAction>(e => (e.res, e.caster) = (res, target));
        current.AppendSubEpisode(reaction, segment);
        // The match is case-sensitive and looks at the whole path, folder names included.
        if (
            res.Contains("die", StringComparison.Ordinal)
            && GetRole(target) is { } dying
            && GetSummonByPos(dying.position) is { } summon
        )
            current.AppendSubEpisode(New<EpisodeAction>(e => (e.res, e.caster) = (res, summon.id)), segment);
        return reaction;
    }

    /// <summary>
    /// The target goes into caster and the other actor into from; both are uint, so swapped
    /// arguments compile unnoticed.
    /// </summary>
    public void AppendCountDamage(uint target, uint from, int dmg, int segment = 0) =>
        RequireCurrent()
            .AppendSubEpisode(
                New<EpisodeCountDamage>(e => (e.caster, e.from, e.damage) = (target, from, dmg)),
                segment
            );

    /// <summary>
    /// from and dmg come after segment and default to 0, so a call with only the three deltas lands
    /// on segment 0 without a source id.
    /// </summary>
    public void AppendHud(
        uint target,
        int deltaHp,
        int deltaMp,
        int deltaSP,
        int segment = 0,
        uint from = 0,
        int dmg = 0
    ) =>
        RequireCurrent()
            .AppendSubEpisode(
                New<EpisodeHud>(e =>
                    (e.from, e.caster, e.deltaHP, e.deltaMP, e.deltaSP, e.dmg) = (
                        from,
                        target,
                        deltaHp,
                        deltaMp,
                        deltaSP,
                        dmg
                    )
                ),
                segment
            );

    public void AppendNegativeHud(uint target, double negativeHp, int segment = 0) =>
        RequireCurrent()
            .AppendSubEpisode(New<EpisodeNegativeHud>(e => (e.caster, e.negativeHp) = (target, negativeHp)), segment);

    /// <summary>
    /// The default segment of -1 attaches the bubble as a vice episode, without a segment number; 0
    /// or more attaches it to that segment. With soundID 0 the bubble plays without a sound event.
    /// </summary>
    public void AppendTalkingBubble(uint target, string text, int segment = -1, int soundID = 0)
    {
        var current = RequireCurrent();
        var bubble = New<EpisodeTalkingBubble>(e => (e.caster, e.text, e.soundID) = (target, text, soundID));
        if (segment < 0)
            current.AppendViceEpisode(bubble);
        else
            current.AppendSubEpisode(bubble, segment);
    }

    public void AppendFloatText(
        uint target,
        string style,
        string text,
        float delay,
        float offsetX,
        float offsetY,
        int segment = 0,
        string? colors = null
    ) =>
        RequireCurrent()
            .AppendSubEpisode(
                New<EpisodeFloatText>(e =>
                    (e.caster, e.style, e.text, e.delay, e.offset, e.colors) = (
                        target,
                        style,
                        text,
                        delay,
                        new Vector2(offsetX, offsetY),
                        colors
                    )
                ),
                segment
            );

    /// <summary>
    /// Attaches one empty text to the current episode and returns it. Pass it to
    /// AppendMultiSegmentFloatTextInfo once per hit; each Play then moves on to the next entry.
    /// </summary>
    public EpisodeMultiSegmentFloatText AppendMultiSegmentFloatText()
    {
        var current = RequireCurrent();
        var text = New<EpisodeMultiSegmentFloatText>(_ => { });
        current.AppendMultiSegmentEpisode(text);
        return text;
    }

    /// <summary>
    /// Works on the given episode and not on currentAction, so it also runs after EndSkill.
    /// Segments may come in any order: 2 before 0 leaves blanks at 0 and 1, and the later call
    /// replaces the one at 0.
    /// </summary>
    public void AppendMultiSegmentFloatTextInfo(
        uint target,
        string style,
        string text,
        float delay,
        float offsetX,
        float offsetY,
        EpisodeMultiSegmentFloatText multiFloatText,
        int segment = 0,
        string? multiStyle = null
    ) =>
        multiFloatText.AppendSegment(
            new EpisodeMultiSegmentFloatText.SegmentInfo
            {
                caster = target,
                style = style,
                multiStyle = multiStyle,
                text = text,
                delay = delay,
                offset = new Vector2(offsetX, offsetY),
            },
            segment
        );

    /// <summary>
    /// With no current episode the ?. skips the argument as well, so the factory is not asked for
    /// an episode that nobody would hold.
    /// </summary>
    public void AppendWinningStreak(
        uint casterID,
        uint targetId,
        string assetPath,
        float delay,
        float offsetX,
        float offsetY,
        int segment = 0
    ) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeWinningStreak>(e =>
                (e.caster, e.targetId, e.assetPath, e.delayTime, e.offset) = (
                    casterID,
                    targetId,
                    assetPath,
                    delay,
                    new Vector3(offsetX, offsetY, 0)
                )
            ),
            segment
        );

    /// <summary>
    /// Returns the new episode, or null when nothing is current, so callers must check the result
    /// before they use it.
    /// </summary>
    public EpisodeDim? AppendDimEffect(
        uint casterID,
        uint[] targetIdList,
        EpisodeDim.Operation operation = EpisodeDim.Operation.Light,
        int segment = 0
    )
    {
        if (currentAction is null)
            return null;
        var dim = New<EpisodeDim>(e => (e.caster, e.targetIdList, e.operation) = (casterID, targetIdList, operation));
        currentAction.AppendDimEpisode(dim, segment);
        return dim;
    }

    public EpisodeRevive? AppendReviveEpisode(uint casterID, uint[] targetIdList, int segment = 0)
    {
        if (currentAction is null)
            return null;
        var revive = New<EpisodeRevive>(e => (e.caster, e.targetIdList) = (casterID, targetIdList));
        currentAction.AppendReviveEpisode(revive, segment);
        return revive;
    }

    /// <summary>
    /// Adding and removing share EpisodeBuffHud; operation tells them apart, and only adding sets
    /// an icon.
    /// </summary>
    public void AppendAddBuff(uint casterID, int buffID, string icon, int segment = 0) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeBuffHud>(e =>
                (e.caster, e.buffId, e.icon, e.operation) = (casterID, buffID, icon, BuffOperation.Add)
            ),
            segment
        );

    public void AppendRemoveBuff(uint casterID, int buffID, int segment = 0) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeBuffHud>(e => (e.caster, e.buffId, e.operation) = (casterID, buffID, BuffOperation.Remove)),
            segment
        );

    /// <summary>
    /// The same pattern with EpisodeBuffArrayHud, where removal carries the icon too.
    /// </summary>
    public void AppendAddBuffArray(uint casterID, int buffID, string icon, int segment = 0) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeBuffArrayHud>(e =>
                (e.caster, e.buffId, e.icon, e.operation) = (casterID, buffID, icon, BuffOperation.Add)
            ),
            segment
        );

    public void AppendRemoveBuffArray(uint casterID, int buffID, string icon, int segment = 0) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeBuffArrayHud>(e =>
                (e.caster, e.buffId, e.icon, e.operation) = (casterID, buffID, icon, BuffOperation.Remove)
            ),
            segment
        );

    public void AppendModifyMaxHp(uint casterID, double maxhp, int segment = 0) =>
        currentAction?.AppendSubEpisode(New<EpisodeMaxHp>(e => (e.caster, e.maxhp) = (casterID, maxhp)), segment);

    public void AppendModifyHp(uint casterID, double hp, int segment = 0) =>
        currentAction?.AppendSubEpisode(New<EpisodeHp>(e => (e.caster, e.hp) = (casterID, hp)), segment);

    /// <summary>
    /// The actor goes into id here, not into caster as in AppendAddBuff.
    /// </summary>
    public void AppendBuffFx(uint casterID, string res, int segment = 0) =>
        currentAction?.AppendSubEpisode(New<EpisodeBuffFx>(e => (e.id, e.res) = (casterID, res)), segment);

    public void AppendAddSustainedBuffFx(
        uint casterID,
        int buffId,
        int buffLevel,
        string res,
        int segment = 0,
        int buffFlag = 0
    ) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeBuffFxSustained>(e =>
                (e.id, e.buffId, e.buffLevel, e.res, e.operation) = (
                    casterID,
                    buffId,
                    buffLevel,
                    res,
                    BuffOperation.Add
                )
            ),
            segment
        );

    /// <summary>
    /// Sets res to null explicitly: a removal carries the actor, buffId and buffLevel, but no
    /// resource path.
    /// </summary>
    public void AppendRemoveSustainedBuffFx(uint casterId, int buffId, int buffLevel, int segment = 0) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeBuffFxSustained>(e =>
                (e.id, e.buffId, e.buffLevel, e.res, e.operation) = (
                    casterId,
                    buffId,
                    buffLevel,
                    null,
                    BuffOperation.Remove
                )
            ),
            segment
        );

    /// <summary>
    /// segment stands second and has no default here, so each call must name it.
    /// </summary>
    public void AppendRolePropChange(
        uint casterID,
        int segment,
        double propId,
        double prop1,
        double prop2,
        double prop3
    ) =>
        currentAction?.AppendSubEpisode(
            New<EpisodeRoleProp>(e =>
                (e.casterID, e.propId, e.prop1, e.prop2, e.prop3) = (casterID, propId, prop1, prop2, prop3)
            ),
            segment
        );

    /// <summary>
    /// Turns a report call made too early, or after EndSkill, into an exception at the call itself
    /// instead of a silent loss.
    /// </summary>
    private Episode RequireCurrent() =>
        currentAction
        ?? throw new InvalidOperationException("No episode is being built: begin a skill or a round first.");
}
