namespace DezeveRera.Kits;

public static class LayerMaskUtils
{
    /// <summary>Every layer of the mask counts, the last one too.</summary>
    public static bool Includes(LayerMask layerMask, int layer) => layerMask.Contains(layer);
}
