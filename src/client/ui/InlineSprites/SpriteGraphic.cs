/*
 * Turns the quads of a MeshInfo record into a UI mesh textured with the atlas. Assigning the
 * record only marks the mesh dirty; BuildMesh reads it later. The material is created from the
 * atlas on first use and then kept, so later changes to the atlas's columns, speed or static flag
 * do not reach it. Animation runs in the vertex program, without rebuilding the mesh.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace EmojiText.Elbrin;

/// <summary>Draws all inline images of one atlas as one mesh.</summary>
[Patchable]
public class SpriteGraphic : Graphic
{
    private const string ShaderName = "Hidden/UI/Emoji";
    private const string Animation = "EMOJI_ANIMATION";
    /// <summary>
    /// Shifts u by whole cells: at speed 10 and 4 frames, 0.75 seconds gives floor 7, and 7 mod 4
    /// shifts by three cells. The max keeps mod from getting a zero divisor.
    /// </summary>
    private const string VertexProgram = """
        uniform float _CellSize, _CellAmount, _Speed;
        void main()
        {
            emit(aPosition, aNormal);
        #ifdef EMOJI_ANIMATION
            vUv.x += _CellSize * mod(floor(uTime * _Speed), max(_CellAmount, 1.0));
        #endif
        }
        """;

    public SpriteAsset? m_spriteAsset;

    private Material? atlasMaterial;
    private MeshInfo? meshInfo;

    /// <summary>Setting none empties the record that it has.</summary>
    public MeshInfo? MeshInfo
    {
        get => meshInfo;
        set
        {
            if (value == null)
                meshInfo?.Reset();
            else
                meshInfo = value;
            MarkMeshDirty();
        }
    }

    public override Texture MainTexture =>
        m_spriteAsset?.TexSource is { IsAlive: true } texture ? texture : Texture.White;

    public override Material? Material =>
        m_spriteAsset == null ? base.Material : atlasMaterial ??= CreateMaterial(m_spriteAsset);

    public void ReleaseAll() => MarkMeshDirty();

    protected override void BuildMesh(UIMesh mesh)
    {
        // Vertices come in fours, and an incomplete last group is skipped: of 6 vertices only 0 to
        // 3 are drawn. UVs must be at least as long as the vertices used.
        for (int i = 0; meshInfo != null && i + 3 < meshInfo.Vertices.Count; i += 4)
            mesh.AddQuad(Corner(i), Corner(i + 1), Corner(i + 2), Corner(i + 3));

        UIVertex Corner(int index) => new(meshInfo.Vertices[index], Color, meshInfo.UVs[index]);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        atlasMaterial?.Destroy();
    }

    private Material CreateMaterial(SpriteAsset atlas)
    {
        var material = new Material(Shader.Find(ShaderName) ?? CreateShader());
        material.SetKeyword(Animation, !atlas.IsStatic);
        if (atlas.IsStatic)
            return material;
        float width = MainTexture.Width;
        // One cell's width in u, without the padding: 512 pixels, no padding and 8 columns give
        // 0.125.
        material.SetFloat("_CellSize", (width - atlas.PLeft - atlas.PRight) / Math.Max(atlas.Column, 1) / width);
        material.SetFloat("_CellAmount", atlas.frameNum);
        material.SetFloat("_Speed", atlas.Speed);
        return material;
    }

    private static Shader CreateShader()
    {
        var plain = Shader.Sprite;
        var pass = new ShaderPass(plain.Passes[0].Fragment) { Vertex = VertexProgram, State = plain.Passes[0].State };
        return new Shader(ShaderName, pass) { Defaults = plain.Defaults, RenderQueue = plain.RenderQueue };
    }
}
