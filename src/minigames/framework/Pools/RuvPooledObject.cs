namespace DezeveRera.RuvG;

/// <summary>A template of the pool list and the name of its pool.</summary>
public sealed class RuvPooledObject
{
    public SceneObject? go;
    public string prefabName = "";
}
