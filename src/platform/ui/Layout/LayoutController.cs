namespace Krin.Engine.UI;

/// <summary>Sets the size or place of its own rectangle or of its children's.</summary>
public abstract class LayoutController : UIComponent
{
    protected internal abstract void Arrange(Axis axis);

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    protected internal override void OnResized() => MarkLayoutDirty();

    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            MarkLayoutDirty();
    }
}
