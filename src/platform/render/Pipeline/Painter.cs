/*
 * Batches draws on their way to the graphics device. Add gathers the instances of draws that can
 * join the waiting one, and Flush sends them as one device call per shader pass, choosing
 * material, features and render state at that moment. The current view and the device's target are
 * not stored with a queued draw, so the queue has to be flushed before either changes. Paint does
 * this for a range of a list, and Blit for a full-screen copy or effect.
 */
using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>Hands draws to the device, joining neighbours that differ only in matrix and tint.</summary>
internal sealed class Painter(IGraphicsDevice device)
{
    /// <summary>
    /// Empty means that nothing is queued, whatever draw the waiting field still holds from the
    /// last flush.
    /// </summary>
    private readonly List<Instance> instances = [];
    private readonly PropertyBlock blitView = new();
    private readonly HashSet<long> reported = [];
    private Draw waiting;
    private PropertyBlock view = new();
    private ShaderFeatures viewFeatures;

    public IGraphicsDevice Device => device;

    /// <summary>One triangle that covers the view, in clip space, with texture coordinates from 0 to 1 across it.</summary>
    public static Mesh FullScreen =>
        BuiltIns.Get(
            nameof(FullScreen),
            static _ => new Mesh
            {
                Vertices = [new(-1, -1, 0), new(-1, 3, 0), new(3, -1, 0)],
                Uv = [new(0, 0), new(0, 2), new(2, 0)],
                Triangles = [0, 1, 2],
            }
        );

    public static Material MaterialOf(string shader) => BuiltIns.Get(shader, static name => new Material(name));

    public void Begin(RenderTexture target, Rect? area, Color? clearColor = null, bool clearDepth = false)
    {
        target.Apply();
        device.Begin(target, area ?? new Rect(0, 0, target.Width, target.Height), clearColor, clearDepth);
    }

    /// <summary>
    /// Keeps the block itself and does not flush: draws still queued would go out with the new
    /// view.
    /// </summary>
    public void UseView(PropertyBlock properties, ShaderFeatures features) =>
        (view, viewFeatures) = (properties, features);

    public void Paint(DrawList list, int from, int to)
    {
        for (var i = from; i < to; i++)
            Add(list[i]);
        Flush();
    }

    /// <summary>Queues a draw, which is sent once one comes that cannot join it, or by <see cref="Flush"/>.</summary>
    public void Add(in Draw draw)
    {
        if (instances.Count == 0 || !waiting.CanJoin(draw))
        {
            Flush();
            waiting = draw;
        }
        // A draw without instances of its own counts as one, placed by its matrix. Joining a
        // single draw, one with five matrices and another single gives seven instances in one
        // call.
        if (draw.Instances.IsEmpty)
            instances.Add(new Instance(draw.Matrix, draw.Tint));
        foreach (var matrix in draw.Instances.Span)
            instances.Add(new Instance(matrix, draw.Tint));
    }

    /// <summary>
    /// Sends the queue through all passes, or through one if its index is given. An index past the
    /// last pass draws nothing, yet the queue is still emptied.
    /// </summary>
    public void Flush(int onlyPass = -1)
    {
        if (instances.Count == 0)
            return;
        var material = Drawable(waiting.Material);
        var passes = material.Shader!.Passes;
        var features = FeaturesOf(waiting, material);
        for (var i = 0; i < passes.Length; i++)
        {
            if (onlyPass >= 0 && i != onlyPass)
                continue;
            // A draw's own state overrides that of every pass. Otherwise the first pass takes the
            // material's state and stencil, and later passes take their own.
            var state =
                waiting.State ?? (i == 0 ? material.State with { Stencil = material.Stencil } : passes[i].State);
            var command = new DrawCommand(in waiting, material, view)
            {
                Pass = passes[i],
                Features = features,
                State = state,
            };
            // The span looks straight into the list, so nothing may be added to the list during
            // the call, and the device cannot rely on the span afterwards.
            device.Draw(command, CollectionsMarshal.AsSpan(instances));
        }
        instances.Clear();
    }

    /// <summary>
    /// Expects an empty queue, since Begin redirects the device at once. The view is restored at
    /// the end but the target is not, so a caller must call Begin again before drawing elsewhere.
    /// </summary>
    public void Blit(
        Texture? source,
        RenderTexture destination,
        Material? material = null,
        int pass = -1,
        Rect? clip = null
    )
    {
        material ??= MaterialOf(ShaderLibrary.Copy);
        Begin(destination, null);

        // An image effect's shader may rebuild positions, so it keeps all of the camera's view but the vertex transform.
        var (cameraView, cameraFeatures) = (view, viewFeatures);
        blitView.Merge(view);
        // The identity matrix goes into a separate block, which leaves the camera's own transform
        // intact for the draws that follow.
        UseView(blitView.SetMatrix("uViewProjection", Matrix4x4.Identity), ShaderFeatures.None);
        Add(
            new Draw(FullScreen, material, Matrix4x4.Identity)
            {
                Texture = source,
                Clip = clip,
                State = material.State with { Cull = CullMode.None, Depth = DepthMode.Ignore },
            }
        );
        Flush(pass);
        UseView(cameraView, cameraFeatures);
    }

    /// <summary>The parts of the surface shaders that a draw's own values call for.</summary>
    public static ShaderFeatures SurfaceFeatures(in Draw draw, Material material)
    {
        var features = ShaderFeatures.None;
        if ((draw.Texture ?? Value(draw, material, Material.TextureProperty).Texture) is { } texture)
            features |= ShaderFeatures.Texture | (texture.IsDistanceField ? ShaderFeatures.Field : 0);
        if (Value(draw, material, "_Cutoff").Vector.X > 0)
            features |= ShaderFeatures.Cutout;
        if (Value(draw, material, "_SliceAmount").Vector.X > 0)
            features |= ShaderFeatures.Dissolve;
        if (Value(draw, material, "_Grayness").Vector.X > 0 || Value(draw, material, "_SelfLightness").Vector.X > 0)
            features |= ShaderFeatures.Effects;
        if (draw.Properties?.GetTexture("_Lightmap") != null)
            features |= ShaderFeatures.Lightmap;
        return features;
    }

    /// <summary>
    /// Looks only at the draw and its material, and a missing value reads as zero, which leaves a
    /// feature off. View and global values can reach a shader but do not switch on its features
    /// here.
    /// </summary>
    private static ShaderValue Value(in Draw draw, Material material, string name) =>
        (draw.Properties is { } own && own.TryGet(name, out var value)) || material.TryGet(name, out value)
            ? value
            : default;

    /// <summary>
    /// With fog and shadows on in the view, a draw that receives no shadows keeps just the fog.
    /// </summary>
    private ShaderFeatures FeaturesOf(in Draw draw, Material material) =>
        SurfaceFeatures(draw, material)
        | (draw.ReceivesShadows ? viewFeatures : viewFeatures & ~ShaderFeatures.Shadows);

    private Material Drawable(Material? material)
    {
        if (material != null && material.Shader is { Passes.Length: > 0 })
            return material;
        // Warns once per material. Draws without a material share the key 0, so only the first
        // such mesh is named.
        if (reported.Add(material?.Id ?? 0))
            Log.Warning(
                material == null
                    ? $"Mesh '{waiting.Mesh.Name}' is drawn without a material."
                    : $"Material '{material.Name}' has no shader."
            );
        return MaterialOf(ShaderLibrary.Fallback);
    }
}
