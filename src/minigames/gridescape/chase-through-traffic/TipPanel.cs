using System.Collections.Frozen;
using System.Collections.Immutable;
using TinyStaticData;

namespace ZaVuvediRidaviz;

/// <summary>Tells of a new board element after the thief's first step, and closes at the next press.</summary>
public class TipPanel : SingletonMono<TipPanel>
{
    private const int CallToGoOn = 30810013;
    private const float PulseScale = 0.8f;

    // Which panel each guide opens, with its texts.
    private static readonly FrozenDictionary<int, (int Panel, ImmutableArray<int> Texts)> Tips = new Dictionary<
        int,
        (int Panel, ImmutableArray<int> Texts)
    >
    {
        [2] = (3, [30810005, 30810006]),
        [3] = (1, [30810007, 30810008]),
        [4] = (1, [30810009, 30810010]),
        [5] = (2, [30810011, 30810012]),
        [6] = (4, [30810014]),
    }.ToFrozenDictionary();

    public Label? txt;
    public SceneObject? part1;
    public SceneObject? part2;
    public SceneObject? part3;
    public SceneObject? part4;

    private int shownAt;

    // As the level starts, once its texts are read: the part that holds the panel is made before they are.
    protected override void OnFirstFrame()
    {
        txt?.Text = TinyLang.Get(CallToGoOn);
        if (shownAt == 0)
            Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        // The press that opened it is not the one that closes it.
        if (Input.PointerPressed && Time.Frame > shownAt)
            Owner.SetActive(false);
    }

    /// <summary>What the tip of this guide says, one line to each of its texts; none for a guide without a tip.</summary>
    public static string? TextOf(int guide) =>
        Tips.TryGetValue(guide, out var tip) ? string.Join('\n', tip.Texts.Select(TinyLang.Get)) : null;

    public void ShowPnael(int index)
    {
        Owner.SetActive(true);
        shownAt = Time.Frame;
        txt?.Transform.ScaleTo(PulseScale, 1f).WithLoops(-1, LoopKind.BackAndForth);
        if (!Tips.TryGetValue(index, out var tip))
            return;
        var panel = tip.Panel switch
        {
            1 => part1,
            2 => part2,
            3 => part3,
            _ => part4,
        };
        panel?.SetActive(true);
        panel?.GetComponentInChildren<Label>()?.Text = TextOf(index)!;
    }
}
