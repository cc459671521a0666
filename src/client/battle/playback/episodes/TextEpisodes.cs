/*
 * Puts floating texts and speech bubbles on actors while a battle plays. The player's Append
 * methods fill an episode beforehand; Play then looks the actor up by id at that moment and
 * returns silently when the actor or the manager it needs is absent. The multi-segment text also
 * keeps state between Play calls, the index of the current hit and the id of the text on screen,
 * and its Clear resets both to -1.
 */
using Krin.Base;

namespace Krin.Battle;

/// <summary>One floating text over an actor at a hit.</summary>
public sealed class EpisodeFloatText : Episode
{
    public uint caster;
    public string? style;
    public string? text;
    public string? colors;
    public float delay;
    public Vector2 offset;

    public override void Play(bool main)
    {
        if (player?.GetRole(caster) is { } actor)
            player.hub?.textManager?.FloatText(style, text, actor.node?.Transform, delay, false, offset, actor, colors);
    }
}

/// <summary>One floating text carried across the hits of a multi-hit skill, updated in place.</summary>
public sealed class EpisodeMultiSegmentFloatText : Episode
{
    public sealed class SegmentInfo
    {
        public uint caster;
        public string? style;
        public string? multiStyle;
        public string? text;
        public float delay;
        public Vector2 offset;
    }

    public List<SegmentInfo> mutiSegmentInfo = [];
    public int curSegmentIdx = -1;
    public int floatTextUUID = -1;

    /// <summary>
    /// Fills gaps with blank entries so that an entry's list index equals its hit number: with one
    /// entry stored, segment 3 adds blanks at 1 and 2 and lands at 3. A repeated segment replaces
    /// the earlier entry; a negative one throws.
    /// </summary>
    public void AppendSegment(SegmentInfo segmentInfo, int segment)
    {
        while (mutiSegmentInfo.Count < segment)
            mutiSegmentInfo.Add(new SegmentInfo());
        if (mutiSegmentInfo.Count == segment)
            mutiSegmentInfo.Add(segmentInfo);
        else
            mutiSegmentInfo[segment] = segmentInfo;
    }

    public override void Play(bool main)
    {
        // Advances before the lookups, so a hit whose actor is missing still uses up its entry and
        // later hits keep their own.
        curSegmentIdx++;
        if (curSegmentIdx >= mutiSegmentInfo.Count)
        {
            Log.Warning($"多段伤害统计数不一致:{curSegmentIdx},total:{mutiSegmentInfo.Count}");
            return;
        }
        var info = mutiSegmentInfo[curSegmentIdx];
        if (player?.GetRole(info.caster) is not { } actor || player.hub?.textManager is not { } manager)
            return;
        // Stays null on the first hit, or when the earlier text can no longer be found.
        BattleFloatText? shown = null;
        if (floatTextUUID != -1 && (shown = manager.FindFloatText(floatTextUUID)) is null)
            Log.Error("can not find floattext:" + floatTextUUID);
        floatTextUUID = manager.FloatText(
            info.style,
            info.text,
            actor.node?.Transform,
            info.delay,
            false,
            info.offset,
            actor,
            shown,
            info.multiStyle,
            curSegmentIdx
        );
    }

    public override void Clear()
    {
        mutiSegmentInfo.Clear();
        (curSegmentIdx, floatTextUUID) = (-1, -1);
        base.Clear();
    }
}

/// <summary>A speech bubble over an actor, with a voice line for the scripts to play.</summary>
public sealed class EpisodeTalkingBubble : Episode
{
    public uint caster;
    public string? text;
    public int soundID;

    public override void Play(bool main)
    {
        if (
            player?.GetRole(caster) is not { node: { IsAlive: true } node } actor
            || actor.player?.hub?.bubbleManager is not { } bubbles
        )
            return;
        bubbles.Show(node, text);
        // A soundID of 0 shows the bubble without raising the event.
        if (soundID != 0)
            BattleEvent.OnBubbleShow?.Invoke(soundID);
    }

    public override void Clear()
    {
        soundID = 0;
        base.Clear();
    }
}
