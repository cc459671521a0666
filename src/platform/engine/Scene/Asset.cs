namespace Krin.Engine;

/// <summary>Data that lives outside the scene and is shared by reference: a mesh, a sound, a table of settings.</summary>
public abstract class Asset : EngineObject
{
    public override string Name { get; set; } = "";

    public sealed override void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        OnDestroy();
    }

    /// <summary>The place to give back whatever the asset holds outside the managed heap.</summary>
    protected virtual void OnDestroy() { }
}
