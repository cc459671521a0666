namespace Krin.Engine.UI;

/// <summary>A component of an object that has a rectangle. Overrides of its steps must call the base.</summary>
[Requires(typeof(LayoutRect))]
public abstract class UIComponent : Component
{
    public LayoutRect LayoutRect => (LayoutRect)Transform;

    /// <summary>Its rectangle has a new size or pivot.</summary>
    protected internal virtual void OnResized() { }

    /// <summary>Has the layout around this object worked out again before the next drawing.</summary>
    public void MarkLayoutDirty()
    {
        if (Owner is { IsAlive: true } and not Template)
            Layouts.MarkDirty(LayoutRect);
    }

    /// <summary>Stores a value and tells whether it differed.</summary>
    protected static bool Change<T>(ref T field, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        return differs;
    }
}
