namespace VazUza;

/// <summary>A piece of road, coloured for the scenery: blue in the city, green on the island, yellow in the desert.</summary>
[Requires(typeof(MeshRenderer))]
public sealed class PaoDao : Component
{
    protected override void OnFirstFrame()
    {
        if (this.InScope<SceneMoveFast>()?.RoadMaterial is { } material)
            GetComponent<MeshRenderer>()!.SharedMaterial = material;
    }
}
