using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>The level's tip, hidden until asked for: its way round the crates drawn in dots, with a hand at the prize.</summary>
internal sealed class LevelTip(LayoutRect? tutialObj, Image? dotPrefab, Image? handPrefab)
{
    /// <summary>How far apart the dots of a tip's way lie, in design units.</summary>
    private const float TipDotGap = 34;

    public void Show() => tutialObj?.Owner.SetActive(true);

    public void Hide() => tutialObj?.Owner.SetActive(false);

    /// <summary>Draws the level's way as dots a little apart from the hand's start to the prize, with a hand there.</summary>
    public void Lay(ArmLevel scene)
    {
        Hide();
        if (tutialObj is null || dotPrefab is null || scene.hint.Count == 0)
            return;
        Vector2 from = HandControl.StartOf(scene);
        float carried = TipDotGap;
        foreach (var point in scene.hint)
        {
            Vector2 to = point.At;
            float length = Vector2.Distance(from, to);
            for (; carried <= length; carried += TipDotGap)
                Mark(dotPrefab, Vector2.Lerp(from, to, carried / length));
            carried -= length;
            from = to;
        }
        if (handPrefab is not null)
            Mark(handPrefab, from);
    }

    /// <summary>The tip's marks go.</summary>
    public void Clear()
    {
        foreach (var mark in tutialObj?.Children ?? [])
            mark.Owner.Destroy();
    }

    private void Mark(Image prefab, Vector2 at)
    {
        var mark = prefab.Instantiate(tutialObj!);
        ((LayoutRect)mark.Transform).AnchoredPosition = HandControl.Shown(at);
        mark.Owner.SetActive(true);
    }
}
