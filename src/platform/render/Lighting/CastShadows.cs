namespace Krin.Engine.Rendering;

/// <summary>
/// The sun's shadows worked out from meshes rather than drawn: which way the light runs, and the shadow that renderers
/// throw onto a surface. The renderer draws the same shadows from the same sun, so a game may let its rules depend on
/// these and still run without a window.
/// </summary>
public static class CastShadows
{
    /// <summary>The way that the light of the sun runs as the camera draws it: the strongest light that casts, or the default sun.</summary>
    public static Vector3 SunDirection(Camera camera) => SceneLights.For(camera).SunRotation * Vector3.Forward;

    /// <summary>
    /// The shadow that the running mesh renderers under the objects throw onto the surface along the light's
    /// direction. Renderers that cast no shadow are left out; a triangle that reaches beyond the surface throws none.
    /// </summary>
    public static ShadowShape OnSurface(IEnumerable<SceneObject> casters, Vector3 direction, ShadowSurface surface)
    {
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        foreach (var renderer in casters.SelectMany(caster => caster.GetComponentsInChildren<MeshRenderer>()))
            if (renderer is { IsRunning: true, ShadowCasting: not ShadowCasting.Off, Mesh: { } mesh })
                Add(triangles, mesh, renderer.Transform.LocalToWorld, direction, surface);
        return new ShadowShape(triangles);
    }

    private static void Add(
        List<(Vector2, Vector2, Vector2)> triangles,
        Mesh mesh,
        Matrix4x4 toWorld,
        Vector3 direction,
        ShadowSurface surface
    )
    {
        var vertices = mesh.VertexSpan;
        var landed = new Vector2?[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            landed[i] = surface.Catch(Vector3.Transform(vertices[i], toWorld), direction);
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var indices = mesh.TriangleSpan(subMesh);
            for (int i = 0; i + 2 < indices.Length; i += 3)
                if (landed[indices[i]] is { } a && landed[indices[i + 1]] is { } b && landed[indices[i + 2]] is { } c)
                    triangles.Add((a, b, c));
        }
    }
}
