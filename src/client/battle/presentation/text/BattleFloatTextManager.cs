using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>The damage, heal, buff and skill texts that rise over the actors, pooled with their objects.</summary>
public sealed class BattleFloatTextManager : BattleComponent
{
    public BattleFloatTextStyleCollection? styles;
    public SceneObject? textTemplate;
    public BattleAssetIdentifyCollection? identifySet;
    public CanvasScaler? scaler;

    [NotSaved]
    public readonly List<BattleFloatText> live = [];
    private readonly Stack<BattleFloatText> freeTexts = new();
    private readonly Stack<SceneObject> freeObjects = new();
    private readonly List<double> numberSet = [];
    private int nextId;

    public int LiveCount => live.Count;
    public int PooledObjects => freeObjects.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (scaler is not null)
            hub?.scalers.Add(scaler);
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
        var shown = floatText ?? CreateFloatText();
        var go = shown.root ?? CreateTextGO();
        var multi = string.IsNullOrEmpty(multiSegmentStyle) ? null : styles?.GetStyleByName(multiSegmentStyle);
        var segments = (text ?? "").Split('\t');
        if (style.Contains("buff", StringComparison.Ordinal) && segments[0].Split('#') is [var plain, ..])
            segments[0] = plain;
        var found = style.Split('\t').Select(name => styles?.GetStyleByName(name)).ToList();
        if (found is not [{ } first, ..])
        {
            if (floatText is null)
                (shown.root, shown.uuid) = (go, nextId++);
            int id = shown.uuid;
            DestryFloatText(shown);
            return id;
        }
        numberSet.Clear();
        segments[0] = UnitFormat.FormatByUnits(segments[0], numberSet);
        first.Scale = Vector3.One;
        if (floatText is not null)
            floatText.Unbind();
        shown.Bind(
            [.. found.Select(each => each ?? first)],
            go,
            style.Contains("skill", StringComparison.Ordinal) ? caster?.node?.Hud?.Transform ?? space : space,
            segments,
            delay,
            multi,
            colors?.Split('\t'),
            offset + first.LayerOffset
        );
        if (shown.uuid < 0)
            shown.uuid = nextId++;
        if (!live.Contains(shown))
            live.Add(shown);
        return shown.uuid;
    }

    public BattleFloatText? FindFloatText(int uuid) => live.Find(text => text.uuid == uuid);

    public BattleFloatText CreateFloatText() => freeTexts.TryPop(out var text) ? text : new BattleFloatText();

    public void DestryFloatText(BattleFloatText text)
    {
        live.Remove(text);
        if (text.Unbind() is { } go)
            DestryTextGO(go);
        freeTexts.Push(text);
    }

    public SceneObject CreateTextGO()
    {
        if (freeObjects.TryPop(out var go))
            return go;
        var made = textTemplate!.Instantiate(Transform);
        return made;
    }

    public void DestryTextGO(SceneObject go)
    {
        go.SetActive(false);
        go.Transform.SetParent(Transform, keepWorldPose: false);
        freeObjects.Push(go);
    }

    protected override void OnLateFrame()
    {
        var camera = hub?.battleCamera;
        foreach (var text in live.ToArray())
            if (text.Update(Time.Delta, camera))
                DestryFloatText(text);
    }

    public override void Clear()
    {
        foreach (var text in live.ToArray())
            DestryFloatText(text);
    }
}
