namespace Krin.Engine.Rendering;

/// <summary>The basic shapes, centred on the origin. They are shared: copy one before changing it.</summary>
public static class Primitives
{
    private const int Sides = 28;
    private const int RingsToPole = 7;
    private const float Radius = 0.5f;

    /// <summary>One unit along each edge.</summary>
    public static Mesh Cube => BuiltIns.Get(nameof(Cube), static _ => BuildCube());

    /// <summary>One unit across.</summary>
    public static Mesh Sphere => BuiltIns.Get(nameof(Sphere), static _ => BuildRounded(0));

    /// <summary>One unit across and two high.</summary>
    public static Mesh Capsule => BuiltIns.Get(nameof(Capsule), static _ => BuildRounded(0.5f));

    /// <summary>One unit across and two high.</summary>
    public static Mesh Cylinder => BuiltIns.Get(nameof(Cylinder), static _ => BuildCylinder());

    /// <summary>A unit square in the xy plane that faces a camera looking along z.</summary>
    public static Mesh Quad => BuiltIns.Get(nameof(Quad), static _ => BuildFace(-Vector3.UnitZ, 1));

    /// <summary>A floor of ten units by ten.</summary>
    public static Mesh Plane => BuiltIns.Get(nameof(Plane), static _ => BuildFace(Vector3.UnitY, 10));

    /// <summary>A new scene object that shows a mesh, in the default lit material unless another is given.</summary>
    public static MeshRenderer Create(Mesh mesh, Material? material = null)
    {
        var renderer = new SceneObject(mesh.Name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material ?? Material.Default;
        return renderer;
    }

    private static Mesh BuildCube()
    {
        var builder = new MeshBuilder();
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            AddFace(builder, axis * Radius, axis, 1);
            AddFace(builder, -axis * Radius, -axis, 1);
        }
        return builder.ToMesh("");
    }

    private static Mesh BuildFace(Vector3 normal, float size)
    {
        var builder = new MeshBuilder();
        AddFace(builder, Vector3.Zero, normal, size);
        return builder.ToMesh("");
    }

    private static void AddFace(MeshBuilder builder, Vector3 center, Vector3 normal, float size)
    {
        var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
        var right = Vector3.Cross(normal, up);
        for (var v = 0; v <= 1; v++)
        for (var u = 0; u <= 1; u++)
            builder.AddVertex(center + (right * (u - 0.5f) + up * (v - 0.5f)) * size, normal, new Vector2(u, v));
        builder.JoinGrid(2, 2);
    }

    /// <summary>Two half spheres, each moved away from the middle.</summary>
    private static Mesh BuildRounded(float offset)
    {
        var builder = new MeshBuilder();
        for (var ring = -RingsToPole; ring <= RingsToPole; ring++)
        {
            var (sin, cos) = float.SinCosPi(0.5f * ring / RingsToPole);
            var v = 0.5f + 0.5f * ring / RingsToPole;
            if (ring == 0 && offset > 0)
                AddRing(builder, Radius, -offset, new Vector2(cos, sin), v);
            AddRing(builder, cos * Radius, sin * Radius + (ring < 0 ? -offset : offset), new Vector2(cos, sin), v);
        }
        builder.JoinGrid(Sides + 1, builder.VertexCount / (Sides + 1));
        return builder.ToMesh("");
    }

    private static Mesh BuildCylinder()
    {
        var builder = new MeshBuilder();
        AddBand(new Vector2(0, -1), new Vector2(Radius, -1), -Vector2.UnitY);
        AddBand(new Vector2(Radius, -1), new Vector2(Radius, 1), Vector2.UnitX);
        AddBand(new Vector2(Radius, 1), new Vector2(0, 1), Vector2.UnitY);
        return builder.ToMesh("");

        void AddBand(Vector2 from, Vector2 to, Vector2 normal)
        {
            AddRing(builder, from.X, from.Y, normal, 0);
            AddRing(builder, to.X, to.Y, normal, 1);
            builder.JoinGrid(Sides + 1, 2);
        }
    }

    /// <summary>A circle of vertices round the y axis; the normal is given as (outward, upward).</summary>
    private static void AddRing(MeshBuilder builder, float radius, float height, Vector2 normal, float v)
    {
        for (var side = 0; side <= Sides; side++)
        {
            var u = (float)side / Sides;
            var (z, x) = float.SinCosPi(2 * u);
            builder.AddVertex(
                new Vector3(x * radius, height, z * radius),
                new Vector3(x * normal.X, normal.Y, z * normal.X),
                new Vector2(u, v)
            );
        }
    }
}
