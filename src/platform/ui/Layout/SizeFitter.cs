namespace Krin.Engine.UI;

/// <summary>Sizes its rectangle to what its text, image or layout group prefers.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitWidth
    {
        get;
        set => Set(ref field, value);
    }
    public bool FitHeight
    {
        get;
        set => Set(ref field, value);
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitWidth : FitHeight)
            LayoutRect.SetSize(axis, Layouts.Measure(LayoutRect, axis).Preferred);
    }
}
