/*
 * Drives one animated model through the component callbacks. OnCreate collects the child
 * renderers, adjusts the named clips and tries to register with the store; whether entity is then
 * set decides if OnEnable starts the per-frame routine or enables the store's entities. In the
 * routine, Step turns the clip state into a shader vector, keeps it in the property block shared
 * by the renderers and pushes it with Apply. speedFactor and SetAnimatorState copy the store's
 * records in before a change and back out after it. SetDissolve swaps whole material arrays and
 * leaves its values in the same block.
 */
using System.Collections;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>
/// Plays a baked model: once a frame it advances the model's clip and hands its renderers the vector by which the
/// shader picks the baked frames, and it can dissolve the model away. Where the active entity-component store
/// hosts the animator and skin-mesh systems, the model is registered there instead and the store plays and draws it.
/// </summary>
public partial class GpuAnimatorBehaviour : Component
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
    /// <summary>
    /// hasReplaceMatByCopy is true while the renderers wear the dissolving copies;
    /// needDelayRefreshOnce asks Step for one more Apply even when the clip yields no vector, and
    /// Apply clears it.
    /// </summary>
    public bool hasReplaceMatByCopy,
        needDelayRefreshOnce;

    /// <summary>Per renderer, its own copies of its materials.</summary>
    public RuntimeEcsMaterial?[][] runtimeECSmats = [];

    /// <summary>
    /// Both are indexed by renderer, in the order of renders, then by material slot: what each
    /// renderer wore when the copies were made, and the dissolving versions.
    /// </summary>
    private Material?[][] cacheECSMats = [],
        cacheModifiedMats = [];
    private Routine? running;

    public float speedFactor
    {
        get => animControl.speedFactor;
        set
        {
            // The records are fetched first because GiveStoreRecords writes them back whole: a
            // stale local state would undo the progress made in the store. Both calls do nothing
            // when the model plays by itself.
            TakeStoreRecords();
            animControl.speedFactor = value;
            GiveStoreRecords();
        }
    }

    public void SetAnimatorState(int id)
    {
        TakeStoreRecords();
        GpuAnimatorStep.SetAnimatorState(id, animations.Length, ref animControl, ref gpuAnimatorState);
        GiveStoreRecords();
    }

    public void SetAttackLoopInterval(bool useLoopInterval, float attackInterval)
    {
        (animControl.useAttackLoopInterval, animControl.attackLoopInterval) = (useLoopInterval, attackInterval);
        SetAnimatorState(useLoopInterval ? animControl.attackID : 0);
    }

    /// <summary>Above 0 the dissolving copies of the materials are worn; at 0 or below the originals come back.</summary>
    public void SetDissolve(float dissolve)
    {
        PrepareCopies();
        // Only the first call above 0 swaps materials; a later one, say 0.6 after 0.3, just
        // changes the values set below.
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
        // The shadow fades as the model dissolves: at 0.25 its alpha is 0.75 * 0.4 = 0.3, at 1 it
        // is 0.
        propertyBlock
            .SetFloat(SliceAmountName, dissolve)
            .SetColor(ShadowColorName, new Color(0, 0, 0, (1 - dissolve) * ShadowAlpha));
    }

    public void SetRenderPropertiesFloat(string propertie, float value) => propertyBlock.SetFloat(propertie, value);

    public void SetRenderPropertiesColor(string propertie, Color color) => propertyBlock.SetColor(propertie, color);

    /// <summary>
    /// A call while the routine runs keeps that routine, so the clip is not advanced twice a frame.
    /// </summary>
    public void StartUpdate() => running ??= StartRoutine(Play());

    public void StopUpdate()
    {
        StopRoutine(running);
        running = null;
    }

    protected override void OnCreate()
    {
        renders = GetComponentsInChildren<MeshRenderer>();
        // Named clips first, so that the store gets the table and the attack clip as they will play.
        NameClips();
        if (RegisterInStore())
            return;
        propertyBlock.SetVector(AnimationStateName, animationStateParam);
        Apply();
    }

    private void NameClips()
    {
        // Names and clips match by index, so the loop ends with the shorter array. If several
        // clips bear the attack name, all of them loop and the last one's index stays in attackID.
        for (int i = 0; i < stateNames.Length && i < animations.Length; i++)
        {
            if (stateNames[i] == AttackClip)
                (animations[i].loop, animControl.attackID) = (true, i);
            else if (stateNames[i] == DeadClip)
                animations[i].nextStateIndex = -1;
        }
    }

    protected override void OnEnable()
    {
        if (entity is null)
            StartUpdate();
        else
            SetStoreEntitiesEnabled(true);
    }

    protected override void OnDisable()
    {
        StopUpdate();
        SetStoreEntitiesEnabled(false);
    }

    protected override void OnDestroy() => LeaveStore();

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
            // Stands outside the try because C# allows no yield return in a try block that has a
            // catch.
            yield return null;
        }
    }

    private void Step(float delta)
    {
        float frame = animationStateParam.Z;
        if (
            GpuAnimatorStep.UpdateAnimatorState(animations, ref animControl, ref gpuAnimatorState, delta)
            is not { } vector
        )
        {
            if (hasReplaceMatByCopy || needDelayRefreshOnce)
                Apply();
            return;
        }
        animationStateParam = vector;
        // The vector in the block is replaced only when its Z differs from that of the previous
        // vector.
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
        // The copies are made once, while the renderers wear their originals; a second pass during
        // a dissolve would record the copies as originals.
        if (cacheECSMats.Length == renders.Length && renders.Length > 0)
            return;
        cacheECSMats = [.. renders.Select(renderer => renderer.SharedMaterials)];
        runtimeECSmats = [.. cacheECSMats.Select(materials => materials.Select(RuntimeCopy).ToArray())];
        cacheModifiedMats = [.. runtimeECSmats.Select(copies => copies.Select(Dissolving).ToArray())];
    }

    private static RuntimeEcsMaterial? RuntimeCopy(Material? material) =>
        material is null
            ? null
            : new RuntimeEcsMaterial(
                new Material(material),
                material.Shader?.Name.Contains("Shadow", StringComparison.Ordinal) == true
            );

    /// <summary>
    /// Copies once more, so that the materials in runtimeECSmats stay without the keyword. Shadow
    /// materials do not get it either, and an empty slot stays null to keep the slot order.
    /// </summary>
    private static Material? Dissolving(RuntimeEcsMaterial? runtime)
    {
        if (runtime is null)
            return null;
        var copy = new Material(runtime.material);
        if (!runtime.isShadow)
            copy.EnableKeyword(DissolveKeyword);
        return copy;
    }
}
