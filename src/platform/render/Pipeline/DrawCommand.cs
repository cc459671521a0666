namespace Krin.Engine.Rendering;

/// <summary>One pass of a draw, with everything decided that a device needs to know.</summary>
public readonly ref struct DrawCommand
{
    private readonly ref readonly Draw draw;
    private readonly PropertyBlock view;

    internal DrawCommand(ref readonly Draw draw, Material material, PropertyBlock view)
    {
        this.draw = ref draw;
        this.view = view;
        Material = material;
    }

    public Material Material { get; }
    public required ShaderPass Pass { get; init; }
    public required ShaderFeatures Features { get; init; }
    public required RenderState State { get; init; }

    public Mesh Mesh => draw.Mesh;
    public int SubMesh => draw.SubMesh;
    public Rect? Clip => draw.Clip;
    public bool InvertCulling => draw.InvertCulling;

    /// <summary>A uniform's value: the draw's own, else the view's, the material's or the global one.</summary>
    public bool TryGet(string name, out ShaderValue value)
    {
        if (draw.Texture is not null && name == Material.TextureProperty)
        {
            value = new ShaderValue { Texture = draw.Texture };
            return true;
        }
        return (draw.Properties is { } own && own.TryGet(name, out value))
            || view.TryGet(name, out value)
            || Material.TryGet(name, out value)
            || Shader.Globals.TryGet(name, out value);
    }
}

/// <summary>What differs between the copies of a mesh in one draw.</summary>
public readonly record struct Instance(Matrix4x4 Matrix, Color Tint);
