/*
 * Holds size wishes that Layouts.Measure prefers, value by value, to those of the object's other
 * size sources. The defaults of -1 leave each value to them. Changes to a setting mark the layout
 * dirty.
 */
namespace Krin.Engine.UI;

/// <summary>Overrides what its object asks of a layout. Negative values override nothing.</summary>
public sealed class LayoutSize : UIComponent, ISizeSource
{
    /// <summary>The parent's layout leaves this object alone.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (Change(ref field, value))
                MarkLayoutDirty();
        }
    }
    public Vector2 Min
    {
        get;
        set
        {
            if (Change(ref field, value))
                MarkLayoutDirty();
        }
    } = new(-1);
    /// <summary>
    /// Measure raises this to the minimum: 50 with a minimum of 80 counts as 80.
    /// </summary>
    public Vector2 Preferred
    {
        get;
        set
        {
            if (Change(ref field, value))
                MarkLayoutDirty();
        }
    } = new(-1);
    public Vector2 Flexible
    {
        get;
        set
        {
            if (Change(ref field, value))
                MarkLayoutDirty();
        }
    } = new(-1);

    public SizeHint GetSizeHint(Axis axis) => new(Min[(int)axis], Preferred[(int)axis], Flexible[(int)axis]);

    /// <summary>
    /// Measure and ChildLayout heed this component only while it runs, so switching it changes the
    /// result.
    /// </summary>
    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();
}
