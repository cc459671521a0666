/*
 * Keeps the export settings in public fields, with properties over the same fields, so a value set
 * either way is seen both ways. The arrays are handed out uncopied, so changing an element changes
 * the asset.
 */
namespace xqhorde;

/// <summary>The settings of the editor's vegetation export; the running game does not read them.</summary>
public sealed class VegetationExporterData : Asset
{
    public Vector4 m_minMaxPoint = new(-90, -270, 1350, 1350);
    public float m_density = 0.5f;
    public SceneObject[] m_treeTemplates = [];
    public int[] m_templateWeights = [];
    public int m_chunkSize = 64;

    public Vector4 MinMaxPoint => m_minMaxPoint;
    public float Density => m_density;

    public SceneObject[] TreeTemplates
    {
        get => m_treeTemplates;
        set => m_treeTemplates = value;
    }

    public int[] TemplateWeights
    {
        get => m_templateWeights;
        set => m_templateWeights = value;
    }

    public int ChunkSize
    {
        get => m_chunkSize;
        set => m_chunkSize = value;
    }
}
