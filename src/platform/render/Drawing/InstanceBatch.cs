namespace Krin.Engine.Rendering;

/// <summary>One mesh drawn at many places in every frame until the batch is disposed. Write its matrices at any time.</summary>
public sealed class InstanceBatch : IDrawSource, IDisposable
{
    public InstanceBatch(Mesh mesh, Material material, int count)
    {
        (Mesh, Material, Matrices) = (mesh, material, new Matrix4x4[count]);
        Graphics.AddSource(this);
    }

    public Mesh Mesh { get; }
    public Material Material { get; }
    public Matrix4x4[] Matrices { get; }
    public int SubMesh { get; set; }
    public int Layer { get; set; }

    /// <summary>The box around all instances, by which the batch is culled as a whole.</summary>
    public Bounds Bounds { get; set; } = new(Vector3.Zero, new Vector3(20_000));

    public PropertyBlock? Properties { get; set; }
    public bool InvertCulling { get; set; }
    public bool CastsShadows { get; set; }
    public bool ReceivesShadows { get; set; }

    public void Dispose() => Graphics.RemoveSource(this);

    void IDrawSource.Submit(DrawList list)
    {
        if (Matrices.Length == 0 || !list.Sees(Layer))
            return;
        list.Begin(new Placement(Bounds, 0, 0, Material.Id), list.Sees(Bounds));
        list.Add(
            new Draw(Mesh, Material, Matrix4x4.Identity)
            {
                SubMesh = SubMesh,
                Instances = Matrices,
                Properties = Properties,
                InvertCulling = InvertCulling,
                CastsShadows = CastsShadows,
                ReceivesShadows = ReceivesShadows,
            }
        );
    }
}
