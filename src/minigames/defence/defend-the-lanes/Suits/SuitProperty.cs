namespace ZovoDeruzir;

/// <summary>One look of a unit: its muzzle points and their effects, its model and its root.</summary>
[Saveable]
public sealed record SuitProperty
{
    public List<Transform> firePosList = [];
    public List<ParticleEmitter> effect = [];
    public SceneObject? model;
    public SceneObject? par;

    /// <summary>The suit's ragdoll; the game's suits have none.</summary>
    public SceneObject? puppet;
}
