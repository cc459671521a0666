/*
 * Checks the mesh a FilledSprite builds for a partly filled dial, and the texture rectangle
 * SpriteUVTranslate hands to the shader. The counts are read right after the component is added,
 * so the mesh is built at that moment from the amount set beforehand.
 */
using Krin.Engine.Rendering;
using Krin.Render;
using Render;

namespace Krin.Client.Tests.World;

public sealed class FilledSpriteTests : EngineTest
{
    private FilledSprite Filled(float amount)
    {
        var holder = new SceneObject("dial");
        holder.AddComponent(new MeshRenderer(new Mesh("dial"), new Material(Shader.Sprite)));
        // The pivot is the centre, so the sign of a vertex's x and y tells which quarter it lies
        // in.
        var sprite = new Sprite(new Texture(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f), 100);
        return holder.AddComponent(new FilledSprite { sprite = sprite, m_FillAmount = amount });
    }

    [Theory]
    [InlineData(0.0005f, 0, 0)]
    [InlineData(1f, 4, 6)]
    [InlineData(0.5f, 8, 12)]
    [InlineData(0.125f, 4, 6)]
    public void TheFillSweepsClockwiseFromTheTop(float amount, int vertices, int indices)
    {
        var dial = Filled(amount);
        Assert.Equal((vertices, indices), (dial.currentVertCount, dial.currentIndexCount));
        if (amount < 1)
            Assert.All(dial.m_Positions, p => Assert.True(p.X >= 0));
        if (amount == 0.125f)
            Assert.All(dial.m_Positions, p => Assert.True(p.Y >= 0));
    }

    [Fact]
    public void TheAmountIsClampedAndAnUnchangedOneBuildsNothing()
    {
        var dial = Filled(0.5f);
        dial.fillAmount = 1.5f;
        Assert.Equal((1f, 4), (dial.fillAmount, dial.currentVertCount));
        // Emptying the list exposes a rebuild: setting the same amount must leave it empty.
        dial.m_Positions.Clear();
        dial.fillAmount = 1;
        Assert.Empty(dial.m_Positions);
    }

    [Fact]
    public void TheShaderLearnsWhereTheSpriteLiesInItsTexture()
    {
        var holder = new SceneObject("icon");
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(new Texture(256, 512), new Rect(64, 128, 32, 32), new Vector2(0.5f), 100);
        holder.AddComponent<SpriteUVTranslate>().SetData();
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        // Position and size are divided by the texture size: 64/256, 128/512, 32/256 and 32/512.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.125f, 0.0625f), block.GetVector("_Rect"));
    }
}
