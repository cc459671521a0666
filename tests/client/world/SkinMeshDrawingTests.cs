/*
 * Checks that skinned instances are drawn in batches, with place and animation frame packed into
 * one matrix each. NewAnimator makes an entity that plays the clip, and NewInstance makes a drawn
 * entity that follows one; both use the same Key. RunFrame advances playback and refreshes the
 * batches, so each change is followed by a frame before they are read.
 */
using Krin.Engine.Rendering;
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class SkinMeshDrawingTests : WorldTest
{
    private const int Key = 7;
    private static readonly GpuAnimationData[] Clips =
    [
        new()
        {
            nbrOfFramesPerSample = 31,
            loop = true,
            nextStateIndex = -1,
            startFrameIndex = 40,
        },
    ];

    private EntityManager Store => Map.entityManager;

    private Entity NewAnimator() =>
        Store.CreateGpuAnimatorEntity(
            Key,
            Clips,
            default,
            new GpuAnimatorControl { speedFactor = 1, attackLoopInterval = float.MaxValue }
        );

    private Entity NewInstance(Entity animator, float x, Material[] materials) =>
        Store.CreateSkinMeshEntity(
            Key,
            animator,
            new SceneObject("cloth") { Transform = { Position = new Vector3(x, 0, 5) } }.Transform,
            Primitives.Cube,
            materials,
            0
        );

    [Fact]
    public void EachInstanceIsDrawnWhereItStandsAtItsAnimatorsFrame()
    {
        Map.GetOrCreateSystem<GpuAnimatorSystem>();
        Map.GetOrCreateSystem<SkinMeshSytem>();
        var draw = Map.GetOrCreateSystem<SkinMeshRenderSystem>();
        var material = new Material(Shader.Lit);
        var (still, playing) = (NewAnimator(), NewAnimator());
        // Slot 0 belongs to the animator created first, which is the still one; at speed 0 it
        // stays on frame 40.
        Store.animationChunk.animatorControlArr![0].speedFactor = 0;
        // Two materials on the first instance give two batches, and the second batch lists both
        // instances although the other passed one material.
        var instances = new[] { NewInstance(still, 1, [material, material]), NewInstance(playing, 2, [material]) };
        for (int frame = 0; frame < 15; frame++)
            RunFrame();

        var batches = draw.Batches.Single();
        Assert.Equal(2, batches.Count);
        Assert.True(batches[0].Material.IsKeywordEnabled(GpuAnimatedShader.PerInstanceKeyword));
        // The keyword is set on a separate material, so the caller's own stays usable for ordinary
        // meshes.
        Assert.False(material.IsKeywordEnabled(GpuAnimatedShader.PerInstanceKeyword));
        var (first, second) = (batches[1].Matrices[0], batches[1].Matrices[1]);
        Assert.Equal((1f, 2f), (first.M41, second.M41));
        // The fourth column is free in a placement matrix and carries animation data; M34 is the
        // frame, here the clip's start.
        Assert.Equal((1f, 40f, 0f), (first.M14, first.M34, first.M44));
        // 15 frames at 60 a second are 0.25 s; times 30 that is 7.5, floored to 7, so frame 47.
        Assert.Equal(40 + MathF.Floor(15 / 60f * 30), second.M34);
        Assert.Equal(new Vector3(1, 0, 5), Vector3.Transform(Vector3.Zero, first));

        Store.DestoryEntity(playing);
        Store.DestoryEntity(instances[0]);
        RunFrame();
        var left = draw.Batches.Single()[0].Matrices.Single();
        // The remaining instance has lost its animator: it is still drawn in place, but at frame
        // 0.
        Assert.Equal((2f, 1f, 0f), (left.M41, left.M14, left.M34));

        Store.DestoryEntity(instances[1]);
        RunFrame();
        // The group outlives its last instance with no batches in it; removing the system drops
        // the group too.
        Assert.Empty(draw.Batches.Single());
        Map.RemoveSystem(draw);
        Assert.Empty(draw.Batches);
    }
}
