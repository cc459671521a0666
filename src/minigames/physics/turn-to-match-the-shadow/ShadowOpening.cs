namespace IxShadowTrick;

/// <summary>What one opening of the shadow game holds: the templates of its bundles, its loads and the root that stands.</summary>
public sealed class ShadowOpening : Opening
{
    /// <summary>Every template of the bundles by name.</summary>
    public PrefabsTool Prefabs = new();

    public LevelEnter? LevelEnter;
    public int WaitLoaderNumber;
    public ShadowRoom? Room;
}
