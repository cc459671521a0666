using Krin.Base;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>
/// Photographs a battlefield node's frame, alone, with an orthographic camera of its own, and can build beside it a
/// flat copy of the frame that shows the picture. Each node is photographed once, until <see cref="Clear"/>.
/// </summary>
public sealed partial class NodeSnapshotManager : Component
{
    /// <summary>The layer that the project reserves for snapshots, and its place.</summary>
    public const string SnapshotLayerName = "Snapshot";
    public const int SnapshotLayerNumber = 30;
    public const string MeshSuffix = "_tmpMesh";

    public string snapshotLayer = SnapshotLayerName;
    public int MaxTextureSize = 512;
    public float unit2pixelScale = 100;
    public Vector3 cameraPosOffset = new(0, 0, -10);
    public Vector3 displayPosOffset = new(0, 0, -5);
    public Material? displayMaterail;
    public Camera? snapshotCamera;
    public int snapshot_layer = -1;

    [NotSaved]
    public readonly Dictionary<SceneObject, SnapshotInfo> snapshotCached = [];

    static NodeSnapshotManager() => Layers.Define(SnapshotLayerName, SnapshotLayerNumber);

    protected override void OnCreate() => snapshot_layer = Layers.Number(snapshotLayer);

    protected override void OnDestroy() => Clear();

    /// <summary>The node's snapshot, taken now or from the cache; none when snapshots are off or not set up.</summary>
    public SnapshotInfo? Snapshot(BattleActorNode source, bool createDisplayPlane = true)
    {
        if (!Config.EnableMoveAttackBehaviour)
            return null;
        if (snapshotCamera is null)
        {
            Log.Error("Snapshot 未正确配置摄像机");
            return null;
        }
        if (snapshotCached.TryGetValue(source.Owner, out var cached))
            return cached;
        if (source.Frame?.GetComponent<MeshRenderer>() is not { } frame)
            return null;

        var bounds = frame.Bounds;
        var info = new SnapshotInfo { srcGameObject = source.Owner, renderTexture = Picture(bounds.Size) };
        Photograph(source.Owner, bounds, info.renderTexture);
        if (createDisplayPlane)
            BuildDisplay(source, frame, bounds, info);
        snapshotCached[source.Owner] = info;
        return info;
    }

    public SnapshotInfo? GetCachedSnapshot(SceneObject gameObject) => snapshotCached.GetValueOrDefault(gameObject);

    /// <summary>Gives every picture back and empties every display mesh; the display copies stay where they are.</summary>
    public void Clear()
    {
        foreach (var info in snapshotCached.Values)
        {
            info.renderTexture?.Return();
            info.renderTexture = null;
            info.mesh?.Clear();
            info.mesh = null;
        }
        snapshotCached.Clear();
    }

    /// <summary>A copy of the mesh, each vertex moved by the offset, with its triangles, uvs, normals, colours and tangents.</summary>
    public static Mesh CloneMesh(Mesh orgMesh, Vector3 posOffset)
    {
        var mesh = new Mesh();
        var vertices = orgMesh.Vertices;
        if (posOffset != Vector3.Zero)
            for (int i = 0; i < vertices.Length; i++)
                vertices[i] += posOffset;
        mesh.Vertices = vertices;
        mesh.Triangles = orgMesh.Triangles;
        mesh.Uv = orgMesh.Uv;
        mesh.Normals = orgMesh.Normals;
        mesh.Colors = orgMesh.Colors;
        mesh.Tangents = orgMesh.Tangents;
        return mesh;
    }

    /// <summary>Where the value lies between min and max, from 0 to 1.</summary>
    public float Clamp01(float value, float min, float max) => Math.Clamp((value - min) / (max - min), 0, 1);

    // The picture covers the frame at the set pixels per unit, but never more than the largest side allowed.
    private RenderTexture Picture(Vector3 size)
    {
        int width = Math.Min((int)MathF.Ceiling(size.X * unit2pixelScale), MaxTextureSize);
        int height = Math.Min((int)MathF.Ceiling(size.Y * unit2pixelScale), MaxTextureSize);
        // With a depth buffer, so that the model in front covers what stands behind it.
        var picture = RenderTexture.Borrow(width, height, hasDepth: true, TextureFormat.Rgba);
        picture.Mipmaps = true;
        return picture;
    }

    // Only the node's own hierarchy is on the snapshot layer while the camera renders, so the picture shows it alone.
    private void Photograph(SceneObject node, Bounds bounds, RenderTexture picture)
    {
        var camera = snapshotCamera!;
        camera.Target = picture;
        camera.Transform.Position = bounds.Center + cameraPosOffset;
        camera.Aspect = bounds.Size.X / bounds.Size.Y;
        camera.OrthographicSize = bounds.Size.Y / 2;
        var state = new SnapshotState();
        state.AddGamgeObject(node);
        state.SetLayers(snapshot_layer);
        camera.Render();
        camera.Target = null;
        state.Reset();
    }

    private void BuildDisplay(BattleActorNode source, MeshRenderer frame, Bounds bounds, SnapshotInfo info)
    {
        var copy = frame.Owner.Instantiate(Transform);
        info.displayGameObject = copy;
        (copy.Transform.LocalScale, copy.Transform.LocalRotation) = (
            source.Transform.LocalScale,
            source.Transform.LocalRotation
        );
        copy.Transform.Position = source.Transform.Position + displayPosOffset;
        copy.SetActive(false);
        (info.localPosition, info.localRotation, info.localScale) = (
            source.Transform.LocalPosition,
            source.Transform.LocalRotation,
            source.Transform.LocalScale
        );
        (info.position, info.rotation) = (copy.Transform.Position, copy.Transform.Rotation);

        var renderer = copy.GetComponent<MeshRenderer>()!;
        var mesh = CloneMesh(renderer.Mesh ?? new Mesh(), Vector3.Zero);
        mesh.Name = frame.Owner.Name + MeshSuffix;
        renderer.Mesh = info.mesh = mesh;
        MapOntoPicture(copy.Transform, mesh, bounds, info);
        if (mesh.VertexCount == OutlineCorners.Length)
            MarkOutlineCorners(mesh);
        if (displayMaterail is not null)
        {
            renderer.SharedMaterial = displayMaterail;
            renderer.Material.SetTexture(Material.TextureProperty, info.renderTexture);
        }
    }

    // Each vertex, placed in the world, is given the point of the picture that shows it.
    private void MapOntoPicture(Transform copy, Mesh mesh, Bounds bounds, SnapshotInfo info)
    {
        var (c, s) = (bounds.Center, bounds.Size);
        var vertices = mesh.Vertices;
        var mapped = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var w = copy.TransformPoint(vertices[i]);
            mapped[i] = new Vector2(
                Clamp01(w.X, c.X - s.X / 2, c.X + s.X / 2),
                Clamp01(w.Y, c.Y - s.Y / 2, c.Y + s.Y / 2)
            );
        }
        mesh.Uv = mapped;
        (info.normalizedPos, info.vertices, info.boundSize, info.nodeCenter) = (mapped, vertices, s, c);
        var own = mesh.Bounds;
        var (mc, ms) = (own.Center, own.Size);
        (info.meshCenter, info.meshBoundSize) = (mc, ms);
        info.tlPos = new Vector3(mc.X - ms.X / 2, mc.Y + ms.Y / 2, mc.Z);
        info.trPos = new Vector3(mc.X + ms.X / 2, mc.Y + ms.Y / 2, mc.Z);
        info.blPos = new Vector3(mc.X - ms.X / 2, mc.Y - ms.Y / 2, mc.Z);
        info.brPos = new Vector3(mc.X + ms.X / 2, mc.Y - ms.Y / 2, mc.Z);
    }
}
