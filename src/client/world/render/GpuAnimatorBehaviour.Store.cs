using Krin.Engine.Entities;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>The model's life in the entity-component store: registration, its records there, and leaving it.</summary>
public partial class GpuAnimatorBehaviour
{
    /// <summary>Made from the renderers when the model comes without them.</summary>
    public GpuAnimMeshComponent[] meshComponents = [];

    /// <summary>The model's animator entity in the store, or null while the component plays by itself.</summary>
    public EntityId? entity;

    public EntityId[] renderEntities = [];
    public TransformAccessEntity[] transformAccessEntities = [];

    private EntityWorld? store;
    private SkinMeshEcsSystem? skinMeshSystem;

    /// <summary>A hash of the object's name, the same in every run, which keys the model's clip table.</summary>
    private static int NameHash(string name)
    {
        const uint Offset = 2166136261,
            Prime = 16777619;
        uint hash = Offset;
        foreach (char c in name)
            hash = (hash ^ c) * Prime;
        return (int)hash;
    }

    /// <summary>Registers the model when the active store hosts both systems; false when it plays by itself.</summary>
    private bool RegisterInStore()
    {
        if (
            EntityWorld.Active is not { } world
            || world.GetExistingSystem<GpuAnimatorEcsSystem>() is not { } animators
            || world.GetExistingSystem<SkinMeshEcsSystem>() is not { } skins
        )
            return false;
        (store, skinMeshSystem) = (world, skins);
        if (meshComponents.Length == 0)
            meshComponents = [.. renders.Select(MeshComponentOf)];
        renderEntities = new EntityId[meshComponents.Sum(component => component.materials.Length)];
        transformAccessEntities = new TransformAccessEntity[meshComponents.Length];
        animatorDataGuid = NameHash(Owner.Name);
        var range = animators.gpuAnimationDataArray.GetOrCreateElement(animatorDataGuid, animations);

        var model = world.CreateEntity(animators.animatorArchetype);
        entity = model;
        world.SetComponent(model, gpuAnimatorState);
        world.SetComponent(model, animControl);
        world.SetComponent(model, range);
        AddRenderEntities(world, skins, model);
        // The store draws the model now; its renderers would draw it a second time.
        foreach (var renderer in renders)
            renderer.Enabled = false;
        return true;
    }

    private GpuAnimMeshComponent MeshComponentOf(MeshRenderer renderer) =>
        new()
        {
            transform = renderer.Transform,
            mesh = renderer.Mesh,
            materials = renderer.SharedMaterials,
            layer = Owner.Layer,
        };

    private void AddRenderEntities(EntityWorld world, SkinMeshEcsSystem skins, EntityId model)
    {
        int next = 0;
        for (int m = 0; m < meshComponents.Length; m++)
        {
            var component = meshComponents[m];
            if (component is not { mesh: { } mesh, transform: { } transform } || component.materials.Length == 0)
                continue;
            var placed = transformAccessEntities[m] = skins.transformAccessChunk.AddTransformEntity(transform);
            foreach (var material in component.materials)
            {
                if (material is null)
                    continue;
                var instance = renderEntities[next++] = world.CreateEntity(skins.skinMeshArchetype);
                world.SetComponent(instance, skins.RenderMeshOf(mesh, material, component.layer));
                world.SetComponent(instance, placed);
                world.SetComponent(instance, new RenderBounds { Value = mesh.Bounds });
                world.SetComponent(instance, new Parent { Value = model });
            }
        }
        renderEntities = renderEntities[..next];
    }

    /// <summary>The store plays the model, so its records there are the ones that count.</summary>
    private void TakeStoreRecords()
    {
        if (entity is { } model && store is { } world && world.Exists(model))
            (gpuAnimatorState, animControl) = (
                world.GetComponent<GpuAnimatorStateComponent>(model),
                world.GetComponent<GpuAnimatorControl>(model)
            );
    }

    private void GiveStoreRecords()
    {
        if (entity is not { } model || store is not { } world || !world.Exists(model))
            return;
        world.SetComponent(model, gpuAnimatorState);
        world.SetComponent(model, animControl);
    }

    private void SetStoreEntitiesEnabled(bool enabled)
    {
        if (entity is not { } model || store is not { } world)
            return;
        world.SetEnabled(model, enabled);
        foreach (var instance in renderEntities)
            world.SetEnabled(instance, enabled);
    }

    private void LeaveStore()
    {
        if (entity is not { } model || store is not { } world)
            return;
        if (!world.IsDisposed)
        {
            world.DestroyEntity(model);
            foreach (var placed in transformAccessEntities)
                if (placed != TransformAccessEntity.Null)
                    skinMeshSystem!.transformAccessChunk.DestroyTransformEntity(placed);
            foreach (var instance in renderEntities)
                world.DestroyEntity(instance);
        }
        (entity, store, skinMeshSystem) = (null, null, null);
    }
}
