/*
 * Shows battle texts and recycles them through two pools, one for scene objects and one for the
 * BattleFloatText records that drive them. FloatText takes one of each, or a text passed in for
 * restyling, places the object under the manager or an actor's HUD, looks up the styles and binds
 * it all; a new text then joins textList. OnLateFrame updates that list, and Finish unbinds a text
 * that is done and returns both halves to their pools. The template must exist before the first
 * text, as new objects are cloned from it and take their placement from it.
 */
using System.Text.RegularExpressions;
using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>The damage, heal, buff and skill texts that rise over the actors, pooled with their objects.</summary>
public sealed class BattleFloatTextManager : BattleComponent
{
    /// <summary>Path under a text's root of the main text object, whose rotation is reset.</summary>
    private const string MainTextPath = "Tween/Text";

    public static bool isEnableFloatTextOutline;

    /// <summary>The next id to give out; ids keep growing across battles.</summary>
    public static int floatTextId;

    public static readonly Regex numberRegex = UnitFormat.NumberRegex();

    public BattleFloatTextStyleCollection? styles;
    public SceneObject? template;
    public BattleAssetIdentifyCollection? identifySet;
    public CanvasScaler? scaler;
    public Vector2 LayerOffset;

    [NotSaved]
    public readonly Stack<SceneObject> goPools = new();

    [NotSaved]
    public readonly Stack<BattleFloatText> textPools = new();

    [NotSaved]
    public readonly LinkedList<BattleFloatText> textList = new();

    private readonly List<double> numberSet = [];

    public int LiveCount => textList.Count;
    public int PooledObjects => goPools.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (scaler is not null)
            hub?.scalers.Add(scaler);
        // A template assigned beforehand wins over the child lookup. It stays hidden, as it only
        // serves as the model for clones.
        template ??= Transform.Find("FloatText")?.Owner;
        template?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        if (GetComponentInParent<BattlePlayer>() is { hub: { } playerHub })
            playerHub.textManager = this;
    }

    public int FloatText(
        string? style,
        string? text,
        Transform? space,
        float delay,
        bool revert,
        Vector2 offset,
        Role? caster,
        string? colors
    ) => FloatText(style, text, space, delay, revert, offset, caster, null, null, -1, colors);

    /// <summary>
    /// Style, text and colors may each hold tab-separated segments, matched by position. Passing
    /// floatText restyles that text: it keeps its uuid and is not added to textList again.
    /// </summary>
    public int FloatText(
        string? style,
        string? text,
        Transform? space,
        float delay,
        bool revert,
        Vector2 offset,
        Role? caster,
        BattleFloatText? floatText,
        string? multiSegmentStyle = null,
        int segment = -1,
        string? colors = null
    )
    {
        style ??= "";
        bool isSkill = style.Contains("skill", StringComparison.Ordinal);
        var shown = floatText ?? CreateFloatText();
        SceneObject go;
        if (floatText?.root is { } reused)
            go = isSkill && caster is not null ? SetTextRoleGO(reused, caster) : SetGO(reused);
        else
            go = isSkill && caster is not null ? CreateTextRoleGO(caster) : CreateTextGO();
        if (isSkill)
            offset = Vector2.Zero;
        var multi = string.IsNullOrEmpty(multiSegmentStyle) ? null : styles?.GetStyleByName(multiSegmentStyle);
        var segments = (text ?? "").Split('\t');
        var colorInfos = colors?.Split('\t');
        BattleAssetIdentifyCollection.IdentifyingInfo? identifying = null;
        // Under a buff style, "Burn#fire" shows "Burn" and looks up identifying info for "fire".
        // Only the first segment is split this way, and without a '#' there is no lookup.
        if (style.Contains("buff", StringComparison.Ordinal) && segments[0].Split('#') is [var plain, .. var rest])
        {
            segments[0] = plain;
            if (rest is [var name, ..])
                identifying = identifySet?.GetAssetByName(name);
        }
        var found = style.Split('\t').Select(FindStyle).ToList();
        if (found is not [{ } first, ..])
        {
            // Without a first style there is nothing to fall back on. A text created here goes
            // straight back to the pools, and the uuid returned for it matches no live text; one
            // passed in is not pooled, as it may still be playing.
            if (floatText is null)
            {
                DestryTextGO(go);
                DestryFloatText(shown);
            }
            return shown.uuid;
        }
        numberSet.Clear();
        // Only the first segment is shortened: "-123456" becomes "-123k", and numberSet receives
        // -123456.
        segments[0] = UnitFormat.FormatByUnits(segments[0], numberSet);
        // The style object is shared by the texts that name it, so a scale set earlier by
        // CalculateTextScale would otherwise carry over.
        first.Scale = Vector3.One;
        shown.Bind(
            [.. found.Take(segments.Length).Select(each => each ?? first)],
            go,
            space,
            segments,
            delay,
            revert,
            offset + LayerOffset,
            multi,
            colorInfos,
            identifying
        );
        if (first.identifyingName is { Length: > 0 } identifyingName)
        {
            if (identifySet?.GetAssetByName(identifyingName) is { } info)
                shown.SetIdentifying(info);
            else
                Log.Error("标识图片资源中未配置:" + identifyingName);
        }
        if (floatText is null)
            textList.AddLast(shown);
        return shown.uuid;
    }

    private BattleFloatTextStyle? FindStyle(string name)
    {
        var found = styles?.GetStyleByName(name);
        if (found is null)
            Log.Error("Battle Float Text can not find style:" + name);
        return found;
    }

    public BattleFloatText? FindFloatText(int uuid)
    {
        foreach (var text in textList)
            if (text.uuid == uuid)
                return text;
        return null;
    }

    public string FormatByUnits(string text, List<double>? numbers) => UnitFormat.FormatByUnits(text, numbers);

    public string Number2UnitsFormat(long number) => UnitFormat.Number2UnitsFormat(number);

    /// <summary>Sizes a style by the first rule that applies to the numbers of a text.</summary>
    public void CalculateTextScale(BattleFloatTextStyle style, List<double> numberSet, Role? caster, int segment)
    {
        if (numberSet.Count == 0 || style.scaleInfos.Count == 0)
            return;
        foreach (var rule in style.scaleInfos)
        {
            if (!rule.enable || rule.scaleRanges.Count == 0)
                continue;
            // For HP the value is the share of full health lost: -300 against an hp_max of 1000
            // gives 0.3, and an unknown maximum counts as 1. With a positive first number an HP
            // rule does not apply.
            float value;
            if (rule.playerProperty == PlayerProperty.Segment)
                value = segment;
            else if (rule.playerProperty == PlayerProperty.HP && numberSet[0] <= 0)
                value = caster?.node?.Hud?.data is { hp_max: > 0 } data ? (float)(-numberSet[0] / data.hp_max) : 1;
            else
                continue;
            // Ranges must be listed with rising max, because the first one that reaches the value
            // wins: 0.3 against 0.2, 0.5 and 1 takes the 0.5 range. A value above them all takes
            // the last. A scale of -1 sets nothing and lets the next rule try.
            var range = rule.scaleRanges.FirstOrDefault(each => each.max >= value) ?? rule.scaleRanges[^1];
            if (range.scale != -1)
            {
                style.Scale = new Vector3(range.scale);
                return;
            }
        }
    }

    public BattleFloatText CreateFloatText()
    {
        var text = textPools.TryPop(out var free) ? free : new BattleFloatText();
        // A pooled record gets a new id too, so an old uuid does not find the text that now reuses
        // it.
        text.uuid = floatTextId++;
        return text;
    }

    public void DestryFloatText(BattleFloatText text) => textPools.Push(text);

    public SceneObject CreateTextGO() => SetGO(goPools.TryPop(out var go) ? go : template!.Instantiate(Transform));

    public SceneObject CreateTextRoleGO(Role role) =>
        SetTextRoleGO(goPools.TryPop(out var go) ? go : template!.Instantiate(Transform), role);

    /// <summary>Puts a text object back under the manager, placed as the template is.</summary>
    public SceneObject SetGO(SceneObject go)
    {
        // Undoes SetTextRoleGO on a pooled object, which may still sit under a HUD with its main
        // text levelled; parent, position and rotation are therefore all set again.
        go.Transform.SetParent(Transform, keepWorldPose: false);
        go.Transform.LocalPosition = template!.Transform.LocalPosition;
        go.Transform.LocalScale = template.Transform.LocalScale;
        if (go.Transform.Find(MainTextPath) is { } main && template.Transform.Find(MainTextPath) is { } model)
            main.LocalRotation = model.LocalRotation;
        return go;
    }

    /// <summary>Moves a text object under an actor's HUD, where skill names sit.</summary>
    public SceneObject SetTextRoleGO(SceneObject Text, Role role)
    {
        // Falls back from the HUD's root to the HUD itself, and to the manager when the role has
        // no node or HUD.
        Text.Transform.SetParent(role.node?.Hud?.root ?? role.node?.Hud?.Transform ?? Transform, keepWorldPose: false);
        Text.Transform.LocalPosition = Vector3.Zero;
        Text.Transform.LocalScale = template!.Transform.LocalScale;
        if (Text.Transform.Find(MainTextPath) is { } main)
            main.LocalRotation = Quaternion.Identity;
        return Text;
    }

    public void DestryTextGO(SceneObject go)
    {
        if (go.IsActive)
            go.SetActive(false);
        goPools.Push(go);
    }

    protected override void OnLateFrame()
    {
        var camera = hub?.battleCamera;
        for (var entry = textList.First; entry is not null; )
        {
            // Read before Finish, which unlinks the node and so leaves its Next null.
            var next = entry.Next;
            if (entry.Value.Update(Time.Delta, camera))
                Finish(entry);
            entry = next;
        }
    }

    private void Finish(LinkedListNode<BattleFloatText> entry)
    {
        textList.Remove(entry);
        if (entry.Value.Unbind() is { } go)
            DestryTextGO(go);
        DestryFloatText(entry.Value);
    }

    /// <summary>
    /// Ends the live texts whatever time they have left; their objects stay in the pools for reuse.
    /// </summary>
    public override void Clear()
    {
        for (var entry = textList.First; entry is not null; )
        {
            var next = entry.Next;
            Finish(entry);
            entry = next;
        }
    }
}
