using System.Collections;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>
/// Plays a baked model: once a frame it advances the model's clip and hands its renderers the vector by which the
/// shader picks the baked frames, and it can dissolve the model away.
/// </summary>
public class GpuAnimatorBehaviour : Component
{
    public const string AttackClip = "Attack";
    public const string DeadClip = "Dead";
    private const string AnimationStateName = "_AnimationState",
        SliceAmountName = "_SliceAmount",
        ShadowColorName = "_Shadow_Color";
    private const string DissolveKeyword = "DISSOLVE_ON";
    private const float ShadowAlpha = 0.4f;

    public int totalNbrOfFrames;
    public GpuAnimationData[] animations = [];
    public string[] stateNames = [];
    public GpuAnimatorStateComponent gpuAnimatorState;
    public GpuAnimatorControl animControl = new() { speedFactor = 1, attackLoopInterval = float.MaxValue };

    public int animatorDataGuid;
    public PropertyBlock propertyBlock = new();
    public MeshRenderer[] renders = [];
    public Vector4 animationStateParam;
    public bool hasReplaceMatByCopy,
        needDelayRefreshOnce;

    private Material?[][] cacheECSMats = [],
        cacheModifiedMats = [];
    private Routine? running;

    public float speedFactor
    {
        get => animControl.speedFactor;
        set => animControl.speedFactor = value;
    }

    public void SetAnimatorState(int id) =>
        GpuAnimatorStep.SetAnimatorState(id, animations.Length, ref animControl, ref gpuAnimatorState);

    public void SetAttackLoopInterval(bool useLoopInterval, float attackInterval)
    {
        (animControl.useAttackLoopInterval, animControl.attackLoopInterval) = (useLoopInterval, attackInterval);
        SetAnimatorState(useLoopInterval ? animControl.attackID : 0);
    }

    /// <summary>Above 0 the dissolving copies of the materials are worn; at 0 or below the originals come back.</summary>
    public void SetDissolve(float dissolve)
    {
        PrepareCopies();
        if (dissolve > 0 && !hasReplaceMatByCopy)
        {
            for (int i = 0; i < renders.Length; i++)
                renders[i].SharedMaterials = cacheModifiedMats[i];
            (hasReplaceMatByCopy, needDelayRefreshOnce) = (true, true);
        }
        else if (dissolve <= 0)
        {
            dissolve = 0;
            if (hasReplaceMatByCopy)
                for (int i = 0; i < renders.Length; i++)
                    renders[i].SharedMaterials = cacheECSMats[i];
            (hasReplaceMatByCopy, needDelayRefreshOnce) = (false, true);
        }
        propertyBlock
            .SetFloat(SliceAmountName, dissolve)
            .SetColor(ShadowColorName, new Color(0, 0, 0, (1 - dissolve) * ShadowAlpha));
    }

    public void SetRenderPropertiesFloat(string propertie, float value) => propertyBlock.SetFloat(propertie, value);

    public void SetRenderPropertiesColor(string propertie, Color color) => propertyBlock.SetColor(propertie, color);

    public void StartUpdate() => running ??= StartRoutine(Play());

    public void StopUpdate()
    {
        StopRoutine(running);
        running = null;
    }

    protected override void OnCreate()
    {
        renders = GetComponentsInChildren<MeshRenderer>();
        propertyBlock.SetVector(AnimationStateName, animationStateParam);
        Apply();
        for (int i = 0; i < stateNames.Length && i < animations.Length; i++)
        {
            if (stateNames[i] == AttackClip)
                (animations[i].loop, animControl.attackID) = (true, i);
            else if (stateNames[i] == DeadClip)
                animations[i].nextStateIndex = -1;
        }
    }

    protected override void OnEnable() => StartUpdate();

    protected override void OnDisable() => StopUpdate();

    /// <summary>One step a frame; a failing step is logged and the next frame tries again.</summary>
    private IEnumerator Play()
    {
        while (true)
        {
            try
            {
                Step(Time.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
            yield return null;
        }
    }

    private void Step(float delta)
    {
        float frame = animationStateParam.Z;
        if (GpuAnimatorStep.Advance(animations, ref animControl, ref gpuAnimatorState, delta) is not { } vector)
        {
            if (hasReplaceMatByCopy || needDelayRefreshOnce)
                Apply();
            return;
        }
        animationStateParam = vector;
        if (vector.Z != frame)
            propertyBlock.SetVector(AnimationStateName, vector);
        Apply();
    }

    private void Apply()
    {
        foreach (var renderer in renders)
            renderer.SetPropertyBlock(propertyBlock);
        needDelayRefreshOnce = false;
    }

    private void PrepareCopies()
    {
        if (cacheECSMats.Length == renders.Length && renders.Length > 0)
            return;
        cacheECSMats = [.. renders.Select(renderer => renderer.SharedMaterials)];
        cacheModifiedMats = [.. cacheECSMats.Select(materials => materials.Select(Dissolving).ToArray())];
    }

    private static Material? Dissolving(Material? material)
    {
        if (material is null)
            return null;
        var copy = new Material(material);
        if (material.Shader?.Name.Contains("Shadow", StringComparison.Ordinal) != true)
            copy.EnableKeyword(DissolveKeyword);
        return copy;
    }
}
