/*
 * Checks how the warm-up component works through its shader variant collections, at once or spread
 * over frames, and how Find picks a shader by name. The tests advance frames with Step and count
 * them to see when a collection turns warm and when the callback comes.
 */
using Krin.Engine.Rendering;
using Krin.Render;

namespace Krin.Client.Tests.World;

public sealed class ShaderWarmUpTests : EngineTest
{
    /// <summary>
    /// Frames between two collections in the spread-out warm-up; it has to agree with the
    /// component's own spacing.
    /// </summary>
    private const int IntervalFrames = 12;

    private static ShaderVariantCollection Set(string name) =>
        new() { Name = name, Variants = [ShaderVariant.Of(Material.Default)] };

    [Fact]
    public void TheSpreadOutWarmUpTakesOneCollectionPerIntervalAndSkipsTheWarmOnes()
    {
        var (first, warm, third) = (Set("first"), Set("warm"), Set("third"));
        // Warmed beforehand, the middle collection must use up no interval: the third follows the
        // first after 12 frames, and only two warnings are logged.
        warm.WarmUp();
        var warmUp = new SceneObject("shaders").AddComponent(
            new ShaderCollectionWarmUp { m_ShaderVariantCollections = [first, warm, third] }
        );
        int called = 0;
        warmUp.Warmup_MultiFrame(() => called++);
        Assert.False(first.IsWarmedUp);

        Step();
        Assert.True(first.IsWarmedUp);
        Assert.False(third.IsWarmedUp);
        Step(IntervalFrames);
        Assert.True(third.IsWarmedUp);
        // The callback waits one more interval after the last collection.
        Assert.Equal(0, called);
        Step(IntervalFrames);
        Assert.Equal(1, called);
        var warnings = Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Matches(@"^first,Warm up shader cost:\d+ms,current frame is \d+$", warnings[0]);
    }

    [Fact]
    public void WithNoCollectionsTheCallbackComesAtOnceOrAFrameLater()
    {
        var warmUp = new SceneObject("shaders").AddComponent<ShaderCollectionWarmUp>();
        var (now, later) = (0, 0);
        // Warmup calls back before it returns, while the spread-out form waits for the next frame
        // even with nothing to do.
        warmUp.Warmup(() => now++);
        warmUp.Warmup_MultiFrame(() => later++);
        Assert.Equal((1, 0), (now, later));
        Step();
        Assert.Equal(1, later);
    }

    [Fact]
    public void FindPrefersTheFirstHeldShaderOfTheNameThenTheRenderersOwn()
    {
        Assert.Same(Shader.Lit, ShaderCollectionWarmUp.Find("Lit"));
        // Both share the name of the renderer's own shader, so order decides between them and
        // holding decides against Shader.Lit.
        var (mine, second) = (new Shader("Lit"), new Shader("Lit"));
        new SceneObject("shaders").AddComponent(new ShaderCollectionWarmUp { m_Shaders = [mine, second] });
        Assert.Same(mine, ShaderCollectionWarmUp.Find("Lit"));
        Assert.Same(Shader.Unlit, ShaderCollectionWarmUp.Find("Unlit"));
        Assert.Null(ShaderCollectionWarmUp.Find("No such shader"));
    }
}
