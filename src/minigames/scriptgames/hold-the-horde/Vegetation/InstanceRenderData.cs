namespace xqhorde;

/// <summary>One draw batch: a mesh and a material at up to <see cref="MaxInstances"/> places. Reused every frame.</summary>
public sealed class InstanceRenderData(Mesh mesh, Material material)
{
    /// <summary>The most instances that one instanced draw takes.</summary>
    public const int MaxInstances = 1023;

    public Mesh m_mesh = mesh;
    public Material m_material = material;
    public readonly Matrix4x4[] m_matrix = new Matrix4x4[MaxInstances];

    public int Count { get; private set; }

    public bool IsFull => Count >= MaxInstances;

    public void Add(in Matrix4x4 matrix) => m_matrix[Count++] = matrix;

    public void Clear() => Count = 0;

    public void Draw(int layer)
    {
        if (Count == 0)
            return;
        Graphics.DrawMesh(
            new Draw(m_mesh, m_material, Matrix4x4.Identity) { Instances = m_matrix.AsMemory(0, Count) },
            layer
        );
    }
}
