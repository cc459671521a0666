namespace Krin.Engine.UI;

/// <summary>Changes the mesh of the graphic on its object each time that is built, in component order.</summary>
public abstract class MeshEffect : UIComponent
{
    public Graphic? Graphic => Owner?.GetComponent<Graphic>();

    public abstract void ModifyMesh(UIMesh mesh);

    protected override void OnEnable() => Graphic?.MarkMeshDirty();

    protected override void OnDisable() => Graphic?.MarkMeshDirty();

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            Graphic?.MarkMeshDirty();
    }
}
