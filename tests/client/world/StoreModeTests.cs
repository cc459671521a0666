/*
 * Checks models that hand their playback and drawing over to an entity store. The constructor
 * creates the animator, skin and drawing systems in one store and makes it active; Flag then
 * builds a scene object whose behaviour owns an entity there. Tests change the behaviour, call
 * Step, and read the outcome from the store's components or from the drawing batch. The last test
 * uses the transform chunk alone, without a store.
 */
using Krin.Engine.Entities;
using Krin.Engine.Rendering;
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class StoreModeTests : EngineTest
{
    /// <summary>
    /// Not zero, so a frame that left out the clip's start would show.
    /// </summary>
    private const int FirstFrame = 40;

    private readonly EntityWorld store = new("map");
    private readonly RenderMeshDrawSystem drawing;
    private readonly SkinMeshEcsSystem skins;
    private readonly GpuAnimatorEcsSystem animators;
    private readonly Material cloth;

    public StoreModeTests()
    {
        cloth = new Material(Shader.Lit) { Name = "cloth" };
        animators = store.GetOrCreateSystem<GpuAnimatorEcsSystem>();
        skins = store.GetOrCreateSystem<SkinMeshEcsSystem>();
        drawing = store.GetOrCreateSystem<RenderMeshDrawSystem>();
        // Set before any flag is built, so that the behaviours find this store and put their
        // entities in it.
        EntityWorld.Active = store;
    }

    private GpuAnimatorBehaviour Flag(float x)
    {
        var flag = new SceneObject("Flag") { Transform = { Position = new Vector3(x, 0, 0) } };
        // The renderer sits on a child and exists before the behaviour is added, whose renders
        // list then holds it.
        new SceneObject("Cloth", flag.Transform).AddComponent(new MeshRenderer(Primitives.Quad, cloth));
        return flag.AddComponent(
            new GpuAnimatorBehaviour
            {
                animations =
                [
                    new()
                    {
                        nbrOfFramesPerSample = 31,
                        loop = true,
                        nextStateIndex = -1,
                        startFrameIndex = FirstFrame,
                    },
                    new() { nbrOfFramesPerSample = 11, nextStateIndex = -1 },
                ],
                stateNames = ["Wave", "Attack"],
            }
        );
    }

    /// <summary>
    /// Takes x from each matrix and sorts, because removal and return may change the order within
    /// the batch. Single also demands that the flags share one batch.
    /// </summary>
    private float[] DrawnAt() => [.. drawing.Batches.Single().Matrices.Select(matrix => matrix.M41).Order()];

    [Fact]
    public void ModelsOfOneKindArePlayedAndDrawnByTheStoreInOneBatch()
    {
        var (still, waving) = (Flag(1), Flag(2));
        still.speedFactor = 0;
        Step(16);

        // The scene renderers are switched off because the store draws in their place; left on,
        // each cloth would appear twice.
        Assert.All(new[] { still, waving }, flag => Assert.False(flag.renders.Single().Enabled));
        // Each flag brings two clips, yet only two are stored in all: equal models share their
        // clip data.
        Assert.Equal(2, animators.gpuAnimationDataArray.allocatedCount);
        // The attack state is found by its name and kept as its index in stateNames.
        Assert.Equal(1, store.GetComponent<GpuAnimatorControl>(still.entity!.Value).attackID);
        var batch = drawing.Batches.Single();
        Assert.True(batch.Material.IsKeywordEnabled(GpuAnimatedShader.PerInstanceKeyword));
        // Looked up by x, so the test does not rely on the order of instances.
        var byPlace = batch.Matrices.ToDictionary(matrix => matrix.M41);
        Assert.Equal((1f, FirstFrame, 0f), (byPlace[1].M14, byPlace[1].M34, byPlace[1].M44));
        Assert.True(byPlace[2].M34 > FirstFrame);
        Assert.Equal(new Vector3(2, 0, 0), Vector3.Transform(Vector3.Zero, byPlace[2]));
    }

    [Fact]
    public void AModelLeavesTheDrawingWhileDisabledAndComesBackWhenEnabled()
    {
        var (first, second) = (Flag(1), Flag(2));
        Step();
        Assert.Equal([1f, 2f], DrawnAt());
        first.Enabled = false;
        Step();
        Assert.Equal([2f], DrawnAt());
        first.Enabled = true;
        Step();
        Assert.Equal([1f, 2f], DrawnAt());

        second.Owner.DestroyNow();
        Step();
        Assert.Equal([1f], DrawnAt());
        // One flag is left with one transform and two entities, so the destroyed flag has given up
        // everything it had.
        Assert.Equal(1, skins.transformAccessChunk.Count);
        Assert.Equal(2, store.EntityCount);
    }

    [Fact]
    public void SettingTheStateCarriesOnFromWhereTheStoreHasPlayed()
    {
        var flag = Flag(1);
        Step(30);
        var played = store.GetComponent<GpuAnimatorStateComponent>(flag.entity!.Value).currentNormalizedTime;
        Assert.True(played > 0);
        // State 0 is already playing; choosing it again must keep the time the store has reached
        // and not start over.
        flag.SetAnimatorState(0);
        Assert.Equal(played, store.GetComponent<GpuAnimatorStateComponent>(flag.entity!.Value).currentNormalizedTime);
        flag.SetAnimatorState(1);
        Assert.Equal(1, store.GetComponent<GpuAnimatorControl>(flag.entity!.Value).animationID);
    }

    [Fact]
    public void TransformHandlesOutliveSwapsAndNeverMatchOnceFreed()
    {
        // Room for two with three transforms added, so the chunk also has to grow.
        var chunk = TransformAccessChunk.Create(2);
        var transforms = Enumerable.Range(0, 3).Select(i => new SceneObject($"t{i}").Transform).ToArray();
        var handles = transforms.Select(chunk.AddTransformEntity).ToArray();
        Assert.Equal(new TransformAccessEntity(0, 1), handles[0]);

        chunk.DestroyTransformEntity(handles[0]);
        // The last transform moves into the freed place, and the index entry of its handle must
        // follow it to 0, or that handle would point past the end.
        Assert.Same(transforms[2], chunk.transformAccessArray![0]);
        Assert.Equal(0, chunk.GetEntityToArrayIndices().Span[handles[2].Index].X);
        // A handle already freed and one with an unknown index are both ignored, leaving the count
        // at 2.
        chunk.DestroyTransformEntity(handles[0]);
        chunk.DestroyTransformEntity(new TransformAccessEntity(9, 1));
        Assert.Equal(2, chunk.Count);
        // Index 0 is reused, but its version has gone from 1 to 3, so the old handle no longer
        // matches.
        Assert.Equal(new TransformAccessEntity(0, 3), chunk.AddTransformEntity(transforms[0]));
        Assert.False(chunk.IsValid(handles[0]));
    }
}
