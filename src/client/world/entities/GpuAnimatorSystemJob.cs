/*
 * Takes the chunk's arrays when it is built and then steps each model through GpuAnimatorStep. An
 * Execute call writes only to its own slot, so batches can run side by side.
 */
namespace Krin.World;

/// <summary>The per-model step: follow-on clips, the repeating attack, and the shader's vector for this frame.</summary>
internal readonly struct GpuAnimatorSystemJob(GpuAnimatorChunk chunk, float deltaTime) : IParallelJob
{
    private readonly Vector4[] shaderParamArr = chunk.shaderParamArr!;
    private readonly GpuAnimatorStateComponent[] animationStateArr = chunk.animationStateArr!;
    private readonly IndexAndCount[] animationDataIndexArr = chunk.animationDataIndexArr!;
    private readonly GpuAnimatorControl[] animatorControl = chunk.animatorControlArr!;
    /// <summary>
    /// Fetched once at construction, so the models share one array and clips added to the store's
    /// list later do not reach this job.
    /// </summary>
    private readonly GpuAnimationData[] shareGpuAnimationData = chunk.gpuAnimationDataArray.Settled();

    public void Execute(int index)
    {
        var clips = GpuAnimatorStep.ClipsOf(shareGpuAnimationData, animationDataIndexArr[index]);
        // Without a vector the slot keeps its last one, so a stopped model holds its pose.
        if (
            GpuAnimatorStep.UpdateAnimatorState(
                clips,
                ref animatorControl[index],
                ref animationStateArr[index],
                deltaTime
            ) is
            { } vector
        )
            shaderParamArr[index] = vector;
    }
}
