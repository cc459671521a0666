namespace Krin.Engine.UI;

/// <summary>Works out layouts: widths from the top down, then heights, which may depend on them.</summary>
public static class Layouts
{
    /// <summary>Has the outermost layout that a rectangle takes part in rebuilt before the next drawing.</summary>
    public static void MarkDirty(LayoutRect rect)
    {
        var root = rect;
        while (root.Parent is LayoutRect parent && parent.Owner.FindRunning<ChildLayout>() != null)
            root = parent;
        var queue = CanvasModule.Instance.LayoutQueue;
        if (root.Owner.FindRunning<LayoutController>() != null && !queue.Contains(root))
            queue.Add(root);
    }

    /// <summary>Rebuilds every layout at and below a rectangle at once.</summary>
    public static void RebuildNow(LayoutRect rect)
    {
        Arrange(rect, Axis.Horizontal);
        Arrange(rect, Axis.Vertical);
        // The resizing just done has queued it again.
        CanvasModule.Instance.LayoutQueue.Remove(rect);
    }

    /// <summary>What an object asks for: the largest wish of its sources, unless a <see cref="LayoutSize"/> overrides it.</summary>
    public static SizeHint Measure(LayoutRect rect, Axis axis)
    {
        var hint = new SizeHint(0, 0, 0);
        var fixedHint = new SizeHint(-1);
        var components = rect.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ({ IsRunning: true } and ISizeSource source))
                continue;
            var wish = source.GetSizeHint(axis);
            if (source is LayoutSize)
                fixedHint = wish;
            else
                hint = new(
                    Math.Max(hint.Min, wish.Min),
                    Math.Max(hint.Preferred, wish.Preferred),
                    Math.Max(hint.Flexible, wish.Flexible)
                );
        }
        float min = Pick(fixedHint.Min, hint.Min);
        return new(
            min,
            Math.Max(min, Pick(fixedHint.Preferred, hint.Preferred)),
            Pick(fixedHint.Flexible, hint.Flexible)
        );

        static float Pick(float first, float second) => first >= 0 ? first : second;
    }

    private static void Arrange(LayoutRect rect, Axis axis)
    {
        // An object takes its own size before it shares that size out.
        var components = rect.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController { IsRunning: true } fitter and not ChildLayout)
                fitter.Arrange(axis);
        }
        rect.Owner.FindRunning<ChildLayout>()?.Arrange(axis);
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is LayoutRect { IsRunning: true } child)
                Arrange(child, axis);
        }
    }
}
