/*
 * Steps the animation of registered models and owns what they share: the archetype their entities
 * are created from and the clip tables their ranges point into. GpuAnimatorBehaviour creates the
 * entities and sets their state, control and range; OnUpdate then runs a Step job over each
 * non-empty table of the query, which changes state and control in place.
 */
using Krin.Engine.Entities;

namespace Krin.World;

/// <summary>
/// The animator of the models registered in an entity-component store: once a frame it runs the per-model step
/// over every animator entity in one single-threaded job, writing each model's <see cref="GpuAnimatorShaderParam"/>.
/// </summary>
public sealed class GpuAnimatorEcsSystem : EntitySystem
{
    private EntityQuery query = null!;

    public Archetype animatorArchetype { get; private set; } = null!;

    /// <summary>The clip tables of all the store's models, keyed by model.</summary>
    public GpuAnimationDataArray gpuAnimationDataArray { get; } = new();

    protected override void OnCreate()
    {
        animatorArchetype = World.CreateArchetype(
            typeof(GpuAnimatorStateComponent),
            typeof(GpuAnimatorControl),
            typeof(GpuAnimatorShaderParam),
            typeof(IndexAndCount)
        );
        // Asks for the same four components as the archetype; an entity lacking one of them would
        // not be stepped.
        query = World.CreateQuery(
            ComponentAccess.ReadWrite<GpuAnimatorStateComponent>(),
            ComponentAccess.ReadWrite<GpuAnimatorControl>(),
            ComponentAccess.ReadWrite<GpuAnimatorShaderParam>(),
            ComponentAccess.ReadOnly<IndexAndCount>()
        );
    }

    protected override void OnUpdate()
    {
        var tables = query.Tables;
        for (int t = 0; t < tables.Count; t++)
            if (tables[t].Count > 0)
                Jobs.Schedule(StepOver(tables[t])).Complete();
    }

    private Step StepOver(EntityTable table) =>
        new(
            query.Writable<GpuAnimatorStateComponent>(table),
            query.Writable<GpuAnimatorControl>(table),
            query.Writable<GpuAnimatorShaderParam>(table),
            query.ReadOnly<IndexAndCount>(table),
            gpuAnimationDataArray.Settled(),
            Time.Delta
        );

    protected override void OnDestroy() => gpuAnimationDataArray.Dispose();

    /// <summary>
    /// The component arrays run in parallel: index i is the same model in each of them, while clips
    /// is shared and ranges tells which part of it is the model's.
    /// </summary>
    private readonly struct Step(
        GpuAnimatorStateComponent[] states,
        GpuAnimatorControl[] controls,
        GpuAnimatorShaderParam[] parameters,
        ReadOnlyMemory<IndexAndCount> ranges,
        GpuAnimationData[] clips,
        float deltaTime
    ) : IJob
    {
        public void Execute()
        {
            var all = ranges.Span;
            // The ranges set the number of models to step. When a step returns null, the model's
            // parameter keeps its previous vector.
            for (int i = 0; i < all.Length; i++)
                if (
                    GpuAnimatorStep.UpdateAnimatorState(
                        GpuAnimatorStep.ClipsOf(clips, all[i]),
                        ref controls[i],
                        ref states[i],
                        deltaTime
                    ) is
                    { } vector
                )
                    parameters[i].value = vector;
        }
    }
}
