using Krin.Base;

namespace EmojiText.Elbrin;

/// <summary>Image quads in the local space of their atlas's graphic. Records are pooled together with their lists.</summary>
[Patchable]
public class MeshInfo
{
    private static readonly ClassPool<MeshInfo> Pool = new();

    public List<Vector3> Vertices = [];
    public List<Vector2> UVs = [];
    public List<Color> Colors = [];
    public List<int> Triangles = [];
    public bool visable = true;

    /// <summary>The record is in use and not in the pool.</summary>
    public bool listsInitalized;

    public void Reset()
    {
        listsInitalized = true;
        Vertices.Clear();
        UVs.Clear();
        Colors.Clear();
        Triangles.Clear();
    }

    public void Release()
    {
        if (listsInitalized)
            Pool.Release(this);
        listsInitalized = false;
    }

    internal static MeshInfo Take()
    {
        var info = Pool.Get();
        info.Reset();
        return info;
    }
}
