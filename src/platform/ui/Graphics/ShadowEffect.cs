/*
 * Rewrites a graphic's mesh as tinted copies, each moved by OffsetOf, followed by the unchanged
 * geometry, which comes last so that it covers them.
 */
namespace Krin.Engine.UI;

/// <summary>Draws a shifted copy of a graphic behind it.</summary>
public class ShadowEffect : MeshEffect
{
    private readonly UIMesh source = new();

    public Color Color
    {
        get;
        set => Set(ref field, value);
    } = new(0, 0, 0, 0.5f);
    public Vector2 Distance
    {
        get;
        set => Set(ref field, value);
    } = new(1, -1);

    private protected virtual int Copies => 1;

    public override void ModifyMesh(UIMesh mesh)
    {
        // Keeps the incoming geometry, since mesh is emptied and then refilled from it.
        source.Clear();
        source.Add(mesh);
        mesh.Clear();
        for (int copy = 0; copy < Copies; copy++)
        {
            var offset = new Vector3(OffsetOf(copy), 0);
            foreach (ref var vertex in mesh.Add(source))
            {
                vertex.Position += offset;
                // Alpha 0.5 over a vertex alpha of 128 gives about 0.25, so a faded graphic casts
                // a fainter copy.
                vertex.Color = Color with { A = Color.A * vertex.Color.A / 255f };
            }
        }
        mesh.Add(source);
    }

    private protected virtual Vector2 OffsetOf(int copy) => Distance;
}
