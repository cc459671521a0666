namespace Krin.Engine.UI;

/// <summary>A value in a range, shown by a fill and a handle and set by dragging. Also serves as a progress bar.</summary>
public class Slider : Selectable, IDragPrepare, IDrag
{
    [Saved]
    private float current;

    /// <summary>Stretched over its share of its parent, or filled to it when it is a filled image.</summary>
    public LayoutRect? Fill { get; set; }

    /// <summary>Anchored at the value's place in its parent.</summary>
    public LayoutRect? Handle { get; set; }
    public Axis Direction { get; set; }

    /// <summary>The value grows leftward or downward.</summary>
    public bool Reversed { get; set; }
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public EventList<float> Changed { get; set; } = new();

    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetWithoutNotify(value);
            if (current != before)
                Changed.Invoke(current);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, current);
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetWithoutNotify(float value)
    {
        current = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        if (IsRunning)
            ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDragPrepare(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as LayoutRect ?? LayoutRect;
        int axis = (int)Direction;
        if (
            !Takes(pointer)
            || track.Size[axis] <= 0
            || !track.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var local)
        )
            return;
        float along = (local - track.Rect.Min)[axis] / track.Size[axis];
        Fraction = Reversed ? 1 - along : along;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        ShowValue();
    }

    private void ShowValue()
    {
        float end = Reversed ? 1 - Fraction : Fraction;
        if (Fill != null && Fill.GetComponent<Image>() is { Mode: ImageMode.Filled } filled)
            filled.FillAmount = Fraction;
        else if (Fill != null)
            Anchor(Fill, Reversed ? end : 0, Reversed ? 1 : end);
        if (Handle != null)
            Anchor(Handle, end, end);
    }

    private void Anchor(LayoutRect rect, float from, float to)
    {
        rect.AnchorMin = rect.AnchorMin.WithElement((int)Direction, from);
        rect.AnchorMax = rect.AnchorMax.WithElement((int)Direction, to);
    }
}
